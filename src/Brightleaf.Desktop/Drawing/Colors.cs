using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brightleaf.Desktop.Drawing;

/// <summary>Engine colours (straight alpha, floats) to the premultiplied bytes the sprite batch blends.</summary>
public static class Colors
{
    public static XnaColor Premultiplied(Brightleaf.Engine.Graphics.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Brightleaf.Engine.Graphics.Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
