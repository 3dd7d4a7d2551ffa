/*
 * Turns palette-indexed text art into PixelImage objects that are looked up by name. LoadFolder
 * reads the files and hands their texts to LoadTexts, which parses them all into blocks and then
 * defines palettes, sprites and variants in three passes, so a sprite may use a palette from a
 * later text. DefineSprite and DefineVariant both draw through Render and register through Add,
 * which keeps the images and their order in step. State builds up over repeated loads, so later
 * texts can use earlier palettes and sprites. A format error throws part-way, and whatever was
 * defined before it stays registered.
 */
using System.Globalization;
using System.Numerics;

namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>
/// Reads the game's palette-indexed art files (*.px) into named images. The format is
/// described in docs/art.md: `palette`, `use`, `sprite` and `variant` blocks, one pixel
/// per character. Palettes are shared by name across files; a variant re-reads another
/// sprite's characters through a different palette, optionally mirrored.
/// </summary>
public sealed class PixelArtLibrary
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: 'Forest' and 'forest' are two palettes.
    /// </summary>
    private readonly Dictionary<string, Palette> palettes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PixelImage> images = new(StringComparer.Ordinal);
    /// <summary>
    /// The characters behind each sprite and variant, kept after drawing so that a later variant
    /// can read them again. Images given to Add by outside callers get no entry here, so a variant
    /// cannot name them as its source.
    /// </summary>
    private readonly Dictionary<string, Grid> grids = new(StringComparer.Ordinal);
    /// <summary>
    /// Names in the order Add took them, because a Dictionary promises no enumeration order. Within
    /// one load the sprites of all texts come before the first variant.
    /// </summary>
    private readonly List<string> order = [];

    public IReadOnlyDictionary<string, Palette> Palettes => palettes;

    /// <summary>Every image, in the order the files declared them.</summary>
    public IEnumerable<PixelImage> Images => order.Select(n => images[n]);

    public int Count => order.Count;

    public PixelImage Get(string name) =>
        images.TryGetValue(name, out var image) ? image : throw new KeyNotFoundException($"No art named '{name}'.");

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so test the result before
    /// using the image.
    /// </summary>
    public bool TryGet(string name, out PixelImage image) => images.TryGetValue(name, out image!);

    /// <summary>Adds an image made by code (a generated background, say).</summary>
    public void Add(PixelImage image)
    {
        // TryAdd checks and inserts in one step, so a duplicate throws before the order list is
        // touched and the two collections keep the same names.
        if (!images.TryAdd(image.Name, image)) throw new InvalidOperationException($"Art '{image.Name}' is defined twice.");
        order.Add(image.Name);
    }

    /// <summary>Reads every *.px file below a folder, in path order; palettes first, then sprites, then variants.</summary>
    public void LoadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*.px", SearchOption.AllDirectories);
        // GetFiles promises no order. Sorting fixes the order of the images, which of two
        // duplicates is reported, and which variants can already see each other.
        Array.Sort(files, StringComparer.Ordinal);
        var sources = files.Select(f => (Name: Path.GetRelativePath(folder, f).Replace('\\', '/'), Text: File.ReadAllText(f))).ToList();
        LoadTexts(sources);
    }

    /// <summary>Reads art from texts named like files (tests and tools).</summary>
    public void LoadTexts(IReadOnlyList<(string Name, string Text)> sources)
    {
        // ToList forces every text through Parse now, so a syntax error in the last text throws
        // before the first palette is registered.
        var parsed = sources.Select(s => (s.Name, Blocks: Parse(s.Name, s.Text))).ToList();
        foreach (var (file, blocks) in parsed)
        {
            foreach (var b in blocks.OfType<PaletteBlock>()) DefinePalette(file, b);
        }

        foreach (var (file, blocks) in parsed)
        {
            foreach (var b in blocks.OfType<SpriteBlock>()) DefineSprite(file, b);
        }

        // Variants are defined in text order, so one may build on another only if its source comes
        // first: 'variant B of A' then 'variant C of B' works, while the reverse order fails with
        // an unknown sprite.
        foreach (var (file, blocks) in parsed)
        {
            foreach (var b in blocks.OfType<VariantBlock>()) DefineVariant(file, b);
        }
    }

    private void DefinePalette(string file, PaletteBlock b)
    {
        if (palettes.ContainsKey(b.Name)) throw new PixelArtFormatException(file, b.Line, $"palette '{b.Name}' is defined twice");
        palettes[b.Name] = b.Palette;
    }

    private void DefineSprite(string file, SpriteBlock b)
    {
        // The name is null when no 'use' line came earlier in the same text; a 'use' does not
        // carry over from one text to the next.
        if (b.PaletteName is null) throw new PixelArtFormatException(file, b.Line, $"sprite '{b.Name}' comes before any 'use PALETTE' line");
        if (!palettes.TryGetValue(b.PaletteName, out var palette))
            throw new PixelArtFormatException(file, b.Line, $"sprite '{b.Name}' uses unknown palette '{b.PaletteName}'");
        var image = Render(file, b.Name, b.Grid, palette, flipX: false);
        image.Pivot = b.Pivot;
        image.Border = b.Border;
        if (images.ContainsKey(b.Name)) throw new PixelArtFormatException(file, b.Line, $"sprite '{b.Name}' is defined twice");
        // Stored only after the duplicate check, so a rejected sprite cannot replace the
        // characters of the one that already holds the name.
        grids[b.Name] = b.Grid;
        Add(image);
    }

    private void DefineVariant(string file, VariantBlock b)
    {
        // Both lookups are needed: the grid supplies the characters, the image supplies the pivot
        // and border.
        if (!grids.TryGetValue(b.Source, out var grid) || !images.TryGetValue(b.Source, out var source))
            throw new PixelArtFormatException(file, b.Line, $"variant '{b.Name}' names unknown sprite '{b.Source}'");
        // Without a palette of its own, a variant takes the one its source was drawn with, which
        // for a variant of a variant is that variant's palette.
        var paletteName = b.PaletteName ?? grid.PaletteName;
        if (!palettes.TryGetValue(paletteName, out var palette))
            throw new PixelArtFormatException(file, b.Line, $"variant '{b.Name}' uses unknown palette '{paletteName}'");
        if (images.ContainsKey(b.Name)) throw new PixelArtFormatException(file, b.Line, $"sprite '{b.Name}' is defined twice");
        var image = Render(file, b.Name, grid, palette, b.FlipX);
        // The pivot is a fraction of the width, so mirroring turns 0.25 into 0.75; the vertical
        // part is unaffected.
        image.Pivot = b.FlipX ? new Vector2(1f - source.Pivot.X, source.Pivot.Y) : source.Pivot;
        image.Border = source.Border;
        // The copy shares the row strings and records the palette actually used, so further
        // variants inherit that one.
        grids[b.Name] = grid with { PaletteName = paletteName };
        Add(image);
    }

    private static PixelImage Render(string file, string name, Grid grid, Palette palette, bool flipX)
    {
        var image = new PixelImage(name, grid.Width, grid.Height);
        for (var y = 0; y < grid.Height; y++)
        {
            var row = grid.Rows[y];
            for (var x = 0; x < grid.Width; x++)
            {
                var key = row[x];
                if (!palette.TryGet(key, out var colour))
                    throw new PixelArtFormatException(file, grid.FirstRowLine + y, $"'{key}' is not in palette '{palette.Name}' (sprite '{name}', column {x + 1})");
                // Mirroring changes where the pixel is written, not where it is read: at width 4,
                // x 0 lands in column 3. The column in the error above therefore still counts
                // characters as typed.
                image[flipX ? grid.Width - 1 - x : x, y] = colour;
            }
        }

        return image;
    }

    // ---- Parsing ----

    private abstract record Block(int Line);

    private sealed record PaletteBlock(int Line, string Name, Palette Palette) : Block(Line);

    private sealed record SpriteBlock(int Line, string Name, string? PaletteName, Grid Grid, Vector2 Pivot, Vector4 Border) : Block(Line);

    /// <summary>
    /// A null PaletteName means that none was given; DefineVariant resolves it, since the source
    /// may be in a text not yet parsed.
    /// </summary>
    private sealed record VariantBlock(int Line, string Name, string Source, string? PaletteName, bool FlipX) : Block(Line);

    /// <summary>
    /// Rows holds Height strings of exactly Width characters, which Parse checks, so Render can
    /// index without testing. FirstRowLine is one-based, for error messages.
    /// </summary>
    private sealed record Grid(int Width, int Height, string[] Rows, int FirstRowLine, string PaletteName);

    /// <summary>
    /// Splits a text into blocks without looking up any names. The index i is shared by the outer
    /// loop and the block bodies, each of which leaves it on the first line it did not consume; i
    /// counts from zero, while reported line numbers count from one.
    /// </summary>
    private static List<Block> Parse(string file, string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var blocks = new List<Block>();
        string? currentPalette = null;
        var i = 0;
        while (i < lines.Length)
        {
            var lineNo = i + 1;
            var line = StripComment(lines[i]);
            // Advancing before the switch means a block body starts reading at the line after its
            // header.
            i++;
            if (line.Length == 0) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "palette":
                    {
                        if (words.Length != 2) throw new PixelArtFormatException(file, lineNo, "expected 'palette NAME'");
                        var palette = new Palette(words[1]);
                        while (i < lines.Length)
                        {
                            var entry = StripComment(lines[i]);
                            // The line that ends the palette is not consumed, so a keyword here is
                            // read again by the outer loop as the next block.
                            if (entry.Length == 0 || IsKeyword(entry)) break;
                            ParsePaletteEntry(file, i + 1, entry, palette);
                            i++;
                        }

                        blocks.Add(new PaletteBlock(lineNo, words[1], palette));
                        break;
                    }

                case "use":
                    if (words.Length != 2) throw new PixelArtFormatException(file, lineNo, "expected 'use PALETTE'");
                    currentPalette = words[1];
                    break;
                case "sprite":
                    {
                        var (name, w, h, pivot, border) = ParseSpriteHeader(file, lineNo, words);
                        var rows = new string[h];
                        for (var r = 0; r < h; r++)
                        {
                            // Here i equals the number of lines, which is also the one-based
                            // number of the last line, so the error points at the end of the text.
                            if (i >= lines.Length) throw new PixelArtFormatException(file, i, $"sprite '{name}' ends after {r} of {h} rows");
                            // Rows bypass StripComment because trimming would alter the width, and
                            // a row starting with '#' would turn into an empty line. Each
                            // character, spaces included, counts as a pixel.
                            var row = lines[i].TrimEnd('\r');
                            if (row.Length != w)
                                throw new PixelArtFormatException(file, i + 1, $"sprite '{name}' row {r + 1} has {row.Length} pixels, expected {w}");
                            rows[r] = row;
                            i++;
                        }

                        blocks.Add(new SpriteBlock(lineNo, name, currentPalette, new Grid(w, h, rows, lineNo + 1, currentPalette ?? ""), pivot, border));
                        break;
                    }

                case "variant":
                    blocks.Add(ParseVariant(file, lineNo, words));
                    break;
                default:
                    throw new PixelArtFormatException(file, lineNo, $"unknown statement '{words[0]}'");
            }
        }

        return blocks;
    }

    /// <summary>
    /// Palette keys are one character long, so no valid entry can be mistaken for a keyword.
    /// </summary>
    private static bool IsKeyword(string line)
    {
        var first = line.Split(' ', 2)[0];
        return first is "palette" or "use" or "sprite" or "variant";
    }

    /// <summary>
    /// Only a line whose first visible character is '#' counts as a comment. A '#' further on is
    /// kept, as colours such as '#1c1c28' need it.
    /// </summary>
    private static string StripComment(string line)
    {
        var trimmed = line.Trim();
        return trimmed.StartsWith('#') ? "" : trimmed;
    }

    private static void ParsePaletteEntry(string file, int lineNo, string entry, Palette palette)
    {
        var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Length counts UTF-16 units, so a symbol that takes two of them, such as an emoji, is
        // refused as a key.
        if (parts.Length != 2 || parts[0].Length != 1)
            throw new PixelArtFormatException(file, lineNo, "a palette entry is one character and a colour, e.g. 'K #1c1c28'");
        var key = parts[0][0];
        if (key == '#') throw new PixelArtFormatException(file, lineNo, "'#' starts a comment and cannot be a palette key");
        if (palette.TryGet(key, out _)) throw new PixelArtFormatException(file, lineNo, $"'{key}' is in palette '{palette.Name}' twice");
        palette.Set(key, ParseColour(file, lineNo, parts[1]));
    }

    private static uint ParseColour(string file, int lineNo, string text)
    {
        // Zero in all four channels is a fully transparent pixel.
        if (text == "clear") return 0;
        if (text.Length is 7 or 9 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            // Six digits carry no alpha, so they move up a byte and get 255: '#1c1c28' becomes
            // 0x1C1C28FF, the same layout as eight digits.
            if (text.Length == 7) v = (v << 8) | 0xFF;
            // The text has red in the highest byte, but Pack puts it in the lowest, so 0x1C1C28FF
            // is stored as 0xFF281C1C.
            return Texture.Pack((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }

        throw new PixelArtFormatException(file, lineNo, $"'{text}' is not a colour (#RRGGBB, #RRGGBBAA or clear)");
    }

    private static (string Name, int W, int H, Vector2 Pivot, Vector4 Border) ParseSpriteHeader(string file, int lineNo, string[] words)
    {
        if (words.Length < 3) throw new PixelArtFormatException(file, lineNo, "expected 'sprite NAME WxH [pivot X,Y] [border L,B,R,T]'");
        var size = words[2].Split('x');
        // The range check also protects the later steps: Parse allocates h rows, and PixelImage
        // refuses sizes that are not positive.
        if (size.Length != 2 || !int.TryParse(size[0], out var w) || !int.TryParse(size[1], out var h) || w is <= 0 or > 1024 || h is <= 0 or > 1024)
            throw new PixelArtFormatException(file, lineNo, $"'{words[2]}' is not a size like 16x16 (1 to 1024)");
        var pivot = new Vector2(0.5f, 0.5f);
        var border = Vector4.Zero;
        // Options are name and value pairs in either order, and a repeated one overwrites the
        // earlier. A value may hold no spaces, since the header was split on them: 'pivot 0.5,0'
        // is one pair, 'pivot 0.5, 0' is not.
        for (var k = 3; k < words.Length; k += 2)
        {
            if (k + 1 >= words.Length) throw new PixelArtFormatException(file, lineNo, $"'{words[k]}' needs a value");
            var values = ParseFloats(file, lineNo, words[k + 1]);
            switch (words[k])
            {
                // The count is part of the match, so a pivot with three numbers falls through to
                // the malformed option error.
                case "pivot" when values.Length == 2:
                    pivot = new Vector2(values[0], values[1]);
                    break;
                case "border" when values.Length == 4:
                    border = new Vector4(values[0], values[1], values[2], values[3]);
                    break;
                default:
                    throw new PixelArtFormatException(file, lineNo, $"unknown or malformed option '{words[k]} {words[k + 1]}'");
            }
        }

        return (words[1], w, h, pivot, border);
    }

    /// <summary>
    /// The invariant culture makes '0.5' read the same on a machine that writes decimals with a
    /// comma. An empty part, as in '1,,2', fails to parse and throws.
    /// </summary>
    private static float[] ParseFloats(string file, int lineNo, string text)
    {
        var parts = text.Split(',');
        var values = new float[parts.Length];
        for (var k = 0; k < parts.Length; k++)
        {
            if (!float.TryParse(parts[k], NumberStyles.Float, CultureInfo.InvariantCulture, out values[k]))
                throw new PixelArtFormatException(file, lineNo, $"'{text}' is not a list of numbers");
        }

        return values;
    }

    private static VariantBlock ParseVariant(string file, int lineNo, string[] words)
    {
        // variant NAME of SOURCE [palette NAME] [flipx]
        if (words.Length < 4 || words[2] != "of") throw new PixelArtFormatException(file, lineNo, "expected 'variant NAME of SOURCE [palette NAME] [flipx]'");
        string? palette = null;
        var flip = false;
        // The first four words are the fixed part, so options start at index 4 and may come in
        // either order.
        for (var k = 4; k < words.Length; k++)
        {
            if (words[k] == "flipx") flip = true;
            else if (words[k] == "palette" && k + 1 < words.Length) palette = words[++k];
            else throw new PixelArtFormatException(file, lineNo, $"unknown variant option '{words[k]}'");
        }

        return new VariantBlock(lineNo, words[1], words[3], palette, flip);
    }
}
