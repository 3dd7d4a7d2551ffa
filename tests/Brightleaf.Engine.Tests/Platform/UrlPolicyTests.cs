/*
 * Checks which addresses UrlPolicy lets through to be opened. TryGetAddress must accept absolute
 * http and https addresses and hand back a normalised form, and must refuse other input with an
 * empty address and an error line. LogCapture collects those lines, so it has to exist before the
 * policy is called.
 */
using Brightleaf.Engine.Platform;

namespace Brightleaf.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("http://example.com/game?id=game.brightleaf&x=1", "http://example.com/game?id=game.brightleaf&x=1")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("  https://example.com/store  ", "https://example.com/store")]
    [InlineData("https://example.com:8443/a\"b", "https://example.com:8443/a%22b")]
    [InlineData("https://example.com/-leading-dash", "https://example.com/-leading-dash")]
    public void WebAddressesAreAllowedInTheirEscapedForm(string url, string opened)
    {
        Assert.True(UrlPolicy.TryGetAddress(url, out var address));
        Assert.Equal(opened, address);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript://example.com/%0aalert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("example.com")]
    [InlineData("/relative/path")]
    [InlineData("//example.com/no-scheme")]
    [InlineData("http:example.com")]
    [InlineData("https://")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nsecond line")]
    [InlineData("--help")]
    public void EverythingElseIsRefusedWithALogLine(string? url)
    {
        using var log = new LogCapture();

        Assert.False(UrlPolicy.TryGetAddress(url, out var address));
        Assert.Equal("", address);
        Assert.Contains(log.Errors, line => line.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedAddressCannotForgeALogLine()
    {
        using var log = new LogCapture();

        // Only the log matters here, so the result is dropped. The address carries a line break,
        // which, written raw, would make its second half look like a separate ERROR entry.
        UrlPolicy.IsAllowed("file:///x\nERROR forged-line-marker");

        var line = Assert.Single(log.ErrorsAbout("forged-line-marker"));
        Assert.DoesNotContain('\n', line);
    }
}
