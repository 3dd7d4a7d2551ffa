/*
 * Builds the layer tree while the cursor moves forward through the map's elements. TryParse picks
 * the reader by element name and hangs the result under its parent group or, without one, in the
 * map's top layers. Groups recurse through ParseGroup back into TryParse. Tile and object layers
 * also go into the map's flat lists, whatever their nesting.
 */
namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Reads tile layers, object layers and (nested) groups into the layer tree. Image layers
/// are passed over: the game draws its backgrounds itself.
/// </summary>
internal static class LayerParser
{
    /// <summary>Reads the layer element the cursor is on, if it is one; false for any other element.</summary>
    public static bool TryParse(TmxCursor cursor, MapReadContext map, GroupLayer? parent, int groupDepth)
    {
        MapLayer layer;
        switch (cursor.Element)
        {
            case "layer":
                var tiles = ParseTileLayer(cursor, map, LayerHeader.Read(cursor, parent));
                map.TileLayers.Add(tiles);
                layer = tiles;
                break;
            case "objectgroup":
                var objects = ObjectLayerParser.Parse(cursor, map, LayerHeader.Read(cursor, parent));
                map.ObjectLayers.Add(objects);
                layer = objects;
                break;
            case "group":
                // Bounds the recursion. Counting from 0 at the top, 32 nested groups are accepted
                // and the next one inside them throws.
                if (groupDepth >= MapLimits.MaxGroupDepth) throw cursor.Fail($"groups are nested more than {MapLimits.MaxGroupDepth} deep");
                layer = ParseGroup(cursor, map, LayerHeader.Read(cursor, parent), groupDepth + 1);
                break;
            case "imagelayer":
                // Returns true although no layer is added: the element is consumed, so the caller
                // must not skip it again.
                cursor.SkipElement();
                return true;
            default:
                return false;
        }

        if (parent is null) map.TopLayers.Add(layer);
        else parent.Add(layer);
        return true;
    }

    private static GroupLayer ParseGroup(TmxCursor cursor, MapReadContext map, LayerHeader header, int groupDepth)
    {
        // The header goes on before any child is read, because LayerHeader.Read folds this group's
        // effective values into each child.
        var group = Apply(new GroupLayer(), header);
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            if (cursor.Element == "properties") group.Properties = PropertiesParser.Parse(cursor);
            else if (!TryParse(cursor, map, group, groupDepth)) cursor.SkipElement();
        }

        return group;
    }

    private static TileLayer ParseTileLayer(TmxCursor cursor, MapReadContext map, LayerHeader header)
    {
        var width = cursor.RequiredInt("width", 1, MapLimits.MaxMapSide);
        var height = cursor.RequiredInt("height", 1, MapLimits.MaxMapSide);
        // Each tile layer must have the map's own size, so one cell index means the same place in
        // all of them.
        if (width != map.Width || height != map.Height) throw cursor.Fail($"layer '{header.Name}' is {width} x {height} tiles but the map is {map.Width} x {map.Height}");
        var properties = MapProperties.Empty;
        uint[]? cells = null;
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            switch (cursor.Element)
            {
                case "properties":
                    properties = PropertiesParser.Parse(cursor);
                    break;
                case "data":
                    if (cells is not null) throw cursor.Fail($"layer '{header.Name}' has more than one <data>");
                    // The cells count against the total shared by the map's tile layers before
                    // decoding allocates them. Both sides are at most 10,000, so the product is at
                    // most 100,000,000 and fits an int.
                    if (!map.TryReserveCells(width * height)) throw cursor.Fail($"the tile layers hold more than {MapLimits.MaxTotalLayerCells} cells in all");
                    cells = TileDataDecoder.Decode(cursor, width, height);
                    break;
                default:
                    cursor.SkipElement();
                    break;
            }
        }

        if (cells is null) throw cursor.Fail($"layer '{header.Name}' has no <data>");
        // The layer needs its cells at construction, so properties wait in a local and may stand
        // before or after the data.
        var layer = Apply(new TileLayer(width, height, cells), header);
        layer.Properties = properties;
        return layer;
    }

    /// <summary>Copies the header onto a freshly made layer.</summary>
    public static T Apply<T>(T layer, LayerHeader header)
        where T : MapLayer
    {
        // Properties are not part of the header; callers set them. Setting Parent does not add the
        // layer to the group's list, which TryParse does.
        layer.Id = header.Id;
        layer.Name = header.Name;
        layer.Visible = header.Visible;
        layer.Opacity = header.Opacity;
        layer.OffsetX = header.OffsetX;
        layer.OffsetY = header.OffsetY;
        layer.Parent = header.Parent;
        layer.EffectiveVisible = header.EffectiveVisible;
        layer.EffectiveOpacity = header.EffectiveOpacity;
        layer.EffectiveOffsetX = header.EffectiveOffsetX;
        layer.EffectiveOffsetY = header.EffectiveOffsetY;
        return layer;
    }
}
