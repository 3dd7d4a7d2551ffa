/*
 * Feeds TmxReader maps built with MapText's Map and Csv, either as a string to ReadText or as
 * files that Write puts under root for ReadFile. An external tileset has to be on disk before the
 * map naming it is read. The tests that guard against runaway work compare bytes allocated on the
 * calling thread with the length of the input, which does not depend on how fast the machine is.
 * The link tests also need a second folder beside root and delete it themselves. Many asserts
 * quote the reader's messages, so rewording a message there breaks tests here.
 */
using System.Diagnostics;
using System.Text;
using Brightleaf.Engine.Maps;
using static Brightleaf.Engine.Tests.Maps.MapText;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>
/// Files made to hurt the reader: bytes the XML reader chokes on before parsing starts,
/// work or memory that grows faster than the file, and files that are not what they seem.
/// Each gives a map or one short MapFormatException, and nothing is read outside the folder.
/// </summary>
public sealed class HostileMapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder, and
    /// Dispose removes it even when the case fails.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("brightleaf-hostile-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The name may hold subfolders, which are created first because WriteAllBytes fails on a
    /// missing folder. Writing a name again replaces the file. The full path comes back, ready for
    /// ReadFile.
    /// </summary>
    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private string Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public static TheoryData<byte[]> UnreadableStarts => new()
    {
        new byte[] { 0x4C, 0x6F, 0xA7, 0x94 },
        new byte[] { 0xEF, 0xBB, 0xBF, 0x80 },
    };

    [Theory]
    [MemberData(nameof(UnreadableStarts))]
    public void Bytes_the_xml_reader_refuses_at_once_are_the_fault_of_the_file_holding_them(byte[] bytes)
    {
        var map = Write("bad.tmx", bytes);
        Write("bad.tsx", bytes);
        // The map itself is sound and its cells are all 0, so the bytes of the tileset are the
        // only thing that can fail.
        var usesTileset = Write("uses.tmx", Map(Csv("0,0,0,0"), tileset: """<tileset firstgid="1" source="bad.tsx"/>"""));

        var own = Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(map));
        var tileset = Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(usesTileset));

        // The first file is blamed for itself, the second read blames the tileset and not the map
        // that names it. The try form turns the same failure into false instead of an exception.
        Assert.Equal("bad.tmx", own.FileName);
        Assert.Contains("is not well-formed XML", own.Message);
        Assert.Equal("bad.tsx", tileset.FileName);
        Assert.False(TmxReader.TryReadFile(map, null, out _));
    }

    [Fact]
    public void Text_split_into_many_pieces_is_joined_in_time_linear_in_its_size()
    {
        // 40,000 cells, every one followed by a comment and a CDATA piece: 120,000 pieces.
        var data = new StringBuilder();
        // The comment cuts the comma off from the digit, and the empty CDATA piece adds one more
        // join per cell without adding a character.
        for (var i = 0; i < 40_000; i++) data.Append(i == 0 ? "" : ",").Append("<!--c-->1<![CDATA[]]>");
        // The size argument sets the map to 200 by 200, and Replace brings the layer from its 2 by
        // 2 to the same, since 200 * 200 gives the 40,000 cells.
        var tmx = Map(Csv(data.ToString()), size: """width="200" height="200" """).Replace("""width="2" height="2" >""", """width="200" height="200" >""");

        // Taken after the text is built, so only the reader's own work is counted. A cell takes
        // about 22 characters, the text about 880,000, so the limit below of 100 bytes a character
        // is near 88 MB.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var map = TmxReader.ReadText(tmx, "pieces.tmx", root);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(40_000, map.TileLayers[0].Cells.Length);
        // Joining by repeated concatenation allocated gigabytes here.
        Assert.InRange(allocated, 0, 100L * tmx.Length);
    }

    [Fact]
    public void Deep_nesting_is_refused_early_with_a_short_message()
    {
        // None of the 500,000 elements is closed, so a reader that went on to the end would report
        // a different fault. Expecting the depth message shows that it stopped on the way down.
        var tmx = Map(string.Concat(Enumerable.Repeat("<x>", 500_000)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadText(tmx, "deep.tmx", root));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("deep.tmx: elements are nested more than 64 deep (line 1)", ex.Message);
        Assert.InRange(allocated, 0, 16L * tmx.Length);
    }

    [Fact]
    public void An_element_with_too_many_attributes_is_refused_before_the_xml_reader_walks_them()
    {
        // The attributes a0 to a64 alone are 65, one past the limit, before the layer's own are
        // added.
        var many = string.Concat(Enumerable.Range(0, 65).Select(i => $" a{i}=\"\""));
        var crowded = Map(Csv("1,2,3,4")).Replace("<layer ", "\n<layer" + many + " ");
        // Half of the 445 characters is 222: ten attributes of 6 characters, 23 of 7, and the
        // space after them. The cut thus leaves 33 whole attributes. Another count above could cut
        // one in two and make this text malformed.
        var fine = Map(Csv("1,2,3,4")).Replace("<layer ", "<!-- a=1 b=2 -->" + "<layer" + many[..(many.Length / 2)] + " ");

        Assert.Equal("crowded.tmx: an element has more than 64 attributes (line 2)", Assert.Throws<MapFormatException>(() => TmxReader.ReadText(crowded, "crowded.tmx", root)).Message);
        Assert.Equal("crowded.tmx", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(Write("crowded.tmx", crowded))).FileName);
        Assert.Equal(2, TmxReader.ReadText(fine, "fine.tmx", root).Width);
    }

    [Fact]
    public void A_huge_value_quoted_in_an_error_keeps_the_message_short()
    {
        var tmx = Map(Csv("1,2,3,4"), orientation: new string('i', 1_000_000));

        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadText(tmx, "long.tmx", root));

        // The value alone is a million characters, so it must be cut. The two checks below ask
        // that the cut falls inside the value and leaves the start of it and the explanation after
        // it.
        Assert.InRange(ex.Message.Length, 1, 300);
        Assert.StartsWith("long.tmx: orientation 'iii", ex.Message);
        Assert.EndsWith("is not supported, only orthogonal maps are (line 1)", ex.Message);
    }

    /// <summary>
    /// The first image holds 32 / 16 = 2 columns and 48 / 16 = 3 rows, so 6 tiles. In the second, 1
    /// + 16 + 2 + 16 = 35: the margin is needed on one side only, and two tiles fit each way. In
    /// the third, 40 pixels hold two tiles and 8 spare pixels, which make no third column.
    /// </summary>
    [Theory]
    [InlineData("""tilewidth="16" tileheight="16" """, """<image source="t.png" width="32" height="48"/>""", 6, 2)]
    [InlineData("""tilewidth="16" tileheight="16" spacing="2" margin="1" """, """<image source="t.png" width="35" height="35"/>""", 4, 2)]
    [InlineData("""tilewidth="16" tileheight="16" columns="2" """, """<image source="t.png" width="40" height="32"/>""", 4, 2)]
    public void A_tileset_without_a_tile_count_counts_the_tiles_its_image_holds(string attributes, string image, int tiles, int columns)
    {
        var tileset = $"""<tileset firstgid="1" name="old" {attributes}>{image}</tileset>""";

        // With a first id of 1 the last tile's id equals the count, so the last cell uses the
        // highest id the tileset should own.
        var map = TmxReader.ReadText(Map(Csv($"1,2,3,{tiles}"), tileset: tileset), "old.tmx", root);

        Assert.Equal((tiles, columns, tiles), (map.Tilesets[0].TileCount, map.Tilesets[0].Columns, map.Tilesets[0].GidCount));
    }

    [Fact]
    public void Tilesets_are_found_by_id_among_many_with_gaps_between()
    {
        var tilesets = new StringBuilder();
        // Tileset i owns the four ids from 1 + 10 * i: s0 has 1 to 4, s1 has 11 to 14 and s1999
        // has 19991 to 19994. The six ids after each block belong to none.
        for (var i = 0; i < 2000; i++) tilesets.Append($"""<tileset firstgid="{1 + (i * 10)}" name="s{i}" tilewidth="16" tileheight="16" tilecount="4"/>""");

        var map = TmxReader.ReadText(Map(Csv("1,4,11,19994"), tileset: tilesets.ToString()), "many.tmx", root);

        Assert.Equal("s0", map.FindTileset(4)?.Name);
        Assert.Equal("s1", map.FindTileset(11)?.Name);
        Assert.Equal("s1999", map.FindTileset(19994)?.Name);
        // The misses cover a gap between two tilesets, the id just past the last one, and 0, which
        // lies before the first.
        Assert.Null(map.FindTileset(5));
        Assert.Null(map.FindTileset(19995));
        Assert.Null(map.FindTileset(0));
        // A cell with an id from a gap makes the whole map fail. The space after the 5 keeps the
        // check from matching a longer number.
        Assert.Contains("tile id 5 ", Assert.Throws<MapFormatException>(() => TmxReader.ReadText(Map(Csv("1,4,5,11"), tileset: tilesets.ToString()), "gap.tmx", root)).Message);
    }

    [Fact]
    public void Links_are_followed_only_while_they_stay_inside_the_maps_folder()
    {
        // It must not lie under root, or the links would not leave the maps folder. Dispose knows
        // only root, so the finally block deletes this one.
        var outside = Directory.CreateTempSubdirectory("brightleaf-outside-").FullName;
        try
        {
            // A valid tileset, so that a refusal can come only from where it lies.
            File.WriteAllText(Path.Combine(outside, "secret.tsx"), """<tileset name="secret" tilewidth="16" tileheight="16" tilecount="4"/>""");
            Write("real/inside.tsx", """<tileset name="inside" tilewidth="16" tileheight="16" tilecount="4"/>""");
            File.CreateSymbolicLink(Path.Combine(root, "out.tsx"), Path.Combine(outside, "secret.tsx"));
            // Here the folder is the link and secret.tsx a plain file in it, so checking only the
            // last part of the path would miss it.
            Directory.CreateSymbolicLink(Path.Combine(root, "sets"), outside);
            // A relative target counts from the folder of the link, so this one stays under root.
            File.CreateSymbolicLink(Path.Combine(root, "in.tsx"), "real/inside.tsx");
            File.CreateSymbolicLink(Path.Combine(root, "loop.tsx"), "loop.tsx");

            // Writes m.tmx anew on each call, so the calls differ only in the source they name.
            string Read(string source) => TmxReader.ReadFile(Write("m.tmx", Map(Csv("1,2,3,4"), tileset: $"""<tileset firstgid="1" source="{source}"/>""")), root).Tilesets[0].Name;

            Assert.Equal("inside", Read("in.tsx"));
            Assert.Contains("tileset 'out.tsx' is a link to a file outside the maps folder", Assert.Throws<MapFormatException>(() => Read("out.tsx")).Message);
            Assert.Contains("tileset 'sets/secret.tsx' is a link to a file outside", Assert.Throws<MapFormatException>(() => Read("sets/secret.tsx")).Message);
            Assert.Contains("tileset 'loop.tsx' is a link that leads nowhere or in a loop", Assert.Throws<MapFormatException>(() => Read("loop.tsx")).Message);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_tileset_read_once_and_then_swapped_for_a_link_outside_is_refused()
    {
        var outside = Directory.CreateTempSubdirectory("brightleaf-outside-").FullName;
        try
        {
            const string tsx = """<tileset name="set" tilewidth="16" tileheight="16" tilecount="4"/>""";
            Write("set.tsx", tsx);
            var map = Write("m.tmx", Map(Csv("1,2,3,4"), tileset: """<tileset firstgid="1" source="set.tsx"/>"""));
            // This read has to succeed first: an answer kept from it and reused below without
            // looking at the path again would hide the swap.
            Assert.Equal("set", TmxReader.ReadFile(map, root).Tilesets[0].Name);

            // The same text, now behind a link that leaves the folder.
            File.WriteAllText(Path.Combine(outside, "set.tsx"), tsx);
            // CreateSymbolicLink fails when the name is taken, so the plain file goes first.
            File.Delete(Path.Combine(root, "set.tsx"));
            File.CreateSymbolicLink(Path.Combine(root, "set.tsx"), Path.Combine(outside, "set.tsx"));

            Assert.Contains("tileset 'set.tsx' is a link to a file outside the maps folder", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(map, root)).Message);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public async Task A_named_pipe_or_a_folder_named_as_a_tileset_is_refused_without_waiting()
    {
        // Windows has no mkfifo, so there the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        // The wait makes sure the pipe exists before the map is read. Otherwise the tileset could
        // be reported as not found.
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(root, "pipe.tsx"))) mkfifo.WaitForExit();
        Directory.CreateDirectory(Path.Combine(root, "folder.tsx"));
        var pipe = Write("pipe.tmx", Map(Csv("1,2,3,4"), tileset: """<tileset firstgid="1" source="pipe.tsx"/>"""));
        var folder = Write("folder.tmx", Map(Csv("1,2,3,4"), tileset: """<tileset firstgid="1" source="folder.tsx"/>"""));

        // Before the kind was checked, opening the pipe waited for a writer forever.
        var read = Task.Run(() => Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(pipe)));
        // The read runs on another thread, so if it blocks, this wait ends in a TimeoutException
        // after 20 seconds instead of hanging the test run.
        var error = await read.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("pipe.tmx: tileset 'pipe.tsx' is not a regular file (line 1)", error.Message);
        Assert.Contains("tileset 'folder.tsx' is not a regular file", Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(folder)).Message);
    }
}
