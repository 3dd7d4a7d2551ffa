/*
 * Renders the game's shared sound catalogue and writes one WAV per clip, printing lengths and the
 * render time. A log sink counts errors along the way, and that count decides the exit code: 0 for
 * none, 1 for some, 2 for wrong arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Brightleaf.Engine.Audio.Synthesis;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Tools;

/// <summary>Renders every effect and track of the game and writes each as a WAV file to listen to.</summary>
public sealed class AudioCommand : IToolCommand
{
    public string Name => "audio";

    public string Usage => "OUTDIR  render every sound effect and music track to OUTDIR/NAME.wav";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: Brightleaf.Tools audio {Usage}");
            return 2;
        }

        Directory.CreateDirectory(args[0]);
        var errors = new ConsoleErrorSink();
        // Registered before the shared catalogue is first used here, so errors from rendering
        // reach the console and the count.
        Log.AddSink(errors);
        var catalog = SoundCatalog.Shared;
        var watch = Stopwatch.StartNew();
        // Everything is rendered before the loop, so the stopwatch covers rendering but not the
        // file writes.
        catalog.RenderAll();
        watch.Stop();
        foreach (var name in SoundNames.All)
        {
            var clip = catalog.Get(name);
            WaveFileWriter.Write(Path.Combine(args[0], name + ".wav"), clip);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-24} {clip.Length,7:0.000} s"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rendered {SoundNames.All.Count} clips in {watch.Elapsed.TotalMilliseconds:0} ms"));
        Log.RemoveSink(errors);
        return errors.Count == 0 ? 0 : 1;
    }

    private sealed class ConsoleErrorSink : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Error) return;
            // Only errors get this far, so lower log levels cannot turn the exit code into 1.
            Count++;
            Console.Error.WriteLine(message);
        }
    }
}
