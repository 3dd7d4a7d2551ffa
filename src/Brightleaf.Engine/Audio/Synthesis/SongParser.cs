/*
 * Turns song text into a Song in a single forward pass. Parse hands each line to a SongBuilder,
 * which reads unindented lines itself and passes indented ones to the block that is open. A block
 * collects its settings and enters its result in the builder's tables only when closed, at the
 * next unindented line or in Finish. Later lines look names up in those tables, which is why
 * definitions come before their uses. The first problem throws a DefinitionException, so a caller
 * gets a complete Song or none.
 */
namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Reads a song definition. Top-level lines: `tempo`, `steps` (per beat), `loop yes|no`,
/// `volume`, `voice NAME [INSTRUMENT]` (a voice without one plays drums only), `order PATTERN[+/-SEMITONES] ...`, and the blocks
/// `instrument NAME`, `drum NAME` and `pattern NAME`, whose settings are the indented lines
/// below them. Names must be defined before they are used.
/// </summary>
public static class SongParser
{
    /// <summary>
    /// The file name only labels error messages; nothing is opened here. Each call has its own
    /// builder, so no names carry over from one song to the next.
    /// </summary>
    public static Song Parse(string file, string text)
    {
        var state = new SongBuilder(file);
        foreach (var line in DefinitionLine.Split(file, text)) state.Take(line);
        return state.Finish();
    }

    private sealed class SongBuilder(string file)
    {
        private readonly Dictionary<string, Instrument> instruments = [];
        private readonly Dictionary<string, Drum> drums = [];
        private readonly List<SongVoice> voices = [];
        private readonly Dictionary<string, SongPattern> patterns = [];
        private readonly List<PatternPlay> order = [];
        /// <summary>
        /// These four defaults stand when the text leaves a setting out: 120 beats of 4 steps make
        /// a step of 60 / (120 * 4) = 0.125 seconds.
        /// </summary>
        private double tempo = 120;
        private int steps = 4;
        private bool loop = true;
        private double volume = 1;
        /// <summary>
        /// Null unless the last unindented line opened a block, so an indented line below `tempo`,
        /// for instance, is refused.
        /// </summary>
        private IBlock? block;
        /// <summary>
        /// Starts at 1 so that the missing-order error has a line to name even when the text holds
        /// no meaningful line.
        /// </summary>
        private int lastLine = 1;

        public void Take(DefinitionLine line)
        {
            lastLine = line.LineNumber;
            if (line.Indented)
            {
                if (block is null) throw line.Error($"'{line.Key}' is indented but belongs to no block");
                block.Apply(line);
                return;
            }

            // Must run before the switch: closing registers the finished block's name, so a
            // `voice` line directly below an `instrument` block can already find that instrument.
            CloseBlock();
            switch (line.Key)
            {
                case "tempo":
                    line.ExpectArguments(1);
                    tempo = line.Number(1, 20, 400);
                    break;
                case "steps":
                    line.ExpectArguments(1);
                    steps = line.Integer(1, 1, 32);
                    break;
                case "loop":
                    line.ExpectArguments(1);
                    loop = line.Words[1] switch
                    {
                        "yes" => true,
                        "no" => false,
                        var other => throw line.Error($"'loop' is yes or no, not '{other}'"),
                    };
                    break;
                case "volume":
                    line.ExpectArguments(1);
                    volume = line.Number(1, 0, 4);
                    break;
                case "instrument":
                    line.ExpectArguments(1);
                    block = new InstrumentBlock(NewName(line, instruments.ContainsKey(line.Words[1])), this);
                    break;
                case "drum":
                    line.ExpectArguments(1);
                    // ParseCell skips '|', tests the other two marks first and looks up drums
                    // before notes, so a drum called C4 would hide the note C4 and one called '-'
                    // could never be reached.
                    if (Pitch.TryParseNote(line.Words[1], out _) || line.Words[1] is "." or "-" or "|")
                        throw line.Error($"drum name '{line.Words[1]}' could be read as a note or a step mark");
                    block = new DrumBlock(line, NewName(line, drums.ContainsKey(line.Words[1])), this);
                    break;
                case "voice":
                    line.ExpectArguments(1, 2);
                    if (voices.Any(v => v.Name == line.Words[1])) throw line.Error($"voice '{line.Words[1]}' is defined twice");
                    Instrument? instrument = null;
                    // The instrument stays null only when the line names none; a name that is not
                    // found throws instead of leaving a drums-only voice.
                    if (line.ArgumentCount == 2 && !instruments.TryGetValue(line.Words[2], out instrument)) throw line.Error($"unknown instrument '{line.Words[2]}'");
                    voices.Add(new SongVoice(line.Words[1], instrument));
                    break;
                case "pattern":
                    line.ExpectArguments(1);
                    block = new PatternBlock(line, NewName(line, patterns.ContainsKey(line.Words[1])), this);
                    break;
                case "order":
                    line.ExpectArguments(1, int.MaxValue);
                    // Plays are appended, so several `order` lines join into one sequence.
                    for (var i = 1; i < line.Words.Length; i++) order.Add(ParsePlay(line, line.Words[i]));
                    break;
                default:
                    throw line.Error($"unknown setting '{line.Key}'");
            }
        }

        public Song Finish()
        {
            // The last block has no unindented line after it, so its checks and registration
            // happen here.
            CloseBlock();
            if (order.Count == 0) throw new DefinitionException(file, lastLine, "the song has no 'order'");
            return new Song(tempo, steps, loop, volume, voices, patterns, order);
        }

        private void CloseBlock()
        {
            block?.Close();
            block = null;
        }

