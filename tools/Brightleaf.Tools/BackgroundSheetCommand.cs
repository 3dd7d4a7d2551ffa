/*
 * Paints every background pair and lays them out on one sheet, a row per name with the far layer,
 * the near layer and the two combined. The sheet is a flat array of packed pixels, filled in one
 * pass and then written as a PNG.
 */
using System.Diagnostics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Assets.Backgrounds;

namespace Brightleaf.Tools;

/// <summary>Writes every background pair into one PNG for review: per theme the far layer, the near one, and both together.</summary>
public sealed class BackgroundSheetCommand : IToolCommand
{
    public string Name => "backgrounds";

    public string Usage => "OUT.png  every background pair in one sheet (far, near, together per row)";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: backgrounds {Usage}");
            return 2;
        }

        var catalogue = BackgroundCatalogue.Load();
        const int gap = 4;
        const int w = BackgroundCatalogue.Width;
        const int h = BackgroundCatalogue.Height;
        var names = BackgroundNames.All;
        // Three pictures need four gaps, one on each outer side and two between, and rows follow
        // the same pattern vertically.
        var sheetW = 3 * w + 4 * gap;
        var sheetH = names.Count * (h + gap) + gap;
        var sheet = new uint[sheetW * sheetH];
        // The fill remains visible only in the gaps, since the loops overwrite each picture area
        // completely.
        Array.Fill(sheet, 0xFF302028u);
        var clock = Stopwatch.StartNew();
        for (var row = 0; row < names.Count; row++)
        {
            var pair = catalogue.Get(names[row]);
            var far = pair.Far.Texture.Pixels;
            var near = pair.Near.Texture.Pixels;
            var top = gap + row * (h + gap);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    // i indexes the layer and o the start of the matching sheet row, as the two
                    // have different widths.
                    var i = y * w + x;
                    var o = (top + y) * sheetW;
                    sheet[o + gap + x] = far[i];
                    // near layer on a checker so its clear parts show
                    var checker = ((x >> 3) + (y >> 3)) % 2 == 0 ? 0xFF4A4A4Au : 0xFF5E5E5Eu;
                    // Only an alpha of zero counts as clear; other near pixels are copied
                    // unblended. The checker squares are 8 pixels wide, from the shift by 3.
                    sheet[o + 2 * gap + w + x] = (near[i] >> 24) != 0 ? near[i] : checker;
                    sheet[o + 3 * gap + 2 * w + x] = (near[i] >> 24) != 0 ? near[i] : far[i];
                }
            }
        }

        // The second time includes painting and copying but not the PNG, which is written
        // afterwards.
        Console.WriteLine($"{names.Count} pairs painted in {catalogue.PaintTime.TotalMilliseconds:F0} ms ({clock.Elapsed.TotalMilliseconds:F0} ms with the sheet)");
        PngWriter.Write(args[0], sheetW, sheetH, sheet);
        return 0;
    }
}
