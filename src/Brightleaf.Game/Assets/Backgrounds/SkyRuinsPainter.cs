using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 6: high above the clouds, with marble ruins standing on a floating ridge.</summary>
public sealed class SkyRuinsPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(100, k.Sky1), (170, k.Sky2), (c.Height, k.Sky3)]);
        Disc(c, 60, 40, 12, k.Glow, k.Sky3);
        var bank = Ridge.Waves(c.Width, 182, r, (5, 8), (11, 4), (23, 2));
        for (var x = 0; x < c.Width; x += 18) c.FillCircle(x, bank[x] + 6, 12 + (x * 7 % 5), k.FarMid);
        for (var x = 0; x < c.Width; x += 18) c.FillCircle(x - 2, bank[x] + 3, 10 + (x * 7 % 5), k.FarLight);
        bank.Paint(c, k.FarLight, k.FarLight, k.FarMid, rim: 2, darkDepth: 40);
        for (var i = 0; i < 4; i++) Cloud(c, i * c.Width / 4 + r.Range(0, 40), r.Range(40, 120), r.Range(36, 60), r, k.White, k.Sky3);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var land = Ridge.Waves(c.Width, 222, r, (2, 8), (6, 3));
        for (var i = 0; i < 7; i++)
        {
            var x = i * c.Width / 7 + r.Range(0, 20);
            var broken = r.NextFloat() < 0.5f;
            Column(c, x, land[x] + 4, r.Range(50, 90) - (broken ? 20 : 0), 10, broken, k.NearLight, k.NearMid, k.NearDark);
        }

        land.Paint(c, k['T'], k['S'], k['U'], rim: 2, darkDepth: 8);
    }
}
