using System.Reflection;

namespace Brightleaf.Engine.Platform;

/// <summary>The application's version as people read it, from the entry assembly.</summary>
public static class AppVersion
{
    /// <summary>
    /// The informational version without its build metadata: the SDK appends "+commit" to
    /// it, and the update check compares the digits of this text, so "0.1.0+3f2c" must read
    /// "0.1.0". Falls back to the assembly version, then "0.0.0".
    /// </summary>
    public static string Of(Assembly? assembly) =>
        WithoutBuildMetadata(assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion)
        ?? (assembly?.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}" : "0.0.0");

    /// <summary>The text before any "+", trimmed; null when nothing is left.</summary>
    internal static string? WithoutBuildMetadata(string? informational)
    {
        if (informational is null) return null;
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        var version = (plus >= 0 ? informational[..plus] : informational).Trim();
        return version.Length > 0 ? version : null;
    }
}
