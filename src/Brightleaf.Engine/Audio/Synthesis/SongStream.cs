namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Plays a song as it is synthesized, a piece at a time, never holding it whole. Before a
/// piece is given out, every note that starts in it is rendered whole into a ring of float
/// samples that has room for the longest note and a piece, so the piece is complete. The
/// song goes round without end: the notes that ring past the end of the period sound on
/// into the next time round, and the first time round starts with them too, so every
/// period is, sample for sample, the clip the whole render folds (within rounding).
/// Its buffers are made with it; reading allocates nothing. One thread at a time.
/// </summary>
public sealed class SongStream : IAudioStream
{
    /// <summary>The most frames made at once; longer reads are made piece by piece.</summary>
    public const int PieceFrames = 4096;

    private readonly SongScore score;
    private readonly double gain;
    private readonly float[] ring;
    private long position;
    private long pass;
    private int next;

    internal SongStream(SongScore score, double gain)
    {
        this.score = score;
        this.gain = gain;
        ring = new float[score.LongestNote + PieceFrames];
        Restart();
    }

    /// <summary>Floats held for the notes that still sound (the stream's memory, besides the score).</summary>
    public int RingFrames => ring.Length;

    public void Restart()
    {
        Array.Clear(ring);
        position = 0;
        pass = 0;
        next = 0;

        // As if the song had gone round before: the end's tails ring into the start.
        foreach (var tail in score.Tails) AddNote(tail, (long)tail.Start - score.Period);
    }

    public int Read(Span<short> into, bool loop)
    {
        var total = loop ? into.Length : (int)Math.Clamp(score.Period - position, 0, into.Length);
        for (var done = 0; done < total;)
        {
            var count = Math.Min(PieceFrames, total - done);
            RenderUntil(position + count);
            var piece = into.Slice(done, count);
            for (var i = 0; i < count; i++) piece[i] = Mastering.ToSample(TakeFrame(), gain);
            done += count;
        }

        return total;
    }

    /// <summary>The next frames as mixed, before the gain: the level is measured on these.</summary>
    internal void ReadMix(Span<float> into)
    {
        for (var done = 0; done < into.Length;)
        {
            var count = Math.Min(PieceFrames, into.Length - done);
            RenderUntil(position + count);
            var piece = into.Slice(done, count);
            for (var i = 0; i < count; i++) piece[i] = TakeFrame();
            done += count;
        }
    }

    /// <summary>
    /// The gain that masters the song: its level measured over one period by the same
    /// streaming render, kept nowhere (a ring and a piece of memory).
    /// </summary>
    internal static double MeasureGain(SongScore score, double volume)
    {
        var stream = new SongStream(score, 1);
        var piece = new float[PieceFrames];
        var meter = default(LevelMeter);
        for (var left = score.Period; left > 0; left -= PieceFrames)
        {
            var mix = piece.AsSpan(0, Math.Min(PieceFrames, left));
            stream.ReadMix(mix);
            meter.Add(mix);
        }

        return Mastering.MusicGain(meter, volume);
    }

    // Renders every note that starts before the frame `until`, in order, going round.
    private void RenderUntil(long until)
    {
        var notes = score.Notes;
        if (notes.Length == 0) return;
        while (true)
        {
            var start = pass * score.Period + notes[next].Start;
            if (start >= until) return;
            AddNote(notes[next], start);
            if (++next < notes.Length) continue;
            next = 0;
            pass++;
        }
    }

    // Adds a note that starts at the frame `start` (before 0 for a tail of the time round before).
    private void AddNote(in PlacedNote note, long start)
    {
        var synth = new NoteSynth(note.Tone, note.Frequency, note.Gate, score.SampleRate);
        var skipped = (int)Math.Clamp(-start, 0, note.Length);
        synth.Skip(skipped);
        var left = note.Length - skipped;
        var at = (int)((start + skipped) % ring.Length);
        var first = Math.Min(left, ring.Length - at);
        synth.AddTo(ring.AsSpan(at, first));
        synth.AddTo(ring.AsSpan(0, left - first));
    }

    private float TakeFrame()
    {
        var at = (int)(position++ % ring.Length);
        var frame = ring[at];
        ring[at] = 0;
        return frame;
    }
}
