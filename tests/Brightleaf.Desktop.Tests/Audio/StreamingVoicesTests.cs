/*
 * Checks that StreamingVoices keeps a sound device fed without gaps, carries out starts, stops and
 * volume changes, and copes with stalls, a broken track and a lost device. Tests call the voices
 * as a game would, then Play alternates FakeStreamingDevice.Advance, which uses up queued samples,
 * with RunRound, which refills them. Counting clips carry their frame number as the sample, so the
 * device's Heard list shows whether frames were lost, repeated or taken from another clip. With
 * ownThread false this all runs on the test's thread and is repeatable; only the dispose test runs
 * the real thread and so waits on the clock.
 */
using Brightleaf.Desktop.Audio;
using Brightleaf.Engine.Audio;

namespace Brightleaf.Desktop.Tests.Audio;

/// <summary>
/// The streaming voices on a device that plays only when the test says: the rounds of the
/// streaming thread are run by hand, so a slow frame, a track change or a stall is exact.
/// </summary>
public class StreamingVoicesTests
{
    /// <summary>
    /// Frames in a second: Rate / 4 is 11025 frames, or 250 ms, and a Round is 441.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>Frames of 10 ms: the streaming thread's round.</summary>
    private const int Round = Rate / 100;

    [Fact]
    public void The_queue_stays_fed_through_a_quarter_second_stall_and_what_is_heard_runs_on_without_a_gap_round_the_loop()
    {
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        var clip = Counting("loop", 30000, start: 0);
        Assert.True(voices.Prepare(clip));
        Assert.True(voices.Start(clip, 1, 1f, loop: true));
        voices.RunRound();

        // Steady play, then the streaming thread held up for 250 ms (a collection stops it
        // with the game), then steady again.
        Play(device, voices, 100);
        device.Advance(Rate / 4);
        Play(device, voices, 100);
        // RanDry counts a source that was asked for more frames than it had queued; DryRuns is the
        // voices' own count, so both sides must agree that the queue lasted.
        Assert.Equal(0, device.RanDry);
        Assert.Equal(0, voices.DryRuns);

        // This 1 is a device source id, the first the fake hands out; the 1 given to IsPlaying
        // below is the playback id passed to Start. They are equal only by chance.
        var heard = device.Heard(1);
        // Steady play and the stall ask for 2 * 44100 + 11025 = 99225 frames, and one round of 441
        // may be missing. The 30000-frame loop wraps three times within that.
        Assert.True(heard.Count > 2 * Rate + Rate / 4 - Round, $"{heard.Count} frames heard");
        for (var i = 0; i < heard.Count; i++) Assert.Equal((short)(i % 30000), heard[i]);
        Assert.True(voices.IsPlaying(1));
    }

    [Fact]
    public void A_stall_longer_than_the_queue_is_one_gap_after_which_the_music_goes_on_where_it_was()
    {
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        var clip = Counting("loop", 30000, start: 0);
        voices.Start(clip, 1, 1f, loop: true);
        voices.RunRound();
        // A full second asks for more than is queued, so the fake plays what it has and stops the
        // source. Its Play starts a stopped source's queue again from the first buffer, so
        // finished buffers must be taken off before the restart, or the check below would hear old
        // frames twice.
        device.Advance(Rate);
        Play(device, voices, 50);
        Assert.Equal(1, voices.DryRuns);
        var heard = device.Heard(1);
        for (var i = 0; i < heard.Count; i++) Assert.Equal((short)(i % 30000), heard[i]);
    }

