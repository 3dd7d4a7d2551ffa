/*
 * Builds a map in one pass over shared grids indexed [column, row]. Resolve turns characters into
 * legend entries, FindAreaStart and PlacePipes check and refine them, and the Add... methods then
 * read the finished grids and emit pixel objects through Add, before TilePainter is handed the
 * same grids. The order in Run matters, since later steps rely on what earlier ones filled in. A
 * layout mistake ends the work with an exception naming the file and line.
 */
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Tools.Levels;

/// <summary>
/// Turns a level layout into its map: solid cells into "physics" rectangles (as few and as
/// whole as possible, so enemies walk across joins), pipes down to the ground, hazards into
/// "trap" areas, every other character into its layer's object, and the tiles drawn by
/// <see cref="TilePainter"/>. The same layout always gives the same map.
/// </summary>
public sealed class MapGenerator
{
    /// <summary>
    /// Pixels per cell side; grid positions are multiplied by it only when an object is made.
    /// </summary>
    private const int Px = 16;
    private readonly LevelLayout layout;
    private readonly LegendEntry[,] cells;
    /// <summary>
    /// Holds legend solids only. Pipe cells stay false here, because PlacePipes gives each pipe its
    /// own physics rectangle.
    /// </summary>
    private readonly bool[,] solid;
    private readonly bool[,] pipe;
    private readonly GeneratedMap map;

    private MapGenerator(LevelLayout layout)
    {
        this.layout = layout;
        cells = new LegendEntry[layout.Width, LevelLayout.Rows];
        solid = new bool[layout.Width, LevelLayout.Rows];
        pipe = new bool[layout.Width, LevelLayout.Rows];
        map = new GeneratedMap { Width = layout.Width };
    }

    /// <summary>
    /// Column of the hidden area's left edge, or -1 for none; column 0 is a valid edge, so tests
    /// compare with &gt;= 0.
    /// </summary>
    public int AreaStart { get; private set; } = -1;

    /// <summary>
    /// Each call gets a new instance, so no grid or layer carries over between levels.
    /// </summary>
    public static GeneratedMap Generate(LevelLayout layout, int level) => new MapGenerator(layout).Run(level);

    private GeneratedMap Run(int level)
    {
        Resolve();
        FindAreaStart();
        PlacePipes();
        // The level's own theme has to be added first: a theme's position in this list decides its
        // first gid.
        map.Tilesets.Add(layout.Tileset);
        if (AreaStart >= 0) map.Tilesets.Add(AreaTileset());

        AddSolidRectangles();
        AddHazards();
        AddObjects();
        AddMergedMarkers("clouds_exit");
        // A zero-size point at the top of the area's first column, carrying the area's kind as its
        // second property.
        if (AreaStart >= 0)
            Add(MapLoaderLayers.HiddenBonusLevel, new MapObjectSpec(AreaStart * Px, 0, 0, 0, true, "isHiddenBonus", layout.Area));

        // Seed 0, which is also the value when the header sets none, falls back to the level
        // number.
        new TilePainter(layout, cells, solid, pipe, map, AreaStart, layout.Seed != 0 ? layout.Seed : level).Paint();
        return map;
    }

    private string AreaTileset()
    {
        if (layout.AreaTileset.Length > 0) return layout.AreaTileset;
        // The last case can only be "cloud": the parser admits no other kind, and FindAreaStart
        // has already refused a '|' without an area.
        return layout.Area switch { "under" => "underground", "water" => "water", _ => "clouds" };
    }

