namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// A skyline for hills, dunes or mountains: a height per column made of waves that fit
/// a whole number of times into the width, so the line meets itself at the edges.
/// </summary>
public sealed class Ridge
{
    private readonly int[] top;

    private Ridge(int[] top) => this.top = top;

    public int Width => top.Length;

    /// <summary>Row of the ridge's top edge at column x (wrapped).</summary>
    public int this[int x] => top[((x % top.Length) + top.Length) % top.Length];

    /// <summary>Waves: (whole cycles across the width, height in pixels); phases come from the random source.</summary>
    public static Ridge Waves(int width, float baseline, SeededRandom random, params (int Cycles, float Amplitude)[] waves)
    {
        var phases = waves.Select(_ => random.Range(0f, MathF.Tau)).ToArray();
        var top = new int[width];
        for (var x = 0; x < width; x++)
        {
            var y = baseline;
            for (var i = 0; i < waves.Length; i++) y += waves[i].Amplitude * MathF.Sin(waves[i].Cycles * MathF.Tau * x / width + phases[i]);
            top[x] = (int)MathF.Round(y);
        }

        return new Ridge(top);
    }

    /// <summary>Sharp peaks: each peak a straight-sided triangle, the line their upper envelope.</summary>
    public static Ridge Peaks(int width, int baseline, SeededRandom random, int count, int minHeight, int maxHeight, float steepness)
    {
        var top = Enumerable.Repeat(baseline, width).ToArray();
        for (var p = 0; p < count; p++)
        {
            var cx = (int)((p + random.Range(0.1f, 0.9f)) * width / count);
            var h = random.Range(minHeight, maxHeight);
            var half = (int)(h / steepness);
            for (var dx = -half; dx <= half; dx++)
            {
                var x = ((cx + dx) % width + width) % width;
                var y = baseline - h + (int)(Math.Abs(dx) * steepness);
                top[x] = Math.Min(top[x], y);
            }
        }

        return new Ridge(top);
    }

    /// <summary>Flat-topped mesas with steep sides standing on a baseline.</summary>
    public static Ridge Mesas(int width, int baseline, SeededRandom random, int count, int minHeight, int maxHeight)
    {
        var top = Enumerable.Repeat(baseline, width).ToArray();
        for (var p = 0; p < count; p++)
        {
            var left = (int)((p + random.Range(0f, 0.4f)) * width / count);
            var plateau = random.Range(width / count / 4, width / count / 2);
            var h = random.Range(minHeight, maxHeight);
            for (var dx = -h / 2; dx <= plateau + h / 2; dx++)
            {
                var x = ((left + dx) % width + width) % width;
                var edge = dx < 0 ? -dx * 2 : dx > plateau ? (dx - plateau) * 2 : 0;
                top[x] = Math.Min(top[x], baseline - h + edge);
            }
        }

        return new Ridge(top);
    }

    /// <summary>The same line cut flat at a row: peaks become craters or plateaus.</summary>
    public Ridge Flattened(int row) => new(top.Select(y => Math.Max(y, row)).ToArray());

    /// <summary>
    /// Paints the land under the ridge: a lit rim on faces turned to the light (upper
    /// left), the body, and a darker foot reached through a dithered seam.
    /// </summary>
    public void Paint(BackgroundCanvas canvas, uint light, uint mid, uint dark, int rim = 2, int darkDepth = 40, int bottom = int.MaxValue)
    {
        for (var x = 0; x < canvas.Width; x++)
        {
            var t = this[x];
            var lit = this[x + 1] <= this[x] || this[x - 1] > this[x];
            var end = Math.Min(canvas.Height, bottom);
            for (var y = Math.Max(0, t); y < end; y++)
            {
                var d = y - t;
                uint c;
                if (d < rim) c = lit ? light : mid;
                else if (d < darkDepth) c = mid;
                else if (d < darkDepth + 6) c = BackgroundCanvas.DitherPicks(x, y, (d - darkDepth) / 6f) ? dark : mid;
                else c = dark;
                canvas.Set(x, y, c);
            }
        }
    }
}
