/*
 * Checks that the silent output does not pile up finished voices over a long run, while a loop and
 * a fresh voice stay alive.
 */
using Brightleaf.Engine.Audio;

namespace Brightleaf.Engine.Tests.Audio;

public class SilentOutputTests
{
    [Fact]
    public void Finished_one_shots_are_let_go_while_loops_and_playing_voices_stay()
    {
        var runtime = new Runtime();
        var output = (SilentAudioOutput)runtime.Audio.Output;
        var blip = new AudioClip("blip", new short[441]);
        var loop = output.Start(blip, 1f, loop: true);

        for (var i = 0; i < 1000; i++)
        {
            runtime.Audio.PlayOneShot(blip);
            runtime.Step(1.0 / 60);
        }

        var last = output.Start(blip, 1f, loop: false);
        // The floor of 2 is the loop plus the last voice, started after the final step; the
        // ceiling leaves room for finished voices not yet cleared out.
        Assert.InRange(output.VoiceCount, 2, 64);
        Assert.True(output.IsPlaying(loop));
        Assert.True(output.IsPlaying(last));
    }
}
