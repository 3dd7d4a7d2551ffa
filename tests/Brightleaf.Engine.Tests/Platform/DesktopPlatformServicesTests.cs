/*
 * Checks the desktop platform services without launching a real program. Create passes a start
 * delegate that records each ProcessStartInfo in a list and reports success, so a test reads that
 * list to see what would have run. The remaining tests cover the command for each system, the
 * change events, the package identifier and the version text.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Engine.Tests.Platform;

public sealed class DesktopPlatformServicesTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<ProcessStartInfo> started = [];

    [Fact]
    public void AnAllowedAddressStartsTheBrowserProgramWithTheAddressAsItsOnlyArgument()
    {
        var services = Create();

        Assert.True(services.OpenUrl(" https://example.com/a\"b?x=1 "));

        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        // The outer spaces are trimmed and the quote becomes %22, so the address cannot split into
        // several arguments.
        Assert.Equal(["https://example.com/a%22b?x=1"], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void ARefusedAddressStartsNothingAndAFailedStartReportsFailure()
    {
        Assert.False(Create().OpenUrl("file:///etc/passwd"));
        Assert.Empty(started);

        // A start delegate that returns false stands for a launch that failed; OpenUrl must pass
        // that result on.
        var failing = new DesktopPlatformServices("com.example.game", startProcess: _ => false);
        Assert.False(failing.OpenUrl("https://example.com"));
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer.exe")]
    public void EachSystemOpensTheBrowserWithoutAShell(string system, string program)
    {
        var start = BrowserCommand.For("https://example.com/", OSPlatform.Create(system));

        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(["https://example.com/"], start.ArgumentList);
    }

    [Fact]
    public void RequestsTheHostActsOnAreFlagsWithEventsThatFireOnChangeOnly()
    {
        var services = Create();
        var heard = new List<string>();
        services.QuitRequestedChanged += () => heard.Add("quit");
        services.KeepScreenAwakeChanged += on => heard.Add($"awake {on}");
        services.TargetFrameRateChanged += fps => heard.Add($"fps {fps}");

        services.KeepScreenAwake = true;
        services.KeepScreenAwake = true;
        services.TargetFrameRate = 60;
        services.TargetFrameRate = 30;
        // Zero and negative rates are ignored: 30 stays in force and no event fires. Setting 60
        // was silent too, because it equals the starting rate.
        services.TargetFrameRate = 0;
        services.TargetFrameRate = -1;
        services.Quit();
        services.Quit();

        Assert.Equal(["awake True", "fps 30", "quit"], heard);
        Assert.True(services.KeepScreenAwake);
        Assert.Equal(30, services.TargetFrameRate);
        Assert.True(services.QuitRequested);
    }

    [Fact]
    public void ThePackageIdentifierIsTheOneTheGameNames()
    {
        Assert.Equal("com.example.other", new DesktopPlatformServices(" com.example.other ").PackageId);
        Assert.Throws<ArgumentException>(() => new DesktopPlatformServices("  "));
    }

    [Theory]
    [InlineData("1.4.2", "1.4.2")]
    [InlineData("0.1.0+3f2c9ab1d", "0.1.0")]
    [InlineData(" 2.0 ", "2.0")]
    [InlineData("+abc", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheVersionDropsBuildMetadataSoItsDigitsCompare(string? informational, string? expected) =>
        Assert.Equal(expected, AppVersion.WithoutBuildMetadata(informational));

    [Fact]
    public void TheVersionComesFromTheAssemblyAndNeverIsEmpty()
    {
        // The expected text is the version this test assembly is built with, so raising that
        // version means changing this line.
        Assert.Equal("0.1.0", AppVersion.Of(typeof(DesktopPlatformServicesTests).Assembly));
        Assert.Equal("0.0.0", AppVersion.Of(null));
    }

    private DesktopPlatformServices Create() => new("com.example.game", startProcess: start =>
    {
        started.Add(start);
        return true;
    });
}
