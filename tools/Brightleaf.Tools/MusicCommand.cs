using System.Diagnostics;
using System.Globalization;
using Brightleaf.Desktop.Audio;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Tools;

/// <summary>
/// Plays the game's music tracks one after another through the real sound output, on one
/// music player as the game switches them (each from its start, looping), so a recording of
/// the output can be held against the tracks rendered whole: the loop point of a track
/// played past its length, and each change. Prints when each track starts (seconds since
/// the device opened) and, at the end, whether the music streamed and how often it ran dry.
/// </summary>
public sealed class MusicCommand : IToolCommand
{
    public string Name => "music";

    public string Usage => "NAME[:SECONDS] ...  play the tracks in turn on the real output, each SECONDS (default: its length and 3 s more, past its loop point)";

    public int Run(string[] args)
    {
        var plan = new List<(string Name, double? Seconds)>();
        foreach (var arg in args)
        {
            var parts = arg.Split(':');
            double? seconds = null;
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0) seconds = s;
            else if (parts.Length != 1) return Fail($"bad track '{arg}'");
            if (!SoundNames.Music.Contains(parts[0])) return Fail($"'{parts[0]}' is not a music track ({string.Join(", ", SoundNames.Music)})");
            plan.Add((parts[0], seconds));
        }

        if (plan.Count == 0) return Fail("no track named");
        Log.AddSink(new ConsoleLogSink());
        var watch = Stopwatch.StartNew();
        var runtime = new Runtime(randomSeed: 1);
        if (MonoGameAudioOutput.CreateOrSilent(runtime.Time) is not MonoGameAudioOutput device)
        {
            Console.Error.WriteLine("music: no sound device.");
            return 1;
        }

        runtime.Audio.Output = device;
        var clips = plan.Select(p => SoundCatalog.Shared.Get(p.Name)).ToList();
        foreach (var clip in clips) runtime.Audio.Prepare(clip);
        var holder = new GameObject("Music");
        var source = holder.AddComponent(new AudioSource { Loop = true, Channel = AudioChannel.Music });
        runtime.Spawn(holder);

        var until = watch.Elapsed.TotalSeconds;
        for (var i = 0; i < plan.Count; i++)
        {
            source.Clip = clips[i];
            source.Play();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music {plan[i].Name} at {watch.Elapsed.TotalSeconds:F3} s"));
            until += plan[i].Seconds ?? clips[i].Length + 3;
            while (watch.Elapsed.TotalSeconds < until) Thread.Sleep(5);
        }

        source.Stop();
        Thread.Sleep(150);
        Console.WriteLine($"music: streamed {(device.Streams ? "yes" : "no")}, ran dry {device.MusicDryRuns} times");
        device.Dispose();
        return 0;
    }

    private int Fail(string why)
    {
        Console.Error.WriteLine($"music: {why}. usage: {Usage}");
        return 2;
    }
}
