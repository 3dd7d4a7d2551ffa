/*
 * Builds a SoundEffect from definition text, one line at a time. Parse handles unindented lines
 * itself and hands indented ones to the LayerBuilder of the open tone block, which offers them to
 * PitchedToneBlock first and keeps only the delay. A block has no end marker, so its layer is
 * added when the next unindented line or the end of the text closes it.
 */
namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Reads a sound effect definition: an optional `volume`, then one or more `tone` blocks
/// whose indented lines set the tone and its `pitch`, `length` (seconds held) and `delay`.
/// </summary>
public static class SoundEffectParser
{
    public static SoundEffect Parse(string file, string text)
    {
        var volume = 1.0;
        var layers = new List<EffectLayer>();
        LayerBuilder? current = null;
        DefinitionLine? last = null;
        foreach (var line in DefinitionLine.Split(file, text))
        {
            last = line;
            if (!line.Indented)
            {
                // Closing comes before the key is read, so a `volume` line also ends a tone, and
                // an indented line after it is rejected.
                current?.AddTo(layers);
                current = null;
                switch (line.Key)
                {
                    case "volume":
                        line.ExpectArguments(1);
                        // A repeated `volume` replaces the earlier value.
                        volume = line.Number(1, 0, 4);
                        break;
                    case "tone":
                        line.ExpectArguments(0);
                        current = new LayerBuilder(line);
                        break;
                    default:
                        throw line.Error($"unknown setting '{line.Key}' (volume or tone)");
                }
            }
            else
            {
                if (current is null) throw line.Error($"'{line.Key}' is indented but belongs to no tone block");
                current.Apply(line);
            }
        }

        current?.AddTo(layers);
        if (layers.Count == 0) throw new DefinitionException(file, last?.LineNumber ?? 1, "the effect has no tone");
        return new SoundEffect(layers, volume);
    }

    private sealed class LayerBuilder(DefinitionLine start)
    {
        private readonly PitchedToneBlock settings = new(start, new Tone(), longestLength: 30);
        private double delay;

        public void Apply(DefinitionLine line)
        {
            if (settings.TryApply(line)) return;
            // Reached only for keys that PitchedToneBlock did not accept.
            if (line.Key != "delay") throw line.Error($"unknown tone setting '{line.Key}'");
            line.ExpectArguments(1);
            delay = line.Number(1, 0, 30);
        }

        public void AddTo(List<EffectLayer> layers)
        {
            var (tone, frequency, gate) = settings.Finish("the tone");
            layers.Add(new EffectLayer(tone, frequency, gate, delay));
        }
    }
}
