namespace Brightleaf.Desktop.Audio;

/// <summary>
/// The few things a streaming voice asks of the sound device: a source with a queue of
/// buffers that plays them one after another. OpenAL in the game (<see cref="OpenAlStreamingDevice"/>);
/// tests put a fake in its place. Every call comes from the streaming thread, except
/// <see cref="CreateSource"/> and <see cref="CreateBuffer"/>, made while a level loads.
/// </summary>
public interface IStreamingDevice
{
    /// <summary>A source for one streaming voice, stopped and with nothing queued; 0 when the device has none to spare.</summary>
    int CreateSource();

    void ReleaseSource(int source);

    int CreateBuffer();

    void DeleteBuffer(int buffer);

    /// <summary>Fills the buffer with the samples and queues it on the source, after what is queued.</summary>
    void Queue(int source, int buffer, ReadOnlySpan<short> samples, int sampleRate, int channels);

    /// <summary>Takes the buffers the source has finished off its queue, into <paramref name="into"/>; returns how many.</summary>
    int TakeFinished(int source, Span<int> into);

    /// <summary>Whether the source has stopped: it played all it had queued, was never started, or was stopped.</summary>
    bool IsStopped(int source);

    /// <summary>Starts the source, or goes on where it ran dry.</summary>
    void Play(int source);

    /// <summary>Stops the source at once and takes everything off its queue.</summary>
    void Stop(int source);

    void SetGain(int source, float gain);

    /// <summary>False once the device has gone (unplugged, the sound server gone away).</summary>
    bool IsConnected { get; }
}
