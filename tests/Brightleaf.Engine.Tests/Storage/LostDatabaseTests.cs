/*
 * Takes the database away from an open store, or makes its folder unwritable, and checks what the
 * player keeps. In the first test the store's memory is the only full copy after the loss, and the
 * next write must put all of it back into a file. In the second the store must open read-only,
 * serve the old values and hold changes in memory without touching the file. ReadOnlyLock sets up
 * that state and undoes it, and LogCapture shows that each problem is logged exactly once.
 */
using System.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Engine.Tests.Storage;

/// <summary>
/// The database file taken away under the running game, or a folder the game may not write:
/// the player's progress is shown and written back wherever it can be.
/// </summary>
public sealed class LostDatabaseTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each loss strikes while the store has the file open, so the streams share reading, writing
    /// and deleting with it.
    /// </summary>
    public static TheoryData<string, Action<string>> Losses => new()
    {
        { "deleted", path => File.Delete(path) },
        { "cut to nothing", path => new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose() },
        { "cut short", path => { using var f = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete); f.SetLength(f.Length / 2); } },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_file_lost_while_the_game_runs_is_written_back_from_memory_at_the_next_write(string loss, Action<string> lose)
    {
        var path = folder.File("progress.db");
        using var log = new LogCapture();
        using (var store = SqliteSettingsStore.Open(path))
        {
            for (var i = 0; i < 300; i++) store.SetString($"POINTS{i}", new string('7', 40));
            // Recent writes may still sit in the write-ahead log. The checkpoint moves them into
            // the main file and empties the log, so the loss that follows really removes them.
            // Without pooling, this second connection closes its handle on dispose.
            using (var checkpoint = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
            {
                checkpoint.Open();
                using var command = checkpoint.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                command.ExecuteNonQuery();
            }

            // The file now holds every value; the next write sees it at its full length.
            store.SetInt("COINS", 30);
            lose(path);
            store.SetInt("COINS", 31);
        }

        // Opened only after the first store is disposed, so these values come from the file and
        // not from its memory.
        using var reopened = SqliteSettingsStore.Open(path);
        Assert.Equal(31, reopened.GetInt("COINS"));
        Assert.Equal(new string('7', 40), reopened.GetString("POINTS299"));
        Assert.Equal(new string('7', 40), reopened.GetString("POINTS0"));
        var line = Assert.Single(log.ErrorsAbout($"{path} was lost"));
        // 300 POINTS values plus COINS make 301.
        Assert.Contains("the 301 values held in memory were written to it", line);
        // A deleted file leaves nothing to set aside; a truncated one still exists and is moved
        // away before the new one is written.
        Assert.Equal(loss != "deleted", line.Contains("moved to"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_database_shows_its_progress_and_keeps_changes_in_memory(bool alsoTheFile)
    {
        var path = folder.File("progress.db");
        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetInt("COINS", 77);
            store.SetString("PLAYER_STATE", "2;4");
        }

        var before = File.ReadAllBytes(path);
        using var log = new LogCapture();
        if (OperatingSystem.IsWindows()) return;
        using (var locked = ReadOnlyLock.Apply(folder.Path, alsoTheFile ? path : null))
        {
            // Without a lock that holds, the store would open as writable and the checks below
            // would mean nothing.
            if (locked is null) return; // this system lets us write anywhere (root on a file system without immutable files)
            var store = SettingsStores.Open(path);
            var sqlite = Assert.IsType<SqliteSettingsStore>(store);

            Assert.True(sqlite.IsReadOnly);
            Assert.Equal(77, store.GetInt("COINS"));
            Assert.Equal("2;4", store.GetString("PLAYER_STATE"));
            store.SetInt("COINS", 78);
            store.SetInt("STARS1", 3);
            Assert.Equal(78, store.GetInt("COINS"));
            // Disposed while the lock still holds, so closing the store cannot write the changes
            // out either.
            sqlite.Dispose();
        }

        var line = Assert.Single(log.ErrorsAbout(path));
        Assert.Contains("The 2 values in it were read; changes made in this session are kept in memory only", line);
        // COINS was set to 78 in memory, yet the file must match its earlier bytes exactly.
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Makes a folder (and a file) unwritable: by its mode bits, or, for root, whom mode bits
    /// do not stop, by the immutable attribute. Null when neither takes.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private sealed class ReadOnlyLock : IDisposable
    {
        /// <summary>
        /// The folder comes first and the optional file second; Dispose relies on this order to
        /// restore the right mode to each.
        /// </summary>
        private readonly string[] paths;

        private ReadOnlyLock(string[] paths) => this.paths = paths;

        public static ReadOnlyLock? Apply(string folder, string? file)
        {
            string[] paths = file is null ? [folder] : [folder, file];
            // Read and execute still let the folder be listed and entered, but no file can be
            // created in it, which includes SQLite's side files.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (file is not null) File.SetUnixFileMode(file, UnixFileMode.UserRead);
            var locked = new ReadOnlyLock(paths);
            // A real write decides, because root passes the mode bits. Only then is the immutable
            // attribute tried, and it is probed in the same way.
            if (!CanWrite(folder)) return locked;
            Run("chattr", "+i", paths);
            if (!CanWrite(folder)) return locked;
            // Restores the modes before giving up, so the folder is not left half locked.
            locked.Dispose();
            return null;
        }

        public void Dispose()
        {
            // The attribute has to go first: the mode of an immutable file cannot be changed.
            // Where it was never set, this has no effect.
            Run("chattr", "-i", paths);
            File.SetUnixFileMode(paths[0], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (paths.Length > 1) File.SetUnixFileMode(paths[1], UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        private static bool CanWrite(string folder)
        {
            try
            {
                var probe = Path.Combine(folder, "probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        private static void Run(string tool, string flag, string[] paths)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(tool, [flag, .. paths]) { RedirectStandardError = true, UseShellExecute = false });
                // The exit code is not read; the CanWrite probe that follows tells whether the
                // attribute took.
                process?.WaitForExit();
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // No chattr on this system.
            }
        }
    }
}
