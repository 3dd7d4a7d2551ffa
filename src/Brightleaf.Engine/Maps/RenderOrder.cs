namespace Brightleaf.Engine.Maps;

/// <summary>The order in which Tiled draws the tiles of a layer.</summary>
public enum RenderOrder
{
    RightDown,
    RightUp,
    LeftDown,
    LeftUp,
}
