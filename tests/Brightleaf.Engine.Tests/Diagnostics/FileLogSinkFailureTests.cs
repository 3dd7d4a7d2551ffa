/*
 * Puts FileLogSink through write failures and an outside rotation, and checks what reaches the
 * file and the notice callback. Time comes from a field that the tests move forward by hand, so
 * retry delays pass without waiting. FlakyDisk stands in for the file where a failure has to begin
 * and end on command.
 */
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Tests.Storage;

namespace Brightleaf.Engine.Tests.Diagnostics;

/// <summary>A log file that cannot be written for a while, or is rotated by another copy of the game: the sink never throws and comes back.</summary>
public sealed class FileLogSinkFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// The sinks read this through a lambda, so a change made between two writes is seen by the
    /// next one.
    /// </summary>
    private DateTime now = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_full_disk_is_reported_once_and_never_throws()
    {
        // Systems without this device have nothing to test here, and the test passes without
        // checking anything.
        if (!File.Exists("/dev/full")) return;
        var notices = new List<string>();
        using var sink = new FileLogSink("/dev/full", FileLogSink.DefaultMaxBytes, () => now, null, notices.Add);

        for (var i = 0; i < 5; i++)
        {
            sink.Write(LogLevel.Info, $"entry {i}");
            // Moving past the retry interval lets the next write try the file again, so repeated
            // failures are tested and still give one notice.
            now += FileLogSink.RetryInterval;
        }

        var notice = Assert.Single(notices);
        Assert.Contains("The log file /dev/full cannot be written", notice);
    }

    [Fact]
    public void Entries_are_left_out_while_the_file_fails_and_counted_once_it_works_again()
    {
        var disk = new FlakyDisk();
        var notices = new List<string>();
        var path = folder.File("brightleaf.log");
        using var sink = new FileLogSink(path, FileLogSink.DefaultMaxBytes, () => now, disk.Open, notices.Add);

        sink.Write(LogLevel.Info, "before the disk filled");
        disk.Full = true;
        sink.Write(LogLevel.Info, "lost one");
        sink.Write(LogLevel.Info, "lost two");
        disk.Full = false;
        // The disk has room again, but one second is less than the retry interval, so this third
        // entry is dropped and counted too.
        now += TimeSpan.FromSeconds(1);
        sink.Write(LogLevel.Info, "lost three, too soon to try again");
        now += FileLogSink.RetryInterval;
        sink.Write(LogLevel.Info, "after the disk had room again");

        Assert.Single(notices);
        // The count is written ahead of the first entry that succeeds. Cutting 31 characters
        // removes the timestamp (24), a space, the level padded to 5 and another space.
        Assert.Equal(
            ["before the disk filled", "The log file can be written again; 3 entries were left out while it could not.", "after the disk had room again"],
            disk.Lines().Select(l => l[31..]));
    }

    [Fact]
    public void A_file_rotated_away_by_another_copy_of_the_game_is_started_afresh()
    {
        var path = folder.File("brightleaf.log");
        using var sink = new FileLogSink(path, maxBytes: 200, () => now);
        // An entry takes 62 bytes (31 of prefix, 30 of message, a newline), so three make 186 and
        // a fourth would pass the limit of 200.
        for (var i = 0; i < 3; i++) sink.Write(LogLevel.Info, $"ours {i} padding padding padding");

        // The other copy moved the full file to .1 and has not started its new one yet.
        File.Move(path, sink.OldPath, overwrite: true);
        for (var i = 3; i < 6; i++) sink.Write(LogLevel.Info, $"ours {i} padding padding padding");

        var text = File.ReadAllText(path);
        Assert.Contains("ours 5", text);
        Assert.Contains("ours 2", File.ReadAllText(sink.OldPath));
    }

    [Fact]
    public void One_entry_never_holds_more_than_its_share_of_a_huge_message()
    {
        var line = LogLineFormat.Format(now, LogLevel.Error, new string('x', 50_000_000));

        // 50,000,000 less the 49,995,904 reported leaves 4,096 characters kept; the extra 100
        // allows for the prefix and the closing note.
        Assert.InRange(line.Length, LogLineFormat.MaxMessageChars, LogLineFormat.MaxMessageChars + 100);
        Assert.EndsWith("... (49995904 more characters left out)\n", line);
    }

    /// <summary>An in-memory file whose writes fail while the disk is full.</summary>
    private sealed class FlakyDisk
    {
        /// <summary>
        /// Belongs to the disk and not to a handle, so what was written is still there after the
        /// sink closes and reopens its file.
        /// </summary>
        private readonly MemoryStream contents = new();

        public bool Full { get; set; }

        public Stream Open(string path) => new Handle(this);

        public string[] Lines() => System.Text.Encoding.UTF8.GetString(contents.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        private sealed class Handle(FlakyDisk disk) : Stream
        {
            public override bool CanRead => false;

            public override bool CanSeek => false;

            public override bool CanWrite => true;

            public override long Length => disk.contents.Length;

            public override long Position { get => Length; set => throw new NotSupportedException(); }

            public override void Write(byte[] buffer, int offset, int count)
            {
                // Thrown before anything is copied, so a failed write leaves no partial line
                // behind.
                if (disk.Full) throw new IOException("No space left on device");
                disk.contents.Write(buffer, offset, count);
            }

            public override void Flush()
            {
            }

            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }
}
