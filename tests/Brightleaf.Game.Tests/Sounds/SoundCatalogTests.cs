/*
 * Tests the rendered sound catalogue: names, lengths, levels, loop seams, repeatability and which
 * clips keep their samples in memory. The clips come from RenderedCatalog, a fixture xUnit builds
 * once and hands to the constructor, so the render is shared and a test should leave its clips as
 * it found them. Lengths feeds the per-clip test and is itself checked for gaps, and the loudness
 * test measures through LoudestWindowRms and Rms.
 */
using Brightleaf.Engine.Audio;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Tests.Sounds;

/// <summary>Every clip the game plays is there, sounds, lasts as long as it should and is rendered alike every time.</summary>
[Collection(RenderedCatalogCollection.Name)]
public class SoundCatalogTests(RenderedCatalog rendered)
{
    [Fact]
    public void EveryNamedClipRendersFromItsDefinitionWithoutErrors()
    {
        Assert.Empty(rendered.Errors);
        Assert.Equal(SoundNames.All.Count, SoundNames.All.Distinct().Count());
        Assert.All(SoundNames.All, name => Assert.True(rendered.Catalog.IsRendered(name), name));
    }

    // Name, shortest and longest sensible length in seconds.
    public static TheoryData<string, double, double> Lengths => new()
    {
        { SoundNames.MainMusic, 30, 90 },
        { SoundNames.CloudsMusic, 30, 90 },
        { SoundNames.UndergroundMusic, 30, 90 },
        { SoundNames.WaterMusic, 30, 90 },
        { SoundNames.CastleMusic, 30, 90 },
        { SoundNames.BossMusic, 30, 90 },
        { SoundNames.MenuMusic, 30, 90 },
        { SoundNames.StarMusic, 10, 10 },
        { SoundNames.coinClip, 0.2, 0.8 },
        { SoundNames.DiamondClip, 0.3, 1.2 },
        { SoundNames.enemyStompClip, 0.05, 0.3 },
        { SoundNames.jumpNormalClip, 0.1, 0.4 },
        { SoundNames.jumpWaterClip, 0.1, 0.4 },
        { SoundNames.hitBlockClip, 0.04, 0.25 },
        { SoundNames.destroyBlockClip, 0.15, 0.6 },
        { SoundNames.mushroomAppearClip, 0.3, 1.2 },
        { SoundNames.playerGrowupClip, 0.3, 1.2 },
        { SoundNames.playerDecreaseLifeClip, 0.3, 1.2 },
        { SoundNames.shotClip, 0.05, 0.3 },
        { SoundNames.enemyDeadClip, 0.15, 0.7 },
        { SoundNames.enterPipeClip, 0.4, 1.2 },
        { SoundNames.iceBlockClip, 0.08, 0.3 }, // the block cracks again every 0.3 s
        { SoundNames.runningTimeClip, 1, 3 },
        { SoundNames.trampoline1Clip, 0.15, 0.7 },
        { SoundNames.trampoline2Clip, 0.2, 0.9 },
        { SoundNames.slidingEnemyBounceClip, 0.03, 0.2 },
        { SoundNames.baloonClip, 0.4, 1.5 },
        { SoundNames.enemyStoneClip, 0.2, 0.8 },
        { SoundNames.explosionClip, 0.6, 2 },
        { SoundNames.fallingBlockClip, 0.15, 0.6 },
        { SoundNames.flyingFishClip, 0.2, 0.7 },
        { SoundNames.ghostClip, 0.5, 1.8 },
        { SoundNames.gameOverClip, 2.5, 6 },
        { SoundNames.flagDownClip, 0.7, 1.8 },
        { SoundNames.levelClearClip, 2, 5 },
        { SoundNames.highscoreClip, 0.8, 2.5 },
        { SoundNames.bossFightClip, 0.2, 0.8 }, // the crouch lasts 0.5 s
        { SoundNames.bossJumpClip, 0.15, 0.6 },
        { SoundNames.bossGroundClip, 0.3, 1.2 },
        { SoundNames.bossSwoopClip, 0.6, 2 }, // the swoop lasts 2 s
        { SoundNames.bossGrowlClip, 0.5, 1.5 },
        { SoundNames.buttonClickClip, 0.02, 0.12 },
        { SoundNames.cannonShotClip, 0.15, 0.6 }, // a ball every few seconds: short, under the music
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void ClipSoundsForItsLengthWithHeadroom(string name, double shortest, double longest)
    {
        var clip = rendered.Clips[name];
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        // The tiny slack absorbs rounding, which matters for the star music, whose two bounds are
        // both 10 s.
        Assert.InRange(clip.Length, shortest - 1e-6, longest + 1e-6);
        // Widened to int first because Math.Abs throws on short.MinValue, whose positive value,
        // 32768, does not fit in a short.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 0.1 * short.MaxValue, 0.9 * short.MaxValue); // audible, and under -1 dBFS
    }

    /// <summary>
    /// A sound without a row would miss the length test, so the sorted lists must match one to one;
    /// a missing, extra or repeated row fails.
    /// </summary>
    [Fact]
    public void EveryClipIsInTheLengthTable() =>
        Assert.Equal(SoundNames.All.Order(), Lengths.Select(row => (string)row[0]).Order());

    [Fact]
    public void EffectsShareOneLoudness()
    {
        var loudness = SoundNames.Effects.ToDictionary(n => n, n => LoudestWindowRms(rendered.Clips[n]));
        // The median is the reference so that one odd clip cannot drag it far. With an even count
        // the index takes the upper of the two middle values, for example the third of four.
        var median = loudness.Values.Order().ElementAt(loudness.Count / 2);
        // Within about 6 dB of each other; a deliberately soft click is allowed its trim.
        Assert.All(loudness, pair => Assert.InRange(pair.Value / median, 0.45, 1.6));
    }

    [Fact]
    public void MusicLoopsJoinWithoutAJump()
    {
        foreach (var name in SoundNames.Music)
        {
            var s = rendered.Clips[name].Samples;
            var steps = new int[s.Length - 1];
            for (var i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
            Array.Sort(steps);
            // Takes the step 99.9% of the way up the sorted list: a 30 s clip has 1,322,999 steps,
            // and index 1,321,676 leaves 1,322 above it. The seam from the last sample back to the
            // first may be that large, since the music itself already makes such jumps.
            var typicalLargeStep = steps[(int)(steps.Length * 0.999)];
            Assert.True(Math.Abs(s[0] - s[^1]) <= typicalLargeStep, $"{name}: seam {Math.Abs(s[0] - s[^1])} > {typicalLargeStep}");
        }
    }

    [Fact]
    public void RenderingIsTheSameOnAnyThreadEveryTimeAndAfterTheSamplesWereLetGo()
    {
        // This second catalogue has its own clips, so releasing their samples below does not touch
        // the shared ones.
        var again = new SoundCatalog(rendered.Catalog.AudioFolder);
        var names = new[] { SoundNames.StarMusic, SoundNames.CastleMusic, SoundNames.explosionClip, SoundNames.levelClearClip, SoundNames.coinClip };
        var onThisThread = names.Select(again.Get).ToList();
        for (var i = 0; i < names.Length; i++)
            Assert.Equal(rendered.Clips[names[i]].Samples, onThisThread[i].Samples);

        // A device that took a held clip's samples over lets the clip drop them; they come back the same.
        foreach (var clip in onThisThread.Where(c => !c.IsStreamed))
        {
            var frames = clip.FrameCount;
            // Arguments are evaluated left to right, so the samples are counted before they are
            // dropped. The result is in bytes, two per 16-bit sample: 44,100 samples give 88,200.
            Assert.Equal(clip.Samples.Length * 2L, clip.ReleaseSamples());
            Assert.False(clip.HoldsSamples);
            Assert.Equal(frames, clip.FrameCount);
            Assert.Equal(rendered.Clips[clip.Name].Samples, clip.Samples);
        }
    }

    [Fact]
    public void MusicTracksAreStreamedAndHeldNowhereWhileEverythingElseIsHeldWhole()
    {
        foreach (var name in SoundNames.All)
        {
            var clip = rendered.Clips[name];
            Assert.True(SoundNames.Music.Contains(name) == clip.IsStreamed, name);
            if (!clip.IsStreamed) continue;
            Assert.False(clip.HoldsSamples, name);
            Assert.Equal(0, clip.ReleaseSamples());
        }
    }

    /// <summary>
    /// Returns the highest RMS among overlapping 50 ms windows, so a long quiet tail does not make
    /// a sharp sound look soft. At 44,100 Hz the window is 2,205 samples and moves 551 at a time. A
    /// clip no longer than the window, such as a 0.02 s click of 882 samples, is measured whole.
    /// </summary>
    private static double LoudestWindowRms(AudioClip clip)
    {
        var window = clip.SampleRate / 20;
        var s = clip.Samples;
        if (s.Length <= window) return Rms(s, 0, s.Length);
        var best = 0.0;
        for (var start = 0; start + window <= s.Length; start += window / 4) best = Math.Max(best, Rms(s, start, window));
        return best;
    }

    /// <summary>
    /// The count must be at least 1, as Average throws on an empty sequence. Samples 3 and -4 give
    /// the root of 12.5, about 3.5.
    /// </summary>
    private static double Rms(short[] s, int start, int count) =>
        Math.Sqrt(s.Skip(start).Take(count).Average(x => (double)x * x));
}
