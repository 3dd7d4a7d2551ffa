using System.Globalization;
using System.Text;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// One log entry as text: UTC timestamp, level, message. Further lines of a message are
/// indented, so every entry starts with a timestamp and a message cannot fake an entry.
/// </summary>
public static class LogLineFormat
{
    public static string Format(DateTime utc, LogLevel level, string? message)
    {
        var text = new StringBuilder(40 + (message?.Length ?? 0));
        text.Append(utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        text.Append(level == LogLevel.Error ? " ERROR " : " INFO  ");
        foreach (var c in message ?? "")
        {
            if (c == '\n') text.Append("\n    ");
            else if (c != '\r') text.Append(char.IsControl(c) && c != '\t' ? '?' : c);
        }

        return text.Append('\n').ToString();
    }
}
