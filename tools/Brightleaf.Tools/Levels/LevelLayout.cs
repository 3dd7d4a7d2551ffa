using System.Globalization;

namespace Brightleaf.Tools.Levels;

/// <summary>
/// A level as its author writes it (content/levels/levelNNN.txt): a header of settings
/// and legend lines, then a character grid of the map's 16 rows. <see cref="Parse"/>
/// reads the text; every fault names the file and line.
/// </summary>
public sealed class LevelLayout
{
    public const int Rows = 16;

    public required string File { get; init; }

    public string Name { get; set; } = "";

    /// <summary>The level's own tileset theme (world1 ... world7, castle ...).</summary>
    public string Tileset { get; set; } = "world1";

    /// <summary>The hidden area's kind as the map names it ("under", "water", "cloud"), or empty for none.</summary>
    public string Area { get; set; } = "";

    /// <summary>The hidden area's tileset; by default the one of its kind.</summary>
    public string AreaTileset { get; set; } = "";

    /// <summary>Seeds the decoration; by default the level number.</summary>
    public int Seed { get; set; }

    /// <summary>Draws no decoration on the ground tops (for hand-decorated levels).</summary>
    public bool Decorate { get; set; } = true;

    /// <summary>The author's own characters, over the default legend.</summary>
    public Dictionary<char, LegendEntry> Legend { get; } = [];

    /// <summary>The grid, one string per row (row 0 at the top), all padded to <see cref="Width"/>.</summary>
    public List<string> Grid { get; } = [];

    /// <summary>Line of the file each grid row came from, for messages.</summary>
    public List<int> GridLines { get; } = [];

    public int Width => Grid.Count == 0 ? 0 : Grid[0].Length;

    public char At(int col, int row) =>
        row < 0 || row >= Grid.Count || col < 0 || col >= Width ? ' ' : Grid[row][col];

    public static LevelLayout Parse(string text, string file)
    {
        var layout = new LevelLayout { File = file };
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var inMap = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var number = i + 1;
            if (inMap)
            {
                if (layout.Grid.Count == Rows)
                {
                    if (line.Trim().Length == 0) continue;
                    throw new LevelLayoutException(file, number, $"the map has {Rows} rows; this line is one too many");
                }

                if (line.Contains('\t', StringComparison.Ordinal))
                    throw new LevelLayoutException(file, number, "tabs are not allowed in the map: use spaces");
                layout.Grid.Add(line.TrimEnd());
                layout.GridLines.Add(number);
                continue;
            }

            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            if (trimmed == "map:")
            {
                inMap = true;
                continue;
            }

            var colon = trimmed.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0) throw new LevelLayoutException(file, number, $"expected 'key: value' or 'map:', not '{trimmed}'");
            var key = trimmed[..colon].Trim();
            var value = trimmed[(colon + 1)..].Trim();
            layout.ReadSetting(key, value, number);
        }

        if (layout.Grid.Count != Rows)
            throw new LevelLayoutException(file, lines.Length, $"the map needs {Rows} rows after 'map:', found {layout.Grid.Count}");
        var width = layout.Grid.Max(r => r.Length);
        if (width < 28) throw new LevelLayoutException(file, layout.GridLines[0], $"the map is {width} columns wide; a level needs at least a screen (28)");
        for (var r = 0; r < Rows; r++) layout.Grid[r] = layout.Grid[r].PadRight(width);
        return layout;
    }

    private void ReadSetting(string key, string value, int line)
    {
        switch (key)
        {
            case "name":
                Name = value;
                break;
            case "tileset":
                Tileset = value;
                break;
            case "area":
                Area = value switch
                {
                    "none" => "",
                    "under" or "water" or "cloud" => value,
                    _ => throw new LevelLayoutException(File, line, $"area is under, water, cloud or none, not '{value}'"),
                };
                break;
            case "area-tileset":
                AreaTileset = value;
                break;
            case "seed":
                Seed = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                    ? seed
                    : throw new LevelLayoutException(File, line, $"seed is a whole number, not '{value}'");
                break;
            case "decorate":
                Decorate = value switch
                {
                    "yes" => true,
                    "no" => false,
                    _ => throw new LevelLayoutException(File, line, $"decorate is yes or no, not '{value}'"),
                };
                break;
            case "legend":
                var (c, entry) = LegendEntry.Parse(value, File, line);
                Legend[c] = entry;
                break;
            default:
                throw new LevelLayoutException(File, line, $"unknown setting '{key}'");
        }
    }
}

public sealed class LevelLayoutException(string file, int line, string message)
    : Exception($"{file}:{line}: {message}")
{
    public string FileName { get; } = file;

    public int Line { get; } = line;
}
