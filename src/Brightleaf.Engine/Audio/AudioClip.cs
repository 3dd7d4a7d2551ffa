namespace Brightleaf.Engine.Audio;

/// <summary>
/// A sound: 16-bit PCM samples, interleaved when there are two channels. Either held whole,
/// or streamed: made in pieces while it plays by a reader from <see cref="OpenStream"/>
/// (music), knowing only its length.
/// </summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    private readonly Func<IAudioStream>? openStream;
    private short[] samples;
    private bool released;

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = samples.Length / channels;
    }

    /// <summary>A streamed clip of <paramref name="frameCount"/> frames; each voice that plays it reads from a stream of its own.</summary>
    public AudioClip(string name, int frameCount, Func<IAudioStream> openStream, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        this.openStream = openStream;
        samples = [];
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
    }

    public string Name { get; }

    /// <summary>Whether the clip is made while it plays rather than held.</summary>
    public bool IsStreamed => openStream is not null;

    /// <summary>A new reader of a streamed clip, at its start, with its buffers made.</summary>
    public IAudioStream OpenStream() =>
        openStream?.Invoke() ?? throw new InvalidOperationException($"Sound '{Name}' is held whole, not streamed.");

    /// <summary>
    /// The samples; after <see cref="ReleaseSamples"/> they are made again from <see cref="RenderAgain"/> on the next read.
    /// A streamed clip renders one time round anew on every read and keeps none (files, tests).
    /// </summary>
    public short[] Samples
    {
        get
        {
            if (openStream is not null) return ReadOnce();
            if (!Volatile.Read(ref released)) return samples;
            lock (gate)
            {
                if (!released) return samples;
                samples = RenderAgain!();
                released = false;
                return samples;
            }
        }
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Frames of the clip as made; kept while the samples are let go, so its length never changes.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Makes the same samples again (a synthesized clip renders them anew); without it the samples are always kept.</summary>
    public Func<short[]>? RenderAgain { get; set; }

    /// <summary>Whether the samples are in memory now (never for a streamed clip).</summary>
    public bool HoldsSamples => openStream is null && !Volatile.Read(ref released);

    /// <summary>
    /// Lets go of the samples once the sound device holds its own copy, when they can be
    /// made again (<see cref="RenderAgain"/>); returns the bytes let go, 0 when kept.
    /// </summary>
    public long ReleaseSamples()
    {
        lock (gate)
        {
            if (released || RenderAgain is null || samples.Length == 0) return 0;
            var bytes = samples.Length * (long)sizeof(short);
            samples = [];
            Volatile.Write(ref released, true);
            return bytes;
        }
    }

    /// <summary>Free slot for the host's device buffer built from these samples.</summary>
    public object? DeviceData { get; set; }

    public override string ToString() => Name;

    private short[] ReadOnce()
    {
        var whole = new short[FrameCount * Channels];
        OpenStream().Read(whole, loop: false);
        return whole;
    }
}
