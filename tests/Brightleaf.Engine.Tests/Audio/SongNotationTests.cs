/*
 * Checks how the text of a song turns into cells, play order and timing, and how note names turn
 * into numbers. The first test parses a whole song built on the shared head; the others call the
 * note parser directly.
 */
using Brightleaf.Engine.Audio.Synthesis;

namespace Brightleaf.Engine.Tests.Audio;

/// <summary>How pattern cells read: lengths, holds, rests, drums, bars and transposition.</summary>
public class SongNotationTests
{
    /// <summary>
    /// At tempo 120 with 4 steps to the beat, a step lasts 60 / 120 / 4 = 0.125 seconds, the factor
    /// used in the PassSeconds check.
    /// </summary>
    private const string Head = """
        tempo 120
        steps 4
        instrument lead
          wave triangle
          gate 0.5
        voice lead lead
        voice beat
        drum K
          pitch 200
          length 0.05
        """;

    [Fact]
    public void StepCountsSpellOutHoldsAndRests()
    {
        // C4:3 becomes a note and two holds, '-' a rest and '.' one more hold, while the bar sign
        // takes no step. Both voices come to 7 cells, and playing A twice gives 14 steps.
        var song = SongParser.Parse("a.song", Head + "\npattern A\n  lead C4:3 -:2 | Eb4 .\n  beat K:2 - K:2 . -\norder A A-2");
        var lead = song.Patterns["A"].Voices["lead"];
        Assert.Equal(
            [SongCellKind.Note, SongCellKind.Hold, SongCellKind.Hold, SongCellKind.Rest, SongCellKind.Rest, SongCellKind.Note, SongCellKind.Hold],
            lead.Select(c => c.Kind));
        Assert.Equal([60, 63], lead.Where(c => c.Kind == SongCellKind.Note).Select(c => c.Note));
        Assert.Equal(
            [SongCellKind.Drum, SongCellKind.Hold, SongCellKind.Rest, SongCellKind.Drum, SongCellKind.Hold, SongCellKind.Hold, SongCellKind.Rest],
            song.Patterns["A"].Voices["beat"].Select(c => c.Kind));
        Assert.Equal([new PatternPlay("A", 0), new PatternPlay("A", -2)], song.Order);
        Assert.Equal(14, song.TotalSteps);
        Assert.Equal(14 * 0.125, song.PassSeconds, 9);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone, so Bb5 is 72 + 10 = 82. Cb4 drops below
    /// its own octave to 59.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("Cb4", 59)]
    [InlineData("C0", 12)]
    public void NoteNamesReadAsMidiNumbers(string name, int midi)
    {
        Assert.True(Pitch.TryParseNote(name, out var note));
        Assert.Equal(midi, note);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("c10")]
    [InlineData("K")]
    public void OtherWordsAreNotNotes(string word) => Assert.False(Pitch.TryParseNote(word, out _));
}
