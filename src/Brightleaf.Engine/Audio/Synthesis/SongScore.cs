namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>A note of a song placed in samples: where it starts and how many samples it sounds.</summary>
internal readonly record struct PlacedNote(int Start, int Length, Tone Tone, double Frequency, double Gate);

/// <summary>
/// A song's notes in samples, sorted by their start (notes starting together keep the
/// order of their voices), with the period the song goes round in: one pass through the
/// order list for a looping song, the whole song with its tail for one that plays once.
/// Made once per track; read by every stream of it.
/// </summary>
internal sealed class SongScore
{
    private SongScore(PlacedNote[] notes, PlacedNote[] tails, int period, int longestNote, int sampleRate)
    {
        Notes = notes;
        Tails = tails;
        Period = period;
        LongestNote = longestNote;
        SampleRate = sampleRate;
    }

    public PlacedNote[] Notes { get; }

    /// <summary>The notes that ring on past the end of the period, into the start of the next.</summary>
    public PlacedNote[] Tails { get; }

    /// <summary>Frames of one time round: the clip's length.</summary>
    public int Period { get; }

    /// <summary>Samples of the longest note.</summary>
    public int LongestNote { get; }

    public int SampleRate { get; }

    public static SongScore Of(Song song, int sampleRate)
    {
        var notes = SongRenderer.CollectNotes(song)
            .Select(n =>
            {
                var start = SongRenderer.SampleAt(n.Step, song.StepSeconds, sampleRate);
                return new PlacedNote(start, NoteSynth.LengthOf(n.Tone, n.Gate, sampleRate), n.Tone, n.Frequency, n.Gate);
            })
            .OrderBy(n => n.Start) // stable: the order of the voices stays within a step
            .ToArray();
        var pass = SongRenderer.PassSamples(song, sampleRate);
        var longest = notes.Length == 0 ? 0 : notes.Max(n => n.Length);
        var period = song.Loop ? pass : Math.Max(pass, notes.Length == 0 ? 0 : notes.Max(n => n.Start + n.Length + 1));
        return new SongScore(notes, [.. notes.Where(n => n.Start + n.Length > period)], period, longest, sampleRate);
    }
}
