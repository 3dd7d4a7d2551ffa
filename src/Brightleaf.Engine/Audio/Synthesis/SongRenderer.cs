namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Plays a song's order list into a clip: whole, or streamed as it plays. For a looping song
/// the sound that rings past the end of the pass (releases, drum tails) is folded back onto
/// the start, so playing the clip over and over sounds exactly like the song going round
/// without a break.
/// </summary>
public static class SongRenderer
{
    /// <summary>The whole song in one clip (a jingle, or a track rendered for a file).</summary>
    public static AudioClip Render(string name, Song song, int sampleRate = Synthesizer.SampleRate, bool asEffect = false)
    {
        var notes = CollectNotes(song);
        var passSamples = PassSamples(song, sampleRate);
        var mix = new float[MixLength(song, notes, passSamples, sampleRate)].AsSpan();
        RenderNotes(song, notes, mix, sampleRate);
        var length = mix.Length;
        if (song.Loop)
        {
            FoldTail(mix, passSamples);
            length = passSamples;
        }

        var pcm = asEffect ? Mastering.Effect(mix[..length], sampleRate, song.Volume) : Mastering.Music(mix[..length], song.Volume);
        return new AudioClip(name, pcm, sampleRate);
    }

    /// <summary>
    /// A music track that is synthesized while it plays (<see cref="SongStream"/>) and never
    /// held whole: the clip knows its length, and its level is measured now, by running the
    /// same streaming render through one period once, so it is mastered as the whole render
    /// would be (within rounding).
    /// </summary>
    public static AudioClip Stream(string name, Song song, int sampleRate = Synthesizer.SampleRate)
    {
        var score = SongScore.Of(song, sampleRate);
        var gain = SongStream.MeasureGain(score, song.Volume);
        return new AudioClip(name, score.Period, () => new SongStream(score, gain), sampleRate);
    }

    /// <summary>One pass through the order list, with the tail that rings past its end.</summary>
    internal static float[] RenderPass(Song song, int sampleRate, out int passSamples)
    {
        var notes = CollectNotes(song);
        passSamples = PassSamples(song, sampleRate);
        var mix = new float[MixLength(song, notes, passSamples, sampleRate)];
        RenderNotes(song, notes, mix, sampleRate);
        return mix;
    }

    internal static int PassSamples(Song song, int sampleRate) => Math.Max(1, SampleAt(song.TotalSteps, song.StepSeconds, sampleRate));

    private static int MixLength(Song song, List<ScheduledNote> notes, int passSamples, int sampleRate)
    {
        var length = passSamples;
        foreach (var n in notes)
            length = Math.Max(length, SampleAt(n.Step, song.StepSeconds, sampleRate) + (int)Math.Ceiling(ToneRenderer.Duration(n.Tone, n.Gate) * sampleRate) + 1);
        return length;
    }

    private static void RenderNotes(Song song, List<ScheduledNote> notes, Span<float> mix, int sampleRate)
    {
        foreach (var n in notes)
            ToneRenderer.Render(n.Tone, n.Frequency, n.Gate, mix, SampleAt(n.Step, song.StepSeconds, sampleRate), sampleRate);
    }

    internal static int SampleAt(double step, double stepSeconds, int sampleRate) => (int)Math.Round(step * stepSeconds * sampleRate);

    // In place, into the first pass: only samples past it are read, and they are never
    // written, so the sums (and their rounding) are those of adding each pass in turn.
    private static void FoldTail(Span<float> mix, int passSamples)
    {
        for (var i = passSamples; i < mix.Length; i++) mix[i % passSamples] += mix[i];
    }

    internal readonly record struct ScheduledNote(int Step, Tone Tone, double Frequency, double Gate);

    internal static List<ScheduledNote> CollectNotes(Song song)
    {
        var notes = new List<ScheduledNote>();
        var stepSeconds = song.StepSeconds;
        foreach (var voice in song.Voices)
        {
            var cells = Flatten(song, voice.Name);
            for (var step = 0; step < cells.Count; step++)
            {
                var (cell, transpose) = cells[step];
                if (cell.Kind == SongCellKind.Drum)
                {
                    var drum = cell.Drum!;
                    notes.Add(new ScheduledNote(step, drum.Tone, drum.Frequency, drum.Gate));
                }
                else if (cell.Kind == SongCellKind.Note && voice.Instrument is { } instrument)
                {
                    var held = 1;
                    while (step + held < cells.Count && cells[step + held].Cell.Kind == SongCellKind.Hold) held++;
                    var gate = held * stepSeconds * instrument.Gate;
                    notes.Add(new ScheduledNote(step, instrument.Tone, Pitch.Frequency(cell.Note + transpose), gate));
                }
            }
        }

        return notes;
    }

    // The voice's cells over the whole order list, each with its pattern's transposition.
    private static List<(SongCell Cell, int Transpose)> Flatten(Song song, string voice)
    {
        var cells = new List<(SongCell, int)>(song.TotalSteps);
        foreach (var play in song.Order)
        {
            var pattern = song.Patterns[play.Pattern];
            if (pattern.Voices.TryGetValue(voice, out var line))
                foreach (var cell in line) cells.Add((cell, play.Transpose));
            else
                for (var i = 0; i < pattern.Length; i++) cells.Add((SongCell.Rest, 0));
        }

        return cells;
    }
}
