namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Quick steps through semitone offsets from the note's pitch, the chiptune way of
/// sounding a chord on one voice. It cycles unless it holds its last step.
/// </summary>
public sealed record Arpeggio(double StepSeconds, IReadOnlyList<int> Offsets, bool HoldLast)
{
    public static readonly Arpeggio None = new(0, [], false);

    public bool IsActive => StepSeconds > 0 && Offsets.Count > 0;

    /// <summary>Offset in semitones at time t into the note.</summary>
    public int OffsetAt(double t)
    {
        if (!IsActive) return 0;
        var index = (int)(t / StepSeconds);
        index = HoldLast ? Math.Min(index, Offsets.Count - 1) : index % Offsets.Count;
        return Offsets[index];
    }
}
