using System.Diagnostics;
using System.Globalization;
using Brightleaf.Desktop.Audio;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Tools.Demo;

namespace Brightleaf.Tools;

/// <summary>Plays a tone through the real sound output and waits for it to end: a quick check that sound works on this machine.</summary>
public sealed class ToneCommand : IToolCommand
{
    public string Name => "tone";

    public string Usage => "[--hz 440] [--seconds 0.5] [--voices 1]  play a tone (or many at once) on the sound device";

    public int Run(string[] args)
    {
        float hz = 440f, seconds = 0.5f, voices = 1f;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var ok = float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0f && float.IsFinite(v);
            if (ok && args[i] == "--hz") hz = v;
            else if (ok && args[i] == "--seconds") seconds = Math.Min(v, 30f);
            else if (ok && args[i] == "--voices") voices = Math.Min(MathF.Floor(v), 1000f);
            else
            {
                Console.Error.WriteLine($"tone: bad option '{args[i]} {args[i + 1]}'. usage: {Usage}");
                return 2;
            }
        }

        Brightleaf.Engine.Diagnostics.Log.AddSink(new Brightleaf.Engine.Diagnostics.ConsoleLogSink());
        var output = MonoGameAudioOutput.CreateOrSilent(new Runtime().Time);
        if (output is not MonoGameAudioOutput)
        {
            Console.Error.WriteLine("tone: no sound device.");
            return 1;
        }

        var clip = ToneSynth.Tone("tone", hz, seconds, 0.8f);
        var handles = new List<int>();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < (int)voices; i++) handles.Add(output.Start(clip, 1f / voices, loop: false));
        var started = handles.Count(h => h != 0);
        while (handles.Any(output.IsPlaying) && watch.Elapsed.TotalSeconds < seconds + 5) Thread.Sleep(10);

        // Finished voices are reused: a second round needs no new device sources.
        var again = output.Start(clip, 0f, loop: false);
        output.Stop(again);
        Console.WriteLine($"tone: {started} of {(int)voices} voices started, {((MonoGameAudioOutput)output).ActiveVoices} still held after the round");

        // A little tail so the device mixes the last buffer before it closes.
        Thread.Sleep(150);
        ((IDisposable)output).Dispose();
        Console.WriteLine($"tone: {hz} Hz for {clip.Length:F3} s, played in {watch.Elapsed.TotalSeconds:F3} s");
        return 0;
    }
}
