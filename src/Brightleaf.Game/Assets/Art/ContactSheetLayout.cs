namespace Brightleaf.Game.Assets.Art;

/// <summary>
/// Arranges sprites for a contact sheet: grouped by the name up to its last '/', each
/// group under a heading, cells left to right with the short name under each sprite.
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
        var y = pad;
        foreach (var (group, items) in groups.OrderBy(g => g.Group, StringComparer.Ordinal))
        {
            headings.Add(new Heading(group.Length == 0 ? "(top)" : group, pad, y));
            y += options.LineHeight + pad / 2;
            var x = pad;
            var rowHeight = 0;
            foreach (var (name, w, h) in items)
            {
                var label = LabelOf(name);
                var cellW = Math.Max(w * options.Scale, label.Length * options.CharAdvance);
                var cellH = h * options.Scale + options.LineHeight + 2;
                if (x > pad && x + cellW > options.Width - pad)
                {
                    x = pad;
                    y += rowHeight + pad;
                    rowHeight = 0;
                }

                cells.Add(new Cell(name, label, x, y, cellW, cellH));
                x += cellW + pad;
                rowHeight = Math.Max(rowHeight, cellH);
            }

            y += rowHeight + pad * 2;
        }

        var width = Math.Max(options.Width, cells.Count == 0 ? 0 : cells.Max(c => c.X + c.Width + pad));
        return new Sheet(width, y, headings, cells);
    }
}
