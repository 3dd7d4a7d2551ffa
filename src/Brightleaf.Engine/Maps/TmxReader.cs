using System.Diagnostics.CodeAnalysis;
using System.Xml;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Maps.Reading;

namespace Brightleaf.Engine.Maps;

/// <summary>
/// Reads orthogonal, fixed-size Tiled maps (.tmx) and their external tilesets (.tsx). Maps
/// are outside input: no DTDs or external entities, bounded sizes, and no file outside the
/// maps folder is ever opened. Any fault is one <see cref="MapFormatException"/> that names
/// the file; the Try forms log it and return false instead.
/// </summary>
public static class TmxReader
{
    /// <summary>
    /// Reads a map file. Tilesets and images it names must lie inside
    /// <paramref name="mapsFolder"/> (by default the map's own folder).
    /// </summary>
    public static TiledMap ReadFile(string mapPath, string? mapsFolder = null)
    {
        var full = Path.GetFullPath(mapPath);
        var folder = new MapFolder(mapsFolder ?? Path.GetDirectoryName(full)!);
        var name = folder.NameOf(full) ?? throw new MapFormatException(mapPath, $"lies outside the maps folder {folder.Root}");
        using var reader = folder.OpenXml(name, problem => new MapFormatException(name, problem));
        return Parse(reader, name, folder);
    }

    /// <summary>
    /// Reads a map held as text (a map asset). <paramref name="mapName"/> is its path inside
    /// <paramref name="mapsFolder"/>: messages name it and relative tileset paths start from it.
    /// </summary>
    public static TiledMap ReadText(string tmx, string mapName, string mapsFolder)
    {
        if (!MapFolder.TryJoin("", mapName, out var name)) throw new MapFormatException(mapName, "is not a path inside the maps folder");
        if (tmx.Length > MapLimits.MaxDocumentBytes) throw new MapFormatException(name, $"is {tmx.Length} characters, more than the {MapLimits.MaxDocumentBytes} a map file may have");
        using var reader = MapFolder.OpenText(tmx, name);
        return Parse(reader, name, new MapFolder(mapsFolder));
    }

    public static bool TryReadFile(string mapPath, string? mapsFolder, [NotNullWhen(true)] out TiledMap? map) =>
        TryRead(() => ReadFile(mapPath, mapsFolder), out map);

    public static bool TryReadText(string tmx, string mapName, string mapsFolder, [NotNullWhen(true)] out TiledMap? map) =>
        TryRead(() => ReadText(tmx, mapName, mapsFolder), out map);

    private static bool TryRead(Func<TiledMap> read, [NotNullWhen(true)] out TiledMap? map)
    {
        try
        {
            map = read();
            return true;
        }
        catch (MapFormatException ex)
        {
            Log.Error($"Map not loaded: {ex.Message}");
            map = null;
            return false;
        }
    }

    private static TiledMap Parse(XmlScanner reader, string name, MapFolder folder)
    {
        try
        {
            return MapParser.Parse(new TmxCursor(reader, name), folder);
        }
        catch (XmlException ex)
        {
            throw new MapFormatException(name, $"is not well-formed XML: {ex.Message}", ex);
        }
    }
}
