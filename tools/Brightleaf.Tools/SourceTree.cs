namespace Brightleaf.Tools;

/// <summary>
/// The checkout the tools run from (the folder holding Brightleaf.sln, looked for upwards)
/// and the source tree's folders the authoring tools read and write, not the content copy
/// beside the program.
/// </summary>
public static class SourceTree
{
    public static string? FindRoot(string? start = null)
    {
        foreach (var from in new[] { start ?? Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) return dir.FullName;
            }
        }

        return null;
    }

    public static string LayoutsFolder(string root) => Path.Combine(root, "content", "levels");

    public static string MapsFolder(string root) => Path.Combine(root, "content", "maps");

    public static string ScriptsFolder(string root) => Path.Combine(root, "tests", "Brightleaf.Game.Tests", "Playthrough", "Scripts");

    public static string LayoutFileOf(int level) => $"level{level:000}.txt";
}
