namespace Brightleaf.Desktop.Window;

/// <summary>How the low-resolution view fills the window.</summary>
public enum ScaleMode
{
    /// <summary>The largest whole multiple that fits, letterboxed: every art pixel is a square of equal size.</summary>
    Integer,

    /// <summary>As large as fits while keeping the shape, letterboxed; pixels may differ by one in size.</summary>
    Fit,
}

/// <summary>Places a view of a fixed pixel size in a window: centred, scaled, letterboxed.</summary>
public static class ViewScaler
{
    /// <summary>The destination rectangle (x, y, width, height in window pixels, y down).</summary>
    public static (int X, int Y, int Width, int Height) Place(int windowWidth, int windowHeight, int viewWidth, int viewHeight, ScaleMode mode)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w, h;
        if (mode == ScaleMode.Integer)
        {
            var k = Math.Max(1, Math.Min(windowWidth / viewWidth, windowHeight / viewHeight));
            w = viewWidth * k;
            h = viewHeight * k;
        }
        else
        {
            var k = Math.Min((double)windowWidth / viewWidth, (double)windowHeight / viewHeight);
            w = Math.Max(1, (int)Math.Round(viewWidth * k));
            h = Math.Max(1, (int)Math.Round(viewHeight * k));
        }

        return ((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
