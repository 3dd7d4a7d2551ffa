using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Platform;

/// <summary>Only plain web addresses may leave the game for the browser.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)
            || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            Log.Error($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }

        return true;
    }
}
