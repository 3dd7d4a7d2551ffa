using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brightleaf.Desktop.Tests;

/// <summary>
/// Drives the real game window from outside with xdotool, as a touchpad tap or a quick
/// key press would: the button or key goes down and up 5 ms apart, well inside one frame.
/// The game runs in the tools' `live` command, which says what it sees on its output.
/// These run alone, after the other tests, and the game gets an X display of its own when
/// Xvfb is installed: another window opening on a shared display (the other test projects
/// run beside these) would take the pointer or the keyboard focus.
/// </summary>
[Collection(LiveWindowCollection.Name)]
public class LiveWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    [XdotoolFact]
    public void A_5_ms_click_on_ok_closes_the_cookie_notice_and_the_menu_lets_the_screen_sleep()
    {
        using var game = LiveGame.Start("--seconds", "60");
        static bool IsCookies(string l) => l.StartsWith("cookies ", StringComparison.Ordinal) && l != "cookies closed";
        var first = game.WaitFor(l => l.StartsWith("consent ", StringComparison.Ordinal) || IsCookies(l)).Split(' ');
        var window = game.Window();
        var at = first;
        // The consent form comes first on a fresh start. A busy machine may still be settling
        // the window when the first click lands (and without Xvfb of its own the game shares
        // the display with other windows), so raise the window and click where the game last
        // says the button is until the cookie notice follows (a handful of tries).
        for (var attempt = 0; at[0] == "consent" && attempt < 5; attempt++)
        {
            Thread.Sleep(500);
            at = game.Latest(l => l.StartsWith("consent ", StringComparison.Ordinal) || IsCookies(l)) ?? at;
            if (at[0] != "consent") break;
            game.Xdotool("windowraise", window, "mousemove", "--window", window, at[1], at[2], "sleep", "0.3", "mousedown", "1", "sleep", "0.005", "mouseup", "1");
            at = game.WaitFor(IsCookies, TimeSpan.FromSeconds(6))?.Split(' ') ?? at;
        }

        Assert.True(at[0] == "cookies", "the consent form never gave way to the cookie notice");
        game.WaitFor(l => l == "screen-sleep on");
        game.Xdotool("windowraise", window, "mousemove", "--window", window, at[1], at[2], "sleep", "0.3", "mousedown", "1", "sleep", "0.005", "mouseup", "1");
        game.WaitFor(l => l == "cookies closed");
    }

    [XdotoolFact]
    public void A_5_ms_key_tap_makes_the_player_jump_once_and_play_keeps_the_screen_awake()
    {
        using var game = LiveGame.Start("--level", "1", "--seconds", "60");
        game.WaitFor(l => l == "playing");
        game.WaitFor(l => l == "screen-sleep off");
        var window = game.Window();
        Thread.Sleep(500); // the player lands from the level's start
        game.Drain();
        // A tap that reached no window (focus still settling) is tapped again; one that
        // reached the game must make exactly one jump.
        string? jumped = null;
        for (var attempt = 0; jumped is null && attempt < 3; attempt++)
        {
            game.Xdotool("windowraise", window, "windowfocus", "--sync", window, "sleep", "0.3", "keydown", "space", "sleep", "0.005", "keyup", "space");
            jumped = game.WaitFor(l => l == "jump", TimeSpan.FromSeconds(8));
        }

        Assert.True(jumped is not null, "no tap made the player jump");
        Thread.Sleep(2000);
        Assert.DoesNotContain("jump", game.Drain());
    }

    private sealed class LiveGame : IDisposable
    {
        private readonly Process process;
        private readonly OwnDisplay? display;
        private readonly BlockingCollection<string> lines = [];
        private readonly List<string> seen = [];

        private LiveGame(Process process, OwnDisplay? display)
        {
            this.process = process;
            this.display = display;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line) lines.Add(line);
            };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public static LiveGame Start(params string[] args)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brightleaf.Tools.dll"));
            start.ArgumentList.Add("live");
            foreach (var a in args) start.ArgumentList.Add(a);
            var display = OwnDisplay.Start();
            if (display is not null) start.Environment["DISPLAY"] = display.Name;
            return new LiveGame(Process.Start(start)!, display);
        }

        /// <summary>Runs xdotool on the game's display.</summary>
        public string Xdotool(params string[] args) => Tests.Xdotool.RunOn(display?.Name, args);

        /// <summary>The first line since the last <see cref="Drain"/> that matches, waiting for it when none has yet.</summary>
        public string WaitFor(Func<string, bool> match) =>
            WaitFor(match, Wait) ?? throw new Xunit.Sdk.XunitException($"the game never said so; since the last look it said: {string.Join(" | ", seen)}");

        /// <summary>As <see cref="WaitFor(Func{string, bool})"/>, giving null after <paramref name="wait"/>.</summary>
        public string? WaitFor(Func<string, bool> match, TimeSpan wait)
        {
            if (seen.FirstOrDefault(match) is { } already) return already;
            var until = DateTime.UtcNow + wait;
            while (DateTime.UtcNow < until)
            {
                if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(200))) continue;
                seen.Add(line);
                if (match(line)) return line;
            }

            return null;
        }

        /// <summary>The last line said so far that matches, split into words, or null.</summary>
        public string[]? Latest(Func<string, bool> match)
        {
            while (lines.TryTake(out var line)) seen.Add(line);
            return seen.LastOrDefault(match)?.Split(' ');
        }

        /// <summary>The lines said since the last call.</summary>
        public List<string> Drain()
        {
            seen.Clear();
            var now = new List<string>();
            while (lines.TryTake(out var line)) now.Add(line);
            return now;
        }

        /// <summary>The game window's X id: this process's own, as other tests may have windows of the same name open.</summary>
        public string Window() => Xdotool("search", "--all", "--sync", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Brightleaf$").Split('\n')[0].Trim();

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
            display?.Dispose();
        }
    }

    /// <summary>An Xvfb server of the live game's own; null when Xvfb is not installed (the shared display is used).</summary>
    private sealed class OwnDisplay : IDisposable
    {
        private readonly Process server;

        private OwnDisplay(Process server, string name)
        {
            this.server = server;
            Name = name;
        }

        public string Name { get; }

        public static OwnDisplay? Start()
        {
            var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
                .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);
            if (xvfb is null) return null;

            // -displayfd: the server picks a free display and writes its number once it accepts clients.
            var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1600x1000x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
            if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out var n)) return new OwnDisplay(server, $":{n}");
            server.Kill();
            server.WaitForExit();
            server.Dispose();
            throw new Xunit.Sdk.XunitException("Xvfb started but never said its display number");
        }

        public void Dispose()
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}

/// <summary>The live window tests, run one at a time with nothing else beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LiveWindowCollection
{
    public const string Name = "Live window";
}

/// <summary>A test that drives a real window with xdotool; skipped when there is no display.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            Skip = "No X display: run under `xvfb-run -a dotnet test` to drive the real window with xdotool.";
    }
}

internal static class Xdotool
{
    /// <summary>Runs xdotool on the test's own display.</summary>
    public static string Run(params string[] args) => RunOn(null, args);

    /// <summary>Runs xdotool on this display (null: the test's own).</summary>
    public static string RunOn(string? display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display is not null) start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), "xdotool did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {output}");
        return output;
    }
}
