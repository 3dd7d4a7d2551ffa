/*
 * Builds depth by painting pines from the palest row to the darkest, each row before the ground
 * that hides its trunks. Trees crossing an edge wrap around, so the layers tile.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 3: misty rows of pines fading into the distance, with a dark wood in front.</summary>
public sealed class ForestPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(90, k.Sky1), (160, k.Sky2), (c.Height, k.Sky3)]);
        Disc(c, 340, 46, 10, k.Glow, k.Sky2);
        for (var x = 0; x < c.Width; x += 11) Pine(c, x + r.Range(0, 5), 176 + r.Range(-4, 4), r.Range(34, 52), k.FarLight, k.FarLight, k.FarLight);
        // The highest pine foot is 176 - 4 = 172, so filling from there leaves no gap beneath a
        // trunk.
        c.FillRows(172, c.Height, k.FarLight);
        for (var x = 4; x < c.Width; x += 16) Pine(c, x + r.Range(0, 8), 200 + r.Range(-4, 4), r.Range(50, 70), k.FarMid, k.FarDark, k.FarDark);
        c.FillRows(196, c.Height, k.FarDark);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var ground = Ridge.Waves(c.Width, 232, r, (4, 4), (9, 2));
        for (var x = 0; x < c.Width; x += 28)
        {
            var px = x + r.Range(0, 12);
            // At width 448, px is at most 420 + 12 = 432, still a valid ground index.
            Pine(c, px, ground[px] + 4, r.Range(80, 110), k.NearLight, k.NearMid, k['R']);
        }

        ground.Paint(c, k.NearMid, k.NearDark, k.NearDark, rim: 2, darkDepth: 200);
    }
}
