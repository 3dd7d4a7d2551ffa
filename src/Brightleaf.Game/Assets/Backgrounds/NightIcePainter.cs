/*
 * Paints a night scene back to front: PaintFar puts stars, aurora and moon behind a peak line, and
 * PaintNear stands crystals along a ground line that it paints last, hiding their bases. Both take
 * heights from a Ridge before placing anything on it.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 7: a starry night with a full moon over ice mountains and glassy crystal spires.</summary>
public sealed class NightIcePainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(90, k.Sky1), (170, k.Sky2), (c.Height, k.Sky3)], seam: 8);
        Stars(c, r, 90, 160, k.White, k['E']);
        // an aurora: soft curtains of green light hanging from a slow wave, dithered thin
        var phase = r.Range(0f, MathF.Tau);
        for (var x = 0; x < c.Width; x++)
        {
            // Whole cycle counts (2 and 5) make the curtain's edge meet itself across the width;
            // the two waves keep it between rows 27 and 53.
            var top = 40 + MathF.Sin(x * 2 * MathF.Tau / c.Width + phase) * 10 + MathF.Sin(x * 5 * MathF.Tau / c.Width) * 3;
            var curtain = 0.55f + 0.45f * MathF.Sin(x * 28 * MathF.Tau / c.Width);
            for (var y = (int)top; y < (int)top + 40; y++)
            {
                // Falls from about 1 at the curtain's top to 0 forty rows down. Multiplied by the
                // fold strength (0.1 to 1) and 0.7, it gives the dither level, so the brightest
                // fold starts near 0.7 and halfway down has 0.35.
                var t = 1f - (y - top) / 40f;
                if (BackgroundCanvas.DitherPicks(x, y, t * curtain * 0.7f)) c.Set(x, y, y - top < 6 ? k['L'] : k['M']);
            }
        }

        Disc(c, 330, 54, 16, k.Glow, k['E']);
        c.FillCircle(336, 50, 3, k['E']);
        var peaks = Ridge.Peaks(c.Width, 210, r, 6, 60, 100, 1.3f);
        peaks.Paint(c, k.FarLight, k.FarMid, k.FarDark, rim: 3, darkDepth: 50);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var ground = Ridge.Waves(c.Width, 232, r, (3, 6), (8, 2));
        for (var i = 0; i < 10; i++)
        {
            var x = i * c.Width / 10 + r.Range(0, 20);
            Crystal(c, x, ground[x] + 6, r.Range(40, 80), k.NearLight, k.NearMid, k.NearDark);
            Crystal(c, x + 9, ground[x + 9] + 6, r.Range(20, 36), k['T'], k.NearLight, k.NearMid);
        }

        ground.Paint(c, k['T'], k.NearMid, k.NearDark, rim: 2, darkDepth: 12);
    }
}
