using Brightleaf.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brightleaf.Engine.Storage;

/// <summary>
/// The saved progress in a SQLite file. Every value is loaded into memory when the store
/// opens, so reads never touch the disk; each write goes to the file at once and is
/// committed before the call returns.
///
/// A file that is not a readable settings database is moved aside (kept, never deleted)
/// and a fresh one started. A write that fails keeps the value in memory and is tried
/// again with the next write and on closing, so a passing disk problem loses nothing.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SettingsValues values = new();
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly Func<DateTime> utcNow;
    private readonly int busyTimeoutSeconds;
    private SettingsDatabase? database;
    private bool disposed;

    private SqliteSettingsStore(string path, Func<DateTime> utcNow, int busyTimeoutSeconds)
    {
        Path = path;
        this.utcNow = utcNow;
        this.busyTimeoutSeconds = busyTimeoutSeconds;
    }

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    /// <summary>Where the last unreadable file was moved to, or null when none was found.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Number of values written in memory but not yet in the file.</summary>
    public int UnsavedCount => unsaved.Count;

    /// <summary>
    /// Opens the database at the path, creating it and its folder when missing. Throws when
    /// the file cannot be reached at all (no permission, no disk); use
    /// <see cref="SettingsStores.Open"/> for a store that never throws.
    /// </summary>
    public static SqliteSettingsStore Open(string path) => Open(path, () => DateTime.UtcNow, busyTimeoutSeconds: 3);

    internal static SqliteSettingsStore Open(string path, Func<DateTime> utcNow, int busyTimeoutSeconds)
    {
        var store = new SqliteSettingsStore(System.IO.Path.GetFullPath(path), utcNow, busyTimeoutSeconds);
        var folder = System.IO.Path.GetDirectoryName(store.Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        store.database = store.OpenOrReplace();
        return store;
    }

    public int GetInt(string key) => values.GetInt(key);

    public string GetString(string key) => values.GetString(key);

    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value)
    {
        if (SettingsValues.IsUsableKey(key, "write")) Store(key, StoredValue.OfInt(value));
    }

    public void SetString(string key, string value)
    {
        if (SettingsValues.TryPrepareText(key, value, out var stored)) Store(key, stored);
    }

    /// <summary>Tries once more to save what could not be saved, then closes the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        if (unsaved.Count > 0) TryFlushUnsaved();
        if (unsaved.Count > 0) Log.Error($"{unsaved.Count} saved settings could not be written to {Path} before closing.");
        database?.Dispose();
        database = null;
        disposed = true;
    }

    private void Store(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!values.Put(key, value) && !unsaved.Contains(key)) return;

        unsaved.Add(key);
        // Without a file (a fresh one could not be started) values live in memory only.
        if (database is not null) TryFlushUnsaved();
    }

    private void TryFlushUnsaved()
    {
        if (database is null) return;
        try
        {
            WriteUnsaved();
        }
        catch (SqliteException e) when (SettingsDatabase.IsBroken(e))
        {
            // The file went bad under us: keep it, and rebuild a fresh one from memory,
            // which holds every value.
            Log.Error($"The saved-progress database {Path} became unreadable ({e.Message}).");
            Recover();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write saved settings to {Path} ({e.Message}); {unsaved.Count} values are kept in memory and written with the next save.");
        }
    }

    private void WriteUnsaved()
    {
        foreach (var key in unsaved)
        {
            if (values.TryGet(key, out var value)) database!.Write(key, value);
        }

        unsaved.Clear();
    }

    private void Recover()
    {
        database!.Dispose();
        database = null;
        try
        {
            database = ReplaceBroken("it became unreadable while the game ran");
            database.WriteAll(values.All);
            unsaved.Clear();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or BrokenDatabaseException)
        {
            Log.Error($"Could not start a fresh saved-progress database at {Path} ({e.Message}); from now on values are kept in memory only.");
            database?.Dispose();
            database = null;
            foreach (var (key, _) in values.All) unsaved.Add(key);
        }
    }

    private SettingsDatabase OpenOrReplace()
    {
        try
        {
            return SettingsDatabase.Open(Path, values, busyTimeoutSeconds);
        }
        catch (BrokenDatabaseException e)
        {
            // Values read before the fault was found are not trusted; the kept file has them all.
            values.Clear();
            return ReplaceBroken(e.Message);
        }
    }

    /// <summary>Moves the broken file aside and starts a fresh one in its place.</summary>
    private SettingsDatabase ReplaceBroken(string reason)
    {
        var kept = BrokenDatabaseMover.MoveAside(Path, utcNow());
        MovedAsidePath = kept;
        try
        {
            var fresh = SettingsDatabase.Open(Path, new SettingsValues(), busyTimeoutSeconds);
            Log.Error($"The saved-progress database {Path} could not be read ({reason}). It was moved to {kept} and kept; a fresh database was started at {Path}.");
            return fresh;
        }
        catch
        {
            Log.Error($"The saved-progress database {Path} could not be read ({reason}). It was moved to {kept} and kept, but no fresh database could be started.");
            throw;
        }
    }
}
