/*
 * Paints snowy mountains and pine hills. PaintFar overlays snow on peaks that are already painted,
 * following the same ridge heights, whereas PaintNear plants its pines before painting the hills
 * that cover their feet.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 4: a cold clear sky, snow-capped mountains and snowy hills with pines.</summary>
public sealed class SnowPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(90, k.Sky1), (160, k.Sky2), (c.Height, k.Sky3)]);
        for (var i = 0; i < 3; i++) Cloud(c, i * c.Width / 3 + r.Range(0, 60), r.Range(40, 80), r.Range(40, 60), r, k.White, k.Sky3);
        var peaks = Ridge.Peaks(c.Width, 196, r, 5, 70, 120, 1.15f);
        peaks.Paint(c, k.FarMid, k.FarMid, k.FarDark, rim: 2, darkDepth: 60);
        // snow caps: solid near the summits, breaking up through the dither lower down
        for (var x = 0; x < c.Width; x++)
        {
            // Height of this column above the peaks' baseline, so 196 must match the value given
            // to Ridge.Peaks. A column 80 high gets 28 solid rows of snow, then six that thin out
            // from level 1 to 1/6. Columns of 52 or less have no solid part but still get the six
            // dithered rows.
            var summitDepth = 196 - peaks[x];
            var cap = Math.Max(0, summitDepth - 52);
            for (var d = 0; d < cap + 6; d++)
            {
                var y = peaks[x] + d;
                if (d < cap || BackgroundCanvas.DitherPicks(x, y, 1f - (d - cap) / 6f)) c.Set(x, y, k.FarLight);
            }
        }
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var hills = Ridge.Waves(c.Width, 212, r, (3, 12), (7, 4));
        for (var i = 0; i < 12; i++)
        {
            var x = i * c.Width / 12 + r.Range(0, 18);
            Pine(c, x, hills[x] + 4, r.Range(34, 52), k['L'], k['M'], k['R'], k.White);
        }

        hills.Paint(c, k.White, k.NearLight, k.NearMid, rim: 2, darkDepth: 24);
    }
}
