namespace Brightleaf.Engine.Audio;

/// <summary>
/// The runtime's audio: the global volume (the game's mute), the player's master, music and
/// effects volumes, one-shots and the output device. A voice plays at its own volume times
/// its channel's; the device's master is the global volume times the master volume.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>How many of the latest one-shots follow a change of their channel's volume.</summary>
    public const int FollowedOneShots = 64;

    private readonly float[] channelVolumes = [1f, 1f];
    private readonly List<AudioSource> sounding = new(32);

    // The latest one-shots, a ring overwritten oldest first: a long effect still playing
    // when its channel's volume changes is heard at the new volume, as sources are.
    private readonly OneShot[] oneShots = new OneShot[FollowedOneShots];
    private int nextOneShot;
    private float globalVolume = 1f;
    private float masterVolume = 1f;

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
            Output.SetMasterVolume(globalVolume * masterVolume);
        }
    }

    /// <summary>The player's overall volume, 0 to 1, on top of the global volume.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Output.SetMasterVolume(globalVolume * masterVolume);
        }
    }

    public float GetVolume(AudioChannel channel) => channelVolumes[(int)channel];

    /// <summary>Sets a channel's volume, 0 to 1; sources playing on it are heard at the new volume at once.</summary>
    public void SetVolume(AudioChannel channel, float volume)
    {
        channelVolumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
        for (var i = 0; i < sounding.Count; i++)
        {
            if (sounding[i].Channel == channel) sounding[i].ApplyVolume();
        }

        for (var i = 0; i < oneShots.Length; i++)
        {
            ref var shot = ref oneShots[i];
            if (shot.Voice == 0 || shot.Channel != channel) continue;
            if (Output.IsPlaying(shot.Voice)) Output.SetVolume(shot.Voice, Heard(channel, shot.Volume));
            else shot = default;
        }
    }

    /// <summary>How many clips were started in total; tests read it to see that a sound was asked for.</summary>
    public int PlayedCount { get; private set; }

    /// <summary>The clip started last, for tests and diagnostics.</summary>
    public AudioClip? LastPlayed { get; private set; }

    /// <summary>Has the device build the clip's buffer now rather than on its first play; no clip, nothing.</summary>
    public void Prepare(AudioClip? clip)
    {
        if (clip is not null) Output.Prepare(clip);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f, AudioChannel channel = AudioChannel.Effects)
    {
        var voice = Output.Start(clip, Heard(channel, volume), loop: false);
        if (voice != 0)
        {
            oneShots[nextOneShot] = new OneShot(voice, channel, volume);
            nextOneShot = (nextOneShot + 1) % oneShots.Length;
        }

        NotePlayed(clip);
    }

    /// <summary>The volume a voice of the channel is played at.</summary>
    internal float Heard(AudioChannel channel, float volume) => Math.Clamp(volume, 0f, 1f) * channelVolumes[(int)channel];

    internal void Sounding(AudioSource source, bool playing)
    {
        if (!playing) sounding.Remove(source);
        else if (!sounding.Contains(source)) sounding.Add(source);
    }

    internal void NotePlayed(AudioClip clip)
    {
        PlayedCount++;
        LastPlayed = clip;
    }

    private readonly record struct OneShot(int Voice, AudioChannel Channel, float Volume);
}
