using System.Globalization;
using System.Text;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// One log entry as text: UTC timestamp, level, message. Further lines of a message are
/// indented, so every entry starts with a timestamp and a message cannot fake an entry.
/// An entry is at most <see cref="MaxMessageChars"/> characters of its message, so no one
/// entry can fill the log file.
/// </summary>
public static class LogLineFormat
{
    public const int MaxMessageChars = 4096;

    public static string Format(DateTime utc, LogLevel level, string? message)
    {
        message ??= "";
        var shown = Math.Min(message.Length, MaxMessageChars);
        var text = new StringBuilder(80 + shown);
        text.Append(utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        text.Append(level == LogLevel.Error ? " ERROR " : " INFO  ");
        for (var i = 0; i < shown; i++)
        {
            var c = message[i];
            if (c == '\n') text.Append("\n    ");
            else if (c != '\r') text.Append(char.IsControl(c) && c != '\t' ? '?' : c);
        }

        if (shown < message.Length) text.Append(CultureInfo.InvariantCulture, $"... ({message.Length - shown} more characters left out)");
        return text.Append('\n').ToString();
    }
}
