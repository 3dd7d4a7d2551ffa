using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>Draws a sprite at its object, tinted and mirrored, in a sorting layer and order.</summary>
public sealed class SpriteRenderer : Renderer2D, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// World-space bounds of the drawn image, ignoring z rotation (zero size without a
    /// sprite). A mirrored image (flip, negative scale or a half turn about y) mirrors about
    /// its pivot, so its box does too.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var pos = Transform.Position;
            if (Sprite is null) return (new Vector2(pos.X, pos.Y), new Vector2(pos.X, pos.Y));
            var scale = Transform.LossyScale;
            var size = Sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivot = Sprite.Pivot;
            if (FlipX ^ (scale.X < 0f) ^ Transform.IsTurnedAround) pivot.X = 1f - pivot.X;
            if (FlipY ^ (scale.Y < 0f)) pivot.Y = 1f - pivot.Y;
            var min = new Vector2(pos.X - size.X * pivot.X, pos.Y - size.Y * pivot.Y);
            return (min, min + size);
        }
    }

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        (min, max) = Bounds;
        if (Sprite is null || Color.A <= 0f) return false;
        if (Transform.Rotation != Quaternion.Identity)
        {
            // A turned sprite stays inside the circle through its farthest corner.
            var pos = Transform.Position;
            var centre = new Vector2(pos.X, pos.Y);
            var r = MathF.Max(Vector2.Distance(centre, min), Vector2.Distance(centre, max));
            r = MathF.Max(r, MathF.Max(Vector2.Distance(centre, new Vector2(min.X, max.Y)), Vector2.Distance(centre, new Vector2(max.X, min.Y))));
            min = centre - new Vector2(r);
            max = centre + new Vector2(r);
        }

        return true;
    }
}
