using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Brightleaf.Engine.Storage;

/// <summary>Opens the game's saved progress in a way that never stops the game from starting.</summary>
public static class SettingsStores
{
    /// <summary>File name of the saved progress inside the user's data folder.</summary>
    public const string FileName = "progress.db";

    /// <summary>Where a game's saved progress lives: <see cref="FileName"/> in its data folder (see <see cref="UserFolders.DataDirectory"/>).</summary>
    public static string PathFor(GameIdentity game) => System.IO.Path.Combine(UserFolders.DataDirectory(game.DataFolder), FileName);

    /// <summary>
    /// The SQLite store at the path. When the file cannot
    /// be reached at all, the game still runs on a store in memory, and the log says so.
    /// </summary>
    public static ISettingsStore Open(string path)
    {
        try
        {
            return SqliteSettingsStore.Open(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or BrokenDatabaseException)
        {
            Log.Error($"Could not open the saved-progress database at {path} ({e.Message}); progress of this session is kept in memory only.");
            return new MemorySettingsStore();
        }
    }
}
