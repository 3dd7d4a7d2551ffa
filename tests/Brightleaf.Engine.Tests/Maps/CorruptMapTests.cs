/*
 * Overwrites a few random characters in real map files, 500 times for each, and lets TmxReader
 * read the result. A round passes if the reader returns a map or throws MapFormatException; any
 * other exception escapes the loop and fails the test.
 */
using Brightleaf.Engine.Maps;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>Damaged copies of real maps: whatever the damage, the reader returns a map or throws its own error, nothing else.</summary>
public class CorruptMapTests
{
    [Theory]
    [InlineData("tiled-csv.tmx")]
    [InlineData("tiled-zlib.tmx")]
    [InlineData("tiled-gzip.tmx")]
    [InlineData("tiled-base64.tmx")]
    public void Random_damage_gives_a_map_or_a_map_format_error(string fixture)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Maps", "Fixtures");
        var original = File.ReadAllText(Path.Combine(folder, fixture));
        // The seed comes from the length of the file name, so a failing round comes back on the
        // next run.
        var random = new Random(fixture.Length);
        const string Noise = "0123456789,-=\"<>/ &;x#\n\u00e9";
        var failures = 0;
        for (var round = 0; round < 500; round++)
        {
            var text = original.ToCharArray();
            // One to three characters are overwritten, since the upper bound of Next is exclusive,
            // and the text keeps its length.
            for (var hit = random.Next(1, 4); hit > 0; hit--) text[random.Next(text.Length)] = Noise[random.Next(Noise.Length)];
            try
            {
                TmxReader.ReadText(new string(text), fixture, folder);
            }
            catch (MapFormatException ex)
            {
                Assert.StartsWith(ex.FileName + ": ", ex.Message);
                failures++;
            }
        }

        // At least one error must occur, or the damage would have tested nothing.
        Assert.InRange(failures, 1, 500);
    }
}
