using System.Diagnostics;
using System.Globalization;
using Brightleaf.Desktop;

namespace Brightleaf.Tools;

/// <summary>
/// Times the game's start from outside: starts the given build of the game (a published
/// one is what players run) with fresh empty user folders, reads the monotonic clock just
/// before, and waits for the game's log line that its first frame is on the screen. Each
/// run is a new process; the game is then closed. Prints every run and the median.
/// </summary>
public sealed class StartupCommand : IToolCommand
{
    public string Name => "startup";

    public string Usage => "EXECUTABLE [--runs 5]  time process start to first frame on screen (needs a display)";

    public int Run(string[] args)
    {
        if (args.Length == 0 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine($"startup: no such executable. usage: {Usage}");
            return 2;
        }

        var runs = 5;
        if (args.Length == 3 && args[1] == "--runs" && int.TryParse(args[2], CultureInfo.InvariantCulture, out var n) && n is > 0 and <= 100) runs = n;
        else if (args.Length != 1)
        {
            Console.Error.WriteLine($"startup: bad options. usage: {Usage}");
            return 2;
        }

        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var seconds = TimeOne(Path.GetFullPath(args[0]));
            if (seconds is null) return 1;
            times.Add(seconds.Value);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {i + 1}: first frame {seconds * 1000:F0} ms after process start"));
        }

        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: median {times[times.Count / 2] * 1000:F0} ms, best {times[0] * 1000:F0} ms, worst {times[^1] * 1000:F0} ms over {runs} runs"));
        return 0;
    }

    private static double? TimeOne(string executable)
    {
        var home = Directory.CreateTempSubdirectory("brightleaf-startup-");
        try
        {
            var start = new ProcessStartInfo(executable) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var folder in new[] { "XDG_DATA_HOME", "XDG_STATE_HOME", "XDG_CONFIG_HOME", "XDG_CACHE_HOME" })
                start.Environment[folder] = Path.Combine(home.FullName, folder);
            var seen = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
            var before = StartupClock.MonotonicSeconds();
            using var game = Process.Start(start)!;
            game.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null && StartupClock.TryReadFirstFrame(e.Data, out var at)) seen.TrySetResult(at);
            };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var done = Task.WaitAny([seen.Task, game.WaitForExitAsync()], TimeSpan.FromSeconds(30));
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            if (done != 0 || !seen.Task.IsCompleted)
            {
                Console.Error.WriteLine($"startup: the game never said its first frame was on the screen (exit code {(game.HasExited ? game.ExitCode : -1)}).");
                return null;
            }

            return seen.Task.Result - before;
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
