using System.Diagnostics;
using System.Globalization;
using Brightleaf.Desktop.Audio;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Plays a level's key script through the game itself, without a window, at 60 frames a
/// second of real time and through the real sound output, with the effects silent: the
/// music is heard as a player hears it, every change of track where play makes it. Prints
/// each change with the time since the device opened, so a recording of the output can be
/// held against the tracks rendered whole.
/// </summary>
public sealed class HearCommand : IToolCommand
{
    public string Name => "hear";

    public string Usage => "--level N --input SCRIPT [--frames N]  play the script in real time on the sound device, music only (prints: music NAME at T s)";

    public int Run(string[] args)
    {
        int level = 1, frames = 1900;
        string? input = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            var ok = args[i] switch
            {
                "--level" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1,
                "--frames" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames >= 1,
                "--input" => File.Exists(input = value),
                _ => false,
            };
            if (!ok) return Fail($"bad option '{args[i]} {value}'");
        }

        if (input is null) return Fail("--input SCRIPT is required");
        Log.AddSink(new ConsoleLogSink());
        var watch = Stopwatch.StartNew();
        var options = new PlaytestOptions { Level = level, Script = InputScript.Parse(File.ReadAllText(input), input), Frames = frames };
        var runtime = PlaytestSession.CreateRuntime(options);
        if (MonoGameAudioOutput.CreateOrSilent(runtime.Time) is not MonoGameAudioOutput device)
        {
            Console.Error.WriteLine("hear: no sound device.");
            return 1;
        }

        runtime.Audio.Output = device;
        GameAssets.Shared.Sounds.RenderInBackground().Wait();
        var runner = new HeadlessRunner(runtime).WithScript(options.Script).Load(GameScene.Name);
        AudioClip? playing = null;
        var start = watch.Elapsed.TotalSeconds;
        for (var frame = 0; frame < frames; frame++)
        {
            runtime.Audio.SetVolume(AudioChannel.Effects, 0f);
            runner.Step();
            var player = GameManager.Instance.MusicManager?.MusicSource;
            var clip = player is { IsPlaying: true } ? player.Clip : null;
            if (!ReferenceEquals(clip, playing))
            {
                playing = clip;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music {clip?.Name ?? "none"} at {watch.Elapsed.TotalSeconds:F3} s (frame {frame})"));
            }

            var due = start + (frame + 1) / 60.0;
            while (watch.Elapsed.TotalSeconds < due) Thread.Sleep(1);
        }

        Thread.Sleep(150);
        Console.WriteLine($"hear: music streamed {(device.Streams ? "yes" : "no")}, ran dry {device.MusicDryRuns} times");
        device.Dispose();
        return 0;
    }

    private int Fail(string why)
    {
        Console.Error.WriteLine($"hear: {why}. usage: {Usage}");
        return 2;
    }
}
