using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>Draws a sprite at its object, tinted and mirrored, in a sorting layer and order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Sorting layer by name; layers are drawn in the order the renderer lists them.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the layer; higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>World-space bounds of the drawn image (zero size without a sprite).</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var pos = Transform.Position;
            if (Sprite is null) return (new Vector2(pos.X, pos.Y), new Vector2(pos.X, pos.Y));
            var scale = Transform.LossyScale;
            var size = Sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivot = Sprite.Pivot;
            var min = new Vector2(pos.X - size.X * pivot.X, pos.Y - size.Y * pivot.Y);
            return (min, min + size);
        }
    }
}

/// <summary>The sorting layers, back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string UI = "UI";
}
