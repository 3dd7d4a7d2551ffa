namespace Brightleaf.Engine.Audio;

/// <summary>The runtime's audio: the global volume, one-shots and the output device.</summary>
public sealed class AudioSystem
{
    private float globalVolume = 1f;

    internal AudioSystem(GameTime time) => Output = new SilentAudioOutput(time);

    /// <summary>The device; the host swaps in its own before the first scene.</summary>
    public IAudioOutput Output { get; set; }

    /// <summary>Volume of everything, 0 (muted) to 1.</summary>
    public float GlobalVolume
    {
        get => globalVolume;
        set
        {
            globalVolume = Math.Clamp(value, 0f, 1f);
            Output.SetMasterVolume(globalVolume);
        }
    }

    /// <summary>How many clips were started in total; tests read it to see that a sound was asked for.</summary>
    public int PlayedCount { get; private set; }

    /// <summary>The clip started last, for tests and diagnostics.</summary>
    public AudioClip? LastPlayed { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        Output.Start(clip, Math.Clamp(volume, 0f, 1f), loop: false);
        NotePlayed(clip);
    }

    internal void NotePlayed(AudioClip clip)
    {
        PlayedCount++;
        LastPlayed = clip;
    }
}
