namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// The settings of a block that plays one tone at one pitch for a set time: the tone's own
/// settings plus `pitch` and `length`, read the same way for effect layers and drums.
/// </summary>
internal sealed class PitchedToneBlock(DefinitionLine start, Tone tone, double longestLength)
{
    private Tone tone = tone;
    private double? frequency;
    private double? gate;

    /// <summary>Applies one setting line; false when the key is none of this block's settings.</summary>
    public bool TryApply(DefinitionLine line)
    {
        if (ToneSyntax.TryApply(line, ref tone)) return true;
        switch (line.Key)
        {
            case "pitch":
                line.ExpectArguments(1);
                frequency = line.Frequency(1);
                return true;
            case "length":
                line.ExpectArguments(1);
                gate = line.Number(1, 0, longestLength);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The finished tone; `what` names the block in the error when pitch or length is missing.</summary>
    public (Tone Tone, double Frequency, double Gate) Finish(string what)
    {
        if (frequency is null) throw start.Error($"{what} has no 'pitch'");
        if (gate is null) throw start.Error($"{what} has no 'length'");
        return (tone, frequency.Value, gate.Value);
    }
}
