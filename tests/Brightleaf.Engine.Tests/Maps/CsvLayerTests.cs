using Brightleaf.Engine.Maps;
using static Brightleaf.Engine.Tests.Maps.MapText;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>CSV cells of a layer wide enough for the long runs of empty cells real levels have.</summary>
public class CsvLayerTests
{
    private const int Width = 50;
    private const int Height = 3;

    private static string Wide(string cells) =>
        Map(Layer($"""<data encoding="csv">{cells}</data>""", size: $"""width="{Width}" height="{Height}" """), size: $"""width="{Width}" height="{Height}" """);

    /// <summary>Rows as Tiled writes them: "n," after every cell but the last, a line break after each row.</summary>
    private static string Rows(uint[] cells) =>
        "\n" + string.Join(",\n", Enumerable.Range(0, Height).Select(r => string.Join(",", cells.Skip(r * Width).Take(Width)))) + "\n";

    [Fact]
    public void Runs_of_empty_cells_read_the_same_as_any_other_cells()
    {
        var cells = new uint[Width * Height];
        cells[0] = 2;
        cells[45] = 3;
        cells[Width] = 1;
        cells[^1] = 4;
        var map = TmxReader.ReadText(Wide(Rows(cells)), "wide.tmx", Path.GetTempPath());
        Assert.Equal(cells, map.TileLayers[0].Cells.ToArray());

        // "00" is a zero too, and spaces may stand anywhere between cells.
        var odd = Rows(cells).Replace("0,0,0,", "00 , 0,\t0 ,");
        Assert.Equal(cells, TmxReader.ReadText(Wide(odd), "wide.tmx", Path.GetTempPath()).TileLayers[0].Cells.ToArray());
    }

    [Theory]
    [InlineData(Width * Height + 1, "more than the expected 150 tiles")]
    [InlineData(Width * Height - 1, "holds 149 tiles, expected 150")]
    [InlineData(-1, "'the end' where cell 151 should be")]
    public void A_run_of_empty_cells_is_counted_against_the_layer_size(int cells, string fault)
    {
        var text = cells < 0 ? string.Concat(Enumerable.Repeat("0,", Width * Height)) : string.Join(",", Enumerable.Repeat("0", cells));

        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadText(Wide(text), "wide.tmx", Path.GetTempPath()));
        Assert.Contains(fault, ex.Message);
    }
}
