/*
 * Feeds hand-written map texts to TmxReader and checks that unsound ones are refused with a
 * MapFormatException and sound ones are read correctly. The table pairs a map with a fragment of
 * the message it must produce, and the theory runs the reader once per pair. The texts come from
 * the MapText helpers, which wrap layer data in an otherwise valid 2 x 2 map, so that a case
 * differs from a good map in one fault. The last test reads sound maps built with the same
 * helpers, which shows that the faults come from the cases and not from the wrapping.
 */
using Brightleaf.Engine.Maps;
using static Brightleaf.Engine.Tests.Maps.MapText;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>Every malformed map fails with one error that names the file and the fault.</summary>
public class BrokenMapTests
{
    /// <summary>
    /// Sound data for the 2 x 2 map: four cells using ids 1 to 4, the ones the default tileset
    /// covers. Cases whose fault lies outside the layer data use it.
    /// </summary>
    private const string Good = "1,2,3,4";

    /// <summary>
    /// Cases made with Replace depend on the exact text the helpers write: if that text changes,
    /// nothing is replaced, the map stays sound and the case fails for want of an exception.
    /// Several values sit just past a limit: 2000 x 2001 is 4,002,000 cells though both sides are
    /// allowed, 268435455 plus four tiles passes the highest id, 1e39 is too large for a float, and
    /// 33 groups exceed 32. The id 2147483653 is the top bit plus 5, so the message names tile 5.
    /// Binary layers need 4 cells of 4 bytes, 16 in all, so three cells give 12.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "<map", "not well-formed XML" },
        { Map(Csv(Good)).Replace("</map>", ""), "not well-formed XML" },
        { """<!DOCTYPE map [<!ENTITY x SYSTEM "file:///etc/passwd">]>""" + Map(Csv(Good)).Replace("<?xml version=\"1.0\" encoding=\"UTF-8\"?>", ""), "DTD" },
        { """<tileset name="x" tilewidth="16" tileheight="16"/>""", "root element is <tileset>, expected <map>" },
        { Map(Csv(Good), orientation: "isometric"), "orientation 'isometric' is not supported" },
        { Map(Csv(Good)).Replace("infinite=\"0\"", "infinite=\"1\""), "infinite maps are not supported" },
        { Map(Layer("""<data encoding="csv"><chunk x="0" y="0" width="2" height="2">1,2,3,4</chunk></data>""")), "chunks of an infinite map" },
        { Map(Csv(Good), size: """height="2" """), "<map> has no 'width'" },
        { Map(Csv(Good), size: """width="0" height="2" """), "width '0' must be a whole number from 1 to 10000" },
        { Map(Csv(Good), size: """width="10001" height="2" """), "width '10001'" },
        { Map(Csv(Good), size: """width="2000" height="2001" """), "more than 4000000 in all" },
        { Map(Csv(Good), size: """width="two" height="2" """), "width 'two'" },
        { Map(Csv(Good)).Replace("renderorder=\"right-down\"", "renderorder=\"down\""), "render order 'down'" },
        { Map(Layer("""<data encoding="csv">1,2</data>""", size: """width="1" height="2" """)), "layer 'ground' is 1 x 2 tiles but the map is 2 x 2" },
        { Map(Layer("")), "layer 'ground' has no <data>" },
        { Map(Csv("1,2,3")), "holds 3 tiles, expected 4" },
        { Map(Csv("1,2,3,4,1")), "more than the expected 4 tiles" },
        { Map(Csv("1,2,,4")), "where cell 3 should be" },
        { Map(Csv("1,2,3,4,")), "'the end' where cell 5 should be" },
        { Map(Csv("1;2;3;4")), "after cell 1" },
        { Map(Csv("1,2,3,99999999999")), "larger than 4294967295" },
        { Map(Csv("1,2,3,5")), "tile id 5 at column 1, row 1, which no tileset covers" },
        { Map(Csv("1,2,3,2147483653")), "tile id 5" },
        { Map(Base64(Cells(3))), "holds 12 bytes, expected 16" },
        { Map(Base64(Cells(5))), "holds 20 bytes, expected 16" },
        { Map(Layer("""<data encoding="base64">!!!!</data>""")), "not valid base64" },
        { Map(Base64(Zlib(Cells(3)), "zlib")), "inflates to 12 bytes, expected 16" },
        { Map(Base64(Zlib(Cells(1_000_000, 0)), "zlib")), "inflates to more than the expected 16 bytes" },
        { Map(Base64(Cells(4), "zlib")), "zlib layer data is corrupt" },
        { Map(Layer("""<data encoding="base64" compression="zlib">eCAAAAABAAAAAAAAAAA=</data>""")), "zlib layer data is corrupt" },
        { Map(Base64(Zlib(Cells(4)), "gzip")), "gzip layer data is corrupt" },
        { Map(Base64(Cells(4), "zstd")), "unsupported encoding 'base64 + zstd'" },
        { Map(Layer("""<data encoding="hex">01</data>""")), "unsupported encoding 'hex'" },
        { Map(Layer("""<data encoding="csv" compression="zlib">1,2,3,4</data>""")), "cannot have compression" },
        { Map(Layer("""<data><tile gid="1"/><tile/><tile gid="-1"/><tile/></data>""")), "gid '-1' is not a tile id" },
        { Map(Layer("""<data><tile gid="1"/></data>""")), "XML layer data holds 1 tiles, expected 4" },
        { Map(Csv(Good), tileset: FourTiles + FourTiles), "tileset 't' starts at gid 1, inside tileset 't' (gids 1 to 4)" },
        { Map(Csv(Good), tileset: """<tileset firstgid="0" name="t" tilewidth="16" tileheight="16" tilecount="4"/>"""), "firstgid '0'" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" name="t" tilecount="4"/>"""), "<tileset> has no 'tilewidth'" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" name="t" tilewidth="16" tileheight="16" tilecount="4"><image source="t.png"/><tile id="4"/></tileset>"""), "lists tile 4 but has only 4 tiles" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" name="t" tilewidth="16" tileheight="16" tilecount="4"><tile id="1"/><tile id="1"/></tileset>"""), "tile 1 of tileset 't' is listed twice" },
        { Map(Csv(Good), tileset: """<tileset firstgid="268435455" name="t" tilewidth="16" tileheight="16" tilecount="4"/>"""), "runs past the highest tile id" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" name="t" tilewidth="16" tileheight="16" tilecount="4"><image width="32" height="32"><data encoding="base64">AA==</data></image></tileset>"""), "images embedded in the file are not supported" },
        { Map(Csv(Good)).Replace("t.png", "../t.png"), "image source '../t.png' leaves the maps folder" },
        { Map(Csv(Good)).Replace("t.png", "/etc/t.png"), "image source '/etc/t.png' leaves" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" source="sets/../../t.tsx"/>"""), "tileset source 'sets/../../t.tsx' leaves the maps folder" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" source="C:\maps\t.tsx"/>"""), "leaves the maps folder" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" source="http://example.com/t.tsx"/>"""), "leaves the maps folder" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" source="\\server\share\t.tsx"/>"""), "leaves the maps folder" },
        { Map(Csv(Good), tileset: """<tileset firstgid="1" source="missing.tsx"/>"""), "tileset 'levels/missing.tsx' was not found (line 1)" },
        { Map(Csv(Good) + """<layer id="2" name="l2" width="2" height="2" opacity="2"><data encoding="csv">1,1,1,1</data></layer>"""), "opacity 2, outside 0 to 1" },
        { Map(Csv(Good) + """<layer id="2" name="l2" width="2" height="2" visible="yes"><data encoding="csv">1,1,1,1</data></layer>"""), "visible 'yes' is neither 0 nor 1" },
        { Map(Layer("""<data encoding="csv">1,1,1,1</data><data encoding="csv">1,1,1,1</data>""")), "more than one <data>" },
        { Map(Objects("""<object id="7" template="crate.tx" x="0" y="0"/>""")), "object 7 is made from the template 'crate.tx'" },
        { Map(Objects("""<object id="7" x="NaN" y="0"/>""")), "x 'NaN' is not a number" },
        { Map(Objects("""<object id="7" x="1e39" y="0"/>""")), "x '1e39' is not a number" },
        { Map(Objects("""<object id="7" x="0" y="0" width="-16" height="16"/>""")), "object 7 has a negative size" },
        { Map(Objects("""<object id="7" x="0" y="0"><polygon points="0,0 16"/></object>""")), "object 7 has the point '16'" },
        { Map(Objects("""<object id="7" gid="9" x="0" y="16" width="16" height="16"/>""")), "object 7 of layer 'things' shows tile id 9, which no tileset covers" },
        { Map(Objects("""<object id="7" x="0" y="0"><properties><property name="1" type="int" value="six"/></properties></object>""")), "property '1' of type int has the value 'six'" },
        { Map(Objects("""<object id="7" x="0" y="0"><properties><property name="on" type="bool" value="yes"/></properties></object>""")), "property 'on' of type bool" },
        { Map(Objects("""<object id="7" x="0" y="0"><properties><property value="x"/></properties></object>""")), "<property> has no name" },
        { Map(string.Concat(Enumerable.Repeat("<group>", 33)) + string.Concat(Enumerable.Repeat("</group>", 33))), "groups are nested more than 32 deep" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_map_fails_with_one_error_naming_the_file(string tmx, string fault)
    {
        // The map is passed as text, so its name only serves messages and the resolving of
        // references, as in 'levels/missing.tsx'. Assert.Throws accepts exactly this exception
        // type, so an XML or base64 exception that escaped the reader would fail the case.
        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadText(tmx, "levels/broken.tmx", Path.GetTempPath()));

        Assert.Equal("levels/broken.tmx", ex.FileName);
        Assert.StartsWith("levels/broken.tmx: ", ex.Message);
        // Only a fragment is compared, so the wording around it may change without touching the
        // table.
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void The_hand_written_maps_of_the_table_read_when_sound()
    {
        // The last id, 2147483652, is the top bit (2147483648) plus 4, meaning tile 4 flipped
        // horizontally. The 0 in the first cell is an empty cell and needs no tileset.
        var map = TmxReader.ReadText(Map(Csv("0,1,2,2147483652")), "levels/good.tmx", Path.GetTempPath());

        // Column 1, row 1 of a map two cells wide is index 1 * 2 + 1 = 3, the last of the four
        // values.
        Assert.Equal(new MapTile(4, TileFlip.Horizontal), map.TileLayers[0].GetTile(1, 1));
        // The mask clears the top four bits, so the id is compared whatever flip bits the raw cell
        // holds.
        Assert.Equal(4u, map.TileLayers[0].Cells[3] & 0x0FFF_FFFF);
        // Four cells of id 3 go through compression and back, the sound counterpart of the zlib
        // cases in the table.
        var zlib = TmxReader.ReadText(Map(Base64(Zlib(Cells(4, 3)), "zlib")), "levels/good.tmx", Path.GetTempPath());
        Assert.Equal([3u, 3u, 3u, 3u], zlib.TileLayers[0].Cells.ToArray());
        // A line break and spaces go in after the eighth character, and the element adds more
        // around the data, since base64 in a map file may be wrapped and indented. The reader has
        // to ignore that white space and still find 16 bytes.
        var wrapped = Convert.ToBase64String(Cells(4, 2)).Insert(8, "\n   ");
        var plain = TmxReader.ReadText(Map(Layer($"<data encoding=\"base64\">\n  {wrapped}\n</data>")), "levels/good.tmx", Path.GetTempPath());
        Assert.Equal([2u, 2u, 2u, 2u], plain.TileLayers[0].Cells.ToArray());
    }
}
