using System.Globalization;
using System.Text;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// Appends log entries to a file, each written straight through so a crash keeps the lines
/// that led to it. When the file would grow past its size limit it becomes the one old file
/// (name + ".1", replacing the previous one) and a new file starts. If the file cannot be
/// written (a full disk, a folder gone), the sink says so once on standard error, leaves
/// entries out and tries again after <see cref="RetryInterval"/>; when it can write again it
/// notes how many entries were left out. It never throws: the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(10);

    private readonly object gate = new();
    private readonly long maxBytes;
    private readonly Func<DateTime> utcNow;
    private readonly Func<string, Stream> open;
    private readonly Action<string> report;
    private Stream? stream;
    private bool closed;
    private DateTime? failedAt;
    private int leftOut;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? utcNow = null)
        : this(path, maxBytes, utcNow, null, null)
    {
    }

    /// <param name="open">Opens the file for appending (tests hand in a stream that fails at will).</param>
    /// <param name="report">Where the notice that the file cannot be written goes; standard error by default.</param>
    internal FileLogSink(string path, long maxBytes, Func<DateTime>? utcNow, Func<string, Stream>? open, Action<string>? report)
    {
        Path = System.IO.Path.GetFullPath(path);
        OldPath = Path + ".1";
        this.maxBytes = Math.Max(1, maxBytes);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        this.open = open ?? OpenForAppend;
        this.report = report ?? ToStandardError;
    }

    public string Path { get; }

    /// <summary>Where the previous file goes when this one is full.</summary>
    public string OldPath { get; }

    public void Write(LogLevel level, string message)
    {
        var now = utcNow();
        var bytes = Encoding.UTF8.GetBytes(LogLineFormat.Format(now, level, message));
        lock (gate)
        {
            if (closed) return;
            if (failedAt is { } since && now - since < RetryInterval)
            {
                leftOut++;
                return;
            }

            try
            {
                if (failedAt is not null)
                {
                    var notice = string.Create(CultureInfo.InvariantCulture, $"The log file can be written again; {leftOut} entries were left out while it could not.");
                    Append(Encoding.UTF8.GetBytes(LogLineFormat.Format(now, LogLevel.Error, notice)));
                    failedAt = null;
                    leftOut = 0;
                }

                Append(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                CloseQuietly();
                if (failedAt is null) Report(now, e);
                failedAt = now;
                leftOut++;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseQuietly();
            closed = true;
        }
    }

    private void Append(byte[] bytes)
    {
        stream ??= open(Path);
        if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes) Rotate();
        stream.Write(bytes);
        stream.Flush();
    }

    private void Rotate()
    {
        var ours = stream!.Length;
        CloseQuietly();
        try
        {
            // Another copy of the game may have rotated the file first: then the name holds
            // its fresh, shorter file (or nothing yet), which is simply appended to.
            if (File.Exists(Path) && new FileInfo(Path).Length >= ours) File.Move(Path, OldPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Moved by the other copy in the meantime, or the old file is held open: writing
            // on past the limit beats not writing at all.
        }

        stream = open(Path);
    }

    private void CloseQuietly()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Nothing is buffered, so nothing is lost by not closing cleanly.
        }

        stream = null;
    }

    private static Stream OpenForAppend(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Unbuffered: each entry reaches the file in one write, and a failed write leaves
        // nothing behind for closing to flush again. Others may read the log while the game runs.
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    private void Report(DateTime now, Exception e)
    {
        try
        {
            report(LogLineFormat.Format(now, LogLevel.Error, $"The log file {Path} cannot be written ({e.Message}); entries are left out until it can be written again."));
        }
        catch (Exception)
        {
            // No console either: there is nowhere left to say it.
        }
    }

    private static void ToStandardError(string line) => Console.Error.Write(line);
}
