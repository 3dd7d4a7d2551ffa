/*
 * Reads fixture maps through TmxReader.ReadFile and compares them with literal values. Read picks
 * the file by the encoding in its name, such as tiled-csv.tmx. The csv map is the reference: the
 * first test holds the other encodings against it cell by cell, which is why later tests can open
 * different encodings and still expect the same content. The literals mirror the fixture files, so
 * both have to change together.
 */
using System.Numerics;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>Maps written by Tiled 1.8.2 itself (see Fixtures/README.md), one per layer-data encoding.</summary>
public class TiledFixtureTests
{
    /// <summary>
    /// Starts from the folder of the built tests, not the working directory, so the fixtures must
    /// be copied there by the build.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Maps", "Fixtures");

    private static TiledMap Read(string encoding) => TmxReader.ReadFile(Path.Combine(Folder, $"tiled-{encoding}.tmx"));

    [Theory]
    [InlineData("base64")]
    [InlineData("zlib")]
    [InlineData("gzip")]
    [InlineData("xml")]
    public void Every_encoding_reads_to_the_same_cells_as_csv(string encoding)
    {
        var csv = Read("csv");
        var map = Read(encoding);

        // Equal name lists also mean equal layer counts, which the index loop below relies on.
        Assert.Equal(csv.TileLayers.Select(l => l.Name), map.TileLayers.Select(l => l.Name));
        for (var i = 0; i < csv.TileLayers.Count; i++) Assert.Equal(csv.TileLayers[i].Cells.ToArray(), map.TileLayers[i].Cells.ToArray());
        // Swapping the encoding name into the csv text takes out the expected difference; the rest
        // of the description must match exactly.
        Assert.Equal(csv.Describe().Replace("csv", encoding), map.Describe());
    }

    [Fact]
    public void Map_tilesets_and_properties_are_read_as_written()
    {
        var map = Read("csv");

        Assert.Equal(("tiled-csv.tmx", 20, 16, 16, 16, RenderOrder.RightDown), (map.FileName, map.Width, map.Height, map.TileWidth, map.TileHeight, map.RenderOrder));
        Assert.Equal(3, map.Properties.GetInt("World"));
        Assert.Equal(1.5f, map.Properties.GetFloat("gravity"));
        // The fallback is true, so a false result proves that the stored value was read.
        Assert.False(map.Properties.GetBool("night", true));
        Assert.Equal("first line\nsecond line", map.Properties["note"]);

        var ground = map.Tilesets[0];
        // The image is 64 / 16 = 4 tiles wide and 32 / 16 = 2 high, which gives 8 tiles. They take
        // gids 1 to 8, so the next tileset starts at 9.
        Assert.Equal((1, "ground.tsx", "ground", 16, 16, 8, 4, 8), (ground.FirstGid, ground.Source, ground.Name, ground.TileWidth, ground.TileHeight, ground.TileCount, ground.Columns, ground.GidCount));
        Assert.Equal(new TilesetImage("images/ground.png", "images/ground.png", 64, 32), ground.Image);
        Assert.Equal(1, ground.Properties.GetInt("world"));
        Assert.Equal("solid", ground.GetTile(0)!.Type);
        Assert.Equal(0.25f, ground.GetTileProperties(0).GetFloat("friction"));
        Assert.True(ground.GetTileProperties(5).GetBool("breakable"));
        // A tile without properties yields the shared Empty instance rather than null, so callers
        // can read from the result without a check.
        Assert.Same(MapProperties.Empty, ground.GetTileProperties(3));

        var props = map.Tilesets[1];
        // Source is null because this tileset is embedded in the map and has no file of its own.
        Assert.Equal((9, null, "props", 4), (props.FirstGid, props.Source, props.Name, props.TileCount));
        Assert.Equal("crate", props.GetTileProperties(2)["kind"]);
        // Four tiles from gid 9 end at 12, so 13 belongs to no tileset. Gid 0 marks an empty cell
        // and has none either.
        Assert.Same(props, map.FindTileset(12));
        Assert.Null(map.FindTileset(13));
        Assert.Null(map.FindTileset(0));
    }

    [Fact]
    public void Cells_split_into_tile_id_and_flips_with_the_hexagonal_bit_dropped()
    {
        var background = Read("zlib").TileLayers[0];

        Assert.Equal(new MapTile(2, TileFlip.Horizontal), background.GetTile(0, 0));
        Assert.Equal(new MapTile(3, TileFlip.Vertical), background.GetTile(1, 0));
        Assert.Equal(new MapTile(4, TileFlip.Diagonal), background.GetTile(2, 0));
        Assert.Equal(new MapTile(5, TileFlip.Horizontal | TileFlip.Vertical | TileFlip.Diagonal), background.GetTile(3, 0));
        // Cells run row by row, so index 4 is the fifth cell of the top row. It must be a plain 6
        // with no flag bit left in it.
        Assert.Equal(6u, background.Cells[4]);
        Assert.True(background.GetTile(5, 0).IsEmpty);
        Assert.Equal(new MapTile(1, TileFlip.None), background.GetTile(0, 15));
        Assert.Equal(new MapTile(9, TileFlip.None), background.GetTile(0, 14));
        // Column 20 is one past the last. Without a range check, index 0 * 20 + 20 would silently
        // read the first cell of the next row.
        Assert.Throws<ArgumentOutOfRangeException>(() => background.GetTile(20, 0));
    }

