namespace Brightleaf.Engine.Graphics;

/// <summary>Anything that shows one sprite at a time: a world sprite renderer or an interface image. Animators drive it.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
