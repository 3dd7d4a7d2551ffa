namespace Brightleaf.Tools;

/// <summary>The checkout the tools run from: the folder holding Brightleaf.sln, looked for upwards.</summary>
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
}
