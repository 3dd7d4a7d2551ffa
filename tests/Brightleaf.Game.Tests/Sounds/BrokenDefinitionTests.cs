/*
 * Feeds broken or absent sound definitions to a SoundCatalog and checks that each costs only a
 * silent clip of a fixed length and a logged error. xUnit builds a new instance per test case, so
 * the constructor gives each case its own temp folder and log capture, and Dispose removes both.
 */
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Tests.Sounds;

/// <summary>A broken or missing definition costs one clip its sound, never the game.</summary>
public sealed class BrokenDefinitionTests : IDisposable
{
    /// <summary>
    /// The GUID makes the path unique, so ErrorsAbout(folder) picks this case's lines out of a log
    /// that other tests write to as well.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brightleaf-sounds-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();

    public BrokenDefinitionTests()
    {
        // File.WriteAllText creates no directories, so both subfolders must exist before a case
        // writes its file.
        Directory.CreateDirectory(Path.Combine(folder, "effects"));
        Directory.CreateDirectory(Path.Combine(folder, "music"));
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(SoundNames.coinClip, "effects/coinClip.sfx", "tone\n  pitch C5\n  length 0.1\n  wave kazoo\n", 4, 0.5)]
    [InlineData(SoundNames.levelClearClip, "effects/levelClearClip.song", "tempo 120\norder nothing\n", 2, 0.5)]
    [InlineData(SoundNames.StarMusic, "music/StarMusic.song", "tempo 120\n\n\nsteps many\n", 4, 10)]
    [InlineData(SoundNames.CastleMusic, "music/CastleMusic.song", "tempo 120\n  wave saw\n", 2, 30)]
    public void ParseErrorIsLoggedWithFileAndLineAndTheClipIsSilent(string name, string file, string text, int line, double seconds)
    {
        File.WriteAllText(Path.Combine(folder, file), text);
        var clip = new SoundCatalog(folder).Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(seconds, clip.Length, 3); // a broken star track still lasts as long as a star
        Assert.All(clip.Samples, s => Assert.Equal(0, s));
        var error = Assert.Single(log.ErrorsAbout(folder));
        Assert.Contains($"{Path.Combine(folder, file)}:{line}: ", error);
        Assert.Contains(name, error);
    }

    [Fact]
    public void MissingFileAndUnknownNameGiveSilenceAndALogLine()
    {
        var catalog = new SoundCatalog(folder);
        Assert.All(catalog.Get(SoundNames.shotClip).Samples, s => Assert.Equal(0, s));
        Assert.Contains(log.ErrorsAbout(folder), e => e.Contains("shotClip", StringComparison.Ordinal));
        Assert.Equal(0.5, catalog.Get("kazooClip").Length, 3);
    }
}
