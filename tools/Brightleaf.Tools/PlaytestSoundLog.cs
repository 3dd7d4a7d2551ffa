using Brightleaf.Engine.Audio;

namespace Brightleaf.Tools;

/// <summary>Passes every voice on to the real output and notes which clip started, for the trace.</summary>
public sealed class PlaytestSoundLog(IAudioOutput inner) : IAudioOutput
{
    private readonly List<(string Clip, bool Loop)> started = [];

    /// <summary>Clips started since the last <see cref="Drain"/>.</summary>
    public IReadOnlyList<(string Clip, bool Loop)> Started => started;

    public void Drain() => started.Clear();

    public int Start(AudioClip clip, float volume, bool loop)
    {
        started.Add((clip.Name, loop));
        return inner.Start(clip, volume, loop);
    }

    public void Stop(int voice) => inner.Stop(voice);

    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);

    public void SetMasterVolume(float volume) => inner.SetMasterVolume(volume);

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public void Prepare(AudioClip clip) => inner.Prepare(clip);
}
