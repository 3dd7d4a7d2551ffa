using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// A label in a bitmap font. "\n" starts a new line; each line is aligned on its own.
/// <see cref="Scale"/> is canvas units per font pixel; the host rounds the on-screen size
/// of a font pixel to whole window pixels so the letters stay crisp.
/// </summary>
public sealed class Text : Graphic
{
    public BitmapFont? Font { get; set; }

    public string Value { get; set; } = "";

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public float Scale { get; set; } = 2f;

    /// <summary>Extra font pixels between lines.</summary>
    public int LineSpacingPx { get; set; } = 2;

    public Text() => RaycastTarget = false;
}
