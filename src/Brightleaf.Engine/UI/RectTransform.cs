using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's. The anchors (0..1 of the
/// parent's size) fix two corners in the parent; the offsets move the element's lower-left
/// and upper-right corners from them. The pivot (0..1) is the point the object's transform
/// moves and scales about: after layout, the object's local x and y shift the element
/// and its local scale scales it and its children.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Lower-left corner from the lower-left anchor: (left, bottom).</summary>
    public Vector2 OffsetMin { get; set; } = new(-50f, -15f);

    /// <summary>Upper-right corner from the upper-right anchor: (-right, -top).</summary>
    public Vector2 OffsetMax { get; set; } = new(50f, 15f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float Left
    {
        get => OffsetMin.X;
        set => OffsetMin = OffsetMin with { X = value };
    }

    public float Bottom
    {
        get => OffsetMin.Y;
        set => OffsetMin = OffsetMin with { Y = value };
    }

    /// <summary>Inset of the right edge from the right anchor (positive moves it inwards).</summary>
    public float Right
    {
        get => -OffsetMax.X;
        set => OffsetMax = OffsetMax with { X = -value };
    }

    /// <summary>Inset of the top edge from the top anchor (positive moves it inwards).</summary>
    public float Top
    {
        get => -OffsetMax.Y;
        set => OffsetMax = OffsetMax with { Y = -value };
    }

    /// <summary>Size beyond the anchors' span.</summary>
    public Vector2 SizeDelta
    {
        get => OffsetMax - OffsetMin;
        set
        {
            var pivotPoint = AnchoredPosition;
            OffsetMin = pivotPoint - value * Pivot;
            OffsetMax = pivotPoint + value * (Vector2.One - Pivot);
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point; setting it moves both corners.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + (OffsetMax - OffsetMin) * Pivot;
        set
        {
            var delta = value - AnchoredPosition;
            OffsetMin += delta;
            OffsetMax += delta;
        }
    }

    /// <summary>Sets anchors, size and position at once: the usual way templates place an element.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        OffsetMin = anchoredPosition - size * Pivot;
        OffsetMax = anchoredPosition + size * (Vector2.One - Pivot);
        return this;
    }

    /// <summary>Stretches over the parent with the given insets.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>This element's frame given its parent's.</summary>
    public UiFrame ComputeFrame(in UiFrame parent)
    {
        var pr = parent.LocalRect;
        var anchorLo = pr.Min + pr.Size * AnchorMin;
        var anchorHi = pr.Min + pr.Size * AnchorMax;
        var lo = anchorLo + OffsetMin;
        var hi = anchorHi + OffsetMax;
        var size = hi - lo;
        var pivotInParent = lo + size * Pivot;
        var local = Transform.LocalPosition;
        var scale = Transform.LocalScale;
        var origin = parent.LocalToCanvas(pivotInParent + new Vector2(local.X, local.Y));
        var ownScale = parent.Scale * new Vector2(scale.X, scale.Y);
        return new UiFrame(origin, ownScale, new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y));
    }

    /// <summary>The canvas this element lies on, or null when it is not under one.</summary>
    public Canvas? Canvas => UiTree.CanvasOf(Transform);

    /// <summary>This element's frame, walking up to its canvas.</summary>
    public UiFrame Frame => UiTree.FrameOf(Transform);

    /// <summary>
    /// Converts a window point to this element's local coordinates (relative to its pivot,
    /// in its own units); false when the element is not on a canvas.
    /// </summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        var canvas = Canvas;
        if (canvas is null)
        {
            local = Vector2.Zero;
            return false;
        }

        local = Frame.CanvasToLocal(canvas.ScreenToCanvas(screen));
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>True when the window point lies on this element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenToLocalPoint(screen, out var local) && Frame.LocalRect.Contains(local);
}
