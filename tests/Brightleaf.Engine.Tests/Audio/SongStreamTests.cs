using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Audio.Synthesis;

namespace Brightleaf.Engine.Tests.Audio;

/// <summary>A streamed song sounds as the whole render does, piece by piece, going round, without allocating as it plays.</summary>
public class SongStreamTests
{
    private const int Rate = 8000;

    public static TheoryData<string, bool> Songs => new()
    {
        { "A", true },      // the pad and the drum ring past the end of the pass, into the next
        { "A A-3", true },
        { "A", false },     // played once: the tail is part of the clip
    };

    [Theory]
    [MemberData(nameof(Songs))]
    public void EachTimeRoundIsTheWholeRenderWithinOneStepInAnyPieces(string order, bool loop)
    {
        var song = SongParser.Parse("a.song", SongLoopTests.Definition(order, loop));
        var whole = SongRenderer.Render("whole", song, Rate);
        var streamed = SongRenderer.Stream("streamed", song, Rate);
        Assert.True(streamed.IsStreamed);
        Assert.Equal(whole.FrameCount, streamed.FrameCount);
        Assert.Equal(whole.Length, streamed.Length);

        // Three times round in awkward pieces, and again in one read: the same, bit for bit.
        var inPieces = Read(streamed.OpenStream(), 3 * whole.FrameCount, 777);
        Assert.Equal(Read(streamed.OpenStream(), 3 * whole.FrameCount, 3 * whole.FrameCount), inPieces);
        var expected = whole.Samples;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < expected.Length; i++)
                Assert.True(Math.Abs(inPieces[round * expected.Length + i] - expected[i]) <= 1, $"round {round}, sample {i}: {inPieces[round * expected.Length + i]} against {expected[i]}");
        }

        // Played once, it stops at its end.
        var once = new short[expected.Length + 100];
        Assert.Equal(expected.Length, streamed.OpenStream().Read(once, loop: false));
        Assert.Equal(expected.Length, streamed.Samples.Length);
    }

    [Fact]
    public void PlayingAllocatesNothingAndRestartingStartsAgain()
    {
        var song = SongParser.Parse("a.song", SongLoopTests.Definition("A A-3"));
        var stream = (SongStream)SongRenderer.Stream("streamed", song, Rate).OpenStream();
        var first = Read(stream, 5000, 5000);
        var piece = new short[SongStream.PieceFrames + 123];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) stream.Read(piece, loop: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        stream.Restart();
        Assert.Equal(first, Read(stream, 5000, 5000));

        // What it holds: the notes still sounding and a piece, not the song.
        Assert.True(stream.RingFrames < 3 * Rate, $"{stream.RingFrames} frames held");
    }

    [Fact]
    public void ASongWithoutNotesStreamsSilence()
    {
        var song = SongParser.Parse("a.song", "tempo 120\nsteps 2\nloop yes\nvoice beat\npattern A\n  beat -:8\norder A\n");
        var clip = SongRenderer.Stream("quiet", song, Rate);
        Assert.Equal(2 * Rate, clip.FrameCount);
        Assert.All(Read(clip.OpenStream(), 3 * clip.FrameCount, 1000), s => Assert.Equal(0, s));
    }

    [Fact]
    public void AHeldClipIsNotStreamedAndAStreamedOneHoldsNothing()
    {
        var held = new AudioClip("held", [1, 2, 3]);
        Assert.False(held.IsStreamed);
        Assert.Throws<InvalidOperationException>(held.OpenStream);

        var streamed = SongRenderer.Stream("streamed", SongParser.Parse("a.song", SongLoopTests.Definition("A")), Rate);
        Assert.False(streamed.HoldsSamples);
        Assert.Equal(0, streamed.ReleaseSamples());
        Assert.Equal(streamed.FrameCount, streamed.Samples.Length); // made anew for a file or a test, not kept
        Assert.False(streamed.HoldsSamples);
    }

    private static short[] Read(IAudioStream stream, int frames, int piece)
    {
        var all = new short[frames];
        for (var at = 0; at < frames; at += piece) stream.Read(all.AsSpan(at, Math.Min(piece, frames - at)), loop: true);
        return all;
    }
}