        private static string NewName(DefinitionLine line, bool taken) =>
            taken ? throw line.Error($"'{line.Words[1]}' is defined twice") : line.Words[1];

        private PatternPlay ParsePlay(DefinitionLine line, string word)
        {
            // The sign stays with the number for parsing: `verse-12` cuts at 5 into pattern
            // `verse` and transpose -12. A sign in first place is no cut, and the whole word is
            // the name.
            var cut = word.IndexOfAny(['+', '-']);
            var name = cut > 0 ? word[..cut] : word;
            var transpose = 0;
            if (cut > 0 && (!int.TryParse(word.AsSpan(cut), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out transpose) || Math.Abs(transpose) > 24))
                throw line.Error($"'{word}' has a bad transposition (whole semitones, at most 24)");
            if (!patterns.ContainsKey(name)) throw line.Error($"unknown pattern '{name}'");
            return new PatternPlay(name, transpose);
        }

        /// <summary>
        /// Apply runs once per indented line; Close runs once, when the block ends, and is the
        /// place for checks that need all its lines.
        /// </summary>
        private interface IBlock
        {
            void Apply(DefinitionLine line);

            void Close();
        }

        private sealed class InstrumentBlock(string name, SongBuilder song) : IBlock
        {
            private Tone tone = new();
            private double gate = 1;

            public void Apply(DefinitionLine line)
            {
                if (ToneSyntax.TryApply(line, ref tone)) return;
                if (line.Key != "gate") throw line.Error($"unknown instrument setting '{line.Key}'");
                line.ExpectArguments(1);
                // The share scales the note's whole held time: at 0.125 seconds a step, a two-step
                // note with gate 0.5 keeps its key down for 0.125 seconds.
                gate = line.Number(1, 0.05, 1);
            }

            public void Close()
            {
                song.instruments[name] = new Instrument(tone, gate);
            }
        }

        private sealed class DrumBlock(DefinitionLine start, string name, SongBuilder song) : IBlock
        {
            private readonly PitchedToneBlock settings = new(start, new Tone { Wave = Waveform.Noise }, longestLength: 10);

            public void Apply(DefinitionLine line)
            {
                if (!settings.TryApply(line)) throw line.Error($"unknown drum setting '{line.Key}'");
            }

            public void Close()
            {
                // Finish throws at the drum's opening line if pitch or length never came, which
                // can be known only once the block is over.
                var (tone, frequency, gate) = settings.Finish($"drum '{name}'");
                song.drums[name] = new Drum(name, tone, frequency, gate);
            }
        }

        // Indented lines: VOICE CELL CELL ...; a voice may take several lines, which join up.
        private sealed class PatternBlock(DefinitionLine start, string name, SongBuilder song) : IBlock
        {
            private readonly Dictionary<string, List<SongCell>> lines = [];

            public void Apply(DefinitionLine line)
            {
                var voice = song.voices.Find(v => v.Name == line.Key) ?? throw line.Error($"unknown voice '{line.Key}'");
                // The new list goes into the dictionary as well as into cells, so a later line for
                // the same voice extends the same list.
                if (!lines.TryGetValue(line.Key, out var cells)) lines[line.Key] = cells = [];
                for (var i = 1; i < line.Words.Length; i++) ParseCell(line, line.Words[i], cells);
                if (voice.Instrument is null && cells.Any(c => c.Kind == SongCellKind.Note))
                    throw line.Error($"voice '{voice.Name}' has no instrument, so it plays drums only");
            }

            public void Close()
            {
                if (lines.Count == 0) throw start.Error($"pattern '{name}' has no voice lines");
                // Every voice listed must fill the longest one's steps, so 12 cells beside 16 is
                // an error. A voice with no line here is simply absent from the pattern, and
                // SongRenderer gives it rests.
                var length = lines.Values.Max(c => c.Count);
                foreach (var (voice, cells) in lines)
                    if (cells.Count != length)
                        throw start.Error($"pattern '{name}': voice '{voice}' has {cells.Count} steps, the longest has {length}");
                song.patterns[name] = new SongPattern(name, length, lines.ToDictionary(p => p.Key, p => p.Value.ToArray()));
            }

            // A cell is a note (C5), a drum name, '.' (hold) or '-' (rest); ':N' makes it N steps long. '|' marks bars.
            private void ParseCell(DefinitionLine line, string word, List<SongCell> cells)
            {
                if (word == "|") return;
                var colon = word.IndexOf(':');
                var head = colon >= 0 ? word[..colon] : word;
                var count = 1;
                // NumberStyles.None admits digits only, so `C5:`, `C5:+2` and `C5:0` all end in
                // this error.
                if (colon >= 0 && (!int.TryParse(word.AsSpan(colon + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out count) || count is < 1 or > 256))
                    throw line.Error($"'{word}' has a bad step count");
                SongCell first;
                if (head == ".") first = SongCell.Hold;
                else if (head == "-") first = SongCell.Rest;
                else if (song.drums.TryGetValue(head, out var drum)) first = new SongCell(SongCellKind.Drum, Drum: drum);
                else if (Pitch.TryParseNote(head, out var note)) first = new SongCell(SongCellKind.Note, note);
                else throw line.Error($"'{head}' is not a note, a drum, '.' or '-'");
                cells.Add(first);
                // Only the first step carries the note or drum: `C5:4` becomes the note and three
                // holds, which the renderer counts as one note of four steps. A rest repeats as
                // rests, so `-:3` is three of them.
                var rest = first.Kind == SongCellKind.Rest ? SongCell.Rest : SongCell.Hold;
                for (var i = 1; i < count; i++) cells.Add(rest);
            }
        }
    }
}
