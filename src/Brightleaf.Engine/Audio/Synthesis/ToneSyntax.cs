/*
 * Turns one definition line into a change of a Tone. TryApply picks the setting by the line's key,
 * has the arguments checked, and replaces the caller's tone through the ref parameter with a
 * changed copy, because the record's properties are init-only. An unknown key leaves the tone as
 * it was and returns false, so callers can go on to keys of their own, while a bad argument
 * throws. Arguments count from 1, matching their index in Words, where the key comes first.
 */
namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>The settings a tone takes in a definition file, shared by effect layers, instruments and drums.</summary>
public static class ToneSyntax
{
    /// <summary>Applies one setting line to the tone; false when the key is not a tone setting.</summary>
    public static bool TryApply(DefinitionLine line, ref Tone tone)
    {
        switch (line.Key)
        {
            case "wave":
                line.ExpectArguments(1, 2);
                tone = tone with { Wave = ParseWave(line) };
                // Without a width, Duty keeps its current value: `wave square` after `wave square
                // 0.25` still has 0.25.
                if (line.ArgumentCount == 2)
                {
                    if (tone.Wave != Waveform.Square) throw line.Error("only the square wave takes a pulse width");
                    tone = tone with { Duty = line.Number(2, 0.05, 0.95) };
                }

                return true;
            case "envelope":
                line.ExpectArguments(4);
                tone = tone with
                {
                    Envelope = new Envelope(line.Number(1, 0, 10), line.Number(2, 0, 10), line.Number(3, 0, 1), line.Number(4, 0, 10)),
                };
                return true;
            case "slide":
                line.ExpectArguments(1);
                tone = tone with { Slide = line.Number(1, -2000, 2000) };
                return true;
            case "vibrato":
                line.ExpectArguments(2, 3);
                // Unlike the pulse width, an omitted delay is reset to 0 and not kept from an
                // earlier `vibrato` line.
                tone = tone with
                {
                    VibratoDepth = line.Number(1, 0, 12),
                    VibratoRate = line.Number(2, 0, 100),
                    VibratoDelay = line.ArgumentCount == 3 ? line.Number(3, 0, 10) : 0,
                };
                return true;
            case "arpeggio":
                tone = tone with { Arpeggio = ParseArpeggio(line) };
                return true;
            case "lowpass":
                line.ExpectArguments(1);
                tone = tone with { LowPass = line.Number(1, 0, 20000) };
                return true;
            case "highpass":
                line.ExpectArguments(1);
                tone = tone with { HighPass = line.Number(1, 0, 20000) };
                return true;
            case "volume":
                line.ExpectArguments(1);
                tone = tone with { Volume = line.Number(1, 0, 4) };
                return true;
            default:
                return false;
        }
    }

    private static Waveform ParseWave(DefinitionLine line) => line.Words[1] switch
    {
        "square" => Waveform.Square,
        "triangle" => Waveform.Triangle,
        "saw" => Waveform.Saw,
        "sine" => Waveform.Sine,
        "noise" => Waveform.Noise,
        var other => throw line.Error($"unknown wave '{other}' (square, triangle, saw, sine or noise)"),
    };

    // arpeggio STEP_SECONDS OFFSET OFFSET ... [hold]
    private static Arpeggio ParseArpeggio(DefinitionLine line)
    {
        // `hold` counts as an argument here, so `arpeggio 0.1 hold` passes this check and is
        // stopped by the one on `last`.
        line.ExpectArguments(2, int.MaxValue);
        var hold = line.Words[^1] == "hold";
        // Index just past the final offset. `arpeggio 0.05 0 4 7 hold` has 6 words, so `last` is 5
        // and the three offsets are words 2 to 4.
        var last = hold ? line.Words.Length - 1 : line.Words.Length;
        if (last < 3) throw line.Error("'arpeggio' needs a step time and at least one offset");
        var offsets = new int[last - 2];
        for (var i = 2; i < last; i++) offsets[i - 2] = line.Integer(i, -48, 48);
        return new Arpeggio(line.Number(1, 0.001, 10), offsets, hold);
    }
}
