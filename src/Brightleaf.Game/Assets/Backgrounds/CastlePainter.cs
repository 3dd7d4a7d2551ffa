/*
 * Paints both castle layers back to front, with later shapes overwriting earlier ones. The far
 * layer fills every row with sky first to stay opaque; the near one leaves pixels above its wall
 * and towers clear. Each method draws from its random sequence in a fixed order, so an added draw
 * shifts later ones.
 */
using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>Castle levels: a dusky sky with a low moon, far towers, and a battlemented wall with lit windows.</summary>
public sealed class CastlePainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(80, k.Sky1), (160, k.Sky2), (c.Height, k.Sky3)], seam: 8);
        Stars(c, r, 50, 120, k.White, k.FarLight);
        Disc(c, 120, 60, 14, k.Glow, k['E']);
        var hills = Ridge.Waves(c.Width, 214, r, (2, 6), (5, 3));
        for (var i = 0; i < 6; i++)
        {
            // At width 448, x reaches at most 373 + 30 = 403, a valid index into hills; the ridge
            // is painted after the towers.
            var x = i * c.Width / 6 + r.Range(0, 30);
            Tower(c, x, hills[x] + 4, r.Range(60, 100), r.Range(14, 22), k.FarLight, k.FarMid, k.FarDark, k.Glow);
        }

        hills.Paint(c, k.FarMid, k.FarDark, k.FarDark, rim: 1, darkDepth: 200);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        const int wallTop = 176;
        for (var y = wallTop; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var row = (y - wallTop) / 8;
                // Odd rows shift by 8: upright joints fall at x = 15, 31 in even rows and 7, 23 in
                // odd ones.
                var brick = (y - wallTop) % 8 == 7 || (x + row % 2 * 8) % 16 == 15;
                c.Set(x, y, brick ? k.NearDark : (y - wallTop) % 8 == 0 ? k.NearLight : k.NearMid);
            }
        }

        // battlements, then arched windows with firelight
        for (var x = 0; x < c.Width; x += 16)
        {
            c.FillRect(x, wallTop - 8, 9, 8, k.NearMid);
            c.FillRect(x, wallTop - 8, 9, 1, k.NearLight);
            c.FillRect(x, wallTop - 8, 1, 8, k.NearLight);
        }

        for (var x = 24; x < c.Width; x += 64)
        {
            c.FillRect(x, wallTop + 20, 10, 18, k.NearDark);
            c.FillRect(x + 1, wallTop + 22, 8, 16, k.Glow);
            c.FillRect(x + 1, wallTop + 30, 8, 8, k['I']);
            c.FillRect(x + 4, wallTop + 22, 2, 16, k.NearDark);
            c.FillRect(x + 2, wallTop + 19, 6, 1, k.NearDark);
        }

        var tx = r.Range(0, 64);
        // Half a width apart, the towers stay evenly spaced when the image tiles.
        for (var i = 0; i < 2; i++) Tower(c, tx + i * c.Width / 2, c.Height, 110, 28, k.NearLight, k.NearMid, k.NearDark, k.Glow);
    }
}
