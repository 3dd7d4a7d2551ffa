using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Backgrounds;

namespace Brightleaf.Tools;

/// <summary>
/// Builds one page of the contact sheet as a scene: the sprites as sprite renderers at one
/// view pixel per art pixel over a checker, their labels and group headings as interface
/// texts in the game's font at one window pixel per font pixel; or two background pairs,
/// each the far layer above the near one, as interface images at one window pixel per art
/// pixel (a pair is wider than the view, so it is shown in the window's finer pixels).
/// </summary>
public sealed class SheetScene(BitmapFont font, Texture checker)
{
    public const int WindowWidth = 1326;
    public const int WindowHeight = 768;
    public const int ViewWidth = 442;
    public const int ViewHeight = 256;

    /// <summary>Window pixels per view pixel in the sheet's window.</summary>
    public const int ViewScale = WindowWidth / ViewWidth;

    private static readonly Color Backdrop = Color.FromBytes(0x3a, 0x3d, 0x46);
    private static readonly Color HeadingInk = Color.FromBytes(0xff, 0xd8, 0x6a);
    private static readonly Color GlyphChecker = new(0.3f, 0.3f, 0.34f, 1f);
    private static readonly Color LabelInk = Color.FromBytes(0xe8, 0xea, 0xee);

    /// <summary>Canvas units per window pixel: the canvas is 800 units across the window.</summary>
    private static float Unit => Canvas.ReferenceWidth / WindowWidth;

    /// <summary>A font pixel drawn as exactly one window pixel.</summary>
    private static float OneWindowPixel => Unit * 1.01f;

    /// <summary>The width of a text in view pixels, rounded up.</summary>
    public int ViewWidthOf(string text) => (font.MeasureWidthPx(text) + ViewScale - 1) / ViewScale;

    /// <summary>The label line's height in view pixels.</summary>
    public int LabelHeight => (font.LineHeightPx + ViewScale - 1) / ViewScale;

    public void BuildSprites(Runtime rt, SheetLayout.Page page, IReadOnlyList<SheetEntry> entries, string footer)
    {
        SpawnCamera(rt);
        var canvas = SpawnCanvas(rt);
        foreach (var h in page.Headings) Label(canvas, h.Text, h.X * ViewScale, h.Y * ViewScale, HeadingInk);
        foreach (var cell in page.Cells)
        {
            var entry = entries[cell.Item];
            var sprite = entry.Sprite;
            // Glyphs are white, so theirs is a dark checker.
            var under = Place(rt, "Checker", SheetChecker.Cut(checker, cell.Width, cell.Height), cell.X, cell.Y, 0);
            if (entry.Group.StartsWith("font/", StringComparison.Ordinal)) under.Color = GlyphChecker;
            var pivot = sprite.Pivot;
            Place(rt, sprite.Name, sprite, cell.X + pivot.X * cell.Width, cell.Y + (1f - pivot.Y) * cell.Height, 1);
            Label(canvas, entry.Label, cell.X * ViewScale, (cell.Y + cell.Height) * ViewScale + 1, LabelInk);
        }

        Footer(canvas, footer);
    }

    public void BuildBackgrounds(Runtime rt, IReadOnlyList<BackgroundPair> pairs, string footer)
    {
        SpawnCamera(rt);
        var canvas = SpawnCanvas(rt);
        const int gap = 24;
        var w = BackgroundCatalogue.Width;
        var h = BackgroundCatalogue.Height;
        var line = font.LineHeightPx + 3;
        var left = (WindowWidth - (pairs.Count * w + (pairs.Count - 1) * gap)) / 2;
        var top = (WindowHeight - (line + 2 * h + 4)) / 2;
        var cut = SheetChecker.Cut(checker, w, h);
        for (var i = 0; i < pairs.Count; i++)
        {
            var x = left + i * (w + gap);
            Label(canvas, $"{pairs[i].Name}: far above near", x, top, HeadingInk);
            Picture(canvas, pairs[i].Far, x, top + line, w, h);
            Picture(canvas, cut, x, top + line + h + 4, w, h);
            Picture(canvas, pairs[i].Near, x, top + line + h + 4, w, h);
        }

        Footer(canvas, footer);
    }

    private static void SpawnCamera(Runtime rt)
    {
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera { BackgroundColor = Backdrop });
        rt.Spawn(camera, new Vector3(0f, 0f, -10f));
    }

    private static Transform SpawnCanvas(Runtime rt)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas());
        rt.Spawn(canvas);
        return canvas.Transform;
    }

    /// <summary>A sprite renderer whose pivot sits at view pixel (x, y) from the top left; the camera looks at the origin.</summary>
    private static SpriteRenderer Place(Runtime rt, string name, Sprite sprite, float x, float y, int order)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        rt.Spawn(go, new Vector3((x - ViewWidth / 2f) / 16f, (ViewHeight / 2f - y) / 16f, 0f));
        return renderer;
    }

    /// <summary>A one-line text whose top-left corner is at window pixel (x, y).</summary>
    private void Label(Transform canvas, string text, int x, int y, Color ink)
    {
        var go = Element(canvas, "Label");
        var width = font.MeasureWidthPx(text) + 4;
        var height = font.LineHeightPx + 2;
        go.AddComponent(new RectTransform().Place(Vector2.Zero, new Vector2(x * Unit, (WindowHeight - y) * Unit), new Vector2(width * Unit, height * Unit), new Vector2(0f, 1f)));
        go.AddComponent(new Text { Font = font, Value = text, Color = ink, Scale = OneWindowPixel, Alignment = TextAnchor.UpperLeft });
    }

    private void Footer(Transform canvas, string text) =>
        Label(canvas, text, WindowWidth - font.MeasureWidthPx(text) - 8, WindowHeight - font.LineHeightPx - 4, LabelInk);

    /// <summary>An image at window pixel (x, y), w x h window pixels.</summary>
    private static void Picture(Transform canvas, Sprite sprite, int x, int y, int w, int h)
    {
        var go = Element(canvas, sprite.Name);
        go.AddComponent(new RectTransform().Place(Vector2.Zero, new Vector2(x * Unit, (WindowHeight - y - h) * Unit), new Vector2(w * Unit, h * Unit), Vector2.Zero));
        go.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
    }

    private static GameObject Element(Transform canvas, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas, worldPositionStays: false);
        canvas.GameObject.Runtime!.Spawn(go);
        return go;
    }
}
