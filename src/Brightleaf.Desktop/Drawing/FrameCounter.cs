using System.Diagnostics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// The diagnostic overlay (F3): frames per second, the slowest frame of the last half
/// second, how many renderers were drawn and the bytes allocated per frame (0 in a
/// steady frame). Text is formatted into a fixed buffer, so
/// showing it allocates nothing.
/// F3 shows one counter: a scene that brings its own (the game says which, through
/// <paramref name="sceneHasOwnCounter"/>) answers F3 itself, and this overlay then stays
/// out of the way; scenes without one (the tools' demo, the render check) get this overlay.
/// </summary>
public sealed class FrameCounter(GraphicsDevice device, TextureCache textures, Func<Runtime, bool>? sceneHasOwnCounter)
{
    private readonly SpriteBatch batch = new(device);
    private readonly char[] buffer = new char[64];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int length;
    private int frames;
    private double windowStart;
    private double lastFrame;
    private double slowest;
    private long allocatedAtWindowStart = GC.GetAllocatedBytesForCurrentThread();

    public bool Visible { get; set; }

    /// <summary>F3 was pressed: toggles the overlay unless the scene shows its own counter.</summary>
    public void Toggle(Runtime runtime)
    {
        if (!SceneHasOwnCounter(runtime)) Visible = !Visible;
    }

    /// <summary>Whether the scene shows its own counter on F3.</summary>
    public bool SceneHasOwnCounter(Runtime runtime) => sceneHasOwnCounter?.Invoke(runtime) == true;

    /// <summary>Counts one drawn frame.</summary>
    public void Tick(int drawn)
    {
        var now = clock.Elapsed.TotalSeconds;
        slowest = Math.Max(slowest, now - lastFrame);
        lastFrame = now;
        frames++;
        if (now - windowStart < 0.5) return;
        var fps = frames / (now - windowStart);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var perFrame = (allocated - allocatedAtWindowStart) / frames;
        allocatedAtWindowStart = allocated;
        length = 0;
        Append((int)Math.Round(fps));
        Append(" FPS  ");
        Append((int)Math.Round(slowest * 1000));
        Append(" MS MAX  ");
        Append(drawn);
        Append(" DRAWN  ");
        Append((int)Math.Min(perFrame, int.MaxValue));
        Append(" B/FRAME");
        frames = 0;
        slowest = 0;
        windowStart = now;
    }

    public void Draw(Runtime runtime)
    {
        // Looked up only while shown: a scene that brings its own counter later hides this one.
        if (!Visible || length == 0 || SceneHasOwnCounter(runtime)) return;
        var font = PixelFont.Font;
        const int pixel = 2;
        var width = font.MeasureWidthPx(buffer.AsSpan(0, length)) * pixel;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        var white = textures.White;
        batch.Draw(white.Page, new XnaRectangle(4, 4, width + 8, font.LineHeightPx * pixel + 8), white.Pixel, new XnaColor(0, 0, 0, 170));
        var sink = new Sink(batch, textures);
        TextLayout.Emit(font, buffer.AsSpan(0, length), TextAnchor.UpperLeft, 0, new Rect(8, 8, width, 20), pixel, ref sink);
        batch.End();
    }

    private void Append(string s)
    {
        foreach (var c in s)
        {
            if (length < buffer.Length) buffer[length++] = c;
        }
    }

    private void Append(int value)
    {
        if (value < 0) value = 0;
        var start = length;
        do
        {
            if (length < buffer.Length) buffer[length++] = (char)('0' + value % 10);
            value /= 10;
        }
        while (value > 0);
        Array.Reverse(buffer, start, length - start);
    }

    private readonly struct Sink(SpriteBatch batch, TextureCache textures) : IGlyphSink
    {
        public void Glyph(Sprite glyph, System.Numerics.Vector2 topLeft, float pixel)
        {
            var s = glyph.Source;
            var region = textures.Get(glyph.Texture);
            batch.Draw(region.Page, new XnaRectangle((int)topLeft.X, (int)topLeft.Y, (int)(s.Width * pixel), (int)(s.Height * pixel)), region.Of(s), XnaColor.White);
        }
    }
}
