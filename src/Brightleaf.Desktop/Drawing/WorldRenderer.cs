using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// Draws what one camera sees into the low-resolution view target: 16 pixels per unit,
/// point sampled, in one batch: the queue's order is the drawing order, and the art shares
/// atlas pages, so the batch breaks only where the page changes. Sprites keep their colour,
/// alpha, mirroring (a 180 degree turn about y draws as mirroring) and z rotation; line
/// renderers draw as stretched quads, particle bursts as small squares or sprites, tile
/// maps cell by cell over the visible part only.
/// Nothing here allocates once the queue has grown to the scene's size.
/// </summary>
public sealed class WorldRenderer(GraphicsDevice device, TextureCache textures)
{
    public const int ViewWidthPx = 442;
    public const int ViewHeightPx = 256;
    public const float PixelsPerUnit = 16f;

    private readonly SpriteBatch batch = new(device);
    private readonly DrawQueue queue = new();
    private float originX;
    private float originY;

    /// <summary>Renderers drawn in the last frame, for the frame counter.</summary>
    public int LastDrawCount => queue.Count;

    public void Draw(RenderRegistry registry, Camera camera)
    {
        // Snapping the camera to whole pixels keeps still art from shimmering as the view scrolls.
        var cam = camera.Transform.Position;
        originX = MathF.Round(cam.X * PixelsPerUnit) - ViewWidthPx / 2f;
        originY = MathF.Round(cam.Y * PixelsPerUnit) + ViewHeightPx / 2f;

        queue.Build(registry, camera);
        if (queue.Count == 0) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < queue.Count; i++)
        {
            switch (queue[i])
            {
                case SpriteRenderer s:
                    DrawSprite(s);
                    break;
                case LineRenderer l:
                    DrawLine(l);
                    break;
                case ParticleBurst p:
                    DrawParticles(p);
                    break;
                case TileMapRenderer m:
                    DrawTiles(m, camera.VisibleWorldRect);
                    break;
            }
        }

        batch.End();
    }

    private XnaVector2 ToPixels(float x, float y) => new(x * PixelsPerUnit - originX, originY - y * PixelsPerUnit);

    private void DrawSprite(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var t = r.Transform;
        var pos = t.Position;
        var scale = t.LossyScale;
        var turned = t.IsTurnedAround;
        var flipX = r.FlipX ^ turned ^ (scale.X < 0f);
        var flipY = r.FlipY ^ (scale.Y < 0f);
        var src = sprite.Source;
        var k = PixelsPerUnit / sprite.PixelsPerUnit;
        var s = new XnaVector2(MathF.Abs(scale.X) * k, MathF.Abs(scale.Y) * k);

        // The pivot stays on the object when the image is mirrored, as the art expects.
        var ox = sprite.Pivot.X * src.Width;
        var oy = (1f - sprite.Pivot.Y) * src.Height;
        if (flipX) ox = src.Width - ox;
        if (flipY) oy = src.Height - oy;

        var angle = ZAngleWithoutTurn(t.Rotation, turned);
        var p = ToPixels(pos.X, pos.Y);
        if (angle == 0f)
        {
            p.X = MathF.Round(p.X - ox * s.X) + ox * s.X;
            p.Y = MathF.Round(p.Y - oy * s.Y) + oy * s.Y;
        }

        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var region = textures.Get(sprite.Texture);
        batch.Draw(
            region.Page,
            p,
            region.Of(src),
            Colors.Premultiplied(r.Color),
            -angle,
            new XnaVector2(ox, oy),
            s,
            effects,
            0f);
    }

    /// <summary>The z rotation in radians once a 180 degree turn about y has been taken out (it draws as mirroring).</summary>
    private static float ZAngleWithoutTurn(Quaternion rotation, bool turned)
    {
        if (rotation == Quaternion.Identity) return 0f;
        var q = turned ? rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : rotation;
        var right = Vector3.Transform(Vector3.UnitX, q);
        var a = MathF.Atan2(right.Y, right.X);
        return MathF.Abs(a) < 1e-5f ? 0f : a;
    }

    private void DrawLine(LineRenderer l)
    {
        var color = Colors.Premultiplied(l.Color);
        var white = textures.White;
        var width = l.Width * PixelsPerUnit;
        var prev = l.GetWorldPosition(0);
        for (var i = 1; i < l.PositionCount; i++)
        {
            var next = l.GetWorldPosition(i);
            var a = ToPixels(prev.X, prev.Y);
            var b = ToPixels(next.X, next.Y);
            var d = b - a;
            var length = d.Length();
            if (length > 0f)
                batch.Draw(white.Page, a, white.Pixel, color, MathF.Atan2(d.Y, d.X), new XnaVector2(0f, 0.5f), new XnaVector2(length, width), SpriteEffects.None, 0f);
            prev = next;
        }
    }

    private void DrawParticles(ParticleBurst burst)
    {
        var particles = burst.Particles;
        var sprite = burst.Sprite;
        var region = sprite is null ? textures.White : textures.Get(sprite.Texture);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!p.Alive) continue;
            var color = Colors.Premultiplied(burst.ColorOf(p));
            var at = ToPixels(p.Position.X, p.Position.Y);
            var size = MathF.Max(1f, MathF.Round(p.Size * PixelsPerUnit));
            if (sprite is null)
            {
                batch.Draw(region.Page, new XnaVector2(MathF.Round(at.X - size / 2f), MathF.Round(at.Y - size / 2f)), region.Pixel, color, 0f, XnaVector2.Zero, new XnaVector2(size), SpriteEffects.None, 0f);
                continue;
            }

            var src = sprite.Source;
            var k = size / src.Width;
            batch.Draw(region.Page, at, region.Of(src), color, 0f, new XnaVector2(src.Width / 2f, src.Height / 2f), k, SpriteEffects.None, 0f);
        }
    }

    /// <summary>Only the cells inside the view are drawn, each turned about its centre as its flip bits say.</summary>
    private void DrawTiles(TileMapRenderer map, Rect view)
    {
        if (!map.TryGetVisibleCells(view, out var x0, out var y0, out var x1, out var y1)) return;
        var color = Colors.Premultiplied(map.Color);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var sprite = map.GetSprite(x, y);
                if (sprite is null) continue;
                var (mirrorX, mirrorY, turns) = TileMapRenderer.Orientation(map.GetFlip(x, y));
                var src = sprite.Source;
                var k = PixelsPerUnit / sprite.PixelsPerUnit;
                var centre = map.CellCenter(x, y);
                var p = ToPixels(centre.X, centre.Y);
                var effects = (mirrorX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (mirrorY ? SpriteEffects.FlipVertically : SpriteEffects.None);
                var region = textures.Get(sprite.Texture);
                batch.Draw(
                    region.Page,
                    new XnaVector2(MathF.Round(p.X), MathF.Round(p.Y)),
                    region.Of(src),
                    color,
                    turns * MathF.PI * 0.5f,
                    new XnaVector2(src.Width / 2f, src.Height / 2f),
                    k,
                    effects,
                    0f);
            }
        }
    }
}
