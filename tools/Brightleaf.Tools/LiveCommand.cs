using System.Globalization;
using Brightleaf.Desktop;
using Brightleaf.Desktop.Window;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;
using Brightleaf.Game.App.HouseAds;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Runs the real game in a live window, as a player gets it but with a fresh saved state
/// kept in memory, and prints what a driver outside the process (xdotool, a test) needs to
/// know, one line each: where the cookie notice's OK button is and when the notice closes,
/// when play starts, each jump of the player, and whether the display may sleep.
/// </summary>
public sealed class LiveCommand : IToolCommand
{
    public string Name => "live";

    public string Usage => "[--level N] [--seconds S] [--music-only]  (--music-only: effects at volume 0, to record the music; prints: music NAME at T s |: consent X Y | cookies X Y | cookies closed | playing | jump | screen-sleep on|off)";

    public int Run(string[] args)
    {
        int? level = null;
        var seconds = 30.0;
        var musicOnly = args.Contains("--music-only");
        args = [.. args.Where(a => a != "--music-only")];
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--level" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0: level = n; break;
                case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0: seconds = s; break;
                default:
                    Console.Error.WriteLine($"live: bad option '{args[i]} {value}'. usage: {Usage}");
                    return 2;
            }
        }

        if (DisplayMissing.NothingToOpen())
        {
            Console.Error.WriteLine("live: no display; run it under xvfb-run -a.");
            return 1;
        }

        var report = new LiveReport(seconds, musicOnly);
        if (level is { } l) GameManager.Instance.CurrentLevel = l;
        using var game = new DesktopGame(Desktop.Program.Options with
        {
            FirstScene = level is null ? BrightleafStart.FirstScene : GameScene.Name,
            Settings = new MemorySettingsStore(),
            BeforeFrame = report.Frame,
        });
        game.Run();
        return game.NoDisplay ? 1 : 0;
    }

    private sealed class LiveReport(double seconds, bool musicOnly)
    {
        private Brightleaf.Engine.Audio.AudioClip? music;
        private (int X, int Y)? consentAt;
        private bool cookiesShown;
        private bool cookiesClosed;
        private bool playing;
        private bool rising;
        private bool? sleepAllowed;

        public void Frame(Runtime runtime)
        {
            if (runtime.Time.RealtimeSinceStartup > seconds) runtime.Platform.Quit();
            ReportMusic(runtime);
            ReportConsent(runtime);
            ReportCookies(runtime);
            ReportPlay();
            var allowed = SdlLibrary.ScreenSaverAllowed();
            if (allowed != sleepAllowed && allowed is not null) Say($"screen-sleep {(allowed.Value ? "on" : "off")}");
            sleepAllowed = allowed;
        }

        // Which track the music player plays, from when (seconds of real time): a recording of the output can be matched to it.
        private void ReportMusic(Runtime runtime)
        {
            if (musicOnly) runtime.Audio.SetVolume(Brightleaf.Engine.Audio.AudioChannel.Effects, 0f);
            var player = GameManager.Instance.MusicManager?.MusicSource;
            var clip = player is { IsPlaying: true } ? player.Clip : null;
            if (ReferenceEquals(clip, music)) return;
            music = clip;
            Say(string.Create(CultureInfo.InvariantCulture, $"music {clip?.Name ?? "none"} at {runtime.Time.RealtimeSinceStartup:F3} s"));
        }

        // A first start asks for ad consent before the menu: its first button is "yes". Said
        // again whenever the button moves on screen (the window may still be settling its size
        // in the first frames), so a click can aim at where it is now.
        private void ReportConsent(Runtime runtime)
        {
            if (runtime.FindComponent<HouseConsentForm>() is not { IsActiveAndEnabled: true } form) return;
            if (form.buttons is not [{ } yes, ..] || yes.GetComponent<Brightleaf.Engine.UI.RectTransform>() is not { Canvas: { } canvas } rect) return;
            var centre = canvas.CanvasToScreen(rect.Frame.CanvasRect.Center);
            var at = ((int)centre.X, (int)centre.Y);
            if (consentAt == at) return;
            consentAt = at;
            Say(string.Create(CultureInfo.InvariantCulture, $"consent {at.Item1} {at.Item2}"));
        }

        private void ReportCookies(Runtime runtime)
        {
            var cookies = runtime.FindComponent<CookiesGUIController>();
            var up = cookies?.gui is { ActiveInHierarchy: true };
            if (up && !cookiesShown && cookies!.okButton?.GetComponent<Brightleaf.Engine.UI.RectTransform>() is { Canvas: { } canvas } rect)
            {
                cookiesShown = true;
                var centre = canvas.CanvasToScreen(rect.Frame.CanvasRect.Center);
                Say(string.Create(CultureInfo.InvariantCulture, $"cookies {(int)centre.X} {(int)centre.Y}"));
            }
            else if (cookiesShown && !up && !cookiesClosed)
            {
                cookiesClosed = true;
                Say("cookies closed");
            }
        }

        private void ReportPlay()
        {
            var gm = GameManager.Instance;
            if (gm.gameStarted && !playing) Say("playing");
            playing = gm.gameStarted;
            var vy = gm.playerController?.rigid?.Velocity.Y ?? 0f;
            if (vy > 1f && !rising) Say("jump");
            rising = vy > 1f;
        }

        private static void Say(string line)
        {
            Console.WriteLine(line);
            Console.Out.Flush();
        }
    }
}
