using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// An interface image filling its rectangle. A sprite with nine-slice borders keeps its
/// corners at their size and stretches the edges and middle; without a sprite the
/// rectangle is filled with the colour.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    /// <summary>Draw with the sprite's nine-slice borders when it has them.</summary>
    public bool Sliced { get; set; } = true;

    /// <summary>How many canvas units one pixel of a sliced border covers.</summary>
    public float BorderScale { get; set; } = 2f;
}
