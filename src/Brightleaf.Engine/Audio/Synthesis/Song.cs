namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// A sequenced piece: voices with their instruments, patterns of steps for each voice, and
/// the order the patterns play in. A looping song renders so its end flows into its start.
/// </summary>
public sealed record Song(
    double Tempo,
    int StepsPerBeat,
    bool Loop,
    double Volume,
    IReadOnlyList<SongVoice> Voices,
    IReadOnlyDictionary<string, SongPattern> Patterns,
    IReadOnlyList<PatternPlay> Order)
{
    /// <summary>Seconds per step.</summary>
    public double StepSeconds => 60.0 / (Tempo * StepsPerBeat);

    public int TotalSteps => Order.Sum(p => Patterns[p.Pattern].Length);

    /// <summary>Length of one pass through the order list in seconds.</summary>
    public double PassSeconds => TotalSteps * StepSeconds;
}

/// <summary>How an instrument plays: its tone, and the share of each note's steps the key stays down.</summary>
public sealed record Instrument(Tone Tone, double Gate = 1);

/// <summary>A monophonic voice: a new note releases the one before. A voice without an instrument plays drums only.</summary>
public sealed record SongVoice(string Name, Instrument? Instrument);

/// <summary>A percussion hit: a tone at its own pitch and length, whatever the voice.</summary>
public sealed record Drum(string Name, Tone Tone, double Frequency, double Gate);

/// <summary>A pattern named in the order list, shifted by some semitones.</summary>
public readonly record struct PatternPlay(string Pattern, int Transpose);

/// <summary>A block of steps; each voice that plays in it has exactly <see cref="Length"/> cells.</summary>
public sealed record SongPattern(string Name, int Length, IReadOnlyDictionary<string, SongCell[]> Voices);

public enum SongCellKind
{
    /// <summary>Silence: the sounding note is released.</summary>
    Rest,

    /// <summary>The sounding note goes on.</summary>
    Hold,

    Note,
    Drum,
}

/// <summary>One step of one voice.</summary>
public readonly record struct SongCell(SongCellKind Kind, int Note = 0, Drum? Drum = null)
{
    public static readonly SongCell Rest = new(SongCellKind.Rest);
    public static readonly SongCell Hold = new(SongCellKind.Hold);
}
