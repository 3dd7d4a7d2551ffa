using Brightleaf.Desktop;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// Peak resident memory of the game as a player runs it: the art and sounds loading while
/// the window is made, then 60 seconds (3,600 frames) of level 1 played by its recorded run
/// in the real window and renderer. Read from the kernel's own count (VmHWM in
/// /proc/self/status) at the end. Goal: under 200 MiB. Needs a display; Linux only.
/// </summary>
public sealed class MemoryBench : IBench
{
    private const int Frames = 60 * 60;

    public string Name => "memory";

    public void Run(BenchReport report)
    {
        if (!BenchWindow.CanOpen(report)) return;
        if (!File.Exists("/proc/self/status"))
        {
            report.Line("skipped: needs /proc/self/status (Linux)");
            return;
        }

        var script = InputScript.Parse(File.ReadAllText(GameRunBench.ScriptPath("level001.keys")), "level001.keys");
        var loading = BrightleafStart.Preload();
        var frame = 0;
        var next = 0;
        (long Peak, long Resident, long Heap) end = default;
        var options = Desktop.Program.Options with
        {
            RegisterScenes = rt =>
            {
                GameManager.ResetForTests();
                GameManager.Instance.CurrentLevel = 1;
                BrightleafStart.Register(rt);
            },
            FirstScene = GameScene.Name,
            CaptureAfterFrames = Frames,
            WindowSize = (1326, 768),
            Loading = loading,
            BeforeFrame = rt =>
            {
                while (next < script.Events.Count && script.Events[next].Frame <= frame)
                {
                    var e = script.Events[next++];
                    if (e.Down) rt.Input.KeyDown(e.Key);
                    else rt.Input.KeyUp(e.Key);
                }

                // Read before the capture at the end, which copies the window's pixels.
                if (++frame == Frames) end = (StatusKiB("VmHWM"), StatusKiB("VmRSS"), GC.GetTotalMemory(false));
            },
            Captured = (_, _, _) => { },
        };
        using (var game = new DesktopGame(options)) game.Run();
        report.Line($"level001, {Frames} frames of the recorded run in the window: peak resident {end.Peak / 1024.0:F0} MiB (goal < 200), resident at the end {end.Resident / 1024.0:F0} MiB, live heap {end.Heap / 1048576.0:F0} MiB");
    }

    /// <summary>A memory figure of this process in KiB, as the kernel reports it.</summary>
    internal static long StatusKiB(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith(field + ":", StringComparison.Ordinal)) continue;
            var digits = line.AsSpan(field.Length + 1).Trim();
            return long.Parse(digits[..digits.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
        }

        return -1;
    }
}
