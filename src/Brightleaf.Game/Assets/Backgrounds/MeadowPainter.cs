/*
 * Builds the meadow from back to front, because each call covers what was painted before it.
 * PaintFar lays sky, sun and clouds behind a far ridge, while PaintNear works out its hill line
 * first so trees can stand on it, then paints the hills over their feet. Variety comes from the
 * random source passed in, so adding or reordering draws changes whatever is drawn later.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 1: a sunny sky with fair-weather clouds over rolling green hills and round trees.</summary>
public sealed class MeadowPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(80, k.Sky1), (150, k.Sky2), (c.Height, k.Sky3)]);
        Disc(c, 96, 52, 15, k.Glow, k.Sky3);
        for (var i = 0; i < 5; i++) Cloud(c, i * c.Width / 5 + r.Range(0, 30), r.Range(50, 110), r.Range(50, 84), r, k.White, k.Sky3);
        Ridge.Waves(c.Width, 168, r, (2, 14), (5, 6), (11, 2)).Paint(c, k.FarLight, k.FarMid, k.FarDark, rim: 2, darkDepth: 46);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var hills = Ridge.Waves(c.Width, 198, r, (3, 15), (7, 5));
        var count = 6;
        for (var i = 0; i < count; i++)
        {
            var x = i * c.Width / count + r.Range(0, 30);
            RoundTree(c, x, hills[x] + 4, r.Range(11, 16), k['L'], k['M'], k['N'], k['R']);
            // A smaller companion tree draws its size only when this test passes, so the number of
            // random draws varies. The column 16 further on may pass the right edge, which the
            // ridge's wrapping index allows.
            if (r.NextFloat() < 0.6f) RoundTree(c, x + 16, hills[x + 16] + 5, r.Range(7, 10), k['L'], k['M'], k['N'], k['R']);
        }

        hills.Paint(c, k.NearLight, k.NearMid, k.NearDark, rim: 2, darkDepth: 30);
        for (var i = 0; i < 40; i++)
        {
            var x = r.Range(0, c.Width);
            var y = hills[x] + r.Range(6, 40);
            c.Set(x, y, i % 3 == 0 ? k['H'] : k.NearLight);
        }
    }
}
