using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Brightleaf.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through MonoGame's sound effects (OpenAL). A streamed clip (the
/// music) plays on a streaming voice, fed piece by piece as it is synthesized
/// (<see cref="StreamingVoices"/>). Every other clip becomes one SoundEffect, built when it
/// is prepared or first played; each of its voices is a SoundEffectInstance. Finished
/// instances go back to their clip's pool and are reused, which keeps the number of OpenAL
/// sources bounded. When the device refuses a new voice the sound is skipped and logged once.
/// Once the device holds a clip, the clip lets go of its own samples where it can make them
/// again (the game's synthesized sounds), so a sound is in memory once, not twice; what is
/// let go is collected every few megabytes and once loading is over.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<int, Voice> voices = new(64);
    private readonly List<int> finished = new(64);
    /// <summary>Samples let go between two collections: past this much, one runs.</summary>
    private const long CollectEvery = 8L << 20;

    private readonly List<AudioClip> built = [];
    private readonly List<SoundEffect> effects = [];

    // The bytes handed to the device, reused from clip to clip (the device copies them).
    private byte[] upload = [];
    private long letGo;
    private int next;
    private bool reportedLimit;

    // Null where OpenAL cannot be driven directly: streamed clips then play whole.
    private readonly StreamingVoices? streaming;

    private MonoGameAudioOutput(IStreamingDevice? streamingDevice)
    {
        if (streamingDevice is not null) streaming = new StreamingVoices(streamingDevice);
    }

    /// <summary>Opens the sound device; with none, logs one line and returns the silent output.</summary>
    public static IAudioOutput CreateOrSilent(GameTime time)
    {
        try
        {
            // Touching the master volume opens OpenAL; a machine without sound throws here.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return new MonoGameAudioOutput(OpenAlStreamingDevice.TryCreate());
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException or Microsoft.Xna.Framework.Audio.InstancePlayLimitException)
        {
            Log.Error($"No sound device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return new SilentAudioOutput(time);
        }
    }

    public int ActiveVoices => voices.Count + (streaming?.ActiveVoices ?? 0);

    /// <summary>Whether streamed clips play on streaming voices (false: whole, as any clip).</summary>
    public bool Streams => streaming is not null;

    /// <summary>Times a streaming voice ran dry (each a gap in the music); 0 on a healthy machine.</summary>
    public int MusicDryRuns => streaming?.DryRuns ?? 0;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        if (clip.IsStreamed && streaming is not null)
        {
            var voice = NextId();
            if (streaming.Start(clip, voice, Math.Clamp(volume, 0f, 1f), loop)) return voice;
            ReportNoVoice();
            return 0;
        }

        Reap();
        var effect = EffectFor(clip);
        if (effect is null) return 0;
        var pool = (ClipData)clip.DeviceData!;
        SoundEffectInstance? instance = null;
        try
        {
            instance = pool.Free.Count > 0 ? pool.Free.Pop() : effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            instance?.Dispose();
            ReportNoVoice();
            return 0;
        }

        var id = NextId();
        voices[id] = new Voice(instance, pool);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v))
        {
            streaming?.Stop(voice);
            return;
        }

        v.Instance.Stop();
        v.Pool.Free.Push(v.Instance);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        else streaming?.SetVolume(voice, Math.Clamp(volume, 0f, 1f));
    }

    public void SetMasterVolume(float volume)
    {
        SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f);
        streaming?.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) ? v.Instance.State == SoundState.Playing : streaming?.IsPlaying(voice) == true;

    /// <summary>
    /// Builds the clip's sound effect and a voice ready to start (a streamed clip: its reader
    /// and a streaming voice), so its first play allocates nothing.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (clip.IsStreamed && streaming is not null)
        {
            streaming.Prepare(clip);
            return;
        }

        if (EffectFor(clip) is not { } effect) return;
        var pool = (ClipData)clip.DeviceData!;
        if (pool.Free.Count > 0 || pool.Prepared) return;
        pool.Prepared = true;
        try
        {
            pool.Free.Push(effect.CreateInstance());
        }
        catch (InstancePlayLimitException)
        {
            // No voice to spare now; the first play asks again.
        }
    }

    private int NextId()
    {
        var id = ++next;
        return id != 0 ? id : ++next;
    }

    private void ReportNoVoice()
    {
        if (reportedLimit) return;
        reportedLimit = true;
        Log.Error("The sound device has no free voice; extra sounds are skipped.");
    }

    /// <summary>Returns finished voices to their pools.</summary>
    private void Reap()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Instance.State == SoundState.Stopped) finished.Add(id);
        }

        foreach (var id in finished)
        {
            voices.Remove(id, out var v);
            v.Pool.Free.Push(v.Instance);
        }
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (clip.DeviceData is ClipData data) return data.Effect;
        var samples = clip.Samples;
        if (samples.Length < clip.Channels)
        {
            Log.Error($"Sound '{clip.Name}' has no samples; it is skipped.");
            return null;
        }

        var count = samples.Length / clip.Channels * clip.Channels * 2;
        if (upload.Length < count) upload = new byte[count];
        Buffer.BlockCopy(samples, 0, upload, 0, count);
        var effect = new SoundEffect(upload, 0, count, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono, 0, 0) { Name = clip.Name };
        effects.Add(effect);
        built.Add(clip);
        clip.DeviceData = new ClipData(effect);
        letGo += clip.ReleaseSamples();
        CollectLetGo(CollectEvery);
        return effect;
    }

    /// <summary>
    /// Collects the samples clips let go once the device took them (and the upload buffer)
    /// when at least <paramref name="atLeast"/> bytes wait; the host calls it after loading,
    /// the output itself every few megabytes while a level prepares its sounds.
    /// </summary>
    public void CollectLetGo(long atLeast = 1)
    {
        if (letGo < atLeast || letGo == 0) return;
        ForgetLetGo();
        StartupMemory.Collect();
    }

    /// <summary>Drops the upload buffer and the count of what was let go, ahead of a collection made elsewhere.</summary>
    public void ForgetLetGo()
    {
        letGo = 0;
        upload = [];
    }

    public void Dispose()
    {
        streaming?.Dispose();
        foreach (var v in voices.Values) v.Instance.Dispose();
        voices.Clear();
        foreach (var e in effects) e.Dispose();
        effects.Clear();

        // A later output builds its own buffers (rendering the samples again where they were let go).
        foreach (var clip in built) clip.DeviceData = null;
        built.Clear();
    }

    private sealed class ClipData(SoundEffect effect)
    {
        public SoundEffect Effect { get; } = effect;

        public Stack<SoundEffectInstance> Free { get; } = new();

        /// <summary>A voice was made ahead of the first play (once: voices in use are not made twice).</summary>
        public bool Prepared { get; set; }
    }

    private readonly record struct Voice(SoundEffectInstance Instance, ClipData Pool);
}
