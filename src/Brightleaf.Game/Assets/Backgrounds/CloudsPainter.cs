/*
 * Builds cloud banks by stamping overlapping circles along a wavy ridge, then painting the ridge
 * over them, so the circles show as puffs above its line. Circles that cross an edge wrap around,
 * which keeps the layers tileable.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>The cloud bonus area: bright open sky above a soft sea of cloud banks.</summary>
public sealed class CloudsPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(90, k.Sky1), (170, k.Sky2), (c.Height, k.Sky3)]);
        Disc(c, 220, 48, 18, k.Glow, k.White);
        var bank = Ridge.Waves(c.Width, 168, r, (4, 10), (9, 4));
        for (var x = 0; x < c.Width; x += 16) c.FillCircle(x, bank[x] + 8, 14 + x * 5 % 6, k.FarMid);
        // Same radii less 2, moved up and left, so the darker circles beneath remain as a
        // lower-right rim; x * 5 % 6 cycles 0, 2, 4.
        for (var x = 0; x < c.Width; x += 16) c.FillCircle(x - 2, bank[x] + 5, 12 + x * 5 % 6, k.FarLight);
        bank.Paint(c, k.FarLight, k.FarLight, k.FarMid, rim: 2, darkDepth: 36);
        for (var i = 0; i < 4; i++) Cloud(c, i * c.Width / 4 + r.Range(0, 40), r.Range(36, 110), r.Range(30, 56), r, k.White, k.FarMid);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var bank = Ridge.Waves(c.Width, 216, r, (3, 10), (7, 4));
        // Steps of 22 do not divide 448, so the last circle, at 440, simply overlaps the first.
        for (var x = 0; x < c.Width; x += 22) c.FillCircle(x, bank[x] + 10, 18 + x * 3 % 7, k.NearDark);
        for (var x = 0; x < c.Width; x += 22) c.FillCircle(x - 3, bank[x] + 6, 16 + x * 3 % 7, k.NearLight);
        for (var x = 0; x < c.Width; x += 22) c.FillCircle(x + 6, bank[x] + 16, 10, k.NearMid);
        bank.Paint(c, k.NearLight, k.NearLight, k.NearMid, rim: 2, darkDepth: 22);
    }
}
