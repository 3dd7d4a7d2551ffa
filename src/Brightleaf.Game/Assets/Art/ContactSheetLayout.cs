namespace Brightleaf.Game.Assets.Art;

/// <summary>
/// Arranges sprites for a contact sheet: grouped by the name up to its last '/', each
/// group a block under a heading with the short name under each sprite; blocks flow
/// left to right and wrap.
/// Pure layout in sheet pixels, shared by the CPU sheet tool and any on-screen preview.
/// </summary>
public static class ContactSheetLayout
{
    public readonly record struct Cell(string Name, string Label, int X, int Y, int Width, int Height);

    public readonly record struct Heading(string Text, int X, int Y);

    public sealed record Sheet(int Width, int Height, IReadOnlyList<Heading> Headings, IReadOnlyList<Cell> Cells);

    /// <summary>Settings: sheet width, sprite scale and the label font's advance and line height.</summary>
    public readonly record struct Options(int Width = 1200, int Scale = 2, int CharAdvance = 4, int LineHeight = 6, int Padding = 6);

    public static string GroupOf(string name)
    {
        var slash = name.LastIndexOf('/');
        return slash < 0 ? "" : name[..slash];
    }

    public static string LabelOf(string name) => name[(name.LastIndexOf('/') + 1)..];

    /// <summary>Lays out sprites given as (name, width, height) in pixels; groups keep their first appearance order.</summary>
    public static Sheet Arrange(IEnumerable<(string Name, int Width, int Height)> sprites, Options options)
    {
        var groups = new List<(string Group, List<(string Name, int Width, int Height)> Items)>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            var group = GroupOf(s.Name);
            if (!index.TryGetValue(group, out var g))
            {
                g = groups.Count;
                index[group] = g;
                groups.Add((group, []));
            }

            groups[g].Items.Add(s);
        }

        var headings = new List<Heading>();
        var cells = new List<Cell>();
        var pad = options.Padding;
        var inner = options.Width - 2 * pad;

        // Each group is a block (heading over its cells); blocks flow left to right and wrap.
        int bx = pad, by = pad, lineHeight = 0;
        foreach (var (group, items) in groups.OrderBy(g => g.Group, StringComparer.Ordinal))
        {
            var heading = group.Length == 0 ? "(top)" : group;
            var blockCells = new List<Cell>();
            int x = 0, y = options.LineHeight + pad / 2, rowHeight = 0, blockWidth = heading.Length * options.CharAdvance;
            foreach (var (name, w, h) in items)
            {
                var label = LabelOf(name);
                var cellW = Math.Max(w * options.Scale, label.Length * options.CharAdvance);
                var cellH = h * options.Scale + options.LineHeight + 2;
                if (x > 0 && x + cellW > inner)
                {
                    x = 0;
                    y += rowHeight + pad;
                    rowHeight = 0;
                }

                blockCells.Add(new Cell(name, label, x, y, cellW, cellH));
                x += cellW + pad;
                blockWidth = Math.Max(blockWidth, x - pad);
                rowHeight = Math.Max(rowHeight, cellH);
            }

            var blockHeight = y + rowHeight;
            if (bx > pad && bx + blockWidth > options.Width - pad)
            {
                bx = pad;
                by += lineHeight + pad * 2;
                lineHeight = 0;
            }

            headings.Add(new Heading(heading, bx, by));
            foreach (var c in blockCells) cells.Add(c with { X = c.X + bx, Y = c.Y + by });
            bx += blockWidth + pad * 3;
            lineHeight = Math.Max(lineHeight, blockHeight);
        }

        var y0 = by + lineHeight + pad;
        var width = Math.Max(options.Width, cells.Count == 0 ? 0 : cells.Max(c => c.X + c.Width + pad));
        return new Sheet(width, y0, headings, cells);
    }
}
