/*
 * Turns an object layer element into an ObjectLayer, one MapObject per object child. Parse walks
 * the children and ParseObject reads one object: its attributes first, then the child elements
 * that may change its shape, with ParsePoints handling polygons and polylines. The MapReadContext
 * is used only for its tile size, which converts pixels to tile units. Any value that cannot be
 * used stops the read with an error that names the object's id.
 */
using System.Globalization;
using System.Numerics;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Reads an object layer and its objects, keeping pixel values as written and adding each
/// object's rectangle in tile units. Objects built from templates are refused: the game's
/// maps carry every value on the object itself.
/// </summary>
internal static class ObjectLayerParser
{
    /// <summary>
    /// The header comes from the caller; LayerParser.Apply puts its values on the layer after the
    /// children are read. Objects keep the order they have in the file.
    /// </summary>
    public static ObjectLayer Parse(TmxCursor cursor, MapReadContext map, LayerHeader header)
    {
        var objects = new List<MapObject>();
        var properties = MapProperties.Empty;
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            if (cursor.Element == "object") objects.Add(ParseObject(cursor, map));
            else if (cursor.Element == "properties") properties = PropertiesParser.Parse(cursor);
            else cursor.SkipElement();
        }

        var layer = LayerParser.Apply(new ObjectLayer { Objects = objects }, header);
        layer.Properties = properties;
        return layer;
    }

    private static MapObject ParseObject(TmxCursor cursor, MapReadContext map)
    {
        var id = cursor.Int("id", 0, 0, int.MaxValue);
        var template = cursor.Attribute("template");
        // Refused before the other attributes are read, because values left to the template would
        // otherwise be taken as defaults such as 0.
        if (template is not null) throw cursor.Fail($"object {id} is made from the template '{template}'; templates are not supported, detach it in Tiled");
        var name = cursor.Text("name");
        var type = cursor.ClassName();
        var x = cursor.Float("x", 0f);
        var y = cursor.Float("y", 0f);
        var width = cursor.Float("width", 0f);
        var height = cursor.Float("height", 0f);
        if (width < 0f || height < 0f) throw cursor.Fail($"object {id} has a negative size {width} x {height}");
        var rotation = cursor.Float("rotation", 0f);
        var visible = cursor.Flag("visible", true);
        var gid = cursor.UInt("gid");
        // Only a starting guess: a shape element among the children replaces it, and an object
        // with neither a gid nor such a child stays a rectangle.
        var shape = gid != 0 ? MapObjectShape.Tile : MapObjectShape.Rectangle;
        IReadOnlyList<Vector2> points = [];
        var properties = MapProperties.Empty;

        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            // PropertiesParser deals with its whole element, so that case continues straight to
            // the next child. The shape cases, and names not listed here, go on to SkipElement
            // below, which passes over whatever the element holds.
            switch (cursor.Element)
            {
                case "properties":
                    properties = PropertiesParser.Parse(cursor);
                    continue;
                case "ellipse":
                    shape = MapObjectShape.Ellipse;
                    break;
                case "point":
                    shape = MapObjectShape.Point;
                    break;
                case "text":
                    shape = MapObjectShape.Text;
                    break;
                case "polygon":
                case "polyline":
                    shape = cursor.Element == "polygon" ? MapObjectShape.Polygon : MapObjectShape.Polyline;
                    points = ParsePoints(cursor, id);
                    break;
            }

            cursor.SkipElement();
        }

        // TileRect divides pixels by the tile size, which MapParser requires to be at least 1.
        // With tiles 16 pixels wide, x = 24 becomes 1.5. Rotation is stored but not applied to the
        // rectangle.
        return new MapObject
        {
            Id = id,
            Name = name,
            Type = type,
            X = x,
            Y = y,
            Width = width,
            Height = height,
            Rotation = rotation,
            Visible = visible,
            Shape = shape,
            Tile = MapTile.FromCell(MapTile.Normalize(gid)),
            Points = points,
            Properties = properties,
            TileRect = new MapRect(x / map.TileWidth, y / map.TileHeight, width / map.TileWidth, height / map.TileHeight),
        };
    }

    /// <summary>"x,y x,y ..." in pixels relative to the object.</summary>
    private static Vector2[] ParsePoints(TmxCursor cursor, int id)
    {
        var text = cursor.Text("points");
        // Repeated spaces produce no empty pairs, and an empty text gives no points at all, which
        // the count check at the end refuses.
        var pairs = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var points = new Vector2[pairs.Length];
        for (var i = 0; i < pairs.Length; i++)
        {
            // Splits at the first comma, so "16,-8" gives 16 and -8, while "1,2,3" fails because
            // "2,3" is not a number in this style. The invariant culture keeps "1.5" the same on
            // every machine. The finite check is needed because TryParse accepts "NaN" and
            // "Infinity".
            var comma = pairs[i].IndexOf(',');
            if (comma < 0
                || !float.TryParse(pairs[i].AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out var px)
                || !float.TryParse(pairs[i].AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var py)
                || !float.IsFinite(px) || !float.IsFinite(py))
                throw cursor.Fail($"object {id} has the point '{pairs[i]}', expected x,y");
            points[i] = new Vector2(px, py);
        }

        // Polygons share this minimum of two with polylines.
        if (points.Length < 2) throw cursor.Fail($"object {id} has {points.Length} points, a line needs at least two");
        return points;
    }
}
