namespace Brightleaf.Engine.Audio;

/// <summary>A player of one clip at a time on an object, plus one-shots that overlap freely.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private int voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Runtime.Audio.Output.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying => voice != 0 && Runtime.Audio.Output.IsPlaying(voice);

    public override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Plays the clip from its start, stopping what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        voice = Runtime.Audio.Output.Start(Clip, volume, Loop);
        Runtime.Audio.NotePlayed(Clip);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Runtime.Audio.Output.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once beside whatever else plays; it cannot be stopped.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Runtime.Audio.PlayOneShot(clip, volume * volumeScale);
    }

    public override void OnDisable() => Stop();
}
