using System.Numerics;

namespace Brightleaf.Engine.Maps;

/// <summary>
/// One object of an object layer, with its pixel values exactly as written. Layer offsets
/// are drawing offsets and do not move it.
/// </summary>
public sealed class MapObject
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The object's type, written as "type" before Tiled 1.9 and "class" since.</summary>
    public string Type { get; init; } = "";

    public float X { get; init; }

    public float Y { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>Clockwise rotation in degrees.</summary>
    public float Rotation { get; init; }

    public bool Visible { get; init; } = true;

    public MapObjectShape Shape { get; init; }

    /// <summary>The tile shown by a tile object; empty for other shapes.</summary>
    public MapTile Tile { get; init; }

    /// <summary>Corner points of a polygon or polyline, relative to (X, Y) in pixels; empty otherwise.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public MapProperties Properties { get; init; } = MapProperties.Empty;

    /// <summary>The rectangle in tile units: pixel x and width over the tile width, y and height over the tile height.</summary>
    public MapRect TileRect { get; init; }

    /// <summary>The property of that name in any letter case, or "" when it is missing.</summary>
    public string Property(string name) => Properties[name];

    public override string ToString() => $"object {Id} '{Name}' at ({X}, {Y})";
}
