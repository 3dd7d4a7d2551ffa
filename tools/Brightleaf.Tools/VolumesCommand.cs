using System.Diagnostics;
using Brightleaf.Desktop.Audio;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Plays a music loop (440 Hz, streamed as music is) and a long effect (660 Hz) at once through the real sound
/// output and moves the settings' volumes while they play, as the settings screen does
/// (stored options applied to the game's audio, and the title menu's mute). Each step
/// lasts <see cref="StepSeconds"/>, so a recording of the output shows every volume's
/// effect on the two tones. The steps and their expected levels are <see cref="Steps"/>.
/// </summary>
public sealed class VolumesCommand : IToolCommand
{
    public const float StepSeconds = 0.5f;
    public const float MusicHz = 440f;
    public const float EffectHz = 660f;

    /// <summary>Each step's options and whether the mute is on: master, music, effects in percent.</summary>
    public static readonly (GameOptions Options, bool Muted)[] Steps =
    [
        (new GameOptions(100, 100, 100), false),
        (new GameOptions(100, 50, 100), false),
        (new GameOptions(100, 50, 20), false),
        (new GameOptions(50, 50, 20), false),
        (new GameOptions(50, 50, 20), true),
        (new GameOptions(50, 50, 20), false),
    ];

    private const float ToneLevel = 0.4f;

    public string Name => "volumes";

    public string Usage => "  play music and an effect while the master, music and effects volumes and the mute change";

    public int Run(string[] args)
    {
        Brightleaf.Engine.Diagnostics.Log.AddSink(new Brightleaf.Engine.Diagnostics.ConsoleLogSink());
        var runtime = new Runtime(randomSeed: 1);
        var output = MonoGameAudioOutput.CreateOrSilent(runtime.Time);
        if (output is not MonoGameAudioOutput device)
        {
            Console.Error.WriteLine("volumes: no sound device.");
            return 1;
        }

        runtime.Audio.Output = output;
        var seconds = StepSeconds * Steps.Length;
        var music = new AudioClip("music", 44100, () => new SineLoop(MusicHz, 44100));
        var effect = Sine("effect", EffectHz, seconds + 0.5f);
        var holder = new GameObject("Music");
        var source = holder.AddComponent(new AudioSource { Clip = music, Loop = true, Channel = AudioChannel.Music });
        runtime.Spawn(holder);
        Steps[0].Options.Apply(runtime);

        source.Play();
        runtime.Audio.PlayOneShot(effect, 1f, AudioChannel.Effects);
        var watch = Stopwatch.StartNew();
        for (var i = 1; i < Steps.Length; i++)
        {
            Wait(watch, StepSeconds * i);
            Steps[i].Options.Apply(runtime);
            runtime.Audio.GlobalVolume = Steps[i].Muted ? 0f : 1f;
        }

        Wait(watch, seconds);
        source.Stop();
        Thread.Sleep(150);
        var streamed = device.Streams;
        var dry = device.MusicDryRuns;
        device.Dispose();
        Console.WriteLine($"volumes: {Steps.Length} steps of {StepSeconds} s played in {watch.Elapsed.TotalSeconds:F3} s; music streamed: {(streamed ? "yes" : "no")}, ran dry {dry} times");
        return 0;
    }

    private static void Wait(Stopwatch watch, float until)
    {
        while (watch.Elapsed.TotalSeconds < until) Thread.Sleep(1);
    }

    private static AudioClip Sine(string name, float hz, float seconds)
    {
        var samples = new short[(int)(44100 * seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = SineAt(hz, i);
        return new AudioClip(name, samples);
    }

    private static short SineAt(float hz, long frame) => (short)(ToneLevel * short.MaxValue * MathF.Sin(2f * MathF.PI * hz * (frame % 44100) / 44100f));

    /// <summary>A sine made as it plays; a whole number of periods a second, so each second joins the next without a click.</summary>
    private sealed class SineLoop(float hz, int frames) : IAudioStream
    {
        private long position;

        public void Restart() => position = 0;

        public int Read(Span<short> into, bool loop)
        {
            var count = loop ? into.Length : (int)Math.Clamp(frames - position, 0, into.Length);
            for (var i = 0; i < count; i++) into[i] = SineAt(hz, position++);
            return count;
        }
    }
}
