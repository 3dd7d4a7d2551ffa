namespace Brightleaf.Engine.Audio;

/// <summary>
/// A clip's samples made as they play, in pieces: one reader per voice, used by one thread
/// at a time. A looping read goes on past the clip's end into its next time round.
/// </summary>
public interface IAudioStream
{
    /// <summary>Back to the clip's first frame.</summary>
    void Restart();

    /// <summary>
    /// Writes the next samples into <paramref name="into"/> (interleaved when there are two
    /// channels) and returns how many: all asked for, unless a read that does not loop
    /// reaches the clip's end.
    /// </summary>
    int Read(Span<short> into, bool loop);
}
