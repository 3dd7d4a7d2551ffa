namespace Brightleaf.Engine.Maps;

/// <summary>How a placed tile is mirrored, as Tiled stores it in the top bits of a cell.</summary>
[Flags]
public enum TileFlip : uint
{
    None = 0,
    Horizontal = 0x8000_0000,
    Vertical = 0x4000_0000,

    /// <summary>Swaps x and y (with the others this gives the 90-degree rotations).</summary>
    Diagonal = 0x2000_0000,
}
