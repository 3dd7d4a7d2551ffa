namespace Brightleaf.Engine.Maps;

/// <summary>What an object of an object layer is drawn as in the editor.</summary>
public enum MapObjectShape
{
    Rectangle,
    Ellipse,
    Point,
    Polygon,
    Polyline,
    Text,

    /// <summary>An object showing a tile (it has a gid; Tiled puts its y at the bottom edge).</summary>
    Tile,
}
