/*
 * Paints an underwater view. PaintFar layers dithered light shafts over the banded water before
 * adding a distant ridge. PaintNear computes the rock line, sets weed and coral on it, and paints
 * the rocks afterwards so they hide the lower parts, with bubbles added last.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>The water bonus area: sunlit shallows fading to deep blue, light shafts, rocks, weed and coral.</summary>
public sealed class WaterPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        // light comes from the surface above, so the water darkens downwards
        c.Bands([(70, k.Sky3), (150, k.Sky2), (c.Height, k.Sky1)], seam: 10);
        for (var s = 0; s < 5; s++)
        {
            var x0 = s * c.Width / 5 + r.Range(0, 30);
            var width = r.Range(10, 20);
            for (var y = 0; y < 150; y++)
            {
                var strength = 0.5f * (1f - y / 150f);
                for (var dx = 0; dx < width; dx++)
                {
                    // Each shaft leans right by one pixel every three rows, reaching 49 pixels at
                    // row 149, while its strength fades from 0.5 to almost nothing.
                    var x = x0 + dx + y / 3;
                    if (BackgroundCanvas.DitherPicks(x, y, strength)) c.Set(x, y, k.Glow);
                }
            }
        }

        Ridge.Waves(c.Width, 200, r, (3, 14), (7, 6)).Paint(c, k.FarLight, k.FarMid, k.FarDark, rim: 2, darkDepth: 40);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var rocks = Ridge.Waves(c.Width, 230, r, (4, 10), (9, 4));
        for (var i = 0; i < 16; i++)
        {
            var x = i * c.Width / 16 + r.Range(0, 20);
            Weed(c, x, rocks[x] + 4, r.Range(30, 70), r.Range(0f, 6f), k['L'], k['M']);
        }

        for (var i = 0; i < 5; i++)
        {
            var x = r.Range(0, c.Width);
            // Three shrinking circles, each moved up and left, shade the coral as if lit from that
            // side. They are centred near the rock line, so the later rock painting leaves only
            // the upper part showing.
            c.FillCircle(x, rocks[x], 6, k['J']);
            c.FillCircle(x - 1, rocks[x] - 1, 5, k['I']);
            c.FillCircle(x - 2, rocks[x] - 3, 2, k['H']);
        }

        rocks.Paint(c, k.NearLight, k.NearMid, k.NearDark, rim: 2, darkDepth: 14);
        for (var i = 0; i < 14; i++)
        {
            var x = r.Range(0, c.Width);
            var y = r.Range(20, 200);
            var rad = r.Range(1, 4);
            // Plots 24 points around a circle to draw just the outline. At small radii several
            // points round to the same pixel: radius 1 gives the 8 pixels around the centre.
            // Writing one twice is harmless because the colour is the same.
            for (var a = 0; a < 24; a++)
            {
                var px = x + (int)MathF.Round(MathF.Cos(a * MathF.Tau / 24) * rad);
                var py = y + (int)MathF.Round(MathF.Sin(a * MathF.Tau / 24) * rad);
                c.Set(px, py, k.White);
            }
        }
    }
}
