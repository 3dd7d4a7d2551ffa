namespace Brightleaf.Engine.Audio;

/// <summary>
/// Where the audio model's voices become sound. The desktop host plays them through the
/// sound device; headless runs use <see cref="SilentAudioOutput"/>.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its handle (0 when it could not start).</summary>
    int Start(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetMasterVolume(float volume);

    /// <summary>Whether the device still plays the voice; headless outputs answer from the clip's length.</summary>
    bool IsPlaying(int voice);

    /// <summary>
    /// Builds the device's buffer for a clip ahead of its first play, so starting it later
    /// costs no allocation (the game prepares a level's sounds while the level loads).
    /// </summary>
    void Prepare(AudioClip clip) { }
}

/// <summary>No device: voices play for the clip's length in real time, without sound.</summary>
public sealed class SilentAudioOutput(GameTime time) : IAudioOutput
{
    // Room for the 64 voices it holds before it drops finished ones.
    private readonly Dictionary<int, (double EndsAt, bool Loop)> voices = new(80);
    private int next;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        // One-shots are never stopped, so finished voices are dropped here; a long run keeps only the live ones.
        if (voices.Count >= 64)
        {
            foreach (var (key, v) in voices)
            {
                if (!v.Loop && time.RealtimeSinceStartup >= v.EndsAt) voices.Remove(key);
            }
        }

        var id = ++next;
        voices[id] = (time.RealtimeSinceStartup + clip.Length, loop);
        return id;
    }

    /// <summary>Voices still held (tests).</summary>
    internal int VoiceCount => voices.Count;

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public void SetMasterVolume(float volume) { }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || time.RealtimeSinceStartup < v.EndsAt);
}
