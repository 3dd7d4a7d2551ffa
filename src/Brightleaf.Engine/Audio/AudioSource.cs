namespace Brightleaf.Engine.Audio;

/// <summary>A player of one clip at a time on an object, plus one-shots that overlap freely.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private int voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Which of the player's volumes applies: music or effects (the default).</summary>
    public AudioChannel Channel { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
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
        voice = Runtime.Audio.Output.Start(Clip, Runtime.Audio.Heard(Channel, volume), Loop);
        Runtime.Audio.NotePlayed(Clip);
        if (voice != 0) Runtime.Audio.Sounding(this, true);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Runtime.Audio.Output.Stop(voice);
        voice = 0;
        Runtime.Audio.Sounding(this, false);
    }

    /// <summary>Plays a clip once beside whatever else plays; it cannot be stopped.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Runtime.Audio.PlayOneShot(clip, volume * volumeScale, Channel);
    }

    /// <summary>Hands the device this source's volume as heard on its channel.</summary>
    internal void ApplyVolume()
    {
        if (voice != 0) Runtime.Audio.Output.SetVolume(voice, Runtime.Audio.Heard(Channel, volume));
    }

    public override void OnDisable() => Stop();
}
