using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// The folder a map and everything it refers to must live in. Paths written in a map are
/// joined here and refused when they could leave it: parent steps, rooted paths, drive
/// letters and URLs (any ':').
/// </summary>
internal sealed class MapFolder(string root)
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MapLimits.MaxDocumentBytes,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        CloseInput = true,
    };

    public string Root { get; } = Path.GetFullPath(root);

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
    public string? NameOf(string fullPath)
    {
        var relative = Path.GetRelativePath(Root, Path.GetFullPath(fullPath));
        if (Path.IsPathRooted(relative) || relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return relative.Replace(Path.DirectorySeparatorChar, '/');
    }

    /// <summary>
    /// Opens a file inside the folder as XML. <paramref name="fail"/> blames a missing or
    /// unreadable file on whoever referred to it; an oversized file is its own fault.
    /// </summary>
    /// <summary>The full path of a file inside the folder, or null when it would lie outside.</summary>
    public string? FullPathOf(string name)
    {
        var full = Path.GetFullPath(Path.Combine(Root, name));
        return NameOf(full) is null ? null : full;
    }

    public XmlReader OpenXml(string name, Func<string, MapFormatException> fail)
    {
        var full = FullPathOf(name) ?? throw fail("lies outside the maps folder");
        FileStream stream;
        try
        {
            stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw fail("was not found");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw fail($"cannot be read: {ex.Message}");
        }

        var length = stream.Length;
        if (length > MapLimits.MaxDocumentBytes)
        {
            stream.Dispose();
            throw new MapFormatException(name, $"is {length} bytes, more than the {MapLimits.MaxDocumentBytes} a map file may have");
        }

        return XmlReader.Create(stream, Settings);
    }

    public static XmlReader OpenText(string text) => XmlReader.Create(new StringReader(text), Settings);
}
