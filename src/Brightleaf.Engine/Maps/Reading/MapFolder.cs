using System.Buffers;
using System.Collections.Concurrent;
using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// The folder a map and everything it refers to must live in. Paths written in a map are
/// joined here and refused when they could leave it: parent steps, rooted paths, drive
/// letters and URLs (any ':'). Only regular files whose real path (links followed) lies in
/// the folder are opened.
/// </summary>
internal sealed class MapFolder
{
    // Where each maps folder really lies, found once per process: a level read looks up only
    // the links below it. A folder moved since then leaves its files outside the path
    // remembered, so they are refused, never let through.
    private static readonly ConcurrentDictionary<string, string> RealRoots = new(StringComparer.Ordinal);

    private readonly string realRoot;

    public MapFolder(string root)
    {
        Root = Path.GetFullPath(root);
        realRoot = RealRoots.GetOrAdd(Root, static r => RealPath.Of(r) ?? r);
    }

    public string Root { get; }

    /// <summary>
    /// Joins <paramref name="reference"/>, written in the file <paramref name="fromFile"/>
    /// (a path inside the folder), into a path inside the folder with '/' separators.
    /// </summary>
    public static bool TryJoin(string fromFile, string reference, out string joined)
    {
        joined = "";
        if (reference.Length == 0 || reference.Contains(':') || reference.Contains('\0')) return false;
        if (reference[0] is '/' or '\\') return false;
        var parts = new List<string>();
        var cut = fromFile.LastIndexOf('/');
        if (cut > 0) parts.AddRange(fromFile[..cut].Split('/'));
        foreach (var part in reference.Split('/', '\\'))
        {
            if (part is "" or ".") continue;
            if (part == "..") return false;
            parts.Add(part);
        }

        if (parts.Count == 0) return false;
        joined = string.Join('/', parts);
        return true;
    }

    /// <summary>The name a file outside the root would have, or null when it lies outside.</summary>
    public string? NameOf(string fullPath) => RelativeTo(Root, fullPath);

    /// <summary>The full path of a file inside the folder, or null when it would lie outside.</summary>
    public string? FullPathOf(string name)
    {
        var full = Path.GetFullPath(Path.Combine(Root, name));
        return NameOf(full) is null ? null : full;
    }

    /// <summary>
    /// Opens a file inside the folder as XML. <paramref name="fail"/> blames a missing,
    /// unreadable or misplaced file on whoever referred to it; a file that is too large or
    /// not well-formed is its own fault.
    /// </summary>
    public XmlScanner OpenXml(string name, Func<string, MapFormatException> fail)
    {
        var full = FullPathOf(name) ?? throw fail("lies outside the maps folder");
        var real = RealPath.Below(realRoot, NameOf(full)!) ?? throw fail("is a link that leads nowhere or in a loop");
        if (RelativeTo(realRoot, real) is null) throw fail("is a link to a file outside the maps folder");
        switch (FileKinds.Of(real))
        {
            case FileKind.Missing:
                throw fail("was not found");
            case FileKind.Other:
                throw fail("is not a regular file");
        }

        var bytes = ReadAll(real, name, fail, out var length);
        try
        {
            return XmlDocumentText.Open(bytes.AsSpan(0, length), name, MapLimits.MaxAttributesPerElement);
        }
        catch (XmlException e)
        {
            // The text is decoded and its declaration read at once.
            throw new MapFormatException(name, $"is not well-formed XML: {e.Message}", e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>A map held as text; its name is only for messages.</summary>
    public static XmlScanner OpenText(string text, string name)
    {
        try
        {
            return XmlDocumentText.Open(text, name, MapLimits.MaxAttributesPerElement);
        }
        catch (XmlException e)
        {
            throw new MapFormatException(name, $"is not well-formed XML: {e.Message}", e);
        }
    }

    /// <summary>
    /// The whole file, read before parsing so its size is checked first and a read fault is
    /// ours to report, into a buffer from the shared pool (the caller returns it).
    /// </summary>
    private static byte[] ReadAll(string path, string name, Func<string, MapFormatException> fail, out int length)
    {
        byte[]? bytes = null;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            var size = RandomAccess.GetLength(file);
            if (size > MapLimits.MaxDocumentBytes) throw TooLarge(name, size);
            // One byte more than the length: a file that grew since is seen by filling it.
            bytes = ArrayPool<byte>.Shared.Rent((int)size + 1);
            length = 0;
            while (length <= size)
            {
                var read = RandomAccess.Read(file, bytes.AsSpan(length, (int)size + 1 - length), length);
                if (read == 0) break;
                length += read;
            }

            if (length > size) throw TooLarge(name, RandomAccess.GetLength(file));
            if (length < size) throw fail("became shorter while it was read");
            return bytes;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Return(bytes);
            throw fail("was not found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Return(bytes);
            throw fail($"cannot be read: {e.Message}");
        }
        catch (MapFormatException)
        {
            Return(bytes);
            throw;
        }
    }

    private static void Return(byte[]? bytes)
    {
        if (bytes is not null) ArrayPool<byte>.Shared.Return(bytes);
    }

    private static MapFormatException TooLarge(string name, long length) =>
        new(name, $"is {length} bytes, more than the {MapLimits.MaxDocumentBytes} a map file may have");

    private static string? RelativeTo(string root, string fullPath)
    {
        var relative = Path.GetRelativePath(root, Path.GetFullPath(fullPath));
        if (Path.IsPathRooted(relative) || relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return relative.Replace(Path.DirectorySeparatorChar, '/');
    }
}
