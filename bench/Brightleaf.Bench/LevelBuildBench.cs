/*
 * Loads the art and tilesets once, so that no timed build is charged for them, and writes a
 * generated map into a temporary folder that is removed when the run ends. Each map then goes
 * through MeasureBuild, which calls Build repeatedly, sorts the times and reads the map size and
 * object count from the last loader. MeasureVisibleWalk builds one more level untimed and measures
 * only the reading of its tile grids. WideLevel composes the generated map as XML text.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Tilesets;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// Reads and builds each shipped level (parse, tile layers, placement of every object) in
/// a fresh runtime, and a generated 300-tile-wide level; then walks the visible tiles of a
/// frame the way the world renderer does. Times are medians of single builds.
/// </summary>
public sealed class LevelBuildBench : IBench
{
    private const int Rounds = 60;

    public string Name => "LevelBuild";

    public void Run(BenchReport report)
    {
        var art = GameArt.LoadDefault();
        var tiles = TilesetCatalogue.Load();
        var shipped = Path.Combine(ContentPaths.Root, "maps");
        // The process id in the name keeps two benches running at the same time out of each
        // other's folder.
        var generated = Path.Combine(Path.GetTempPath(), "brightleaf-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(Path.Combine(generated, "tilesets"));
        // The generated map names its tileset by a path relative to its own folder, so the tileset
        // has to be copied beside it. Overwriting keeps leftovers in a folder of the same name
        // from stopping the run.
        foreach (var file in new[] { "world1.tsx", "world1.png" }) File.Copy(Path.Combine(shipped, "tilesets", file), Path.Combine(generated, "tilesets", file), overwrite: true);
        File.WriteAllText(Path.Combine(generated, "wide.tmx"), WideLevel());

        try
        {
            var levels = MapLoaderLevels.Find(shipped).Where(f => f != MapLoaderLevels.NoMap).Select(f => (shipped, f)).Append((generated, "wide.tmx")).ToList();
            var slowest = (File: "", Median: 0.0);
            foreach (var (folder, file) in levels)
            {
                var median = MeasureBuild(report, art, tiles, folder, file);
                // The generated level is measured too but cannot become the slowest, because the
                // goal is reported for shipped levels.
                if (folder == shipped && median > slowest.Median) slowest = (file, median);
            }

            report.Line($"slowest shipped level to build: {slowest.File}, median {slowest.Median:F2} ms (goal < 20 ms)");
            MeasureVisibleWalk(report, art, tiles, shipped, MapLoaderLevels.FileNameOf(1));
        }
        finally
        {
            Directory.Delete(generated, recursive: true);
        }
    }

    /// <summary>Reports a map's build time and allocation; returns the median in ms.</summary>
    private static double MeasureBuild(BenchReport report, GameArt art, TilesetCatalogue tiles, string folder, string file)
    {
        // Ten builds go unmeasured, so first-call compilation and one-time setup weigh less on the
        // samples.
        for (var i = 0; i < 10; i++) Build(art, tiles, folder, file);
        var times = new double[Rounds];
        long bytes = 0;
        MapLoader? last = null;
        for (var i = 0; i < Rounds; i++)
        {
            // The byte count spans the whole of Build, including its new runtime, and also the
            // small stopwatch object. The elapsed time is stored before the bytes are read, so
            // that reading is not timed.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            last = Build(art, tiles, folder, file);
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The reads below need sorted times: with 60 rounds, index 30 is the upper of the two
        // middle values and the last entry is the slowest.
        Array.Sort(times);
        var map = last!.LoadedMap!;
        var objects = last.Runtime.Objects.Count;
        report.Line($"build {file} ({map.Width} x {map.Height}, {objects} live objects): median {times[Rounds / 2]:F2} ms, slowest {times[^1]:F2} ms, {bytes / Rounds / 1024.0:F0} KiB allocated per build");
        return times[Rounds / 2];
    }

    /// <summary>
    /// Gives each call its own runtime, so objects from earlier builds do not pile up in the count
    /// or the timing. LoadMap is called directly and no frame is stepped here.
    /// </summary>
    private static MapLoader Build(GameArt art, TilesetCatalogue tiles, string folder, string file)
    {
        var runtime = new Runtime();
        var builder = new GameObject("MapLoader");
        var loader = builder.AddComponent(new MapLoader { MapsFolder = folder, tilesets = tiles, Maps = [file] });
        LevelTemplates.AssignTo(loader, art);
        // Assigned after AssignTo, so this bare tagged object is the player template in force when
        // LoadMap runs.
        loader.playerTemplate = () => new GameObject("Player", GameTags.Player);
        runtime.Spawn(builder);
        loader.LoadMap();
        return loader;
    }

    /// <summary>What drawing the ground costs per frame outside the GPU: finding and reading the visible cells.</summary>
    private static void MeasureVisibleWalk(BenchReport report, GameArt art, TilesetCatalogue tiles, string folder, string file)
    {
        var loader = Build(art, tiles, folder, file);
        var grids = new List<TileMapRenderer>();
        loader.GameObject.GetComponentsInChildren(grids);
        var x = 0f;
        var sink = 0;
        report.Measure("walk the visible tiles of one frame", 1000, 20000, () =>
        {
            // The left edge moves 0.37 per call and wraps below 150, so successive calls read
            // different cells instead of one fixed window. It carries on from the warm-up calls
            // into the measured ones.
            x = (x + 0.37f) % 150f;
            var view = new Rect(x, -8f, 27.64f, 16f);
            foreach (var grid in grids)
            {
                if (!grid.TryGetVisibleCells(view, out var x0, out var y0, out var x1, out var y1)) continue;
                // The upper bounds are exclusive: x0 = 3 and x1 = 5 visit columns 3 and 4.
                for (var cy = y0; cy < y1; cy++)
                {
                    for (var cx = x0; cx < x1; cx++)
                    {
                        if (grid.GetSprite(cx, cy) is null) continue;
                        sink += TileMapRenderer.Orientation(grid.GetFlip(cx, cy)).QuarterTurns + (int)grid.CellCenter(cx, cy).X;
                    }
                }
            }
        });
        // Reading the sum after the run keeps the cell lookups from being work whose result is
        // never used.
        if (sink == int.MinValue) report.Line("");
    }

    /// <summary>A 300 x 16 level as dense as the shipped ones: rolling ground, three tile layers and ~300 objects.</summary>
    private static string WideLevel()
    {
        const int width = 300;
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(inv, $"""<?xml version="1.0" encoding="UTF-8"?><map version="1.8" orientation="orthogonal" renderorder="right-down" width="{width}" height="16" tilewidth="16" tileheight="16" infinite="0"><tileset firstgid="1" source="tilesets/world1.tsx"/>""");
        for (var layer = 0; layer < 3; layer++)
        {
            text.Append(inv, $"""<layer id="{layer + 1}" name="tiles{layer}" width="{width}" height="16"><data encoding="csv">""");
            for (var y = 0; y < 16; y++)
            {
                for (var xx = 0; xx < width; xx++)
                {
                    // The ground's top row alternates every 20 columns: 13 for columns 0 to 19, 14
                    // for 20 to 39. Layer 1 holds the ground, layer 0 a tile just above it in
                    // every seventh column, and layer 2 is all zeros. Column 21 thus gets 49 at
                    // row 13 in layer 0, then 2 at row 14 and 18 at row 15 in layer 1.
                    var top = 13 + (xx / 20 % 2);
                    var cell = layer == 1 ? (y == top ? 2 : y > top ? 18 : 0) : layer == 0 && y == top - 1 && xx % 7 == 0 ? 49 : 0;
                    // Row ends take a comma as well, since the rows run on without line breaks;
                    // only the layer's last cell goes without.
                    text.Append(cell).Append(y == 15 && xx == width - 1 ? "" : ",");
                }
            }

            text.Append("</data></layer>");
        }

        var id = 1;
        // Takes positions and sizes in tiles and writes pixels, 16 to a tile. The shared counter
        // keeps ids unique across all groups, and the invariant culture keeps a decimal point in
        // fractional values such as the coins' x.
        void Obj(string props, float x, float y, float w = 1, float h = 1) =>
            text.Append(inv, $"""<object id="{id++}" x="{x * 16}" y="{y * 16}" width="{w * 16}" height="{h * 16}">{props}</object>""");
        string P(string one, string? two = null) => $"""<properties><property name="1" value="{one}"/>{(two is null ? "" : $"<property name=\"2\" value=\"{two}\"/>")}</properties>""";

        string[] enemies = ["worm", "snail", "turtle", "frog", "hedgehog", "bee", "bird", "crab", "cactus", "spider"];
        text.Append("""<objectgroup id="10" name="physics">""");
        // These boxes match the tile ground: segment 1 starts at column 20, row 14, and is 2 high,
        // so it ends at row 16, the bottom of the map.
        for (var i = 0; i < width / 20; i++) Obj("", i * 20, 13 + i % 2, 20, 3 - i % 2);
        for (var i = 0; i < 40; i++) Obj("", 5 + i * 7, 8, 3, 1);
        text.Append("""</objectgroup><objectgroup id="11" name="player">""");
        Obj("", 3, 12);
        text.Append("""</objectgroup><objectgroup id="12" name="enemies">""");
        for (var i = 0; i < 40; i++) Obj(P(enemies[i % enemies.Length]), 10 + i * 7, 12);
        text.Append("""</objectgroup><objectgroup id="13" name="bonus_blocks">""");
        for (var i = 0; i < 25; i++) Obj(P(i % 3 == 0 ? "mush" : "coin"), 8 + i * 11, 9);
        text.Append("""</objectgroup><objectgroup id="14" name="destroyable_blocks">""");
        // Every fifth block, starting with the first, carries a second property; for the others
        // the null makes P leave it out.
        for (var i = 0; i < 40; i++) Obj(P("1", i % 5 == 0 ? "coin" : null), 9 + i * 7, 9);
        text.Append("""</objectgroup><objectgroup id="15" name="coins">""");
        for (var i = 0; i < 120; i++) Obj("", 4 + i * 2.4f, 6 + i % 3);
        text.Append("""</objectgroup><objectgroup id="16" name="platform_horizontal">""");
        for (var i = 0; i < 6; i++) Obj(P("6"), 30 + i * 45, 10, 3, 1);
        text.Append("""</objectgroup><objectgroup id="17" name="finish">""");
        Obj("", 270, 14);
        text.Append("</objectgroup></map>");
        return text.ToString();
    }
}
