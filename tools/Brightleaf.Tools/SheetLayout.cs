namespace Brightleaf.Tools;

/// <summary>
/// Lays out sprites on pages of the view, in view pixels from the top left: each group is
/// a block (heading over its labelled cells, wrapped to the page width), blocks flow left
/// to right and wrap, and a block taller than what is left of a page moves to the next
/// one; a block taller than a whole page is cut between rows and goes on as "(more)".
/// </summary>
public static class SheetLayout
{
    /// <summary>One sprite to show: its group (heading), label and size in pixels.</summary>
    public readonly record struct Item(string Group, string Label, int Width, int Height);

    /// <summary>Where an item's sprite goes (top-left corner); its label sits under it.</summary>
    public readonly record struct Cell(int Item, int X, int Y, int Width, int Height);

    public readonly record struct Heading(string Text, int X, int Y);

    public sealed class Page
    {
        public List<Heading> Headings { get; } = [];

        public List<Cell> Cells { get; } = [];
    }

    /// <summary>Page size, margin, gap between cells and the label and heading line heights, all in view pixels.</summary>
    public readonly record struct Options(int PageWidth = 442, int PageHeight = 256, int Margin = 4, int Gap = 3, int LabelHeight = 4, int HeadingHeight = 5);

    private readonly record struct Row(List<Cell> Cells, int Width, int Height);

    private sealed record Block(string Heading, List<Row> Rows, int Width, int Height);

    /// <summary>Arranges the items, groups in the order they first appear; <paramref name="textWidth"/> measures a label or heading in view pixels.</summary>
    public static List<Page> Arrange(IReadOnlyList<Item> items, Func<string, int> textWidth, Options options)
    {
        var pages = new List<Page>();
        var page = new Page();
        var right = options.PageWidth - options.Margin;
        var bottom = options.PageHeight - options.Margin;
        int x = options.Margin, y = options.Margin, shelf = 0;
        foreach (var block in Blocks(items, textWidth, options))
        {
            if (x > options.Margin && x + block.Width > right)
            {
                x = options.Margin;
                y += shelf + 2 * options.Gap;
                shelf = 0;
            }

            if (y > options.Margin && y + block.Height > bottom)
            {
                pages.Add(page);
                page = new Page();
                x = y = options.Margin;
                shelf = 0;
            }

            page.Headings.Add(new Heading(block.Heading, x, y));
            var top = y + options.HeadingHeight + 1;
            foreach (var row in block.Rows)
            {
                foreach (var c in row.Cells) page.Cells.Add(c with { X = c.X + x, Y = c.Y + top });
                top += row.Height + options.Gap;
            }

            x += block.Width + 3 * options.Gap;
            shelf = Math.Max(shelf, block.Height);
        }

        if (page.Cells.Count > 0 || pages.Count == 0) pages.Add(page);
        return pages;
    }

    private static IEnumerable<Block> Blocks(IReadOnlyList<Item> items, Func<string, int> textWidth, Options o)
    {
        var inner = o.PageWidth - 2 * o.Margin;
        var roomForRows = o.PageHeight - 2 * o.Margin - o.HeadingHeight - 1;
        foreach (var group in Groups(items))
        {
            var rows = new List<Row>();
            var cells = new List<Cell>();
            int x = 0, height = 0;
            foreach (var index in group)
            {
                var item = items[index];
                var width = Math.Max(item.Width, textWidth(item.Label));
                if (x > 0 && x + width > inner)
                {
                    rows.Add(new Row(cells, x - o.Gap, height));
                    (cells, x, height) = ([], 0, 0);
                }

                cells.Add(new Cell(index, x, 0, item.Width, item.Height));
                x += width + o.Gap;
                height = Math.Max(height, item.Height + o.LabelHeight);
            }

            rows.Add(new Row(cells, x - o.Gap, height));

            // Cut between rows wherever a page would overflow.
            var name = items[group[0]].Group;
            var chunk = new List<Row>();
            var used = 0;
            foreach (var row in rows)
            {
                if (chunk.Count > 0 && used + row.Height > roomForRows)
                {
                    yield return MakeBlock(name, chunk, used - o.Gap, textWidth, o);
                    name = items[group[0]].Group + " (more)";
                    (chunk, used) = ([], 0);
                }

                chunk.Add(row);
                used += row.Height + o.Gap;
            }

            yield return MakeBlock(name, chunk, used - o.Gap, textWidth, o);
        }
    }

    private static Block MakeBlock(string heading, List<Row> rows, int rowsHeight, Func<string, int> textWidth, Options o)
    {
        var width = Math.Max(textWidth(heading), rows.Max(r => r.Width));
        return new Block(heading, rows, width, o.HeadingHeight + 1 + rowsHeight);
    }

    private static List<List<int>> Groups(IReadOnlyList<Item> items)
    {
        var order = new List<List<int>>();
        var byName = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            if (!byName.TryGetValue(items[i].Group, out var list))
            {
                list = [];
                byName[items[i].Group] = list;
                order.Add(list);
            }

            list.Add(i);
        }

        return order;
    }
}
