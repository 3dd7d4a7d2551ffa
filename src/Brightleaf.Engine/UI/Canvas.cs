using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// The root of an interface: its children are laid out in canvas units on a surface
/// 800 units wide whose height follows the view's shape (463 at 19:11), origin at the
/// lower left, y up. The host reports where the view lies in the window through
/// <see cref="ScreenRect"/>; one canvas unit is then <see cref="ScaleFactor"/> pixels.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 800f;

    /// <summary>Canvases draw in this order, higher on top; ties in the order they came alive.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The view's place in the window, in pixels, y down. Headless runs use one pixel per unit.</summary>
    public Rect ScreenRect { get; set; } = new(0f, 0f, ReferenceWidth, ReferenceWidth * 11f / 19f);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ScreenRect.Width / ReferenceWidth;

    public Vector2 Size => new(ReferenceWidth, ReferenceWidth * ScreenRect.Height / ScreenRect.Width);

    /// <summary>The frame of the canvas itself: the whole surface, pivot at the lower left.</summary>
    public UiFrame RootFrame => new(Vector2.Zero, Vector2.One, new Rect(0f, 0f, Size.X, Size.Y));

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var s = ScreenRect;
        var k = ScaleFactor;
        return new Vector2(s.X + canvasPoint.X * k, s.Y + s.Height - canvasPoint.Y * k);
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = ScreenRect;
        var k = ScaleFactor;
        return new Vector2((screen.X - s.X) / k, (s.Y + s.Height - screen.Y) / k);
    }
}

/// <summary>
/// Where an element sits on its canvas: the canvas point of its pivot, the scale it
/// inherits, and its rectangle relative to the pivot in its own units.
/// </summary>
public readonly record struct UiFrame(Vector2 Origin, Vector2 Scale, Rect LocalRect)
{
    public Vector2 LocalToCanvas(Vector2 local) => Origin + local * Scale;

    public Vector2 CanvasToLocal(Vector2 canvas) =>
        new(Scale.X == 0f ? 0f : (canvas.X - Origin.X) / Scale.X, Scale.Y == 0f ? 0f : (canvas.Y - Origin.Y) / Scale.Y);

    /// <summary>The element's rectangle in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            var a = LocalToCanvas(LocalRect.Min);
            var b = LocalToCanvas(LocalRect.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
