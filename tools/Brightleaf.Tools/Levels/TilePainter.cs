/*
 * Turns a layout's cells into tile numbers in the map's background, ground and foreground layers.
 * Paint is the entry: it fetches the layers, draws each cell by its kind, then adds back walls
 * and, if the layout asks for it, decoration. Shapes are chosen by looking at neighbours through
 * Solid and Same, and variety comes from Hash, so nothing depends on a random generator.
 * Everything is written by Set, where 0 in a layer means an empty cell.
 */
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Tools.Levels;

/// <summary>
/// Draws a layout's tiles from the shared tile layout: ground with its grass tops, edges,
/// inner corners and fills; ledges, stone, bricks, pillars and plank bridges; spikes and
/// liquids in front; back walls behind covered spaces (castles, caves); and, seeded by the
/// level, plants, rocks, fences and signs on free ground tops and vines under ledges.
/// </summary>
public sealed class TilePainter(
    LevelLayout layout, LegendEntry[,] cells, bool[,] solid, bool[,] pipe, GeneratedMap map, int areaStart, int seed)
{
    private const string Background = "background";
    private const string Ground = "ground";
    private const string Foreground = "foreground";
    private readonly int width = layout.Width;
    /// <summary>
    /// Empty until Paint puts the map's layers here, so no helper may run before that; each is
    /// stored row by row, width cells to a row.
    /// </summary>
    private uint[] back = [];
    private uint[] ground = [];
    private uint[] front = [];

    public void Paint()
    {
        back = map.TileLayer(Background);
        ground = map.TileLayer(Ground);
        front = map.TileLayer(Foreground);
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < width; c++)
            {
                // Cells are indexed column first, unlike the layers, where Get and Set compute row
                // * width + column.
                var e = cells[c, r];
                switch (e.Kind)
                {
                    case LegendKind.Solid:
                        Set(ground, c, r, SolidRole(e.Look, c, r));
                        break;
                    case LegendKind.Spikes:
                        Set(front, c, r, "spikes");
                        break;
                    case LegendKind.Liquid:
                        Set(front, c, r, "liquid_top");
                        // Liquid pours down from its surface through empty cells until something
                        // stops it: a surface in row 10 over a floor in row 13 fills rows 11 and
                        // 12.
                        for (var y = r + 1; y < LevelLayout.Rows && !solid[c, y] && cells[c, y].Kind == LegendKind.Empty; y++) Set(front, c, y, "liquid_fill");
                        break;
                    case LegendKind.Tile:
                        Set(map.TileLayer(e.TileLayer), c, r, e.Name);
                        break;
                }
            }
        }

        // Walls come before decoration because Free rejects a cell that already has a background
        // tile, which keeps plants off the walls.
        PaintBackWalls();
        if (layout.Decorate) Decorate();
    }

    /// <summary>
    /// The hash varies plain surfaces, about one stone in five and one brick in nine. For pillars
    /// the top is tested first, so a pillar one cell high is drawn as a top.
    /// </summary>
    private string SolidRole(SolidLook look, int c, int r) => look switch
    {
        SolidLook.Ground => GroundRole(c, r),
        SolidLook.Ledge => Row("floating_left", "floating_mid", "floating_right", "floating_single", c, r),
        SolidLook.Bridge => Row("oneway_left", "oneway_mid", "oneway_right", "oneway_single", c, r),
        SolidLook.Stone => Hash(c, r) % 5 == 0 ? "stone_blocks_small" : "stone_block",
        SolidLook.Bricks => Hash(c, r) % 9 == 0 ? "bricks_cracked" : "bricks",
        SolidLook.Pillar => !Same(c, r - 1, look) ? "pillar_top" : !Same(c, r + 1, look) ? "pillar_base" : "pillar_mid",
        _ => "fill",
    };

    /// <summary>
    /// Picks the piece by which neighbours share the same look: a ledge over columns 4 to 6 gets
    /// left, mid, right, and a stone block beside it does not lengthen it.
    /// </summary>
    private string Row(string left, string mid, string right, string single, int c, int r)
    {
        var look = cells[c, r].Look;
        var l = Same(c - 1, r, look);
        var rr = Same(c + 1, r, look);
        return l && rr ? mid : l ? right : rr ? left : single;
    }

    /// <summary>
    /// Here any solid neighbour counts, whatever its look. The order of tests matters: open top
    /// first, then inner corners, then sides and underside, and only a fully enclosed cell gets a
    /// fill.
    /// </summary>
    private string GroundRole(int c, int r)
    {
        var up = Solid(c, r - 1);
        var left = Solid(c - 1, r);
        var right = Solid(c + 1, r);
        if (!up)
        {
            if (!left && !right) return Solid(c, r + 1) ? "top_single" : "lone";
            if (!left) return "top_left";
            if (!right) return "top_right";
            return Hash(c, r) % 5 == 0 ? "top_alt" : "top";
        }

        // Grass of lower ground running up to this wall peeks over its corner.
        if (left && !Solid(c - 1, r - 1)) return "inner_top_left";
        if (right && !Solid(c + 1, r - 1)) return "inner_top_right";
        // The map's last row counts as resting on ground, so no underside is drawn along the
        // bottom.
        var down = r + 1 >= LevelLayout.Rows || Solid(c, r + 1);
        if (!left && !right) return down ? "column" : "column_bottom";
        if (!left) return down ? "left" : "bottom_left";
        if (!right) return down ? "right" : "bottom_right";
        if (!down) return "bottom";
        // Of 16 values, 0 gives the accent, 1 and 2 the rock, and the other 13 the plain fill.
        var h = Hash(c, r) % 16;
        if (h == 0) return "fill_accent";
        return h < 3 ? "fill_rock" : "fill";
    }

    /// <summary>Covered spaces (a solid cell somewhere above) of castles and of caves and sunken rooms show a wall behind.</summary>
    private void PaintBackWalls()
    {
        var castle = layout.Tileset == "castle";
        var areaWalls = layout.Area is "under" or "water";
        for (var c = 0; c < width; c++)
        {
            // A negative areaStart means there is no second area; otherwise columns from there on
            // follow the area's kind instead of the level's tileset.
            var inArea = areaStart >= 0 && c >= areaStart;
            if (!(inArea ? areaWalls : castle)) continue;
            // Starts anew in each column and stays true below the first solid or pipe cell, so the
            // open cells above it get no wall.
            var covered = false;
            for (var r = 0; r < LevelLayout.Rows; r++)
            {
                if (solid[c, r] || pipe[c, r])
                {
                    covered = true;
                    continue;
                }

                if (!covered || Get(back, c, r) != 0) continue;
                var h = Hash(c, r);
                // The window is tested first and only in rows 3 to 9: a hash of 287, divisible by
                // both 41 and 7, is a window in row 5 but a dark wall in row 12.
                var role = r >= 3 && r <= 9 && h % 41 == 0 ? "back_window" : h % 7 == 0 ? "back_wall_dark" : "back_wall";
                Set(back, c, r, role);
            }
        }
    }

    private void Decorate()
    {
        var finish = FinishColumn();
        for (var c = 0; c < width; c++)
        {
            // Keeps the finish clear, vines included: with the finish in column 180, columns 178
            // to 201 are skipped.
            if (finish >= 0 && c >= finish - 2 && c <= finish + 21) continue;
            for (var r = 1; r < LevelLayout.Rows; r++)
            {
                if (!Free(c, r - 1) || !GroundTop(c, r)) continue;
                // One roll from 0 to 99 decides the spot. A bush, fence or sign that lacks room
                // falls through to the later tests, so a roll of 3 beside a wall becomes a small
                // tuft.
                var h = Hash(c, r) % 100;
                var spot = r - 1;
                if (h < 7 && Free(c + 1, spot) && GroundTop(c + 1, r))
                {
                    Set(back, c, spot, "bush_left");
                    Set(back, c + 1, spot, "bush_right");
                }
                else if (h < 10 && FreeRun(c, spot, r, 3))
                {
                    Set(back, c, spot, "fence_left");
                    Set(back, c + 1, spot, "fence_mid");
                    Set(back, c + 2, spot, "fence_right");
                    // Moves to the fence's last column so the outer loop resumes just after it;
                    // the row scan must stop, as it belonged to the column it began in.
                    c += 2;
                    break;
                }
                else if (h == 12 && spot >= 1 && Free(c, spot - 1))
                {
                    Set(back, c, spot, "feature_tall_bottom");
                    Set(back, c, spot - 1, "sign_arrow");
                }
                else if (h < 20) Set(back, c, spot, "tuft_small");
                else if (h < 26) Set(back, c, spot, "tuft_tall");
                else if (h < 31) Set(back, c, spot, "flower_a");
                else if (h < 35) Set(back, c, spot, "flower_b");
                else if (h < 38) Set(back, c, spot, "rock_small");
                else if (h < 40) Set(back, c, spot, "rock_big");
                else if (h < 42) Set(back, c, spot, "feature");
                else if (h < 44) Set(back, c, spot, "feature_tall_top");
                else if (h < 46) Set(back, c, spot, "light");
            }

            // Vines under the ledges and ceilings that hang over open space.
            for (var r = 0; r + 1 < LevelLayout.Rows; r++)
            {
                // Needs two cells of open space below, and as Solid is true under the map, no vine
                // lands in the last row. The shifted row gives a roll separate from the one used
                // for plants at this cell.
                if (solid[c, r] && Free(c, r + 1) && !Solid(c, r + 2) && Hash(c, r + 7) % 4 == 0) Set(back, c, r + 1, "hanging");
            }
        }
    }

    private bool FreeRun(int c, int spot, int groundRow, int n)
    {
        for (var i = 0; i < n; i++)
        {
            if (!Free(c + i, spot) || !GroundTop(c + i, groundRow)) return false;
        }

        return true;
    }

    /// <summary>
    /// The first column holding the finish, or -1, which makes Decorate skip no column.
    /// </summary>
    private int FinishColumn()
    {
        for (var c = 0; c < width; c++)
        {
            for (var r = 0; r < LevelLayout.Rows; r++)
            {
                if (cells[c, r] is { Kind: LegendKind.Object, Name: "finish" }) return c;
            }
        }

        return -1;
    }

    /// <summary>
    /// Tests only that the cell is ground; callers pair it with Free on the cell above to know it
    /// is a surface.
    /// </summary>
    private bool GroundTop(int c, int r) => c >= 0 && c < width && r < LevelLayout.Rows && cells[c, r] is { Kind: LegendKind.Solid, Look: SolidLook.Ground };

    /// <summary>Nothing in the cell at all: no solid, pipe, object, hazard or drawn tile.</summary>
    private bool Free(int c, int r) =>
        c >= 0 && c < width && r >= 0 && r < LevelLayout.Rows && cells[c, r].Kind == LegendKind.Empty && !pipe[c, r]
        && Get(back, c, r) == 0 && (r + 1 >= LevelLayout.Rows || cells[c, r + 1].Kind != LegendKind.Spikes);

    /// <summary>
    /// Beyond the map, the sides and the sky are open and the space underneath is solid, which
    /// gives ground in the first and last columns an outer edge.
    /// </summary>
    private bool Solid(int c, int r) => c >= 0 && c < width && (r < 0 ? false : r >= LevelLayout.Rows || solid[c, r]);

    private bool Same(int c, int r, SolidLook look) =>
        c >= 0 && c < width && r >= 0 && r < LevelLayout.Rows && cells[c, r] is { Kind: LegendKind.Solid } e && e.Look == look;

    private uint Get(uint[] layer, int c, int r) => layer[r * width + c];

    private void Set(uint[] layer, int c, int r, string role)
    {
        var theme = areaStart >= 0 && c >= areaStart ? 1 : 0;
        var index = TileLayout.IndexOf(role);
        // Without this, -1 in the first theme would yield 0 and silently leave the cell empty.
        if (index < 0) throw new InvalidOperationException($"no tile role '{role}'");
        layer[r * width + c] = (uint)(1 + theme * TileLayout.Count + index);
    }

    /// <summary>A small fixed hash of the level's seed and a cell: the same map every time, on every machine.</summary>
    private uint Hash(int c, int r)
    {
        // The products are meant to wrap at 32 bits, even in a build that checks for overflow.
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)c * 0x85EBCA77u ^ (uint)r * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }
}
