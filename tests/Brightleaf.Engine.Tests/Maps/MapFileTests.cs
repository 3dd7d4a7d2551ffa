/*
 * Runs TmxReader over real files in a temporary folder and checks the names, messages and log
 * lines that come out. A test writes the tileset and the map with Write, then calls ReadFile, with
 * the maps folder given when it differs from the map's own. ReadText and the try forms are checked
 * against the same folder. Names in results and errors are relative to the maps folder and use
 * forward slashes. Writing a file a second time under the same name stands for an edit between two
 * reads.
 */
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Maps;
using static Brightleaf.Engine.Tests.Maps.MapText;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>Maps and tilesets on disk: where files are looked for, whom a fault is blamed on, size caps and logging.</summary>
public sealed class MapFileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("brightleaf-maps-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Creates the subfolders in the name and replaces a file that is already there, which the test
    /// of a changed tileset relies on.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The image path climbs one folder, so a tileset placed directly in root would point outside
    /// the maps folder. Tests that need it to load replace that path.
    /// </summary>
    private static string Tsx(string body = "") => $"""<tileset name="ext" tilewidth="16" tileheight="16" tilecount="4" columns="2"><image source="../img/ext.png" width="32" height="32"/>{body}</tileset>""";

    [Fact]
    public void Tileset_and_image_paths_start_from_the_file_that_names_them()
    {
        // A decoy: the map in levels names sets/ext.tsx, which means levels/sets/ext.tsx. Finding
        // this one would mean that paths start from the maps folder.
        Write("sets/ext.tsx", Tsx().Replace("../img/ext.png", "img/ext.png"));
        var path = Write("levels/one.tmx", Map(Csv("1,2,3,4"), tileset: """<tileset firstgid="1" source="../sets/ext.tsx"/>""").Replace("../sets", "sets"));

        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(path, root));
        Assert.Equal("levels/one.tmx", ex.FileName);
        Assert.Contains("tileset 'levels/sets/ext.tsx' was not found", ex.Message);

        // The image path now counts from the tileset's folder, giving levels/sets/img/ext.png. No
        // such image is written, so reading a map does not need the picture itself.
        Write("levels/sets/ext.tsx", Tsx().Replace("../img/ext.png", "img/ext.png"));
        var tileset = TmxReader.ReadFile(path, root).Tilesets[0];
        Assert.Equal(("levels/sets/ext.tsx", "ext", "levels/sets/img/ext.png"), (tileset.Source, tileset.Name, tileset.Image!.Path));
    }

    [Fact]
    public void A_tileset_read_once_serves_every_map_at_its_own_first_id_until_the_file_changes()
    {
        Write("ext.tsx", Tsx("""<tile id="1"><properties><property name="kind" value="old"/></properties></tile>""").Replace("../img", "img"));
        var first = Write("one.tmx", Map(Csv("1,2,3,4"), tileset: """<tileset firstgid="1" source="ext.tsx"/>"""));
        var second = Write("two.tmx", Map(Csv("5,6,7,8"), tileset: """<tileset firstgid="5" source="ext.tsx"/>"""));

        var one = TmxReader.ReadFile(first).Tilesets[0];
        var two = TmxReader.ReadFile(second).Tilesets[0];
        // The first id belongs to the map's use of the tileset and must not leak from one map to
        // the other. Tile properties are looked up by the id inside the tileset, so 1 finds the
        // same tile in both, though its map-wide ids are 2 and 6.
        Assert.Equal((1, 5), (one.FirstGid, two.FirstGid));
        Assert.Equal(("old", "old"), (one.GetTileProperties(1)["kind"], two.GetTileProperties(1)["kind"]));

        // Saved again by an editor: a longer file, a later write time.
        Write("ext.tsx", Tsx("""<tile id="1"><properties><property name="kind" value="newer"/></properties></tile>""").Replace("../img", "img"));
        // Two writes in quick succession may get the same time stamp, so it is pushed a minute
        // ahead to make the change plain.
        File.SetLastWriteTimeUtc(Path.Combine(root, "ext.tsx"), DateTime.UtcNow.AddMinutes(1));
        Assert.Equal("newer", TmxReader.ReadFile(first).Tilesets[0].GetTileProperties(1)["kind"]);
    }

    [Theory]
    [InlineData("<tileset name=\"ext\"", "is not well-formed XML")]
    [InlineData("<map/>", "root element is <map>, expected <tileset>")]
    [InlineData("<tileset name=\"ext\" tilewidth=\"16\" tileheight=\"16\"><image source=\"../ext.png\"/></tileset>", "image source '../ext.png' leaves the maps folder")]
    [InlineData("<tileset name=\"ext\" tilewidth=\"16\" tileheight=\"99999\"/>", "tileheight '99999'")]
    public void A_fault_inside_an_external_tileset_names_the_tileset_file(string tsx, string fault)
    {
        Write("ext.tsx", tsx);
        // Cells of 0 use no tile, so the map adds no fault of its own to the one in the tileset.
        var path = Write("one.tmx", Map(Csv("0,0,0,0"), tileset: """<tileset firstgid="1" source="ext.tsx"/>"""));

        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(path));

        Assert.Equal("ext.tsx", ex.FileName);
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void Files_past_the_size_cap_are_refused_before_they_are_parsed()
    {
        // The padding alone is as long as the cap, so any text added to it goes over. Spaces after
        // the root element are legal XML, which leaves size as the only ground for refusal.
        var padding = new string(' ', MapLimits.MaxDocumentBytes);
        var big = Write("big.tmx", Map(Csv("1,2,3,4")) + padding);
        Write("big.tsx", Tsx() + padding);
        var usesBigTileset = Write("small.tmx", Map(Csv("1,2,3,4"), tileset: """<tileset firstgid="1" source="big.tsx"/>"""));

        Assert.Contains("more than the 16777216 a map file may have", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(big)).Message);
        Assert.Equal("big.tsx", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(usesBigTileset)).FileName);
        // Text in memory is measured in characters, a file in bytes.
        Assert.Contains("characters, more than", Assert.Throws<MapFormatException>(() => TmxReader.ReadText(Map(Csv("1,2,3,4")) + padding, "big.tmx", root)).Message);
    }

    [Theory]
    [InlineData("../one.tmx")]
    [InlineData("/one.tmx")]
    [InlineData("C:one.tmx")]
    [InlineData("")]
    public void Map_names_outside_the_maps_folder_are_refused(string name)
    {
        // The map text is good, so only the name can be at fault. The four cases climb out, start
        // at the root, name a drive and name nothing. The drive form is refused on all systems,
        // also where a colon is legal in a file name.
        Assert.Contains("is not a path inside the maps folder", Assert.Throws<MapFormatException>(() => TmxReader.ReadText(Map(Csv("1,2,3,4")), name, root)).Message);
    }

    [Fact]
    public void A_map_file_outside_its_maps_folder_or_missing_is_refused()
    {
        var path = Write("one.tmx", Map(Csv("1,2,3,4")));

        // The levels folder is never created, so this refusal comes from comparing paths and not
        // from a failed search.
        Assert.Contains("lies outside the maps folder", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(path, Path.Combine(root, "levels"))).Message);
        Assert.Equal("none.tmx: was not found", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(Path.Combine(root, "none.tmx"))).Message);
    }

    [Fact]
    public void The_try_forms_log_one_error_and_return_no_map()
    {
        var sink = new Lines();
        Log.AddSink(sink);
        try
        {
            // Three cells for a 2 by 2 layer make the fault that is logged below.
            Assert.False(TmxReader.TryReadText(Map(Csv("1,2,3")), "try-broken.tmx", root, out var map));
            Assert.Null(map);
            Assert.True(TmxReader.TryReadFile(Write("try-good.tmx", Map(Csv("1,2,3,4"))), null, out var good));
            Assert.Equal(2, good.Width);
        }
        finally
        {
            // Log is shared by the whole test process, so a sink left behind would go on
            // collecting lines from other tests.
            Log.RemoveSink(sink);
        }

        // Other tests log at the same time: only this test's two files count.
        var line = Assert.Single(sink.Written, l => l.Message.Contains("try-broken.tmx") || l.Message.Contains("try-good.tmx"));
        // One match for both names together means that the good map logged nothing under its name.
        Assert.Equal((LogLevel.Error, "Map not loaded: try-broken.tmx: CSV layer data holds 3 tiles, expected 4 (line 1)"), line);
    }

    private sealed class Lines : ILogSink
    {
        public List<(LogLevel Level, string Message)> Written { get; } = [];

        public void Write(LogLevel level, string message)
        {
            // Tests running in parallel log from their own threads, and List does not allow adding
            // from several at once.
            lock (Written) Written.Add((level, message));
        }
    }
}
