using System.Numerics;

namespace Brightleaf.Engine.UI;

/// <summary>Walks interface hierarchies: the canvas above an element and an element's frame.</summary>
public static class UiTree
{
    public static Canvas? CanvasOf(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var c = p.GameObject.GetComponent<Canvas>();
            if (c is not null) return c;
        }

        return null;
    }

    /// <summary>
    /// The frame of any object under a canvas: a rect transform lays itself out in its
    /// parent; a plain object takes its parent's rectangle, shifted and scaled by its transform.
    /// </summary>
    public static UiFrame FrameOf(Transform t)
    {
        var canvas = t.GameObject.GetComponent<Canvas>();
        if (canvas is not null) return canvas.RootFrame;
        if (t.Parent is null) return new UiFrame(Vector2.Zero, Vector2.One, default);
        return ChildFrame(t, FrameOf(t.Parent));
    }

    /// <summary>The frame of <paramref name="child"/> given its parent's frame.</summary>
    public static UiFrame ChildFrame(Transform child, in UiFrame parent)
    {
        var rt = child.GameObject.GetComponent<RectTransform>();
        if (rt is not null) return rt.ComputeFrame(parent);
        var p = child.LocalPosition;
        var s = child.LocalScale;
        return new UiFrame(parent.LocalToCanvas(new Vector2(p.X, p.Y)), parent.Scale * new Vector2(s.X, s.Y), parent.LocalRect);
    }
}
