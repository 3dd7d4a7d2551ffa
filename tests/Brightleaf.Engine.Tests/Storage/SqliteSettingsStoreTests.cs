/*
 * Covers what the SQLite store adds to the shared read and write rules: persistence, the file
 * format, and recovery from damaged, foreign or locked files. The tests open a store on a file in
 * a temporary folder, often reach the same file through a second, raw connection to prepare, lock,
 * spoil or inspect it, and then reopen it to see what was really saved. A fixed clock makes the
 * names of files moved aside predictable, and LogCapture shows that trouble was reported.
 */
using Brightleaf.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Brightleaf.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesAndTheirKindsSurviveReopeningInANewFolder()
    {
        // Neither nested nor brightleaf exists yet, so Open has to create the whole chain of
        // folders.
        var path = Path.Combine(folder.Path, "nested", "brightleaf", "progress.db");
        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetInt("COINS", 12);
            store.SetInt("COINS", 57);
            store.SetString("PLAYER_STATE", "3;5");
            store.SetString("STARS1", "not a number");
        }

        using var reopened = SqliteSettingsStore.Open(path);
        Assert.Equal(57, reopened.GetInt("COINS"));
        Assert.Equal("3;5", reopened.GetString("PLAYER_STATE"));
        Assert.Equal(0, reopened.GetInt("STARS1"));
        Assert.Equal("not a number", reopened.GetString("STARS1"));
        Assert.False(reopened.HasKey("POINTS1"));
    }

    [Fact]
    public void TheFileIsInWalModeWithTheSettingsTable()
    {
        var path = folder.File("progress.db");
        using var store = SqliteSettingsStore.Open(path);
        store.SetInt("COINS", 3);

        // The store is still open while this connection reads, so the row must already be
        // committed. SQLite hands integers back as 64-bit values, hence 3L.
        using var peek = OpenRaw(path);
        Assert.Equal("wal", Scalar(peek, "PRAGMA journal_mode"));
        Assert.Equal(3L, Scalar(peek, "SELECT value FROM settings WHERE key = 'COINS'"));
        Assert.Equal("integer", Scalar(peek, "SELECT typeof(value) FROM settings WHERE key = 'COINS'"));
    }

    /// <summary>
    /// Each entry pairs a name, which also becomes the file name, with an action that leaves a bad
    /// file at the given path. The cases range from plain text through valid databases with the
    /// wrong tables or version to a store whose pages are damaged.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenFiles => new()
    {
        { "not a database", path => File.WriteAllText(path, "these are not the bytes of a database, just text\n") },
        { "tables of another program", path => Execute(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);") },
        { "settings table of another shape", path => Execute(path, "CREATE TABLE settings (name TEXT, number INTEGER); PRAGMA user_version = 1;") },
        { "newer schema version", path => Execute(path, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT; PRAGMA user_version = 7;") },
        { "pages overwritten", CorruptPages },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AnUnreadableFileIsMovedAsideUnchangedAndAFreshStoreStarts(string name, Action<string> spoil)
    {
        var path = folder.File($"{name.Replace(' ', '-')}.db");
        spoil(path);
        // The bytes are taken before Open touches the file, so the later comparison proves that
        // the kept copy was moved without being altered.
        var original = File.ReadAllBytes(path);
        using var log = new LogCapture();

        string kept;
        using (var store = SqliteSettingsStore.Open(path, () => new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc), 3))
        {
            kept = store.MovedAsidePath ?? "";
            Assert.Equal($"{path}.broken-20250304T050607Z", kept);
            Assert.Equal(0, store.GetInt("COINS"));
            store.SetInt("COINS", 10);
        }

        Assert.Equal(original, File.ReadAllBytes(kept));
        // One error line has to name both the kept copy and the new file, so a player's old
        // progress can be found from the log.
        var line = Assert.Single(log.ErrorsAbout(kept));
        Assert.Contains($"fresh database was started at {path}", line);
        // Opening once more shows that the fresh file is itself valid: nothing is moved aside this
        // time and the 10 is there.
        using var reopened = SqliteSettingsStore.Open(path);
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(10, reopened.GetInt("COINS"));
    }

    [Fact]
    public void ASecondBrokenFileInTheSameSecondDoesNotOverwriteTheFirstKeptCopy()
    {
        var path = folder.File("progress.db");
        // Both opens see the same second, so both would choose the suffix
        // .broken-20250101T000000Z. The second must take -2 instead of replacing the first copy.
        var now = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.WriteAllText(path, "first broken file");
        SqliteSettingsStore.Open(path, () => now, 3).Dispose();
        File.WriteAllText(path, "second broken file");
        string? second;
        using (var store = SqliteSettingsStore.Open(path, () => now, 3)) second = store.MovedAsidePath;

        Assert.Equal("first broken file", File.ReadAllText($"{path}.broken-20250101T000000Z"));
        Assert.Equal($"{path}.broken-20250101T000000Z-2", second);
        Assert.Equal("second broken file", File.ReadAllText(second!));
    }

    [Fact]
    public void ValuesOfAKindTheGameNeverWritesReadAsMissingAndStayInTheFile()
    {
        var path = folder.File("progress.db");
        // Opening and closing a store creates the settings table, which the raw insert needs.
        SqliteSettingsStore.Open(path).Dispose();
        Execute(path, "INSERT INTO settings VALUES ('odd-real', 2.5), ('odd-blob', x'00ff'), ('odd-huge', 9999999999)");
        using var log = new LogCapture();

        using (var store = SqliteSettingsStore.Open(path))
        {
            Assert.Equal(0, store.GetInt("odd-real"));
            // 9999999999 is a valid SQLite integer but exceeds int.MaxValue, 2147483647, so it
            // counts as missing rather than being cut down to fit.
            Assert.Equal(0, store.GetInt("odd-huge"));
            Assert.Equal("", store.GetString("odd-blob"));
            Assert.False(store.HasKey("odd-huge"));
        }

        // Three odd rows give three lines, although odd-huge is asked for twice; logging on each
        // read would break this count.
        Assert.Equal(3, log.ErrorsAbout(path).Count());
        using var peek = OpenRaw(path);
        Assert.Equal(9999999999L, Scalar(peek, "SELECT value FROM settings WHERE key = 'odd-huge'"));
    }

    [Fact]
    public void AWriteBlockedByAnotherWriterIsKeptAndSavedWithTheNextWrite()
    {
        var path = folder.File("progress.db");
        using var log = new LogCapture();
        // The short timeout limits how long the blocked write below waits before it gives up.
        using var store = SqliteSettingsStore.Open(path, () => DateTime.UtcNow, busyTimeoutSeconds: 1);
        store.SetInt("COINS", 1);

        using (var other = OpenRaw(path))
        {
            // A non-deferred transaction takes the write lock at once, and SQLite allows one
            // writer at a time, so the store's next write cannot reach the file until the
            // rollback.
            using var hold = other.BeginTransaction(deferred: false);
            Execute(other, "INSERT INTO settings VALUES ('other', 1)");
            store.SetInt("COINS", 20);

            // The failed write still counts for readers: memory holds 20 while the file holds 1,
            // and UnsavedCount records the one key waiting.
            Assert.Equal(20, store.GetInt("COINS"));
            Assert.Equal(1, store.UnsavedCount);
            Assert.NotEmpty(log.ErrorsAbout(path));
            hold.Rollback();
        }

        // Writing a different key must also flush the waiting COINS value, so the file ends with
        // 20 without another SetInt.
        store.SetString("PLAYER_STATE", "2;4");
        Assert.Equal(0, store.UnsavedCount);
        using var peek = OpenRaw(path);
        Assert.Equal(20L, Scalar(peek, "SELECT value FROM settings WHERE key = 'COINS'"));
    }

    [Fact]
    public void AFileThatGoesBadWhileTheGameRunsIsKeptAndRebuiltFromMemory()
    {
        var path = folder.File("progress.db");
        using var log = new LogCapture();
        using var store = SqliteSettingsStore.Open(path);
        for (var i = 0; i < 400; i++) store.SetString($"LEVEL{i}", new string('x', 100));
        // The checkpoint moves the rows from the write-ahead log into the main file and empties
        // the log. Otherwise SQLite could read good pages from the log and never meet the damage.
        using (var other = OpenRaw(path)) Execute(other, "PRAGMA wal_checkpoint(TRUNCATE)");
        SpoilPagesAfterTheFirst(path);

        store.SetInt("COINS", 99);
        store.SetInt("COINS", 100);

        Assert.NotNull(store.MovedAsidePath);
        Assert.True(File.Exists(store.MovedAsidePath));
        Assert.Equal(0, store.UnsavedCount);
        Assert.NotEmpty(log.ErrorsAbout(path));
        using var reopened = SqliteSettingsStore.Open(path);
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(100, reopened.GetInt("COINS"));
        // This row lay in the spoiled part of the file, so it can only have come from the values
        // the open store held in memory.
        Assert.Equal(new string('x', 100), reopened.GetString("LEVEL399"));
    }

    [Fact]
    public void TheFactoryFallsBackToMemoryWhenTheFolderCannotBeCreated()
    {
        // An ordinary file stands where the folder should be, so creating the folder fails on
        // every platform.
        var blocker = folder.File("a-file");
        File.WriteAllText(blocker, "");
        using var log = new LogCapture();

        var store = SettingsStores.Open(Path.Combine(blocker, "progress.db"));

        Assert.IsType<MemorySettingsStore>(store);
        store.SetInt("COINS", 4);
        Assert.Equal(4, store.GetInt("COINS"));
        Assert.NotEmpty(log.ErrorsAbout(blocker));
    }

    private static void CorruptPages(string path)
    {
        using (var store = SqliteSettingsStore.Open(path))
        {
            // 400 texts of 100 characters need at least 40,000 bytes, which spreads the table over
            // many pages and leaves plenty to spoil after the first.
            for (var i = 0; i < 400; i++) store.SetString($"LEVEL{i}", new string('x', 100));
        }

        using (var checkpoint = OpenRaw(path)) Execute(checkpoint, "PRAGMA wal_checkpoint(TRUNCATE)");
        SpoilPagesAfterTheFirst(path);
    }

    private static void SpoilPagesAfterTheFirst(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        // The first 4096 bytes stay intact, so the file still looks like a database when opened.
        // The garbage also spares 16 bytes at each end of the rest: in a file of 40960 bytes it
        // covers 4112 up to 40944. The file must be longer than 4128 bytes, or there is nothing to
        // fill.
        var garbage = new byte[file.Length - 4096 - 32];
        Array.Fill(garbage, (byte)0xA5);
        file.Position = 4096 + 16;
        file.Write(garbage);
    }

    private static SqliteConnection OpenRaw(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // stands in the way of moving or rewriting it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(string path, string sql)
    {
        using var connection = OpenRaw(path);
        Execute(connection, sql);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