    private void Resolve()
    {
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                var ch = layout.At(c, r);
                // The layout's legend is asked first, so its own entry for a character hides the
                // default one.
                if (!layout.Legend.TryGetValue(ch, out var entry) && !DefaultLegend.Entries.TryGetValue(ch, out entry))
                    throw Fault(r, $"column {c}: '{ch}' means nothing (add a legend line)");
                cells[c, r] = entry;
                solid[c, r] = entry.IsSolid;
            }
        }
    }

    private void FindAreaStart()
    {
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                if (cells[c, r].Kind != LegendKind.AreaStart) continue;
                // The mark may be repeated down one column, but not in another.
                if (AreaStart >= 0 && AreaStart != c) throw Fault(r, $"column {c}: a second '|'; the hidden area has one left edge");
                AreaStart = c;
                // The mark becomes an empty cell, so a pipe may stand over it; PlacePipes accepts
                // only empty cells beside and below its own mark.
                cells[c, r] = DefaultLegend.Entries[' '];
            }
        }

        // These two faults concern the layout as a whole, so they are reported at the grid's first
        // line.
        if (AreaStart >= 0 && layout.Area.Length == 0) throw Fault(0, $"column {AreaStart}: '|' marks a hidden area, but the header says none (area: under, water or cloud)");
        if (AreaStart < 0 && layout.Area.Length > 0) throw Fault(0, $"area: {layout.Area}, but no '|' marks where the hidden area begins");
    }

    private void PlacePipes()
    {
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                var entry = cells[c, r];
                if (entry.Kind != LegendKind.Pipe) continue;
                if (c + 1 >= layout.Width || cells[c + 1, r].Kind != LegendKind.Empty)
                    throw Fault(r, $"column {c}: a pipe is two tiles wide; the cell right of its mark must be empty");
                // The pipe goes down until either of its columns meets solid ground. A mark on row
                // 10 over ground on row 13 stops with bottom = 13, giving a rectangle at y = 160
                // that is 48 pixels high.
                var bottom = r + 1;
                while (bottom < LevelLayout.Rows && !solid[c, bottom] && !solid[c + 1, bottom]) bottom++;
                if (bottom >= LevelLayout.Rows) throw Fault(r, $"column {c}: the pipe has no ground under it");
                for (var y = r; y < bottom; y++)
                {
                    pipe[c, y] = pipe[c + 1, y] = true;
                    // The first row is exempt because it holds the pipe's own mark.
                    if (y > r && (cells[c, y].Kind != LegendKind.Empty || cells[c + 1, y].Kind != LegendKind.Empty))
                        throw Fault(y, $"column {c}: something stands inside the pipe that starts on row {r}");
                }

                Add(MapLoaderLayers.Physics, new MapObjectSpec(c * Px, r * Px, 2 * Px, (bottom - r) * Px, false));
                // The edge shared by the two columns, which is the middle of the pipe's mouth.
                var mid = (c + 1) * Px;
                // A "spawn" pipe is marked "enter" here and gets a second point, "spawn", at the
                // same place below.
                var marker = entry.Name == "exit" ? "exit" : "enter";
                Add(MapLoaderLayers.HiddenBonusLevel, new MapObjectSpec(mid, r * Px, 0, 0, true, marker));
                if (entry.Name == "spawn") Add(MapLoaderLayers.HiddenBonusLevel, new MapObjectSpec(mid, r * Px, 0, 0, true, "spawn"));
            }
        }
    }

    /// <summary>Covers the solid cells with rectangles: the longest run of a row, as deep as it stays whole.</summary>
    private void AddSolidRectangles()
    {
        // Cells already covered, so that rectangles never overlap. The scan runs from the top
        // left: a three-wide step on a ten-wide floor takes the floor beneath it into its own
        // rectangle, and the floor's left and right remainders become two more.
        var taken = new bool[layout.Width, LevelLayout.Rows];
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                if (!solid[c, r] || taken[c, r]) continue;
                var end = c;
                while (end + 1 < layout.Width && solid[end + 1, r] && !taken[end + 1, r]) end++;
                var bottom = r;
                while (bottom + 1 < LevelLayout.Rows && RunIsFree(solid, taken, c, end, bottom + 1)) bottom++;
                for (var y = r; y <= bottom; y++)
                {
                    for (var x = c; x <= end; x++) taken[x, y] = true;
                }

                Add(MapLoaderLayers.Physics, new MapObjectSpec(c * Px, r * Px, (end - c + 1) * Px, (bottom - r + 1) * Px, false));
                // Resumes after the run, whose cells are all taken now.
                c = end;
            }
        }
    }

    /// <summary>
    /// True when the whole run is set and uncovered in that row; a single gap stops the rectangle
    /// from growing deeper.
    /// </summary>
    private static bool RunIsFree(bool[,] set, bool[,] taken, int from, int to, int row)
    {
        for (var x = from; x <= to; x++)
        {
            if (!set[x, row] || taken[x, row]) return false;
        }

        return true;
    }

    /// <summary>Spikes kill on the lower half of their cells, a liquid below its surface line; one area per run.</summary>
    private void AddHazards()
    {
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                var kind = cells[c, r].Kind;
                if (kind is not (LegendKind.Spikes or LegendKind.Liquid)) continue;
                var end = c;
                while (end + 1 < layout.Width && cells[end + 1, r].Kind == kind) end++;
                // Spikes on row 13 cover y 216 to 224. A liquid there starts at 214 and reaches
                // the map's bottom at 256, whatever is drawn below it, so one row of marks is
                // enough.
                var top = kind == LegendKind.Spikes ? r * Px + 8 : r * Px + 6;
                var bottom = kind == LegendKind.Spikes ? (r + 1) * Px : LevelLayout.Rows * Px;
                Add(MapLoaderLayers.Trap, new MapObjectSpec(c * Px, top, (end - c + 1) * Px, bottom - top, false));
                c = end;
            }
        }
    }

    private void AddObjects()
    {
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                var e = cells[c, r];
                // Markers have no layer of their own: they go to the hidden-bonus layer with their
                // name as the first property. Sized markers are left to AddMergedMarkers.
                if (e.Kind == LegendKind.Object) Add(e.Name, Place(e, c, r));
                else if (e is { Kind: LegendKind.Marker, Point: true })
                    Add(MapLoaderLayers.HiddenBonusLevel, Place(e, c, r) with { Property1 = e.Name });
            }
        }
    }

    /// <summary>
    /// Turns a cell into pixels by its anchor. A two-high Standing post on row 12 gets y = (12 + 1
    /// - 2) * 16 = 176 and ends at 208, the cell's bottom. Points have no size, and a point entry
    /// left on the default Cell anchor lands at the cell's centre.
    /// </summary>
    private static MapObjectSpec Place(LegendEntry e, int c, int r) => e.Anchor switch
    {
        Anchor.Standing => new MapObjectSpec(c * Px, (r + 1 - e.Height) * Px, e.Width * Px, e.Height * Px, false, e.Property1, e.Property2),
        Anchor.TopMiddle => new MapObjectSpec(c * Px + Px / 2, r * Px, 0, 0, true, e.Property1, e.Property2),
        Anchor.BigTopMiddle => new MapObjectSpec((c + 1) * Px, (r - 1) * Px, 0, 0, true, e.Property1, e.Property2),
        Anchor.Feet => new MapObjectSpec(c * Px + Px / 2, (r + 1) * Px, 0, 0, true, e.Property1, e.Property2),
        Anchor.Centre => new MapObjectSpec(c * Px + Px / 2, r * Px + Px / 2, 0, 0, true, e.Property1, e.Property2),
        _ => e.Point
            ? new MapObjectSpec(c * Px + Px / 2, r * Px + Px / 2, 0, 0, true, e.Property1, e.Property2)
            : new MapObjectSpec(c * Px, r * Px, e.Width * Px, e.Height * Px, false, e.Property1, e.Property2),
    };

    /// <summary>Sized markers drawn as blocks of cells become one rectangle per block.</summary>
    private void AddMergedMarkers(string marker)
    {
        var set = new bool[layout.Width, LevelLayout.Rows];
        var any = false;
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                // Point markers are excluded because AddObjects has already placed them.
                set[c, r] = cells[c, r] is { Kind: LegendKind.Marker, Point: false } e && e.Name == marker;
                any |= set[c, r];
            }
        }

        if (!any) return;
        var taken = new bool[layout.Width, LevelLayout.Rows];
        for (var r = 0; r < LevelLayout.Rows; r++)
        {
            for (var c = 0; c < layout.Width; c++)
            {
                // Same covering as for solid cells, so a block that is not rectangular yields
                // several markers.
                if (!set[c, r] || taken[c, r]) continue;
                var end = c;
                while (end + 1 < layout.Width && set[end + 1, r] && !taken[end + 1, r]) end++;
                var bottom = r;
                while (bottom + 1 < LevelLayout.Rows && RunIsFree(set, taken, c, end, bottom + 1)) bottom++;
                for (var y = r; y <= bottom; y++)
                {
                    for (var x = c; x <= end; x++) taken[x, y] = true;
                }

                Add(MapLoaderLayers.HiddenBonusLevel, new MapObjectSpec(c * Px, r * Px, (end - c + 1) * Px, (bottom - r + 1) * Px, false, marker));
                c = end;
            }
        }
    }

    private void Add(string layer, MapObjectSpec o)
    {
        // The layer's place in the build order is its key in the sorted dictionary, so layers come
        // out in that order however the steps above add to them.
        var order = -1;
        for (var i = 0; i < MapLoaderLayers.InBuildOrder.Count; i++)
        {
            if (MapLoaderLayers.InBuildOrder[i] == layer) order = i;
        }

        if (!map.ObjectLayers.TryGetValue(order, out var entry))
        {
            entry = (layer, []);
            map.ObjectLayers[order] = entry;
        }

        // The tuple is a copy, but its list is the one stored in the map, so this reaches the
        // layer.
        entry.Objects.Add(o);
    }

    /// <summary>
    /// Translates a grid row into its line in the layout file, so callers pass rows, not line
    /// numbers.
    /// </summary>
    private LevelLayoutException Fault(int row, string message) =>
        new(layout.File, row < layout.GridLines.Count ? layout.GridLines[row] : 0, message);
}
