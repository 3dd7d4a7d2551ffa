using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 2: a hot pale sky, flat-topped mesas with rock strata, and sand dunes.</summary>
public sealed class DesertPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(70, k.Sky1), (140, k.Sky2), (c.Height, k.Sky3)], seam: 8);
        Disc(c, 300, 70, 22, k.Glow, k.Sky3);
        var mesas = Ridge.Mesas(c.Width, 190, r, 4, 40, 80);
        mesas.Paint(c, k.FarLight, k.FarMid, k.FarDark, rim: 3, darkDepth: 60);
        // rock strata: every tenth row of the mesa faces a darker line
        for (var x = 0; x < c.Width; x++)
        {
            for (var y = mesas[x] + 8; y < c.Height; y += 10)
            {
                if (x % 7 != 0) c.Set(x, y, k.FarDark);
            }
        }

        Ridge.Waves(c.Width, 205, r, (3, 6), (8, 2)).Paint(c, k.FarMid, k.FarDark, k.FarDark, rim: 1, darkDepth: 200);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var dunes = Ridge.Waves(c.Width, 206, r, (2, 18), (5, 5));
        dunes.Paint(c, k.NearLight, k.NearMid, k.NearDark, rim: 3, darkDepth: 26);
        // wind ripples on the dune faces
        for (var i = 0; i < 60; i++)
        {
            var x = r.Range(0, c.Width);
            var y = dunes[x] + r.Range(8, 30);
            for (var dx = 0; dx < 5; dx++) c.Set(x + dx, y + (dx == 4 ? 1 : 0), k.NearLight);
        }
    }
}
