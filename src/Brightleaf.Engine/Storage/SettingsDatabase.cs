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
        // Only reads until the file is known to be ours, so a broken file is moved aside
        // exactly as it was found. The first read fails for a file that is not a database.
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table'"));
        if (version == 0 && tables == 0)
        {
            Create(connection);
        }
        else
        {
            if (version != SchemaVersion)
                throw new BrokenDatabaseException($"the file has schema version {version}, this game reads version {SchemaVersion}");
            if (!HasExpectedColumns(connection))
                throw new BrokenDatabaseException("the file has no 'settings' table of the expected shape");
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new BrokenDatabaseException($"the integrity check failed: {check}");
        }

        var mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            Log.Info($"The saved-progress database runs in journal mode '{mode}' instead of WAL.");
        Scalar(connection, "PRAGMA synchronous = FULL");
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
                    Log.Error($"Saved setting '{key}' in {Path} holds a {reader.GetString(1)} value the game cannot use; it reads as missing.");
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