    [Fact]
    public void Groups_fold_visibility_opacity_and_offsets_into_their_layers()
    {
        var map = Read("gzip");
        var terrain = Assert.IsType<GroupLayer>(map.Layers[1]);
        var ground = Assert.IsType<TileLayer>(terrain.Layers[0]);
        var deco = Assert.IsType<GroupLayer>(terrain.Layers[1]);
        var vines = Assert.IsType<TileLayer>(deco.Layers[0]);

        // Layers holds the top level, with a group as one entry, while TileLayers also reaches
        // into groups and keeps document order.
        Assert.Equal(["background", "terrain", "physics", "enemies", "platform_horizontal", "coins"], map.Layers.Select(l => l.Name));
        Assert.Equal(["background", "ground", "vines"], map.TileLayers.Select(l => l.Name));
        Assert.True(terrain.Properties.GetBool("solid"));
        Assert.Same(deco, vines.Parent);
        Assert.Equal((true, 0.25f, 10f, 3f), (ground.EffectiveVisible, ground.EffectiveOpacity, ground.EffectiveOffsetX, ground.EffectiveOffsetY));
        // vines is visible itself but hidden by a group around it. That group must be deco, since
        // ground, which shares the outer group terrain, is still effectively visible.
        Assert.Equal((true, false, 0.5f, 9f, 4f), (vines.Visible, vines.EffectiveVisible, vines.EffectiveOpacity, vines.EffectiveOffsetX, vines.EffectiveOffsetY));
    }

    [Fact]
    public void Objects_carry_pixel_values_tile_rectangles_shapes_and_properties()
    {
        var map = Read("base64");

        var floor = map.ObjectsIn("physics")[0];
        Assert.Equal(new MapRect(0f, 15f, 20f, 1f), floor.TileRect);
        var ledge = map.ObjectsIn("physics")[1];
        Assert.Equal((96f, 200f, 40f, 8f, 15f), (ledge.X, ledge.Y, ledge.Width, ledge.Height, ledge.Rotation));
        // Pixels divided by the tile size: 96 / 16 = 6, 200 / 16 = 12.5, 40 / 16 = 2.5 and 8 / 16
        // = 0.5. Fractions are kept, and the rotation of 15 does not change the rectangle.
        Assert.Equal(new MapRect(6f, 12.5f, 2.5f, 0.5f), ledge.TileRect);

        var snail = map.ObjectsIn("enemies")[0];
        Assert.Equal((3, "left snail", "walker", MapObjectShape.Point, "snail"), (snail.Id, snail.Name, snail.Type, snail.Shape, snail.Property("1")));
        var boss = map.ObjectsIn("enemies")[1];
        Assert.Equal((false, MapObjectShape.Ellipse, "9", "", 2.5f, 3, true), (boss.Visible, boss.Shape, boss.Property("2"), boss.Property("3"), boss.Properties.GetFloat("speed"), boss.Properties.GetInt("LIVES"), boss.Properties.GetBool("angry")));

        var platforms = map.FindObjectLayer("platform_horizontal")!;
        Assert.Equal(4f, platforms.OffsetX);
        Assert.Equal(new MapRect(2f, 4f, 3f, 1f), platforms.Objects[0].TileRect);
        Assert.Equal(MapObjectShape.Polygon, platforms.Objects[1].Shape);
        // Points are relative to the object's position. Y grows downwards in TMX, so -8 lies above
        // the start.
        Assert.Equal([Vector2.Zero, new(16, 0), new(16, -8)], platforms.Objects[1].Points);
        Assert.Equal(MapObjectShape.Polyline, platforms.Objects[2].Shape);

        var coin = map.ObjectsIn("coins")[0];
        // A tile object's gid carries flip bits just as a layer cell does, and they are split off
        // in the same way.
        Assert.Equal((MapObjectShape.Tile, new MapTile(9, TileFlip.Horizontal)), (coin.Shape, coin.Tile));
    }

    [Fact]
    public void Object_layers_are_found_by_exact_name_only()
    {
        var map = Read("csv");

        // Layer names are case-sensitive, unlike property names. A failed lookup gives null here,
        // whereas ObjectsIn gives an empty list.
        Assert.Null(map.FindObjectLayer("Physics"));
        Assert.Empty(map.ObjectsIn("hidden_bonus_level"));
        Assert.Equal(2, map.ObjectsIn("physics").Count);
    }

    [Fact]
    public void Zstd_data_written_by_tiled_is_refused_as_unsupported()
    {
        var ex = Assert.Throws<MapFormatException>(() => Read("zstd"));

        Assert.Equal("tiled-zstd.tmx", ex.FileName);
        Assert.Contains("unsupported encoding 'base64 + zstd'", ex.Message);
    }
}
