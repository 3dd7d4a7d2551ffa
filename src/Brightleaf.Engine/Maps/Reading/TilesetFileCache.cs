using System.Collections.Concurrent;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Tileset files read so far in this process, by full path (as named, links not
/// followed), with the length and write time they had. Every level names the same few tilesets, so each is read and parsed
/// once; a file changed on disk since (an editor saving it) is read again.
/// </summary>
internal static class TilesetFileCache
{
    private static readonly ConcurrentDictionary<string, Entry> Read = new(StringComparer.Ordinal);

    public static bool TryGet(string fullPath, out Tileset tileset)
    {
        tileset = null!;
        if (!Read.TryGetValue(fullPath, out var entry) || !Stamp(fullPath, out var length, out var written)) return false;
        if (entry.Length != length || entry.Written != written) return false;
        tileset = entry.Tileset;
        return true;
    }

    public static void Remember(string fullPath, Tileset tileset)
    {
        if (Stamp(fullPath, out var length, out var written)) Read[fullPath] = new Entry(tileset, length, written);
    }

    private static bool Stamp(string fullPath, out long length, out DateTime written)
    {
        var info = new FileInfo(fullPath);
        length = info.Exists ? info.Length : -1;
        written = info.Exists ? info.LastWriteTimeUtc : default;
        return info.Exists;
    }

    private sealed record Entry(Tileset Tileset, long Length, DateTime Written);
}
