using System.Net;
using System.Text;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// One HTTP GET of a small text resource, run off the main loop and polled from it
/// (<see cref="IsDone"/>), so a slow server never holds a frame. The address and every
/// answer are outside input: only http and https are fetched, redirects are followed by
/// hand (at most <see cref="TextDownloadLimits.MaxRedirects"/>, only to http or https),
/// the whole exchange has one time limit and the body one size limit.
/// </summary>
public sealed class TextDownload
{
    private readonly Task<(string? Text, string? Error)> work;

    private TextDownload(Task<(string? Text, string? Error)> work) => this.work = work;

    /// <summary>True once the request has ended, well or badly.</summary>
    public bool IsDone => work.IsCompleted;

    /// <summary>The body, decoded as UTF-8, when the request succeeded.</summary>
    public string? Text => IsDone ? work.Result.Text : null;

    /// <summary>Why the request failed; null while it runs or when it succeeded.</summary>
    public string? Error => IsDone ? work.Result.Error : null;

    /// <summary>Starts the request; a refused address fails at once.</summary>
    public static TextDownload Start(string url, TextDownloadLimits? limits = null)
    {
        var l = limits ?? TextDownloadLimits.Default;
        if (!TryWebAddress(url, out var uri)) return new TextDownload(Task.FromResult<(string?, string?)>((null, "only http and https addresses are fetched")));
        return new TextDownload(Task.Run(() => FetchAsync(uri, l)));
    }

    private static async Task<(string? Text, string? Error)> FetchAsync(Uri uri, TextDownloadLimits limits)
    {
        using var timeout = new CancellationTokenSource(limits.Timeout);
        using var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = limits.Timeout,
        };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        try
        {
            for (var hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (hop >= limits.MaxRedirects) return (null, $"more than {limits.MaxRedirects} redirects");
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (!IsWeb(next)) return (null, "redirected away from http and https");
                    uri = next;
                    continue;
                }

                if (!response.IsSuccessStatusCode) return (null, $"the server answered {status}");
                if (response.Content.Headers.ContentLength > limits.MaxBodyBytes) return (null, $"the body is over {limits.MaxBodyBytes} bytes");
                await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
                return await ReadLimitedAsync(body, limits.MaxBodyBytes, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            return (null, $"no answer within {limits.Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return (null, e.Message);
        }
    }

    private static async Task<(string? Text, string? Error)> ReadLimitedAsync(Stream body, int maxBytes, CancellationToken token)
    {
        var buffer = new byte[maxBytes + 1];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = await body.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0) break;
            filled += read;
        }

        if (filled > maxBytes) return (null, $"the body is over {maxBytes} bytes");
        var decoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        try
        {
            var text = decoder.GetString(buffer, 0, filled);
            return (text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text, null);
        }
        catch (DecoderFallbackException)
        {
            return (null, "the body is not UTF-8 text");
        }
    }

    private static bool TryWebAddress(string url, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var parsed) || !IsWeb(parsed)) return false;
        uri = parsed;
        return true;
    }

    private static bool IsWeb(Uri uri) =>
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
}

/// <summary>The bounds of a <see cref="TextDownload"/>.</summary>
public sealed record TextDownloadLimits(TimeSpan Timeout, int MaxBodyBytes, int MaxRedirects)
{
    public static readonly TextDownloadLimits Default = new(TimeSpan.FromSeconds(3), 64 * 1024, 3);
}
