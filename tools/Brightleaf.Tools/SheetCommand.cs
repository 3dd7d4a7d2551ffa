/*
 * Turns the game's art into numbered PNG pages in stages: arguments are parsed, the matching art
 * is gathered, each page becomes a delegate that builds its scene, SheetCapture runs them in one
 * window, and the frames are written out. Page order ties the stages together, since a delegate's
 * index in the list is also its frame's index and picks the file name. Exit code 2 means bad
 * arguments or a prefix that matched nothing, and 1 means no display, an incomplete capture or art
 * problems.
 */
using Brightleaf.Desktop.Capture;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Assets.Fonts;

namespace Brightleaf.Tools;

/// <summary>
/// `sheet OUT.png`: every sprite and animation frame of the game with its name, and every
/// background pair, drawn through the real renderer in pages of the game's view.
/// </summary>
public sealed class SheetCommand : IToolCommand
{
    public string Name => "sheet";

    public string Usage => "OUT.png [--only PREFIX]   contact sheet through the real renderer, one window-sized page per PNG: OUT.png, OUT-2.png, ... (needs a display)";

    public int Run(string[] args)
    {
        if (!TryParse(args, out var output, out var only))
        {
            Console.Error.WriteLine($"usage: sheet {Usage}");
            return 2;
        }

        Log.AddSink(new ConsoleLogSink());
        if (Brightleaf.Desktop.DisplayMissing.NothingToOpen())
        {
            Console.Error.WriteLine("sheet: no display; run it under xvfb-run -a.");
            return 1;
        }

        var contents = SheetContents.Load(only);
        // Art problems don't stop the sheet: the pages are still drawn and written, and the exit
        // code becomes 1 at the end.
        foreach (var failure in contents.Failures) Console.Error.WriteLine(failure);
        if (contents.Sprites.Count == 0 && contents.Backgrounds.Count == 0)
        {
            Console.Error.WriteLine($"sheet: no sprite name starts with '{only}'.");
            return 2;
        }

        // One scene serves both steps: its font measures labels for the layout and later draws
        // them, so the reserved widths match the text.
        var scene = new SheetScene(GameFonts.LoadSmall(), SheetChecker.Create(512, 256));
        var pages = Pages(contents, scene);
        List<CapturedFrame> frames;
        try
        {
            // Frames come back only once all pages are captured, so a window closed early leaves
            // no PNG written.
            frames = SheetCapture.Run(pages);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"sheet: {e.Message}");
            return 1;
        }

        for (var i = 0; i < frames.Count; i++) frames[i].WritePng(PagePath(output, i));
        var last = frames.Count > 1 ? $" to {Path.GetFileName(PagePath(output, frames.Count - 1))}" : "";
        Console.WriteLine($"{output}{last}: {contents.Sprites.Count} sprites and {contents.Backgrounds.Count} background pairs on {frames.Count} pages; art loaded in {contents.ArtLoadTime.TotalMilliseconds:0} ms, {contents.Failures.Count} problems");
        return contents.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>The file of page <paramref name="index"/>: the name given, then NAME-2.png, NAME-3.png ...</summary>
    public static string PagePath(string output, int index)
    {
        if (index == 0) return output;
        var ext = Path.GetExtension(output);
        // "out/sheet.png" at index 1 gives "out/sheet-2.png"; a bare "sheet" gives "sheet-2.png",
        // though page one keeps the name without an extension.
        return Path.Combine(Path.GetDirectoryName(output) ?? "", $"{Path.GetFileNameWithoutExtension(output)}-{index + 1}{(ext.Length > 0 ? ext : ".png")}");
    }

    private static List<Action<Runtime>> Pages(SheetContents contents, SheetScene scene)
    {
        // Keeps the order of contents.Sprites, because each laid-out cell refers to its sprite by
        // index into that list.
        var items = contents.Sprites.Select(e => new SheetLayout.Item(e.Group, e.Label, e.Sprite.Source.Width, e.Sprite.Source.Height)).ToList();
        // Arrange returns one blank page for an empty list, hence the separate case.
        var layout = contents.Sprites.Count == 0
            ? []
            : SheetLayout.Arrange(items, scene.ViewWidthOf, new SheetLayout.Options(LabelHeight: scene.LabelHeight));
        // Two pairs share a page, rounded up: 5 pairs need 3 pages.
        var backgroundPages = (contents.Backgrounds.Count + 1) / 2;
        var total = layout.Count + backgroundPages;
        var pages = new List<Action<Runtime>>();
        foreach (var page in layout)
        {
            // Built outside the lambda, which runs after the list is full and would then read the
            // final count.
            var footer = $"page {pages.Count + 1} of {total}";
            pages.Add(rt => scene.BuildSprites(rt, page, contents.Sprites, footer));
        }

        for (var i = 0; i < contents.Backgrounds.Count; i += 2)
        {
            var pairs = contents.Backgrounds.Skip(i).Take(2).ToList();
            var footer = $"page {pages.Count + 1} of {total}";
            pages.Add(rt => scene.BuildBackgrounds(rt, pairs, footer));
        }

        return pages;
    }

    private static bool TryParse(string[] args, out string output, out string only)
    {
        output = "";
        only = "";
        for (var i = 0; i < args.Length; i++)
        {
            // A trailing "--only" without a value falls through both branches and is rejected, as
            // is a second output path.
            if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else if (output.Length == 0 && !args[i].StartsWith("--", StringComparison.Ordinal)) output = args[i];
            else return false;
        }

        return output.Length > 0;
    }
}
