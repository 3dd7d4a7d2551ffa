using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.App;

/// <summary>
/// A version written as numbers separated by points (1.4.2). Versions compare part by
/// part as numbers, a missing part counting as 0: 1.10 is newer than 1.9, 2.0 newer than
/// 1.10, and 2 equals 2.0.
/// </summary>
public sealed class DottedVersion : IComparable<DottedVersion>
{
    private const int MaxParts = 8;
    private const int MaxDigits = 9;
    private readonly int[] parts;

    private DottedVersion(int[] parts) => this.parts = parts;

    /// <summary>The version of a text, or null (logged) when it is anything but digits between points.</summary>
    public static DottedVersion? Parse(string? text, string what = "version")
    {
        if (TryParse(text, out var version)) return version;
        Log.Info($"Update check: the {what} '{ForLog(text)}' is not numbers separated by points; it announces nothing.");
        return null;
    }

    public static bool TryParse(string? text, out DottedVersion version)
    {
        version = null!;
        var pieces = (text ?? "").Trim().Split('.');
        if (pieces.Length > MaxParts) return false;
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            if (p.Length is 0 or > MaxDigits || !p.All(char.IsAsciiDigit)) return false;
            parts[i] = int.Parse(p, System.Globalization.CultureInfo.InvariantCulture);
        }

        version = new DottedVersion(parts);
        return true;
    }

    /// <summary>True when both are versions and <paramref name="published"/> is the newer one.</summary>
    public static bool IsNewer(DottedVersion? running, DottedVersion? published) =>
        running is not null && published is not null && running.CompareTo(published) < 0;

    public int CompareTo(DottedVersion? other)
    {
        if (other is null) return 1;
        var n = Math.Max(parts.Length, other.parts.Length);
        for (var i = 0; i < n; i++)
        {
            var a = i < parts.Length ? parts[i] : 0;
            var b = i < other.parts.Length ? other.parts[i] : 0;
            if (a != b) return a.CompareTo(b);
        }

        return 0;
    }

    public override string ToString() => string.Join('.', parts);

    private static string ForLog(string? text)
    {
        if (text is null) return "(none)";
        var shown = text.Length > 40 ? text[..40] + "…" : text;
        return new string(shown.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
