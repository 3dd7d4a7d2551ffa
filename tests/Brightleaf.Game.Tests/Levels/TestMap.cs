/*
 * Builds the XML text of a Tiled map, 16 tiles high and as wide as asked, for tests to feed to the
 * loader. Rect, Point, Empty and Tiles store finished fragments and return the same instance, so
 * calls can be chained. Text then joins the fragments, with tile layers ahead of object layers
 * whatever the order of the calls.
 */
using System.Globalization;
using System.Text;

namespace Brightleaf.Game.Tests.Levels;

/// <summary>Writes small maps for the builder: object layers of rectangles and points with properties "1" and "2".</summary>
public sealed class TestMap(int width = 40)
{
    /// <summary>
    /// A list keeps the layers in the order they were first named, which is the order Text writes
    /// them in.
    /// </summary>
    private readonly List<(string Layer, List<string> Objects)> layers = [];
    private readonly List<string> tileLayers = [];
    /// <summary>
    /// Counts through all object layers, so object ids are unique in the map.
    /// </summary>
    private int nextId = 1;

    /// <summary>A rectangle in tile units, optionally with properties "1" and "2".</summary>
    public TestMap Rect(string layer, float x, float y, float w = 1, float h = 1, string? p1 = null, string? p2 = null)
    {
        Layer(layer).Add($"""<object id="{nextId++}" x="{Px(x)}" y="{Px(y)}" width="{Px(w)}" height="{Px(h)}">{Props(p1, p2)}</object>""");
        return this;
    }

    public TestMap Point(string layer, float x, float y, string? p1 = null, string? p2 = null)
    {
        Layer(layer).Add($"""<object id="{nextId++}" x="{Px(x)}" y="{Px(y)}">{Props(p1, p2)}<point/></object>""");
        return this;
    }

    /// <summary>An object layer with no objects.</summary>
    public TestMap Empty(string layer)
    {
        Layer(layer);
        return this;
    }

    /// <summary>A world1 tile layer: the given cells (gid with flip bits) at (x, y), the rest empty.</summary>
    public TestMap Tiles(string name, bool visible, params (int X, int Y, uint Cell)[] cells)
    {
        // Cells are stored row by row: in a map 30 wide, (0, 15) is index 450. Keep x below the
        // width, since (30, 0) would be the first cell of the next row. A cell given twice keeps
        // its last value.
        var grid = new uint[width * 16];
        foreach (var (x, y, cell) in cells) grid[y * width + x] = cell;
        var csv = string.Join(",", grid.Select(c => c.ToString(CultureInfo.InvariantCulture)));
        tileLayers.Add($"""<layer id="{100 + tileLayers.Count}" name="{name}" width="{width}" height="16"{(visible ? "" : " visible=\"0\"")}><data encoding="csv">{csv}</data></layer>""");
        return this;
    }

    /// <summary>
    /// Only reads the stored fragments, so it can be called again after more objects are added.
    /// </summary>
    public string Text()
    {
        var text = new StringBuilder();
        text.Append($"""<?xml version="1.0" encoding="UTF-8"?><map version="1.8" orientation="orthogonal" renderorder="right-down" width="{width}" height="16" tilewidth="16" tileheight="16" infinite="0">""");
        text.Append("""<tileset firstgid="1" source="tilesets/world1.tsx"/>""");
        foreach (var layer in tileLayers) text.Append(layer);
        var id = 1;
        foreach (var (name, objects) in layers)
        {
            text.Append($"""<objectgroup id="{id++}" name="{name}">""");
            foreach (var o in objects) text.Append(o);
            text.Append("</objectgroup>");
        }

        return text.Append("</map>").ToString();
    }

    /// <summary>
    /// Returns the stored list itself, which callers add to; the first use of a name creates its
    /// layer, and later uses extend it.
    /// </summary>
    private List<string> Layer(string name)
    {
        foreach (var (layer, objects) in layers)
        {
            if (layer == name) return objects;
        }

        var added = new List<string>();
        layers.Add((name, added));
        return added;
    }

    /// <summary>
    /// A tile is 16 pixels, so 14.5 becomes "232". The invariant culture keeps the decimal mark a
    /// point on every machine.
    /// </summary>
    private static string Px(float tiles) => (tiles * 16).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null leaves a property out, while an empty string writes it with an empty value.
    /// </summary>
    private static string Props(string? p1, string? p2)
    {
        if (p1 is null && p2 is null) return "";
        var text = new StringBuilder("<properties>");
        if (p1 is not null) text.Append($"""<property name="1" value="{p1}"/>""");
        if (p2 is not null) text.Append($"""<property name="2" value="{p2}"/>""");
        return text.Append("</properties>").ToString();
    }
}
