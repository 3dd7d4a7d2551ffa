using Brightleaf.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brightleaf.Engine.Storage;

/// <summary>
/// The SQLite file behind the saved progress: one table `settings (key, value)` where the
/// value column keeps its SQLite type, INTEGER or TEXT. Opens in WAL mode with
/// synchronous FULL, so each autocommitted write is on disk before the call returns.
/// Every statement is parameterised.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    /// <summary>Stored in PRAGMA user_version; any other number is a file this game did not write.</summary>
    public const int SchemaVersion = 1;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO settings (key, value) VALUES ($key, $value) " +
            "ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Text);
    }

    public string Path => connection.DataSource;

    /// <summary>
    /// Opens or creates the file, checks it and loads every value into <paramref name="into"/>.
    /// Throws <see cref="BrokenDatabaseException"/> when the file is not a usable settings
    /// database, and <see cref="SqliteException"/> or IO errors when it cannot be reached at all.
    /// </summary>
    public static SettingsDatabase Open(string path, SettingsValues into, int busyTimeoutSeconds)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // closing must release the file, or a broken one cannot be moved aside
            DefaultTimeout = busyTimeoutSeconds, // another copy of the game holding the file must not freeze this one for long
        }.ToString());
        try
        {
            connection.Open();
            Prepare(connection);
            var database = new SettingsDatabase(connection);
            database.Load(into);
            return database;
        }
        catch (SqliteException e) when (IsBroken(e))
        {
            connection.Dispose();
            throw new BrokenDatabaseException($"SQLite reports: {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every value of a file that cannot be written (a read-only folder or file) and
    /// closes it again. When the folder does not even allow SQLite's shared-memory file,
    /// the file is read as it stands on disk, and a write-ahead log beside it, left by a
    /// crash, cannot be read. Throws as <see cref="Open"/> does.
    /// </summary>
    public static void ReadOnly(string path, SettingsValues into, int busyTimeoutSeconds)
    {
        try
        {
            Load(path, into, busyTimeoutSeconds, SqliteOpenMode.ReadOnly);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SqliteCodes.CantOpen)
        {
            into.Clear();
            if (File.Exists(path + "-wal")) Log.Error($"The write-ahead log {path}-wal cannot be read in a read-only folder; changes it holds are not shown.");
            Load(new Uri(path).AbsoluteUri + "?immutable=1", into, busyTimeoutSeconds, SqliteOpenMode.ReadOnly);
        }
    }

    private static void Load(string source, SettingsValues into, int busyTimeoutSeconds, SqliteOpenMode mode)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            if (!Check(connection)) return;
            using var database = new SettingsDatabase(connection);
            database.Load(into);
        }
        catch (SqliteException e) when (IsBroken(e))
        {
            throw new BrokenDatabaseException($"SQLite reports: {e.Message}", e);
        }
    }

    /// <summary>Writes one value and commits it.</summary>
    public void Write(string key, StoredValue value)
    {
        keyParameter.Value = key;
        if (value.Text is { } text)
        {
            valueParameter.SqliteType = SqliteType.Text;
            valueParameter.Value = text;
        }
        else
        {
            valueParameter.SqliteType = SqliteType.Integer;
            valueParameter.Value = (long)value.Number;
        }

        upsert.ExecuteNonQuery();
    }

    /// <summary>Writes many values in one transaction (rebuilding a fresh file from memory).</summary>
    public void WriteAll(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        try
        {
            foreach (var (key, value) in values) Write(key, value);
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    /// <summary>Error codes that say the file itself is bad, as opposed to busy, read-only or unreachable.</summary>
    public static bool IsBroken(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCodes.Corrupt or SqliteCodes.NotADatabase;

    private static void Prepare(SqliteConnection connection)
    {
        if (!Check(connection)) Create(connection);
        var mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            Log.Info($"The saved-progress database runs in journal mode '{mode}' instead of WAL.");
        Scalar(connection, "PRAGMA synchronous = FULL");
    }

    /// <summary>
    /// True when the file is a settings database of ours, false when it is empty; throws
    /// <see cref="BrokenDatabaseException"/> for anything else. Only reads, so a broken file
    /// is moved aside exactly as it was found. The first read fails for a file that is not
    /// a database.
    /// </summary>
    private static bool Check(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table'"));
        if (version == 0 && tables == 0) return false;
        if (version != SchemaVersion)
            throw new BrokenDatabaseException($"the file has schema version {version}, this game reads version {SchemaVersion}");
        if (!HasExpectedColumns(connection))
            throw new BrokenDatabaseException("the file has no 'settings' table of the expected shape");
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new BrokenDatabaseException($"the integrity check failed: {LogText.Quote(check)}");
        return true;
    }

    private static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT; " +
            $"PRAGMA user_version = {SchemaVersion};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private static bool HasExpectedColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var shape = new List<string>();
        while (reader.Read()) shape.Add($"{reader.GetString(0)} {reader.GetString(1)} {reader.GetInt64(2)}");
        return shape is ["key TEXT 1", "value ANY 0"];
    }

    private void Load(SettingsValues into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(value), value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            switch (reader.GetString(1))
            {
                case "integer" when reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue:
                    into.Put(key, StoredValue.OfInt((int)reader.GetInt64(2)));
                    break;
                case "text":
                    into.Put(key, StoredValue.OfText(reader.GetString(2)));
                    break;
                default:
                    // Not a value this game writes; it stays in the file untouched and reads as missing.
                    Log.Error($"Saved setting '{LogText.Quote(key)}' in {Path} holds a {reader.GetString(1)} value the game cannot use; it reads as missing.");
                    break;
            }
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
