namespace Brightleaf.Engine.Storage;

/// <summary>
/// Moves a database that cannot be read out of the way, with its WAL and shared-memory
/// files, under a new name beside it. Nothing is deleted: the player's progress may still
/// be recovered from the kept copy.
/// </summary>
internal static class BrokenDatabaseMover
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>Renames the file and its companions; returns the new path of the main file.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var n = 2; AnyExists(target); n++) target = $"{path}.broken-{stamp}-{n}";

        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }

        if (File.Exists(path)) File.Move(path, target);
        return target;
    }

    private static bool AnyExists(string target) =>
        File.Exists(target) || Array.Exists(Companions, suffix => File.Exists(target + suffix));
}