    [Fact]
    public void A_change_of_track_starts_the_new_one_from_its_first_frame_and_a_clip_played_once_ends()
    {
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        // Long enough that 30 rounds (13230 frames) stop it in mid-track. The room clip's samples
        // begin at 20000, beyond what has been heard of this one, so the two can be told apart.
        var level = Counting("level", 1000000, start: 0);
        var room = Counting("room", 10000, start: 20000);
        voices.Prepare(level);
        voices.Prepare(room);
        voices.Start(level, 1, 1f, loop: true);
        voices.RunRound();
        Play(device, voices, 30);

        // As the music player does: stop, then start the next track, in one frame.
        voices.Stop(1);
        voices.Start(room, 2, 1f, loop: false);
        voices.RunRound();
        // Counted after the round that swaps the tracks, so a piece of the old track left in the
        // queue would show up as the first new sample.
        var before = device.Heard(1).Count;
        Play(device, voices, 50);
        var heard = device.Heard(1);
        var after = heard.Skip(before).ToList();
        // Fifty rounds offer 22050 frames, more than the clip has, so exactly 10000 means it
        // neither looped nor was cut short.
        Assert.Equal(10000, after.Count);
        for (var i = 0; i < after.Count; i++) Assert.Equal((short)(20000 + i), after[i]);
        Assert.False(voices.IsPlaying(1));
        Assert.False(voices.IsPlaying(2)); // played once, to its end
        Assert.Equal(1, device.SourceCount); // one voice served both
        Assert.Equal(0, voices.ActiveVoices);

        // A stop is heard at once: nothing more plays.
        voices.Start(level, 3, 1f, loop: true);
        Play(device, voices, 5);
        Assert.Equal(1, voices.ActiveVoices);
        voices.Stop(3);
        voices.RunRound();
        // An unchanged count over 20 more rounds shows that frames still queued at the stop were
        // dropped, not played out.
        var stoppedAt = device.Heard(1).Count;
        Play(device, voices, 20);
        Assert.Equal(stoppedAt, device.Heard(1).Count);
        Assert.False(voices.IsPlaying(3));
    }

    [Fact]
    public void The_volume_and_the_master_volume_are_the_voice_s_gain_and_a_restart_starts_from_the_top()
    {
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        var clip = Counting("loop", 30000, start: 0);
        voices.Start(clip, 1, 0.5f, loop: true);
        voices.RunRound();
        Assert.Equal(0.5f, device.Gain(1));
        voices.SetMasterVolume(0.4f);
        voices.RunRound();
        // 0.5 * 0.4 = 0.2, compared to five places because the float product need not be exact;
        // the muted gain below is exactly 0.
        Assert.Equal(0.2f, device.Gain(1), 5);
        voices.SetVolume(1, 0f); // the music muted
        voices.RunRound();
        Assert.Equal(0f, device.Gain(1));

        Play(device, voices, 20);
        voices.Stop(1);
        voices.Start(clip, 2, 1f, loop: true);
        voices.RunRound();
        var before = device.Heard(1).Count;
        Play(device, voices, 5);
        // Twenty rounds of 441 were played before the stop, so a loop that merely carried on would
        // give 8820 here.
        Assert.Equal(0, device.Heard(1)[before]);
        Assert.Equal(1, device.Heard(1)[before + 1]);
    }

