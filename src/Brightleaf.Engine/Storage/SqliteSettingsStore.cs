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
    private long knownLength;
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
    /// True when the file could be read but not written (a read-only folder or file): the
    /// progress in it is shown, and changes live in memory for this session.
    /// </summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Opens the database at the path, creating it and its folder when missing. Throws when
    /// the file cannot be reached at all (no permission, no disk); use
    /// <see cref="SettingsStores.Open"/> for a store that never throws.
    /// </summary>
    public static SqliteSettingsStore Open(string path) => Open(path, () => DateTime.UtcNow, busyTimeoutSeconds: 3);

    internal static SqliteSettingsStore Open(string path, Func<DateTime> utcNow, int busyTimeoutSeconds)
    {
        var store = new SqliteSettingsStore(System.IO.Path.GetFullPath(path), utcNow, busyTimeoutSeconds);
        try
        {
            var folder = System.IO.Path.GetDirectoryName(store.Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            store.database = store.OpenOrReplace();
            store.knownLength = store.FileLength();
        }
        catch (Exception e) when (IsUnwritable(e) && File.Exists(store.Path))
        {
            store.ReadWithoutWriting(e);
        }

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
        if (unsaved.Count > 0 && !IsReadOnly) Log.Error($"{unsaved.Count} saved settings could not be written to {Path} before closing.");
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
            if (LostFile() is { } loss)
            {
                WriteBack(loss);
                return;
            }

            WriteUnsaved();
            knownLength = Math.Max(knownLength, FileLength());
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

    /// <summary>
    /// What happened to the file since the last write, or null when it is as we left it.
    /// The file never shrinks while the game holds it (nothing vacuums it), so a shorter
    /// file was cut by someone else, and a missing one was deleted. Either way SQLite
    /// would go on writing into a file nobody will read again.
    /// </summary>
    private string? LostFile()
    {
        var length = FileLength();
        if (length < 0) return "it was deleted while the game ran";
        if (length < knownLength) return $"it was cut from {knownLength} to {length} bytes while the game ran";
        return null;
    }

    /// <summary>Starts a fresh file and writes every value held in memory into it.</summary>
    private void WriteBack(string loss)
    {
        database!.Dispose();
        database = null;
        try
        {
            // A cut file is kept, like any broken one; the companions of a deleted one
            // belong to no file any more and must not be applied to the fresh one.
            var kept = BrokenDatabaseMover.MoveAside(Path, utcNow());
            if (File.Exists(kept)) MovedAsidePath = kept;
            database = SettingsDatabase.Open(Path, new SettingsValues(), busyTimeoutSeconds);
            database.WriteAll(values.All);
            unsaved.Clear();
            knownLength = FileLength();
            var keptNote = File.Exists(kept) ? $" What was left of it was moved to {kept} and kept." : "";
            Log.Error($"The saved-progress database {Path} was lost: {loss}.{keptNote} A fresh database was started and the {values.Count} values held in memory were written to it.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or BrokenDatabaseException)
        {
            Log.Error($"The saved-progress database {Path} was lost ({loss}) and no fresh one could be started ({e.Message}); from now on values are kept in memory only.");
            database?.Dispose();
            database = null;
            foreach (var (key, _) in values.All) unsaved.Add(key);
        }
    }

    /// <summary>The main file's length, or -1 when it is missing.</summary>
    private long FileLength()
    {
        var file = new FileInfo(Path);
        return file.Exists ? file.Length : -1;
    }

    /// <summary>Loads a file that cannot be written, and keeps this session's changes in memory.</summary>
    private void ReadWithoutWriting(Exception cause)
    {
        try
        {
            SettingsDatabase.ReadOnly(Path, values, busyTimeoutSeconds);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or BrokenDatabaseException)
        {
            values.Clear();
            Log.Error($"The saved-progress database {Path} can be neither written ({cause.Message}) nor read ({e.Message}).");
            throw;
        }

        IsReadOnly = true;
        Log.Error($"The saved-progress database {Path} cannot be written ({cause.Message}). The {values.Count} values in it were read; changes made in this session are kept in memory only and are lost when the game ends.");
    }

    /// <summary>Faults that mean the file or its folder cannot be written, as opposed to a broken or busy file.</summary>
    private static bool IsUnwritable(Exception e) => e switch
    {
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is SqliteCodes.CantOpen or SqliteCodes.ReadOnly or SqliteCodes.Permission or SqliteCodes.IoError,
        IOException or UnauthorizedAccessException => true,
        _ => false,
    };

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
