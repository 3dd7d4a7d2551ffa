/*
 * Feeds broken song and sound effect texts to their parsers and checks the DefinitionException
 * that comes back. Each case pairs a text with the line to be blamed and a fragment of the
 * problem. The message must open with file and line, so an author can go straight to the fault.
 */
using Brightleaf.Engine.Audio.Synthesis;

namespace Brightleaf.Engine.Tests.Audio;

/// <summary>Broken definitions are reported with the file and the line at fault.</summary>
public class DefinitionErrorTests
{
    private const string SongHead = """
        tempo 120
        instrument lead
          wave square 0.5
        voice lead lead
        voice beat
        drum K
          pitch 200
          length 0.05
        """;

    [Theory]
    [InlineData("pattern A\n  lead C4 D4\n  beat K\norder A", 9, "voice 'beat' has 1 steps")]
    [InlineData("pattern A\n  bass C4\norder A", 10, "unknown voice 'bass'")]
    [InlineData("pattern A\n  lead C4 H9\norder A", 10, "'H9' is not a note")]
    [InlineData("pattern A\n  lead C4\norder A B", 11, "unknown pattern 'B'")]
    [InlineData("pattern A\n  lead C4\norder A+30", 11, "bad transposition")]
    [InlineData("pattern A\n  beat C4\norder A", 10, "plays drums only")]
    [InlineData("pattern A\n  lead C4:0\norder A", 10, "bad step count")]
    [InlineData("pattern A\n  lead C4", 10, "no 'order'")]
    [InlineData("tempo fast", 9, "'fast' is not a number")]
    [InlineData("drum C4\n  pitch 100\n  length 1", 9, "could be read as a note")]
    [InlineData("drum S\n  pitch 300\norder A", 9, "drum 'S' has no 'length'")]
    [InlineData("drum S\n  pitch 300\n  length 12", 11, "'length' value 12 is outside 0 to 10")]
    [InlineData("instrument pad\n  wave noise 0.5", 10, "only the square wave")]
    public void SongErrorsNameFileAndLine(string tail, int line, string problem)
    {
        var e = Assert.Throws<DefinitionException>(() => SongParser.Parse("songs/test.song", SongHead + "\n" + tail));
        Assert.Equal("songs/test.song", e.File);
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith($"songs/test.song:{line}: ", e.Message);
    }

    [Theory]
    [InlineData("tone\n  pitch C5\n", 1, "no 'length'")]
    [InlineData("tone\n  length 0.1\n", 1, "no 'pitch'")]
    [InlineData("# only a comment\n", 1, "no tone")]
    [InlineData("volume 1\n  wave saw\n", 2, "belongs to no tone block")]
    [InlineData("tone\n  pitch C5\n  length 0.1\n  wave organ\n", 4, "unknown wave 'organ'")]
    [InlineData("tone\n  pitch C5\n  length 0.1\n  envelope 0 0.1 2 0\n", 4, "outside 0 to 1")]
    [InlineData("tone\n  pitch C5\n  length 0.1\n  arpeggio 0.05 hold\n", 4, "at least one offset")]
    [InlineData("tone\n  pitch 99999\n  length 0.1\n", 2, "neither a note name nor a frequency")]
    [InlineData("tone\n  pitch C5\n  length 0.1\n\nreverb 3\n", 5, "unknown setting 'reverb'")]
    public void EffectErrorsNameFileAndLine(string text, int line, string problem)
    {
        var e = Assert.Throws<DefinitionException>(() => SoundEffectParser.Parse("fx/test.sfx", text));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith($"fx/test.sfx:{line}: ", e.Message);
    }

    [Fact]
    public void SharpNotesAreNotTakenForComments()
    {
        // A '#' after a space opens a comment, while the one inside F#4 belongs to the note, MIDI
        // number 66.
        var effect = SoundEffectParser.Parse("fx.sfx", "tone # the only layer\n  pitch F#4 # a sharp\n  length 0.1\n");
        Assert.Equal(Pitch.Frequency(66), effect.Layers[0].Frequency, 6);
    }
}
