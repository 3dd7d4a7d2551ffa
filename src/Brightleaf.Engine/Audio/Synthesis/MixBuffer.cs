namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// A float mix to render into, kept between renders: a song's mix is ten megabytes, and
/// rendering the songs one after another into one buffer leaves no such garbage behind.
/// Not for use by two threads at once.
/// </summary>
public sealed class MixBuffer
{
    private float[] buffer = [];

    /// <summary>The first <paramref name="length"/> samples, silent, growing the buffer when it is shorter.</summary>
    public Span<float> Take(int length)
    {
        if (buffer.Length < length) buffer = new float[length];
        var mix = buffer.AsSpan(0, length);
        mix.Clear();
        return mix;
    }
}
