/*
 * Arranges a made-up list of sprites on deliberately small pages and checks the result by its
 * rules, not by exact positions, so the layout may change as long as those rules hold. A second
 * test covers the file names given to the pages.
 */
using Brightleaf.Tools;

namespace Brightleaf.Desktop.Tests;

/// <summary>The contact sheet's paging: every sprite once, inside its page, nothing overlapping.</summary>
public class SheetLayoutTests
{
    private static readonly SheetLayout.Options Page = new(PageWidth: 120, PageHeight: 80);

    /// <summary>
    /// A fixed two units per character stands in for a font, so "castle" measures 12 on any
    /// machine.
    /// </summary>
    private static int Measure(string text) => text.Length * 2;

    [Fact]
    public void Every_item_lands_once_inside_a_page_and_no_two_cells_overlap()
    {
        // Small groups, a wide sprite, and a group of many rows that cannot fit one page.
        var items = new List<SheetLayout.Item>();
        for (var i = 0; i < 5; i++) items.Add(new("enemy/bee", $"walk_{i}", 16, 16));
        items.Add(new("finish", "castle", 100, 40));
        // Sixty 16 x 16 tiles cover 15360 units against a page's 9600, which forces this group
        // onto a further page.
        for (var i = 0; i < 60; i++) items.Add(new("tiles/world1", $"t{i}", 16, 16));

        var pages = SheetLayout.Arrange(items, Measure, Page);

        // Sorted indices must equal 0 to 65, so a lost item and a repeated one both fail.
        Assert.Equal(Enumerable.Range(0, items.Count), pages.SelectMany(p => p.Cells).Select(c => c.Item).Order());
        foreach (var page in pages)
        {
            foreach (var c in page.Cells)
            {
                Assert.InRange(c.X, Page.Margin, Page.PageWidth - Page.Margin - c.Width);
                // The label sits below its cell, so its height must also fit above the bottom
                // margin.
                Assert.InRange(c.Y, Page.Margin, Page.PageHeight - Page.Margin - c.Height - Page.LabelHeight);
            }

            var cells = page.Cells;
            for (var a = 0; a < cells.Count; a++)
            {
                for (var b = a + 1; b < cells.Count; b++)
                {
                    // Two cells are apart if one ends before the other begins on either axis;
                    // touching is allowed, and vertically the label counts as part of the cell.
                    var apart = cells[a].X + cells[a].Width <= cells[b].X || cells[b].X + cells[b].Width <= cells[a].X
                        || cells[a].Y + cells[a].Height + Page.LabelHeight <= cells[b].Y || cells[b].Y + cells[b].Height + Page.LabelHeight <= cells[a].Y;
                    Assert.True(apart, $"cells {cells[a].Item} and {cells[b].Item} overlap");
                }
            }
        }

        var headings = pages.SelectMany(p => p.Headings).Select(h => h.Text).ToList();
        Assert.Contains("tiles/world1 (more)", headings);
        // A group that fits one page gets its heading just once.
        Assert.Single(headings, "enemy/bee");
    }

    /// <summary>
    /// The page index counts from zero, so index 1 becomes "-2"; a name without an extension gains
    /// ".png" on numbered pages.
    /// </summary>
    [Theory]
    [InlineData("sheet.png", 0, "sheet.png")]
    [InlineData("out/sheet.png", 1, "out/sheet-2.png")]
    [InlineData("sheet", 2, "sheet-3.png")]
    public void Pages_after_the_first_are_numbered_from_two(string output, int page, string expected) =>
        Assert.Equal(expected, SheetCommand.PagePath(output, page));
}
