using Brightleaf.Engine.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brightleaf.Desktop.Drawing;

/// <summary>Where an engine texture sits on a GPU atlas page: the page and its top-left corner there.</summary>
public readonly record struct TextureRegion(Microsoft.Xna.Framework.Graphics.Texture2D Page, int X, int Y)
{
    /// <summary>A rectangle of the engine texture as a rectangle of the page.</summary>
    public XnaRectangle Of(RectInt source) => new(source.X + X, source.Y + Y, source.Width, source.Height);

    /// <summary>The page's rectangle of a one-pixel texture (the white pixel).</summary>
    public XnaRectangle Pixel => new(X, Y, 1, 1);
}
