using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// The game's content folder (art, sound, maps). The host sets the folder the game names
/// (<see cref="Use"/>); runs that are not told, such as tests and tools, use `content`
/// beside the program, where the game's build copies it.
/// </summary>
public static class ContentPaths
{
    private static string? root;

    /// <summary>Absolute path of the content folder.</summary>
    public static string Root => root ??= Path.Combine(AppContext.BaseDirectory, "content");

    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>Reads content from this folder from now on; a missing folder is logged, and each load then reports what it lacks.</summary>
    public static void Use(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (full == root) return;
        root = full;
        if (!Directory.Exists(root)) Log.Error($"The content folder {root} does not exist; art, sound and levels cannot be loaded.");
    }
}
