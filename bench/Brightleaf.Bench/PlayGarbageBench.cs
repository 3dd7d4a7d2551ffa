using System.Diagnostics;
using System.Globalization;
using Brightleaf.Desktop.Audio;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Assets;

namespace Brightleaf.Bench;

/// <summary>
/// The bytes allocated in play, after the level has loaded: the recorded runs of the first
/// levels (stomps, a shell, coins, blocks, pipes with their music changes, sounds, the
/// flag) and level 1's run again with shots fired along the way, each with the host's
/// sound output (OpenAL, writing to nowhere in a child process of its own). Each run is
/// played twice: the second is the figure (what is made once per process, the compiler's
/// and the type caches' own, stays out); the first is shown beside it. Goal: 0 bytes, no
/// collection. Objects are made in play by copying their templates and the game's timed
/// sequences are C# iterators, both made anew each time by design (no pooling); so the
/// bytes of frames that made no object and started no sequence are shown apart: everything
/// else the game and the engine do in play, whose goal is 0 bytes.
/// </summary>
public sealed class PlayGarbageBench : IBench
{
    private const string ChildFlag = "BRIGHTLEAF_BENCH_AUDIO_CHILD";

    public string Name => "play-garbage";

    public void Run(BenchReport report)
    {
        if (Environment.GetEnvironmentVariable(ChildFlag) is null)
        {
            RunWithSilentDevice(report);
            return;
        }

        GameAssets.Shared.Sounds.RenderInBackground().Wait();
        foreach (var level in RecordedRuns.Levels) Measure(report, $"level{level:000} recorded run", level, RecordedRuns.Script(level));
        Measure(report, "level001 recorded run with shots", 1, WithShots(RecordedRuns.Script(1)));
    }

    private static void Measure(BenchReport report, string label, int level, InputScript script)
    {
        var once = Play(level, script, out _);
        var figures = Play(level, script, out var device);
        report.Line(string.Create(CultureInfo.InvariantCulture, $"{label} ({device}): {figures.Bytes} B in {figures.AllocatingFrames} of {figures.Frames} frames after the load (largest {figures.Largest} B at frame {figures.LargestAt}), {figures.Collections} collections (goal 0 B, 0); in frames that made no object and started no sequence {figures.OtherBytes} B in {figures.OtherFrames} frames (goal 0 B); first time in the process {once.Bytes} B, {once.Collections} collections"));
    }

    // One device for the process, as the game has: the clips keep their device buffers between runs.
    private static IAudioOutput? output;

    private static Figures Play(int level, InputScript script, out string device)
    {
        var runtime = new Runtime(randomSeed: 1);
        if (output is not MonoGameAudioOutput) output = MonoGameAudioOutput.CreateOrSilent(runtime.Time);
        device = output is MonoGameAudioOutput ? "OpenAL" : "no sound device";
        runtime.Audio.Output = output;
        var runner = RecordedRuns.Start(level, script, runtime);
        RecordedRuns.StepToPlay(runner);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        long bytes = 0, largest = 0, other = 0;
        int allocating = 0, largestAt = 0, otherFrames = 0, first = runner.Frame;
        var collections = GC.CollectionCount(0);
        while (runner.Frame < RecordedRuns.Frames)
        {
            var spawned = runtime.SpawnCount;
            var started = runtime.Coroutines.StartedCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.Step();
            var frame = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame == 0) continue;
            bytes += frame;
            allocating++;

            // A frame that made no object and started no sequence should make nothing at all.
            if (runtime.SpawnCount == spawned && runtime.Coroutines.StartedCount == started)
            {
                other += frame;
                otherFrames++;
            }

            if (frame <= largest) continue;
            largest = frame;
            largestAt = runner.Frame - 1;
        }

        // The scene goes, and its voices with it: the next run starts from silence.
        runtime.DestroySceneObjects();
        return new Figures(bytes, allocating, runner.Frame - first, largest, largestAt, GC.CollectionCount(0) - collections, other, otherFrames);
    }

    /// <summary>The recorded keys with a shot every two seconds of play: bullets fly, bounce and burst.</summary>
    private static InputScript WithShots(InputScript recorded)
    {
        var script = new InputScript();
        foreach (var e in recorded.Events)
        {
            if (e.Down) script.Down(e.Frame, e.Key);
            else script.Up(e.Frame, e.Key);
        }

        for (var f = 200; f < 1400; f += 120) script.Hold(Key.Z, f, f + 6);
        return script;
    }

    /// <summary>Runs the bench again in a child whose OpenAL writes its mix to nowhere, so the host's output is measured on any machine.</summary>
    private void RunWithSilentDevice(BenchReport report) => RunWithSoundDevice(report, Name, ChildFlag);

    /// <summary>Runs a bench in a child process whose OpenAL writes its mix to nowhere; the child's lines go to the report.</summary>
    internal static void RunWithSoundDevice(BenchReport report, string name, string childFlag)
    {
        var conf = Path.Combine(Path.GetTempPath(), $"brightleaf-bench-alsoft-{Environment.ProcessId}.conf");
        File.WriteAllText(conf, "[general]\ndrivers=wave\n[wave]\nfile=/dev/null\n");
        try
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
            start.ArgumentList.Add(name);
            start.Environment["ALSOFT_CONF"] = conf;
            start.Environment[childFlag] = "1";
            using var child = Process.Start(start)!;
            foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            {
                if (line.Length > 0 && !line.StartsWith("==", StringComparison.Ordinal) && !line.Contains(" INFO ", StringComparison.Ordinal)) report.Line(line);
            }

            child.WaitForExit();
        }
        finally
        {
            File.Delete(conf);
        }
    }

    private readonly record struct Figures(long Bytes, int AllocatingFrames, int Frames, long Largest, int LargestAt, int Collections, long OtherBytes, int OtherFrames);
}
