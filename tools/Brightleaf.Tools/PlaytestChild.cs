using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brightleaf.Tools;

/// <summary>Takes one screenshot of a play test in a child process of this tool ("playtest-shot"), which owns the window for its life.</summary>
public static class PlaytestChild
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>Runs the child and returns once the PNG is written; a failure throws with the child's output.</summary>
    public static void Shoot(PlaytestOptions options, int frame, string pngPath)
    {
        // The GUID gives each call its own script file, so shots running at once do not overwrite
        // each other's keys.
        var script = Path.Combine(Path.GetTempPath(), $"brightleaf-playtest-{Guid.NewGuid():N}.keys");
        File.WriteAllText(script, ScriptText(options));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(PlaytestChild).Assembly.Location);
            foreach (var a in ChildArguments(options, frame, script, pngPath)) start.ArgumentList.Add(a);
            using var child = Process.Start(start) ?? throw new InvalidOperationException("the screenshot process did not start");
            // Both pipes are drained from before the wait: a child that fills a pipe nobody reads
            // would block and run into the timeout.
            var stdout = child.StandardOutput.ReadToEndAsync();
            var stderr = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(Timeout))
            {
                child.Kill(entireProcessTree: true);
                throw new TimeoutException($"the screenshot of frame {frame} took longer than {Timeout.TotalSeconds} s");
            }

            if (child.ExitCode != 0 || !File.Exists(pngPath))
                throw new InvalidOperationException($"the screenshot of frame {frame} failed ({child.ExitCode}):\n{stdout.Result}{stderr.Result}");
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static IEnumerable<string> ChildArguments(PlaytestOptions options, int frame, string script, string pngPath)
    {
        yield return "playtest-shot";
        yield return "--level";
        yield return options.Level.ToString(CultureInfo.InvariantCulture);
        if (options.MapFile is { } map)
        {
            yield return "--map";
            yield return map;
        }

        yield return "--input";
        yield return script;
        yield return "--frame";
        yield return frame.ToString(CultureInfo.InvariantCulture);
        yield return "--size";
        yield return $"{options.ShotSize.Width}x{options.ShotSize.Height}";
        if (options.MapsFolder is { } maps)
        {
            yield return "--maps";
            yield return maps;
        }

        foreach (var (at, panel) in options.Panels)
        {
            yield return "--panel";
            yield return $"{at}:{panel}";
        }

        yield return "--out";
        yield return pngPath;
    }

    /// <summary>The script in its text form ("FRAME down|up KEY" a line).</summary>
    public static string ScriptText(PlaytestOptions options)
    {
        var text = new StringBuilder();
        // A press of K in frame 30 becomes the line "30 down K", and its release in frame 45 "45
        // up K".
        foreach (var e in options.Script.Events)
            text.Append(CultureInfo.InvariantCulture, $"{e.Frame} {(e.Down ? "down" : "up")} {e.Key}\n");
        return text.ToString();
    }
}
