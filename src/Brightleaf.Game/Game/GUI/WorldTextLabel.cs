using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// Draws the <see cref="Text"/> on its own object in the level itself, one glyph sprite per
/// character, centred on the object: the finish points float up from the flag pole in world
/// units, where no canvas reaches. The glyphs are laid out again only when the text changes.
/// </summary>
public sealed class WorldTextLabel : Component
{
    public const int MaxCharacters = 8;

    public BitmapFont? Font;

    /// <summary>Size of one font pixel in world units.</summary>
    public float PixelSize = 1f / 16f;

    public string SortingLayer = SortingLayers.Foreground;

    public int SortingOrder = 50;

    private readonly SpriteRenderer[] glyphs = new SpriteRenderer[MaxCharacters];
    private Text? label;
    private int shownVersion = -1;
    private Color shownColor;

    public override void Awake()
    {
        label = GetComponent<Text>();
        for (var i = 0; i < MaxCharacters; i++)
        {
            var child = new GameObject($"Glyph{i}") { Layer = GameObject.Layer };
            glyphs[i] = child.AddComponent(new SpriteRenderer { SortingLayerName = SortingLayer, SortingOrder = SortingOrder });

            // Spawned, not only parented: a renderer the runtime never saw is never drawn.
            Runtime.Spawn(child, Transform);
        }

        Layout();
    }

    public override void LateUpdate()
    {
        if (label is null) return;
        if (label.Version != shownVersion) Layout();
        if (label.Color != shownColor) Tint(label.Color);
    }

    private void Layout()
    {
        var value = label is null ? default : label.Chars;
        shownVersion = label?.Version ?? -1;
        var font = Font;
        var x = font is null ? 0f : -font.MeasureWidthPx(value) * PixelSize * 0.5f;
        for (var i = 0; i < MaxCharacters; i++)
        {
            var renderer = glyphs[i];
            var glyph = font is not null && i < value.Length ? font.GlyphFor(value[i]) : null;
            renderer.Sprite = glyph;
            if (glyph is null || font is null) continue;
            // A glyph sprite is scaled from its own pixels to the label's font pixel.
            var scale = PixelSize * glyph.PixelsPerUnit;
            var size = new Vector2(glyph.Source.Width, glyph.Source.Height) * PixelSize;
            renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
            renderer.Transform.LocalPosition = new Vector3(x + glyph.Pivot.X * size.X, glyph.Pivot.Y * size.Y, 0f);
            x += font.AdvancePx(value[i]) * PixelSize;
        }

        Tint(label?.Color ?? Color.White);
    }

    private void Tint(Color color)
    {
        shownColor = color;
        foreach (var renderer in glyphs) renderer.Color = color;
    }
}
