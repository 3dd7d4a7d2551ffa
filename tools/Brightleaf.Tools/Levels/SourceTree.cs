/*
 * Finds the checkout by its solution file and builds the paths below it.
 */
namespace Brightleaf.Tools.Levels;

/// <summary>The source tree's folders the authoring tools read and write (not the content copy beside the program).</summary>
public static class SourceTree
{
    /// <summary>
    /// Climbs from the working directory first, then from the program's own folder, so the checkout
    /// the user stands in wins; null when neither lies inside one.
    /// </summary>
    public static string? Root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) return dir.FullName;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) return dir.FullName;
        }

        return null;
    }

    public static string LayoutsFolder(string root) => Path.Combine(root, "content", "levels");

    public static string MapsFolder(string root) => Path.Combine(root, "content", "maps");

    public static string ScriptsFolder(string root) => Path.Combine(root, "tests", "Brightleaf.Game.Tests", "Playthrough", "Scripts");

    /// <summary>
    /// Pads to three digits: 7 gives level007.txt, while 1234 keeps all four.
    /// </summary>
    public static string LayoutFileOf(int level) => $"level{level:000}.txt";
}
