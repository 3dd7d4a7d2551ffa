using System.Text;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// Appends log entries to a file, flushed after each entry so a crash keeps the lines that
/// led to it. When the file would grow past its size limit it becomes the one old file
/// (name + ".1", replacing the previous one) and a new file starts. If the file cannot be
/// written, the sink says so once on standard error and stops; the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly long maxBytes;
    private readonly Func<DateTime> utcNow;
    private FileStream? stream;
    private bool failed;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? utcNow = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        OldPath = Path + ".1";
        this.maxBytes = Math.Max(1, maxBytes);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string Path { get; }

    /// <summary>Where the previous file goes when this one is full.</summary>
    public string OldPath { get; }

    public void Write(LogLevel level, string message)
    {
        var bytes = Encoding.UTF8.GetBytes(LogLineFormat.Format(utcNow(), level, message));
        lock (gate)
        {
            if (failed) return;
            try
            {
                stream ??= OpenForAppend();
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes) Rotate();
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
                stream?.Dispose();
                stream = null;
                ReportOnce(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
            failed = true;
        }
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        File.Move(Path, OldPath, overwrite: true);
        stream = OpenForAppend();
    }

    private FileStream OpenForAppend()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Others may read the log while the game runs.
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void ReportOnce(Exception e)
    {
        try
        {
            Console.Error.Write(LogLineFormat.Format(utcNow(), LogLevel.Error, $"The log file {Path} cannot be written ({e.Message}); file logging stops for this session."));
        }
        catch (IOException)
        {
        }
    }
}
