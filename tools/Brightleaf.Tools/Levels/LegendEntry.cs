using System.Globalization;
using Brightleaf.Game.Assets.Tilesets;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Tools.Levels;

/// <summary>What a character of a level layout stands for.</summary>
public enum LegendKind
{
    Empty,
    Solid,
    Spikes,
    Liquid,
    Object,
    Pipe,
    Marker,
    Tile,
    AreaStart,
}

/// <summary>How a solid character is drawn.</summary>
public enum SolidLook
{
    Ground,
    Ledge,
    Stone,
    Bricks,
    Pillar,
    Bridge,
}

/// <summary>Where a placed object goes relative to its character's cell.</summary>
public enum Anchor
{
    /// <summary>A rectangle whose top-left corner is the cell's.</summary>
    Cell,

    /// <summary>A rectangle standing on the cell's bottom (a 16 x 32 post written on its lower cell).</summary>
    Standing,

    /// <summary>A point on the middle of the cell's top edge (one-tile enemies).</summary>
    TopMiddle,

    /// <summary>A point on the middle of the top edge of the 2 x 2 space whose bottom-left cell this is (bosses).</summary>
    BigTopMiddle,

    /// <summary>A point on the middle of the cell's bottom edge (where the player's feet go).</summary>
    Feet,

    /// <summary>A point at the cell's centre (platform hubs).</summary>
    Centre,
}

/// <summary>One character's meaning: terrain, a hazard, an object of a layer, a pipe, a marker or a drawn tile.</summary>
public sealed record LegendEntry
{
    public LegendKind Kind { get; init; }

    public SolidLook Look { get; init; }

    /// <summary>The object layer (objects), the marker's property "1" (markers), the tile role (tiles), "enter"/"exit" (pipes).</summary>
    public string Name { get; init; } = "";

    /// <summary>The tile layer a drawn tile goes to.</summary>
    public string TileLayer { get; init; } = "background";

    public int Width { get; init; } = 1;

    public int Height { get; init; } = 1;

    public bool Point { get; init; }

    public Anchor Anchor { get; init; }

    public string Property1 { get; init; } = "";

    public string Property2 { get; init; } = "";

    public bool IsSolid => Kind == LegendKind.Solid;

    public static LegendEntry Solid(SolidLook look) => new() { Kind = LegendKind.Solid, Look = look };

    public static LegendEntry Rect(string layer, string p1 = "", string p2 = "", int w = 1, int h = 1) =>
        new() { Kind = LegendKind.Object, Name = layer, Property1 = p1, Property2 = p2, Width = w, Height = h };

    public static LegendEntry Enemy(string kind) =>
        new() { Kind = LegendKind.Object, Name = MapLoaderLayers.Enemies, Point = true, Anchor = Anchor.TopMiddle, Property1 = kind };

    /// <summary>
    /// Reads a legend line's value: "C = KIND ARGS". Kinds: a solid look (ground, ledge,
    /// stone, bricks, pillar, bridge), "enemy KIND", "boss N", "tile ROLE [LAYER]", or an
    /// object layer's name followed by "point", "WxH" and "1=VALUE" / "2=VALUE".
    /// </summary>
    public static (char Char, LegendEntry Entry) Parse(string text, string file, int line)
    {
        var eq = text.IndexOf('=', StringComparison.Ordinal);
        var left = eq < 0 ? "" : text[..eq].Trim();
        if (left.Length != 1) throw new LevelLayoutException(file, line, $"a legend line is 'C = MEANING' with one character C, not '{text}'");
        var c = left[0];
        if (c is ' ' or '.') throw new LevelLayoutException(file, line, "space and '.' are always empty");
        var words = text[(eq + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new LevelLayoutException(file, line, $"'{c}' stands for nothing");
        var head = words[0];
        if (Enum.TryParse<SolidLook>(head, ignoreCase: true, out var look) && char.IsLower(head[0])) return (c, Solid(look));
        switch (head)
        {
            case "enemy" when words.Length == 2:
                return (c, Enemy(words[1]));
            case "boss" when words.Length == 2:
                return (c, Enemy("skeleton") with { Anchor = Anchor.BigTopMiddle, Property2 = words[1] });
            case "tile" when words.Length is 2 or 3:
                if (TileLayout.IndexOf(words[1]) < 0) throw new LevelLayoutException(file, line, $"no tile role '{words[1]}'");
                return (c, new LegendEntry { Kind = LegendKind.Tile, Name = words[1], TileLayer = words.Length == 3 ? words[2] : "background" });
        }

        if (!MapLoaderLayers.InBuildOrder.Contains(head))
            throw new LevelLayoutException(file, line, $"'{head}' is neither a solid look, enemy, boss, tile nor an object layer");
        var entry = Rect(head);
        foreach (var word in words.Skip(1))
        {
            if (word == "point") entry = entry with { Point = true, Anchor = Anchor.Centre };
            else if (word.StartsWith("1=", StringComparison.Ordinal)) entry = entry with { Property1 = word[2..] };
            else if (word.StartsWith("2=", StringComparison.Ordinal)) entry = entry with { Property2 = word[2..] };
            else if (TrySize(word, out var w, out var h)) entry = entry with { Width = w, Height = h };
            else throw new LevelLayoutException(file, line, $"'{word}' is not point, WxH, 1=VALUE or 2=VALUE");
        }

        return (c, entry);
    }

    private static bool TrySize(string word, out int w, out int h)
    {
        w = h = 0;
        var x = word.IndexOf('x', StringComparison.Ordinal);
        return x > 0
            && int.TryParse(word[..x], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(word[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w > 0 && h > 0;
    }
}
