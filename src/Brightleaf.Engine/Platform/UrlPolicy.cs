using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// Only plain web addresses may leave the game for the browser: absolute http or https
/// with a host, written as "scheme://". Spaces around the address are dropped; spaces or
/// control characters inside it make it malformed. An allowed address is handed on in its
/// escaped form, so nothing in it can be read as a program argument or option.
/// </summary>
public static class UrlPolicy
{
    private const int LoggedLength = 120;

    public static bool IsAllowed(string? url) => TryGetAddress(url, out _);

    /// <summary>The escaped address to open, or false (with a log line) when the address is refused.</summary>
    public static bool TryGetAddress(string? url, out string address)
    {
        address = "";
        var trimmed = url?.Trim() ?? "";
        if (trimmed.Length == 0
            || HasSpaceOrControl(trimmed)
            || !Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || !trimmed.AsSpan(uri.Scheme.Length).StartsWith("://", StringComparison.Ordinal)
            || string.IsNullOrEmpty(uri.Host))
        {
            Log.Error($"Refused to open '{ForLog(url)}': only http and https addresses are opened.");
            return false;
        }

        address = uri.AbsoluteUri;
        return true;
    }

    private static bool HasSpaceOrControl(string text)
    {
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return true;
        }

        return false;
    }

    /// <summary>A refused address is outside input: shortened, and control characters shown as '?' so it cannot forge log lines.</summary>
    private static string ForLog(string? url)
    {
        if (url is null) return "(none)";
        var shown = url.Length > LoggedLength ? url[..LoggedLength] + "…" : url;
        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }
}
