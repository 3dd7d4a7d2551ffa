/*
 * Checks how tile layers reach the screen: which layers become renderers, which cells a view
 * covers and how flipped tiles are turned. The first test goes through the map loader; the other
 * two use TileMapRenderer directly. The flip test compares two small models of a tile's corners,
 * one following Tiled's rules and one following the renderer's steps.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Maps;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class TileDrawingTests
{
    /// <summary>
    /// Plain uint copies of the flags, so they can be combined with a tile number in a cell and
    /// multiplied by a bit in the flip test.
    /// </summary>
    private const uint H = (uint)TileFlip.Horizontal;
    private const uint V = (uint)TileFlip.Vertical;
    private const uint D = (uint)TileFlip.Diagonal;

    public TileDrawingTests() => GameManager.ResetForTests();

    [Fact]
    public void Visible_tile_layers_become_children_of_the_builder_in_layer_order_and_go_with_the_next_load()
    {
        using var world = new LevelWorld().Build(new TestMap(width: 30)
            .Tiles("back", true, (0, 15, 2), (29, 0, 18 | H | D))
            .Tiles("hidden", false, (1, 1, 2))
            .Tiles("front", true, (3, 14, 49)));

        var layers = Children(world.Loader.GameObject);
        Assert.Equal(["Tiles back", "Tiles front"], layers.Select(l => l.Name));
        var back = layers[0].GetComponent<TileMapRenderer>()!;
        Assert.Equal((30, 16, 2, -10), (back.Width, back.Height, back.TileCount, back.SortingOrder));
        Assert.Equal(new Vector3(0, 8, 0), back.Transform.Position);
        Assert.Equal("tiles/world1/top", back.GetSprite(0, 15)!.Name);
        Assert.Equal((TileFlip.Horizontal | TileFlip.Diagonal, "tiles/world1/fill"), (back.GetFlip(29, 0), back.GetSprite(29, 0)!.Name));
        // The grid hangs from its top left corner at y 8, so the centre of row 15 is 8 - 15 - 0.5
        // = -7.5.
        Assert.Equal(new Vector2(0.5f, -7.5f), back.CellCenter(0, 15));

        // The list above still holds the first load's children. One frame after the second load
        // they must be destroyed, with two new ones in their place.
        world.Loader.LoadMap();
        world.Runtime.StepFrames(1);
        Assert.Equal(2, Children(world.Loader.GameObject).Count);
        Assert.True(layers.All(l => l.IsDestroyed));
    }

    [Fact]
    public void Only_the_cells_a_view_touches_are_visited()
    {
        var runtime = new Runtime();
        var map = new GameObject("map").AddComponent(new TileMapRenderer());
        map.Resize(300, 16);
        runtime.Spawn(map.GameObject, new Vector3(0, 8, 0));

        Assert.True(map.TryGetVisibleCells(new Rect(100.2f, -8, 27.64f, 16), out var x0, out var y0, out var x1, out var y1));
        // The end cell is exclusive: the view reaches x 127.84, so column 127 is the last one and
        // x1 is 128.
        Assert.Equal((100, 0, 128, 16), (x0, y0, x1, y1));
        Assert.True(map.TryGetVisibleCells(new Rect(-5, 4.5f, 10, 2), out x0, out y0, out x1, out y1));
        // The left side is cut off at 0. Rows count down from y 8, so a view from 4.5 to 6.5
        // covers 1.5 to 3.5, which is rows 1 to 3.
        Assert.Equal((0, 1, 5, 4), (x0, y0, x1, y1));
        Assert.False(map.TryGetVisibleCells(new Rect(300.5f, -8, 27, 16), out _, out _, out _, out _));
        // The map has a size but no tiles, and so no bounds.
        Assert.False(map.TryGetWorldBounds(out _, out _));
    }

    /// <summary>
    /// For each of Tiled's eight flip combinations, where a tile's corner pixels land as Tiled
    /// defines it (swap the axes, then mirror) must match the drawing turn (mirror, then
    /// turn clockwise on screen).
    /// </summary>
    [Fact]
    public void Flip_bits_draw_as_tiled_shows_them()
    {
        for (uint bits = 0; bits < 8; bits++)
        {
            // Each of the three low bits switches one flag: 5 is horizontal with diagonal.
            var flip = (TileFlip)((bits & 1) * H | ((bits >> 1) & 1) * V | ((bits >> 2) & 1) * D);
            var (mirrorX, mirrorY, turns) = TileMapRenderer.Orientation(flip);
            // Three corners are enough, as the fourth lies opposite the first and always lands
            // opposite it.
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1) })
                Assert.Equal(TiledPlacement(flip, corner), DrawnPlacement(mirrorX, mirrorY, turns, corner));
        }
    }

    // Points of the tile about its centre, screen axes (y down).
    private static Vector2 TiledPlacement(TileFlip flip, Vector2 p)
    {
        // The swap must come first: with H and D, (1, -1) becomes (-1, 1) and then (1, 1), while
        // mirroring first would end at (-1, -1).
        if ((flip & TileFlip.Diagonal) != 0) p = new Vector2(p.Y, p.X);
        if ((flip & TileFlip.Horizontal) != 0) p.X = -p.X;
        if ((flip & TileFlip.Vertical) != 0) p.Y = -p.Y;
        return p;
    }

    private static Vector2 DrawnPlacement(bool mirrorX, bool mirrorY, int turns, Vector2 p)
    {
        if (mirrorX) p.X = -p.X;
        if (mirrorY) p.Y = -p.Y;
        // With y down this is a quarter turn clockwise: the top right corner (1, -1) moves to the
        // bottom right (1, 1).
        for (var i = 0; i < turns; i++) p = new Vector2(-p.Y, p.X);
        return p;
    }

    /// <summary>
    /// Skips children that are on their way out, so a count after a reload sees only the new
    /// layers.
    /// </summary>
    private static List<GameObject> Children(GameObject parent)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (!child.IsBeingDestroyed && !child.IsDestroyed) list.Add(child);
        }

        return list;
    }
}
