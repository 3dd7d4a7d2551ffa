using Brightleaf.Desktop.Capture;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Scenes;

namespace Brightleaf.Tools;

/// <summary>
/// Runs the game scene at exactly 60 steps a second with scripted keys. The trace comes
/// from a headless run; each screenshot from a run of the same script under the real
/// renderer, stopped at its frame. The runs start from the same fresh state, so they agree.
/// </summary>
public static class PlaytestRunner
{
    /// <summary>Steps the scene headless and returns what happened.</summary>
    public static PlaytestTrace Run(PlaytestOptions options)
    {
        var runtime = PlaytestSession.CreateRuntime(options);
        var recorder = new PlaytestRecorder(runtime, options.Level);
        var runner = new HeadlessRunner(runtime).WithScript(options.Script).Load(GameScene.Name);
        var hook = options.FrameHook;
        for (var frame = 0; frame < options.LastFrame; frame++)
        {
            hook?.Invoke(runtime, frame);
            runner.Step(1, recorder.AfterFrame);
        }

        return recorder.Trace;
    }

    /// <summary>True when a window can open (a desktop session or Xvfb).</summary>
    public static bool CanDraw =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// The picture after frame <paramref name="frame"/>, drawn by the real renderer in this
    /// process. A process holds one window in its life, so this runs once per process:
    /// <see cref="PlaytestChild.Shoot"/> takes any number.
    /// </summary>
    public static CapturedFrame Shoot(PlaytestOptions options, int frame)
    {
        var feeder = new ScriptFeeder(options.Script, options.FrameHook);
        return SceneCapture.Run(
            ToolScenes.With(rt => PlaytestSession.Register(rt, options)),
            GameScene.Name,
            frame + 1,
            options.ShotSize.Width,
            options.ShotSize.Height,
            feeder.BeforeFrame);
    }

    /// <summary>Writes the trace and, when the renderer can draw, the screenshots; returns the files written.</summary>
    public static List<string> RunAndWrite(PlaytestOptions options, TextWriter log)
    {
        Directory.CreateDirectory(options.OutputFolder);
        var written = new List<string>();
        var trace = Run(options);
        var tracePath = Path.Combine(options.OutputFolder, "trace.json");
        File.WriteAllText(tracePath, trace.ToJson());
        written.Add(tracePath);
        log.WriteLine($"{tracePath}: {trace.Samples.Count} frames, {trace.Events.Count} events");

        if (options.Shots.Count == 0) return written;
        if (options.Headless || !CanDraw)
        {
            log.WriteLine("playtest: no display (or --headless): screenshots skipped; run under xvfb-run for them.");
            return written;
        }

        foreach (var frame in options.Shots)
        {
            var path = Path.Combine(options.OutputFolder, $"frame{frame:00000}.png");
            PlaytestChild.Shoot(options, frame, path);
            written.Add(path);
            log.WriteLine($"{path}: frame {frame}");
        }

        return written;
    }

    /// <summary>Feeds the script's key changes before each frame of a rendered run, as the headless runner does.</summary>
    private sealed class ScriptFeeder(InputScript script, Action<Runtime, int>? hook)
    {
        private int frame;
        private int next;

        public void BeforeFrame(Runtime runtime)
        {
            hook?.Invoke(runtime, frame);
            var events = script.Events;
            while (next < events.Count && events[next].Frame <= frame)
            {
                var e = events[next++];
                if (e.Down) runtime.Input.KeyDown(e.Key);
                else runtime.Input.KeyUp(e.Key);
            }

            frame++;
        }
    }
}
