using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// Draws the interface canvases over the scaled world at window resolution: canvases by
/// sorting order, each hierarchy depth first so children cover their parents. Edges are
/// snapped to whole pixels, and a text's font pixel to a whole number of window pixels,
/// so pixel art and letters stay crisp at any window size.
/// </summary>
public sealed class UiRenderer(GraphicsDevice device, TextureCache textures)
{
    private readonly SpriteBatch batch = new(device);
    private Canvas[] order = new Canvas[8];
    private Transform? framed;

    /// <summary>
    /// Draws the canvases, and a frame around the focused button while keyboard navigation is
    /// on. The frame is drawn with the button, right after it and what it holds, so whatever
    /// lies over the button (a prompt on the same panel, a higher canvas) covers its frame too.
    /// </summary>
    public void Draw(IReadOnlyList<Canvas> canvases, EventSystem? events = null)
    {
        var count = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].IsActiveAndEnabled) continue;
            if (count == order.Length) Array.Resize(ref order, count * 2);
            order[count++] = canvases[i];
        }

        if (count == 0) return;

        // Insertion sort: stable, allocation-free, and there are only a handful of canvases.
        for (var i = 1; i < count; i++)
        {
            var c = order[i];
            var j = i - 1;
            while (j >= 0 && order[j].SortingOrder > c.SortingOrder)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = c;
        }

        framed = events is { KeyboardNavigation: true, Focused: { IsActiveAndEnabled: true, Focusable: true, Interactable: true } focused } ? focused.Transform : null;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < count; i++) Walk(order[i], order[i].Transform, order[i].RootFrame);
        batch.End();
        framed = null;
        Array.Clear(order, 0, count);
    }

    private void Walk(Canvas canvas, Transform t, in UiFrame frame)
    {
        var graphic = t.GameObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.Enabled)
        {
            if (graphic is Image image) DrawImage(canvas, image, frame);
            else if (graphic is Text text) DrawText(canvas, text, frame);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) Walk(canvas, child, UiTree.ChildFrame(child, frame));
        }

        if (t == framed) DrawFocus(canvas, frame);
    }

    private void DrawFocus(Canvas canvas, in UiFrame frame)
    {
        var box = ScreenBox(canvas, frame);
        var t = Math.Max(2, (int)MathF.Round(canvas.ScaleFactor * 2f));
        box.Inflate(t, t);
        var c = XnaColor.White;
        var white = textures.White;
        batch.Draw(white.Page, new XnaRectangle(box.X, box.Y, box.Width, t), white.Pixel, c);
        batch.Draw(white.Page, new XnaRectangle(box.X, box.Bottom - t, box.Width, t), white.Pixel, c);
        batch.Draw(white.Page, new XnaRectangle(box.X, box.Y, t, box.Height), white.Pixel, c);
        batch.Draw(white.Page, new XnaRectangle(box.Right - t, box.Y, t, box.Height), white.Pixel, c);
    }

    /// <summary>The element's rectangle in window pixels, snapped to whole pixels.</summary>
    private static XnaRectangle ScreenBox(Canvas canvas, in UiFrame frame)
    {
        var r = frame.CanvasRect;
        var tl = canvas.CanvasToScreen(new Vector2(r.X, r.Y + r.Height));
        var br = canvas.CanvasToScreen(new Vector2(r.X + r.Width, r.Y));
        var x0 = (int)MathF.Round(tl.X);
        var y0 = (int)MathF.Round(tl.Y);
        return new XnaRectangle(x0, y0, (int)MathF.Round(br.X) - x0, (int)MathF.Round(br.Y) - y0);
    }

    private void DrawImage(Canvas canvas, Image image, in UiFrame frame)
    {
        var color = Colors.Premultiplied(image.DrawColor);
        if (color.A == 0) return;
        var box = ScreenBox(canvas, frame);
        if (box.Width <= 0 || box.Height <= 0) return;
        var sprite = image.Sprite;
        if (sprite is null)
        {
            var white = textures.White;
            batch.Draw(white.Page, box, white.Pixel, color);
            return;
        }

        var region = textures.Get(sprite.Texture);
        var tex = region.Page;
        var src = sprite.Source;
        var border = sprite.Border;
        if (!image.Sliced || border == Vector4.Zero)
        {
            batch.Draw(tex, box, region.Of(src), color);
            return;
        }

        // Nine slices: border is (left, bottom, right, top) in sprite pixels.
        var k = MathF.Max(1f, MathF.Round(image.BorderScale * canvas.ScaleFactor * frame.Scale.X));
        int sl = (int)border.X, sb = (int)border.Y, sr = (int)border.Z, st = (int)border.W;
        int dl = Math.Min((int)(sl * k), box.Width / 2), dr = Math.Min((int)(sr * k), box.Width / 2);
        int dt = Math.Min((int)(st * k), box.Height / 2), db = Math.Min((int)(sb * k), box.Height / 2);
        var (ox, oy) = (src.X + region.X, src.Y + region.Y);
        Span<int> sx = [ox, ox + sl, ox + src.Width - sr, ox + src.Width];
        Span<int> sy = [oy, oy + st, oy + src.Height - sb, oy + src.Height];
        Span<int> dx = [box.X, box.X + dl, box.Right - dr, box.Right];
        Span<int> dy = [box.Y, box.Y + dt, box.Bottom - db, box.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var s = new XnaRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var d = new XnaRectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0) batch.Draw(tex, d, s, color);
            }
        }
    }

    private void DrawText(Canvas canvas, Text text, in UiFrame frame)
    {
        if (text.Font is null || text.Chars.IsEmpty) return;
        var color = Colors.Premultiplied(text.DrawColor);
        if (color.A == 0) return;
        var box = ScreenBox(canvas, frame);
        var pixel = MathF.Max(1f, MathF.Round(text.Scale * canvas.ScaleFactor * MathF.Abs(frame.Scale.Y)));
        var sink = new GlyphSink(batch, textures, color);
        TextLayout.Emit(text.Font, text.Chars, text.Alignment, text.LineSpacingPx, new Rect(box.X, box.Y, box.Width, box.Height), pixel, ref sink);
    }

    private readonly struct GlyphSink(SpriteBatch batch, TextureCache textures, XnaColor color) : IGlyphSink
    {
        public void Glyph(Sprite glyph, Vector2 topLeft, float pixel)
        {
            var s = glyph.Source;
            var dest = new XnaRectangle((int)topLeft.X, (int)topLeft.Y, (int)(s.Width * pixel), (int)(s.Height * pixel));
            var region = textures.Get(glyph.Texture);
            batch.Draw(region.Page, dest, region.Of(s), color);
        }
    }
}
