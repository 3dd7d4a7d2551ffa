using Brightleaf.Engine.Audio.Synthesis;

namespace Brightleaf.Engine.Tests.Audio;

/// <summary>A looping song's clip must play round and round exactly as the song would run on.</summary>
public class SongLoopTests
{
    private const int Rate = 8000;

    // A pad held to the very end of the pass with a long release, and a drum on the last
    // step: both ring past the end, which a plain cut would turn into a click.
    internal static string Definition(string order, bool loop = true) => $"""
        tempo 120
        steps 2
        loop {(loop ? "yes" : "no")}
        instrument pad
          wave triangle
          envelope 0.01 0 1 0.6
        voice pad pad
        voice beat
        drum K
          wave sine
          pitch 90
          length 0.2
          envelope 0.001 0 1 0.3
        pattern A
          pad  C4:6 E4:2
          beat -:7 K
        order {order}
        """;

    [Fact]
    public void LoopEqualsTheSteadyStateOfTheSongGoingRound()
    {
        var loop = SongRenderer.RenderPass(SongParser.Parse("a.song", Definition("A")), Rate, out var passSamples);
        var folded = SongRenderer.Render("loop", SongParser.Parse("a.song", Definition("A")), Rate).Samples;
        var threePasses = SongRenderer.RenderPass(SongParser.Parse("a.song", Definition("A A A")), Rate, out _);
        Assert.True(loop.Length > passSamples, "the fixture must ring past the end of the pass");
        Assert.Equal(passSamples, folded.Length);

        // The middle pass of three carries the first pass's tail exactly as the folded loop does.
        var scale = folded.Max(s => Math.Abs((int)s)) / threePasses.Skip(passSamples).Take(passSamples).Max(Math.Abs);
        for (var i = 0; i < passSamples; i++)
            Assert.True(Math.Abs(folded[i] - threePasses[passSamples + i] * scale) <= 2, $"sample {i} differs");
    }

    [Fact]
    public void SeamJoinsWithoutAJump()
    {
        var samples = SongRenderer.Render("loop", SongParser.Parse("a.song", Definition("A")), Rate).Samples;
        var seam = Math.Abs(samples[0] - samples[^1]);
        var largestStep = 0;
        for (var i = 1; i < samples.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(seam <= largestStep, $"seam jump {seam}, largest step inside {largestStep}");
        // The slope carries on across the seam as it does inside.
        var slopeBefore = samples[^1] - samples[^2];
        var slopeAfter = samples[0] - samples[^1];
        Assert.True(Math.Abs(slopeAfter - slopeBefore) <= largestStep / 2 + 2);
    }

    [Fact]
    public void OneShotSongKeepsItsTailInsteadOfFoldingIt()
    {
        var song = SongParser.Parse("a.song", Definition("A", loop: false));
        var clip = SongRenderer.Render("jingle", song, Rate, asEffect: true);
        Assert.True(clip.Length > song.PassSeconds + 0.25, $"length {clip.Length}");
        Assert.True(Math.Abs((int)clip.Samples[^1]) < 40, "the tail fades to silence");
    }

    [Fact]
    public void RenderingIsRepeatable()
    {
        var song = SongParser.Parse("a.song", Definition("A A-3"));
        Assert.Equal(SongRenderer.Render("x", song, Rate).Samples, SongRenderer.Render("x", song, Rate).Samples);
    }
}
