using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Brightleaf.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through MonoGame's sound effects (OpenAL). Every clip becomes
/// one SoundEffect, built on its first play; every voice is a SoundEffectInstance, looping
/// for music, so music plays as a whole clip without streaming stutter. Finished instances
/// go back to their clip's pool and are reused, which keeps the number of OpenAL sources
/// bounded. When the device refuses a new voice the sound is skipped and logged once.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<int, Voice> voices = new(64);
    private readonly List<int> finished = new(64);
    private readonly List<SoundEffect> effects = [];
    private int next;
    private bool reportedLimit;

    private MonoGameAudioOutput() { }

    /// <summary>Opens the sound device; with none, logs one line and returns the silent output.</summary>
    public static IAudioOutput CreateOrSilent(GameTime time)
    {
        try
        {
            // Touching the master volume opens OpenAL; a machine without sound throws here.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return new MonoGameAudioOutput();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException or Microsoft.Xna.Framework.Audio.InstancePlayLimitException)
        {
            Log.Error($"No sound device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return new SilentAudioOutput(time);
        }
    }

    public int ActiveVoices => voices.Count;

    public int Start(AudioClip clip, float volume, bool loop)
    {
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
            if (!reportedLimit)
            {
                reportedLimit = true;
                Log.Error("The sound device has no free voice; extra sounds are skipped.");
            }

            return 0;
        }

        var id = ++next;
        if (id == 0) id = ++next;
        voices[id] = new Voice(instance, pool);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.Instance.Stop();
        v.Pool.Free.Push(v.Instance);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetMasterVolume(float volume) => SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Playing;

    /// <summary>Builds the clip's sound effect and a voice ready to start, so its first play allocates nothing.</summary>
    public void Prepare(AudioClip clip)
    {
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
        if (clip.Samples.Length < clip.Channels)
        {
            Log.Error($"Sound '{clip.Name}' has no samples; it is skipped.");
            return null;
        }

        var bytes = new byte[clip.FrameCount * clip.Channels * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
        effects.Add(effect);
        clip.DeviceData = new ClipData(effect);
        return effect;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) v.Instance.Dispose();
        voices.Clear();
        foreach (var e in effects) e.Dispose();
        effects.Clear();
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
