/*
 * Covers the memory side of AudioClip: ReleaseSamples drops the samples only when the clip has a
 * RenderAgain function, and the next read of Samples calls it to bring them back.
 */
using Brightleaf.Engine.Audio;

namespace Brightleaf.Engine.Tests.Audio;

public class ClipReleaseTests
{
    [Fact]
    public void A_clip_that_cannot_make_its_samples_again_keeps_them()
    {
        var clip = new AudioClip("kept", [1, 2, 3, 4], channels: 2);
        Assert.Equal(0, clip.ReleaseSamples());
        Assert.True(clip.HoldsSamples);
        Assert.Equal(new short[] { 1, 2, 3, 4 }, clip.Samples);
    }

    [Fact]
    public void A_released_clip_keeps_its_length_and_renders_its_samples_once_when_read_again()
    {
        var renders = 0;
        var clip = new AudioClip("made", [5, 6, 7]) { RenderAgain = () => { renders++; return [5, 6, 7]; } };
        // The result is in bytes: three 16-bit samples make 6.
        Assert.Equal(6, clip.ReleaseSamples());
        Assert.Equal(0, clip.ReleaseSamples()); // already let go
        Assert.Equal(3, clip.FrameCount);
        // Reading FrameCount must not trigger a render.
        Assert.Equal(0, renders);
        Assert.Equal(new short[] { 5, 6, 7 }, clip.Samples);
        // The second read uses what the first one brought back.
        Assert.Equal(new short[] { 5, 6, 7 }, clip.Samples);
        Assert.Equal(1, renders);
        Assert.True(clip.HoldsSamples);
    }
}
