namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// The element names of map and tileset files as one string each, so a read makes no
/// string per element and the parsers compare names with ==. Other names get a string of
/// their own each time (they are passed over).
/// </summary>
internal static class NameTable
{
    private static readonly Dictionary<string, string> Known = new[]
    {
        "map", "tileset", "layer", "data", "objectgroup", "object", "group", "imagelayer", "properties", "property",
        "image", "tile", "chunk", "ellipse", "point", "polygon", "polyline", "text", "animation", "frame",
        "objectgroup", "wangsets", "wangset", "wangcolor", "wangtile", "terraintypes", "terrain", "editorsettings",
        "export", "chunksize", "tileoffset", "grid", "transformations",
    }.Distinct().ToDictionary(n => n, StringComparer.Ordinal);

    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> Lookup = Known.GetAlternateLookup<ReadOnlySpan<char>>();

    public static string Get(ReadOnlySpan<char> name) => Lookup.TryGetValue(name, out var known) ? known : new string(name);
}
