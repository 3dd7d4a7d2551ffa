using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Assets.Art;

namespace Brightleaf.Tools;

/// <summary>
/// `sheet OUT.png`: every sprite and animation frame of the game, scaled 2x on a checker,
/// grouped by name and labelled, so the art can be reviewed at a glance.
/// </summary>
public sealed class SheetCommand : IToolCommand
{
    private const int DefaultScale = 2;

    private static readonly uint Background = Texture.Pack(0x3a, 0x3d, 0x46, 0xff);
    private static readonly uint CheckerLight = Texture.Pack(0xc9, 0xcc, 0xd2, 0xff);
    private static readonly uint CheckerDark = Texture.Pack(0xb3, 0xb7, 0xbf, 0xff);
    private static readonly uint HeadingInk = Texture.Pack(0xff, 0xd8, 0x6a, 0xff);
    private static readonly uint LabelInk = Texture.Pack(0xe8, 0xea, 0xee, 0xff);

    public string Name => "sheet";

    public string Usage => "OUT.png [--scale N] [--only PREFIX]   contact sheet of every sprite, grouped by name";

    public int Run(string[] args)
    {
        if (!TryParse(args, out var output, out var scale, out var only))
        {
            Console.Error.WriteLine($"usage: sheet {Usage}");
            return 2;
        }

        var art = GameArt.LoadDefault();
        foreach (var failure in art.Failures) Console.Error.WriteLine(failure);
        var sprites = art.Names.Where(n => n.StartsWith(only, StringComparison.Ordinal)).Select(art.Get).ToList();
        var sheet = ContactSheetLayout.Arrange(
            sprites.Select(s => (s.Name, s.Source.Width, s.Source.Height)),
            new ContactSheetLayout.Options(Width: scale <= 2 ? 1200 : 1560, Scale: scale, CharAdvance: LabelFont.Advance, LineHeight: LabelFont.Height + 1));
        var pixels = new uint[sheet.Width * sheet.Height];
        Array.Fill(pixels, Background);
        foreach (var h in sheet.Headings) LabelFont.Draw(pixels, sheet.Width, h.X, h.Y, h.Text, HeadingInk);
        foreach (var cell in sheet.Cells)
        {
            var sprite = art.Get(cell.Name);
            DrawSprite(pixels, sheet.Width, cell.X, cell.Y, sprite, scale);
            LabelFont.Draw(pixels, sheet.Width, cell.X, cell.Y + sprite.Source.Height * scale + 2, cell.Label, LabelInk);
        }

        PngWriter.Write(output, sheet.Width, sheet.Height, pixels);
        Console.WriteLine($"{output}: {sprites.Count} sprites on {art.Textures.Count} textures, sheet {sheet.Width}x{sheet.Height}; art loaded in {art.LoadTime.TotalMilliseconds:0} ms, {art.Failures.Count} failed files");
        return art.Failures.Count == 0 ? 0 : 1;
    }

    private static bool TryParse(string[] args, out string output, out int scale, out string only)
    {
        output = "";
        scale = DefaultScale;
        only = "";
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scale" && i + 1 < args.Length && int.TryParse(args[i + 1], out scale) && scale is >= 1 and <= 8) i++;
            else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else if (output.Length == 0 && !args[i].StartsWith("--", StringComparison.Ordinal)) output = args[i];
            else return false;
        }

        return output.Length > 0;
    }

    private static void DrawSprite(uint[] sheet, int sheetWidth, int left, int top, Sprite sprite, int scale)
    {
        var src = sprite.Source;
        var tex = sprite.Texture;
        var square = 4 * scale;
        for (var y = 0; y < src.Height * scale; y++)
        {
            for (var x = 0; x < src.Width * scale; x++)
            {
                var checker = ((x / square) + (y / square)) % 2 == 0 ? CheckerLight : CheckerDark;
                var p = tex.Pixels[(src.Y + y / scale) * tex.Width + src.X + x / scale];
                sheet[(top + y) * sheetWidth + left + x] = Blend(checker, p);
            }
        }
    }

    private static uint Blend(uint under, uint over)
    {
        var a = over >> 24;
        if (a == 255) return over;
        if (a == 0) return under;
        uint Channel(int shift) => ((((over >> shift) & 0xff) * a) + (((under >> shift) & 0xff) * (255 - a))) / 255;
        return Channel(0) | Channel(8) << 8 | Channel(16) << 16 | 0xffu << 24;
    }

    /// <summary>A tiny 3 x 5 font for the sheet's labels: lower-case letters, digits and _ / - . ( ).</summary>
    private static class LabelFont
    {
        public const int Advance = 4;
        public const int Height = 5;

        // Each glyph: five rows of three bits, top row first.
        private static readonly Dictionary<char, string> Glyphs = new()
        {
            ['a'] = "010101111101101",
            ['b'] = "110101110101110",
            ['c'] = "011100100100011",
            ['d'] = "110101101101110",
            ['e'] = "111100110100111",
            ['f'] = "111100110100100",
            ['g'] = "011100101101011",
            ['h'] = "101101111101101",
            ['i'] = "111010010010111",
            ['j'] = "001001001101010",
            ['k'] = "101101110101101",
            ['l'] = "100100100100111",
            ['m'] = "101111111101101",
            ['n'] = "110101101101101",
            ['o'] = "010101101101010",
            ['p'] = "110101110100100",
            ['q'] = "010101101110011",
            ['r'] = "110101110101101",
            ['s'] = "011100010001110",
            ['t'] = "111010010010010",
            ['u'] = "101101101101111",
            ['v'] = "101101101101010",
            ['w'] = "101101111111101",
            ['x'] = "101101010101101",
            ['y'] = "101101010010010",
            ['z'] = "111001010100111",
            ['0'] = "111101101101111",
            ['1'] = "010110010010111",
            ['2'] = "110001010100111",
            ['3'] = "110001010001110",
            ['4'] = "101101111001001",
            ['5'] = "111100110001110",
            ['6'] = "011100111101111",
            ['7'] = "111001010010010",
            ['8'] = "111101111101111",
            ['9'] = "111101111001110",
            ['_'] = "000000000000111",
            ['/'] = "001001010100100",
            ['-'] = "000000111000000",
            ['.'] = "000000000000010",
            ['('] = "010100100100010",
            [')'] = "010001001001010",
        };

        public static void Draw(uint[] sheet, int sheetWidth, int left, int top, string text, uint ink)
        {
            var x = left;
            foreach (var raw in text)
            {
                var c = char.ToLowerInvariant(raw);
                if (Glyphs.TryGetValue(c, out var bits))
                {
                    for (var i = 0; i < 15; i++)
                    {
                        if (bits[i] != '1') continue;
                        var px = x + i % 3;
                        var py = top + i / 3;
                        var at = py * sheetWidth + px;
                        if (px < sheetWidth && at < sheet.Length) sheet[at] = ink;
                    }
                }

                x += Advance;
            }
        }
    }
}
