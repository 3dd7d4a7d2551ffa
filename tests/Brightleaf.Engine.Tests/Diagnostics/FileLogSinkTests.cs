/*
 * Checks the log file's line format, its rotation by size and how the static Log behaves when one
 * of its sinks fails. Sinks added to Log are shared by the whole process, so the tests take them
 * off again in a finally block or by disposal, and search for marker texts of their own rather
 * than count all entries.
 */
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Tests.Storage;

namespace Brightleaf.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// The half second makes the milliseconds show in the expected timestamps.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 6, 1, 12, 0, 0, 500, DateTimeKind.Utc);
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EntriesCarryTimestampAndLevelAndFurtherLinesAreIndented()
    {
        using var sink = new FileLogSink(folder.File("logs/brightleaf.log"), utcNow: () => Noon);

        sink.Write(LogLevel.Info, "Level 3 loaded");
        // The second line imitates a real entry; the indent of four spaces keeps it from being
        // read as one.
        sink.Write(LogLevel.Error, "Map broken\r\n2025-01-01T00:00:00.000Z INFO  forged");

        Assert.Equal(
            "2025-06-01T12:00:00.500Z INFO  Level 3 loaded\n" +
            "2025-06-01T12:00:00.500Z ERROR Map broken\n" +
            "    2025-01-01T00:00:00.000Z INFO  forged\n",
            ReadShared(sink.Path));
    }

    [Fact]
    public void AFullFileBecomesTheOneOldFileAndTheOneBeforeIsDropped()
    {
        const int entry = 50; // timestamp, level and an 18-character message and its newline
        using var sink = new FileLogSink(folder.File("brightleaf.log"), maxBytes: entry * 2, utcNow: () => Noon);

        // Two entries fill a file: 1 and 2 are rotated out when 3 arrives, then 3 and 4 replace
        // them as the old file when 5 arrives.
        for (var i = 1; i <= 5; i++) sink.Write(LogLevel.Info, $"entry number {i:D2} ok");

        Assert.Equal(entry, ReadShared(sink.Path).Length);
        Assert.Contains("entry number 05", ReadShared(sink.Path));
        Assert.Equal(["entry number 03", "entry number 04"], Messages(ReadShared(sink.OldPath)));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void AFileThatCannotBeWrittenNeverThrowsAndTheOtherSinksGoOn()
    {
        var blocked = folder.File("is-a-folder");
        // A folder already stands at the log path, so opening it as a file fails.
        Directory.CreateDirectory(blocked);
        using var broken = new FileLogSink(blocked);
        using var capture = new LogCapture();
        Log.AddSink(broken);
        try
        {
            Log.Error("still heard after-a-broken-file-sink");
            Log.Error("again heard after-a-broken-file-sink");
        }
        finally
        {
            Log.RemoveSink(broken);
        }

        Assert.Equal(2, capture.ErrorsAbout("after-a-broken-file-sink").Count());
    }

    [Fact]
    public void ASinkThatThrowsDoesNotReachTheCallerNorTheSinksAfterIt()
    {
        var throwing = new ThrowingSink();
        // Added before the capture, so that the capture comes after the sink that throws.
        Log.AddSink(throwing);
        using var capture = new LogCapture();
        try
        {
            Log.Error("heard past a-throwing-sink");
        }
        finally
        {
            Log.RemoveSink(throwing);
        }

        Assert.Single(capture.ErrorsAbout("a-throwing-sink"));
    }

    [Fact]
    public void TheDesktopLogWritesToItsFileUntilDisposed()
    {
        string path;
        using (var log = DesktopLog.Start(folder.Path, "game.log"))
        {
            path = log.FilePath;
            Log.Error("desktop-log-marker");
        }

        // Logged once the using block has disposed the desktop log, so it must not reach the file.
        Log.Error("after-dispose-marker");
        var text = ReadShared(path);
        Assert.Contains("ERROR desktop-log-marker", text);
        Assert.DoesNotContain("after-dispose-marker", text);
    }

    private static string ReadShared(string path)
    {
        // The sink may still hold the file open for writing, so the reader has to share write and
        // delete access or the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Skips the 31-character prefix and keeps the next 15, the length of "entry number 03".
    /// </summary>
    private static string[] Messages(string text) =>
        [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line[31..46])];

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new InvalidOperationException("sink failed");
    }
}
