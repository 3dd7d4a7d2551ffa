using System.Numerics;
using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Maps;

/// <summary>
/// One cell of a tile layer split into its global tile id and its flip bits. Id 0 is an
/// empty cell. The hexagonal-rotation bit (0x10000000) means nothing on orthogonal maps
/// and is dropped when the layer is read.
/// </summary>
public readonly record struct MapTile(uint Gid, TileFlip Flip)
{
    private const uint FlipMask = (uint)(TileFlip.Horizontal | TileFlip.Vertical | TileFlip.Diagonal);
    private const uint HexRotation = 0x1000_0000;

    public bool IsEmpty => Gid == 0;

    /// <summary>Splits a raw cell value as written in the file.</summary>
    public static MapTile FromCell(uint cell) => new(cell & MapLimits.MaxGid, (TileFlip)(cell & FlipMask));

    /// <summary>The cell value as the reader keeps it: flip bits kept, hexagonal bit cleared.</summary>
    internal static uint Normalize(uint cell) => cell & ~HexRotation;

    /// <summary>Normalizes every cell of a layer, many at a time.</summary>
    internal static void Normalize(Span<uint> cells)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && cells.Length >= Vector<uint>.Count)
        {
            var wide = MemoryMarshal.Cast<uint, Vector<uint>>(cells);
            var keep = new Vector<uint>(~HexRotation);
            for (var k = 0; k < wide.Length; k++) wide[k] &= keep;
            i = wide.Length * Vector<uint>.Count;
        }

        for (; i < cells.Length; i++) cells[i] = Normalize(cells[i]);
    }
}
