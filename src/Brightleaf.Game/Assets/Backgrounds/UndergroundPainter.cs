/*
 * Paints a cave in two layers, each working from the back forwards. PaintFar goes from rock
 * courses through pillars, lit crystal ledges and roof spikes to a far floor; PaintNear frames the
 * view with larger spikes above and below. Crystals standing on a floor line are rooted 4 pixels
 * into it, and the order relative to the floor's Paint call decides whether those roots stay
 * visible.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>The underground bonus area: a deep cave with stalactites, stalagmites and glowing crystals.</summary>
public sealed class UndergroundPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(70, k.Sky1), (170, k.Sky2), (c.Height, k.Sky3)], seam: 8);
        // the far wall's rock courses
        for (var i = 0; i < 70; i++)
        {
            var x = r.Range(0, c.Width);
            var y = r.Range(10, c.Height);
            c.FillRect(x, y, r.Range(6, 16), 1, k.FarDark);
        }

        // great rock pillars joining floor and ceiling in the distance
        for (var i = 0; i < 3; i++)
        {
            var x = i * c.Width / 3 + r.Range(0, 60);
            var w = r.Range(18, 30);
            for (var y = 0; y < c.Height; y++)
            {
                // Widens or narrows both sides of the pillar, with i shifting the wave so the
                // pillars differ. Rows 81 to 169 lose 4 more pixels a side, forming a waist. The
                // value stays within -7 to 3, so even the narrowest pillar (18) keeps at least 18
                // - 14 = 4 columns.
                var bulge = (int)(MathF.Sin(y / 23f + i) * 3f) - (y > 80 && y < 170 ? 4 : 0);
                // The light test comes first, so the three leftmost columns stay lit even where a
                // thin waist makes them overlap the dark edge.
                for (var dx = -bulge; dx < w + bulge; dx++) c.Set(x + dx, y, dx < 3 - bulge ? k.FarLight : dx >= w + bulge - 4 ? k.FarDark : k.FarMid);
            }
        }

        // crystal clusters on wall ledges, each lighting the rock around it through the dither
        for (var i = 0; i < 4; i++)
        {
            var cx = i * c.Width / 4 + r.Range(10, 90);
            var cy = r.Range(110, 170);
            for (var dy = -18; dy <= 18; dy++)
            {
                for (var dx = -24; dx <= 24; dx++)
                {
                    // Weighting dy by 1.6 flattens the glow into an ellipse: it reaches 1 at 24
                    // columns but at about 19 rows, which is why the loop can stop at 18 rows. The
                    // dither level falls from 0.55 at the centre to 0 at the rim.
                    var d = MathF.Sqrt(dx * dx + dy * dy * 1.6f) / 24f;
                    if (d < 1f && BackgroundCanvas.DitherPicks(cx + dx, cy + dy, (1f - d) * 0.55f)) c.Set(cx + dx, cy + dy, d < 0.35f ? k['F'] : k['G']);
                }
            }

            c.FillRect(cx - 10, cy + 4, 22, 3, k.FarLight);
            c.FillRect(cx - 10, cy + 7, 22, 2, k.FarDark);
            Crystal(c, cx - 4, cy + 5, 20, k.Glow, k['F'], k.FarLight);
            Crystal(c, cx + 5, cy + 5, 13, k.Glow, k['F'], k.FarLight);
        }

        // glow-worms along the roof
        for (var i = 0; i < 50; i++) c.Set(r.Range(0, c.Width), r.Range(24, 80), i % 4 == 0 ? k.Glow : k.FarLight);

        for (var x = 0; x < c.Width; x += 14) Spike(c, x + r.Range(0, 6), 0, r.Range(20, 60), r.Range(3, 6), true, k.FarLight, k.FarMid);
        var floor = Ridge.Waves(c.Width, 214, r, (3, 8), (9, 3));
        floor.Paint(c, k.FarLight, k.FarMid, k.FarDark, rim: 2, darkDepth: 30);
        for (var i = 0; i < 6; i++)
        {
            var x = r.Range(0, c.Width);
            Crystal(c, x, floor[x] + 4, r.Range(10, 18), k.Glow, k.FarLight, k.FarMid);
        }
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        for (var x = 0; x < c.Width; x += 32) Spike(c, x + r.Range(0, 10), 0, r.Range(40, 90), r.Range(6, 10), true, k.NearLight, k.NearDark);
        // Comes after the hanging spikes so that this band covers their roots and reads as one
        // solid roof.
        c.FillRows(0, 10, k.NearMid);
        var floor = Ridge.Waves(c.Width, 236, r, (4, 5), (11, 2));
        for (var x = 10; x < c.Width; x += 40) Spike(c, x + r.Range(0, 12), floor[x] + 4, r.Range(30, 60), r.Range(5, 9), false, k.NearLight, k.NearDark);
        for (var i = 0; i < 5; i++)
        {
            var x = r.Range(0, c.Width);
            Crystal(c, x, floor[x] + 4, r.Range(18, 30), k['H'], k['I'], k['J']);
        }

        floor.Paint(c, k.NearLight, k.NearMid, k.NearDark, rim: 2, darkDepth: 10);
    }
}
