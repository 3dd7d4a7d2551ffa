using Brightleaf.Engine.Audio;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>Notes the name of every clip started, so tests can tell which sounds played.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Started { get; } = [];

    public int Start(AudioClip clip, float volume, bool loop)
    {
        Started.Add(clip.Name);
        return Started.Count;
    }

    public void Stop(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void SetMasterVolume(float volume) { }

    public bool IsPlaying(int voice) => false;
}
