/*
 * Paints a cloud bank under a high sky, then ruins on a ridge. In both methods the ridge is
 * computed first, objects are placed by its heights, and its own Paint call then covers their
 * lower parts, so moving that call earlier would expose the column bases and the undersides of the
 * puffs.
 */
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
        // The radius varies without using the random source: x = 0, 18, 36, 54, 72 gives 12, 13,
        // 14, 15, 16, then repeats. The next loop must use the same term so each lighter puff sits
        // inside its darker one.
        for (var x = 0; x < c.Width; x += 18) c.FillCircle(x, bank[x] + 6, 12 + (x * 7 % 5), k.FarMid);
        for (var x = 0; x < c.Width; x += 18) c.FillCircle(x - 2, bank[x] + 3, 10 + (x * 7 % 5), k.FarLight);
        bank.Paint(c, k.FarLight, k.FarLight, k.FarMid, rim: 2, darkDepth: 40);
        for (var i = 0; i < 4; i++) Cloud(c, i * c.Width / 4 + r.Range(0, 40), r.Range(40, 120), r.Range(36, 60), r, k.White, k.Sky3);
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var land = Ridge.Waves(c.Width, 222, r, (2, 8), (6, 3));
        // temple fronts: pairs of columns under a lintel, some broken, with vines hanging down
        for (var i = 0; i < 4; i++)
        {
            var x = i * c.Width / 4 + r.Range(0, 30);
            var span = r.Range(40, 56);
            // Rows grow downwards, so Min picks the higher ground of the two columns, and both
            // share that base, sunk 4 pixels.
            var ground = Math.Min(land[x], land[x + span]) + 4;
            var height = r.Range(70, 96);
            var broken = r.NextFloat() < 0.4f;
            Column(c, x, ground, height, 14, false, k.NearLight, k.NearMid, k.NearDark);
            Column(c, x + span, ground, broken ? height - 30 : height, 14, broken, k.NearLight, k.NearMid, k.NearDark);
            // The beam ends at x + lintelEnd. With a span of 40 that is x + 56 when whole, past
            // the second column at x + 40, but only x + 26 when broken, so it stops short of the
            // shortened column.
            var lintelEnd = broken ? span / 2 + 6 : span + 16;
            c.FillRect(x - 4, ground - height - 11, lintelEnd + 4, 8, k.NearMid);
            c.FillRect(x - 4, ground - height - 11, lintelEnd + 4, 2, k.NearLight);
            c.FillRect(x - 4, ground - height - 4, lintelEnd + 4, 1, k.NearDark);
            for (var v = 0; v < lintelEnd; v += r.Range(5, 11))
            {
                var length = r.Range(6, 22);
                // Each vine starts on the row just under the beam's dark edge and shifts one pixel
                // sideways every five rows.
                for (var d = 0; d < length; d++) c.Set(x + v + (d / 5 % 2), ground - height - 3 + d, d % 4 == 0 ? k['L'] : k['M']);
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var x = r.Range(0, c.Width);
            Column(c, x, land[x] + 4, r.Range(18, 30), 12, true, k.NearLight, k.NearMid, k.NearDark);
        }

        land.Paint(c, k['T'], k['S'], k['U'], rim: 2, darkDepth: 8);
    }
}
