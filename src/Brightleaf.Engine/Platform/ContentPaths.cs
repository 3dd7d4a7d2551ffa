namespace Brightleaf.Engine.Platform;

/// <summary>
/// Finds the game's content folder: beside the program when installed (the build copies
/// it there), else the `content` folder of the source tree, so tools and tests run from
/// any working directory.
/// </summary>
public static class ContentPaths
{
    private static string? root;

    /// <summary>Absolute path of the content folder.</summary>
    public static string Root => root ??= Locate();

    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) return candidate;
        }

        return beside;
    }
}
