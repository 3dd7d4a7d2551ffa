using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// An orthographic camera looking down -z at its object's x and y. The view keeps one
/// aspect ratio (19:11 by default) whatever the window's shape: the host letterboxes it
/// and reports where on the screen the view landed through <see cref="ScreenRect"/>.
/// Viewport points run 0..1 from the view's lower-left corner; screen points are window
/// pixels with y down, as the pointers report them.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultAspect = 19f / 11f;
    public const float DefaultOrthographicSize = 8f;

    private float orthographicSize = DefaultOrthographicSize;
    private float aspect = DefaultAspect;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0f && float.IsFinite(value) ? value : DefaultOrthographicSize;
    }

    /// <summary>Width over height of the view.</summary>
    public float Aspect
    {
        get => aspect;
        set => aspect = value > 0f && float.IsFinite(value) ? value : DefaultAspect;
    }

    /// <summary>The colour behind everything this camera draws.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(92, 148, 252);

    /// <summary>Where the view lies in the window, in pixels (x, y of the top-left corner, y down). The host keeps it current.</summary>
    public Rect ScreenRect { get; set; } = new(0f, 0f, 442f, 256f);

    public float ViewHeight => orthographicSize * 2f;

    public float ViewWidth => orthographicSize * 2f * aspect;

    /// <summary>The world rectangle the camera sees now.</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - ViewWidth * 0.5f, p.Y - orthographicSize, ViewWidth, ViewHeight);
        }
    }

    /// <summary>The first camera of the runtime tagged "MainCamera", else its first camera.</summary>
    public static Camera? MainOf(Runtime runtime)
    {
        Camera? first = null;
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var cam = o.GetComponent<Camera>();
            if (cam is null || !cam.Enabled) continue;
            if (o.Tag == MainCameraTag) return cam;
            first ??= cam;
        }

        return first;
    }

    public const string MainCameraTag = "MainCamera";

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var r = VisibleWorldRect;
        return new Vector2((world.X - r.X) / r.Width, (world.Y - r.Y) / r.Height);
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var r = VisibleWorldRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, 0f);
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewport)
    {
        var s = ScreenRect;
        return new Vector2(s.X + viewport.X * s.Width, s.Y + (1f - viewport.Y) * s.Height);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var s = ScreenRect;
        return new Vector2((screen.X - s.X) / s.Width, 1f - (screen.Y - s.Y) / s.Height);
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>True when the screen point lies on the view (not on the letterbox bars).</summary>
    public bool IsOnView(Vector2 screen)
    {
        var s = ScreenRect;
        return screen.X >= s.X && screen.X < s.X + s.Width && screen.Y >= s.Y && screen.Y < s.Y + s.Height;
    }
}