    [Fact]
    public void Starting_stopping_and_changing_the_volume_of_prepared_tracks_allocate_nothing_on_the_game_thread()
    {
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        var a = Counting("a", 30000, start: 0);
        var b = Counting("b", 30000, start: 0);
        voices.Prepare(a);
        voices.Prepare(b);
        // One start and stop before counting keeps first-use costs out of the measured sum.
        voices.Start(a, 1, 1f, loop: true);
        voices.Stop(1);
        voices.RunRound();

        var allocated = 0L;
        for (var i = 0; i < 50; i++)
        {
            // The counter covers the calling thread only, and RunRound shares that thread here, so
            // the window closes before the round.
            var before = GC.GetAllocatedBytesForCurrentThread();
            voices.Start(i % 2 == 0 ? a : b, 10 + i, 1f, loop: true);
            voices.SetVolume(10 + i, 0.3f);
            voices.SetMasterVolume(0.9f);
            _ = voices.IsPlaying(10 + i);
            voices.Stop(10 + i);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            voices.RunRound(); // the streaming thread's part, not counted
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_failing_track_is_logged_once_and_stops_while_the_next_plays()
    {
        using var log = new LogCapture();
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        var broken = new AudioClip("broken-stream-track", 1000, () => new Failing());
        voices.Start(broken, 1, 1f, loop: true);
        voices.RunRound();
        // A second round gives the error a chance to be logged again, which Assert.Single would
        // catch.
        voices.RunRound();
        Assert.False(voices.IsPlaying(1));
        Assert.Single(log.ErrorsAbout("broken-stream-track"));

        var good = Counting("good", 30000, start: 0);
        voices.Start(good, 2, 1f, loop: true);
        Play(device, voices, 10);
        Assert.True(voices.IsPlaying(2));
        Assert.Equal(0, device.Heard(1)[0]);
    }

    [Fact]
    public void When_the_device_goes_the_music_stops_and_new_tracks_do_not_play()
    {
        using var log = new LogCapture();
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device, ownThread: false);
        var clip = Counting("loop", 30000, start: 0);
        voices.Start(clip, 1, 1f, loop: true);
        device.Connected = false;
        Play(device, voices, 60);
        Assert.False(voices.IsPlaying(1));
        // Start still returns true with the device gone, so its result does not mean the track is
        // heard; IsPlaying tells that. After Dispose, Start returns false.
        Assert.True(voices.Start(clip, 2, 1f, loop: true));
        Assert.False(voices.IsPlaying(2));
        Assert.Contains(log.Errors, l => l.Contains("sound device is gone", StringComparison.Ordinal));
    }

    [Fact]
    public void The_streaming_thread_feeds_the_voices_and_stops_on_dispose_giving_back_what_it_made()
    {
        var device = new FakeStreamingDevice();
        var voices = new StreamingVoices(device);
        var clip = Counting("loop", 30000, start: 0);
        voices.Prepare(clip);
        voices.Start(clip, 1, 1f, loop: true);
        // Nobody calls Advance here, so the queue can only grow to its full size and stay there.
        // The ten-second limit turns a dead thread into a failed assertion instead of a hang.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (device.Queued(1) < StreamingVoices.QueuedPieces && waited.Elapsed.TotalSeconds < 10) Thread.Sleep(5);
        Assert.Equal(StreamingVoices.QueuedPieces, device.Queued(1));

        voices.Dispose();
        Assert.Equal(0, device.SourceCount);
        Assert.Equal(0, device.BufferCount);
        // Fifty milliseconds spans about five of the thread's rounds, enough for a thread still
        // running to raise the count.
        var calls = device.Calls;
        Thread.Sleep(50);
        Assert.Equal(calls, device.Calls); // nothing is called once it has stopped
        Assert.False(voices.Start(clip, 2, 1f, loop: true));
    }

    /// <summary>Rounds of the streaming thread, 10 ms of playback apart.</summary>
    private static void Play(FakeStreamingDevice device, StreamingVoices voices, int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            // Playback comes before the refill, so a test that wants sound from the first step
            // runs a round after Start.
            device.Advance(Round);
            voices.RunRound();
        }
    }

    /// <summary>A streamed clip whose frame n is start + n (going round after <paramref name="frames"/>), so every sample heard tells where it came from.</summary>
    private static AudioClip Counting(string name, int frames, int start) => new(name, frames, () => new CountingStream(frames, start));

    private sealed class CountingStream(int frames, int start) : IAudioStream
    {
        /// <summary>
        /// Counts on past the clip's end when looping; Read wraps it with the modulo.
        /// </summary>
        private long position;

        public void Restart() => position = 0;

        public int Read(Span<short> into, bool loop)
        {
            // A looping read fills the whole span; a single play gives what is left and then 0,
            // which marks the end.
            var count = loop ? into.Length : (int)Math.Clamp(frames - position, 0, into.Length);
            // Samples name their frame uniquely only while start + frames stays within a short's
            // range, as 20000 + 10000 does.
            for (var i = 0; i < count; i++) into[i] = (short)(start + position++ % frames);
            return count;
        }
    }

    /// <summary>
    /// Restart succeeds, so the failure comes from Read, in the middle of feeding.
    /// </summary>
    private sealed class Failing : IAudioStream
    {
        public void Restart() { }

        public int Read(Span<short> into, bool loop) => throw new InvalidDataException("the synthesizer broke");
    }
}
