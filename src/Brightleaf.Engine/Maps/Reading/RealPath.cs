namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Where a path really leads once every symbolic link along it is followed, so a link in
/// the maps folder that points outside it is seen for what it is.
/// </summary>
internal static class RealPath
{
    // As many links as the operating system follows before it gives up on a loop.
    private const int MaxLinks = 40;

    /// <summary>The path with every link resolved, or null for a link loop or a link whose target cannot be read.</summary>
    public static string? Of(string path)
    {
        var links = 0;
        return Resolve(Path.GetFullPath(path), ref links);
    }

    /// <summary>
    /// The real path of <paramref name="relative"/> inside a folder whose own real path is
    /// <paramref name="realFolder"/>: only the links below it are looked up.
    /// </summary>
    public static string? Below(string realFolder, string relative)
    {
        var links = 0;
        return Walk(realFolder, relative, ref links);
    }

    private static string? Resolve(string full, ref int links)
    {
        var root = Path.GetPathRoot(full) ?? "";
        return Walk(root, full[root.Length..], ref links);
    }

    /// <summary>Follows <paramref name="rest"/> part by part from <paramref name="current"/>, a path with no links left in it.</summary>
    private static string? Walk(string current, string rest, ref int links)
    {
        foreach (var part in rest.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            if (part.Length == 0) continue;
            var next = Path.Combine(current, part);
            string? target;
            try
            {
                target = new FileInfo(next).LinkTarget;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            if (target is not null)
            {
                if (++links > MaxLinks) return null;
                // A relative target starts from the folder that holds the link.
                var resolved = Resolve(Path.GetFullPath(target, current), ref links);
                if (resolved is null) return null;
                next = resolved;
            }

            current = next;
        }

        return current;
    }
}
