/*
 * Drives a Runtime by hand, one frame of simulated time per step, and checks when fixed updates,
 * scheduled calls and coroutines run. A probe component writes what happens to it into the shared
 * journal, and the tests count or search those entries. The constructor spawns the probe and
 * empties the journal, so a test begins with a running object and no entries. Expected counts
 * follow from frames of 1/60 s.
 */
namespace Brightleaf.Engine.Tests.Core;

public class TimingTests
{
    private readonly List<string> journal = [];
    private readonly Runtime runtime = new();
    private readonly Probe probe;

    public TimingTests()
    {
        var go = new GameObject("timed");
        probe = go.AddComponent(new Probe(journal, "p"));
        runtime.Spawn(go);
        // One frame is run first so that whatever the probe journals while starting up is wiped by
        // the Clear below and cannot upset the counts.
        runtime.Step(1.0 / 60);
        journal.Clear();
    }

    /// <summary>
    /// Counted afresh from the journal at each read, so clearing the journal also resets it.
    /// </summary>
    private int Ticks => journal.Count(e => e == "p.Tick");

    [Fact]
    public void One_fixed_step_per_sixtieth_and_stalls_are_capped()
    {
        runtime.StepFrames(60);
        Assert.Equal(60, journal.Count(e => e == "p.FixedUpdate"));
        journal.Clear();

        // A stall of 5 s is cut to 0.1 s, and 0.1 s holds 6 fixed steps of 1/60 s instead of 300.
        runtime.Step(5.0);
        Assert.Equal(6, journal.Count(e => e == "p.FixedUpdate"));
        Assert.Equal(0.1f, runtime.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_scheduled_calls_and_game_waits_but_not_frames_or_real_waits()
    {
        probe.Invoke(probe.Tick, 0.1f);
        probe.StartCoroutine(probe.Sequence(new WaitForSeconds(0.1f)));
        var real = new Probe(journal, "real");
        probe.GameObject.AddComponent(real);
        real.StartCoroutine(real.Sequence(new WaitForSecondsRealtime(0.1f)));
        // Both coroutines have already written their seq0 entries, so a seq1 found later means
        // that a wait has ended.
        journal.Clear();

        runtime.Time.TimeScale = 0;
        runtime.StepFrames(30);

        Assert.DoesNotContain("p.FixedUpdate", journal);
        Assert.Equal(30, journal.Count(e => e == "p.Update"));
        Assert.Equal(0, Ticks);
        Assert.DoesNotContain(journal, e => e.StartsWith("p.seq1", StringComparison.Ordinal));
        Assert.Contains(journal, e => e.StartsWith("real.seq1", StringComparison.Ordinal));

        runtime.Time.TimeScale = 1;
        // No scaled time passed during the 30 frames, so the full 0.1 s is still to wait; 7 frames
        // give about 0.117 s.
        runtime.StepFrames(7);
        Assert.Equal(1, Ticks);
        Assert.Contains(journal, e => e.StartsWith("p.seq1", StringComparison.Ordinal));
    }

    [Fact]
    public void Scheduled_calls_stack_cancel_by_operation_and_repeat()
    {
        probe.Invoke(probe.Tick, 0.05f);
        probe.Invoke(probe.Tick, 0.05f);
        Assert.True(probe.IsInvoking(probe.Tick));
        // Four frames are about 0.067 s, past the 0.05 s delay, and the two identical calls both
        // run.
        runtime.StepFrames(4);
        Assert.Equal(2, Ticks);
        Assert.False(probe.IsInvoking(probe.Tick));

        probe.InvokeRepeating(probe.Tick, 0f, 0.1f);
        // 31 frames are about 0.517 s, which takes in the calls due at 0, 0.1, 0.2, 0.3, 0.4 and
        // 0.5 s.
        runtime.StepFrames(31);
        Assert.Equal(2 + 6, Ticks);

        probe.CancelInvoke(probe.Tick);
        runtime.StepFrames(30);
        Assert.Equal(8, Ticks);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Scheduled_calls_die_with_their_component_but_survive_deactivation()
    {
        probe.Invoke(probe.Tick, 0.1f);
        probe.GameObject.SetActive(false);
        runtime.StepFrames(10);
        Assert.Equal(1, Ticks);

        probe.GameObject.SetActive(true);
        probe.Invoke(probe.Tick, 0.1f);
        runtime.Destroy(probe.GameObject);
        runtime.StepFrames(10);
        Assert.Equal(1, Ticks);
        Assert.Equal(0, runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void Sequences_run_to_the_first_yield_at_once_then_wait_frames_and_nest()
    {
        var start = runtime.Time.FrameCount;
        var co = probe.StartCoroutine(probe.Sequence(null, probe.Sequence([null]), new WaitForSeconds(0.5f)));
        Assert.Equal(["p.seq0"], journal.Where(e => e.Contains("seq")));

        // Forty frames (0.67 s) cover the null waits and the 0.5 s one. The outer sequence writes
        // seq0 to seq3 and the nested one seq0 and seq1, six entries in all.
        runtime.StepFrames(40);
        var seq = journal.Where(e => e.Contains("seq")).ToList();
        Assert.Equal("p.seq1@" + start, seq[1]);
        Assert.Equal("p.seq0", seq[2]);
        Assert.True(co.IsFinished);
        Assert.Equal(6, seq.Count);
    }

    [Fact]
    public void Deactivation_and_stop_end_sequences()
    {
        var a = probe.StartCoroutine(probe.Sequence(null, null, null));
        probe.GameObject.SetActive(false);
        // Switching the object on again must not revive the sequence that the switch-off ended.
        probe.GameObject.SetActive(true);
        runtime.StepFrames(5);
        Assert.True(a.IsFinished);
        Assert.DoesNotContain(journal, e => e.StartsWith("p.seq1", StringComparison.Ordinal));

        var b = probe.StartCoroutine(probe.Sequence(new WaitForSeconds(1f)));
        probe.StopCoroutine(b);
        runtime.StepFrames(90);
        Assert.DoesNotContain(journal, e => e.StartsWith("p.seq1", StringComparison.Ordinal));
        Assert.Equal(0, runtime.Coroutines.RunningCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sequence_that_switches_off_its_own_object_as_its_last_step_ends_cleanly(bool destroy)
    {
        // As an enemy does after its last death frame: the switch-off ends the sequence inside its own step.
        var co = probe.StartCoroutine(SwitchOffAfterAWait(destroy));
        runtime.StepFrames(10);
        Assert.True(co.IsFinished);
        Assert.Equal(0, runtime.Coroutines.RunningCount);
    }

    private System.Collections.IEnumerator SwitchOffAfterAWait(bool destroy)
    {
        // This yield moves the rest into a later runtime step; without it the switch-off would run
        // inside StartCoroutine.
        yield return null;
        probe.GameObject.SetActive(false);
        if (destroy) runtime.Destroy(probe.GameObject);
    }
}
