using System.Globalization;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// Outside values (a stored setting, a key read from a file) as a log line may quote them:
/// a short start, so a value of fifty megabytes cannot become a log line of fifty megabytes.
/// </summary>
public static class LogText
{
    /// <summary>Most characters of a value a log line quotes.</summary>
    public const int MaxQuoted = 64;

    /// <summary>The value as it stands when short; else its start and how much was left out.</summary>
    public static string Quote(string? value)
    {
        if (value is null) return "";
        if (value.Length <= MaxQuoted) return value;
        return string.Create(CultureInfo.InvariantCulture, $"{value.AsSpan(0, MaxQuoted)}... ({value.Length - MaxQuoted} more characters)");
    }
}
