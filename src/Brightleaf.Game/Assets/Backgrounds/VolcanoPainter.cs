using static Brightleaf.Game.Assets.Backgrounds.BackgroundShapes;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>World 5: a smoky red sky glowing at the horizon, volcanoes with lava runs, jagged basalt.</summary>
public sealed class VolcanoPainter : IBackgroundPainter
{
    public void PaintFar(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        c.Bands([(70, k.Sky1), (150, k.Sky2), (c.Height, k.Sky3)], seam: 10);
        var peaks = Ridge.Peaks(c.Width, 214, r, 2, 128, 140, 0.85f);
        var crater = 0;
        for (var x = 0; x < c.Width; x++) crater = Math.Max(crater, 214 - peaks[x]);
        var rim = 214 - crater + 12;
        var volcano = peaks.Flattened(rim);
        // smoke rising from the craters, drawn first so the mountains stand in front of it
        for (var x = 0; x < c.Width; x++)
        {
            if (volcano[x] != rim || volcano[x - 1] == rim) continue;
            // a plume that widens and drifts right as it rises, shaded on its lower right
            for (var p = 0; p < 8; p++) c.FillCircle(x + 12 + p * 5 + 2, rim - 6 - p * 10 + 2, 5 + p + (p % 2) * 3, k.FarDark);
            for (var p = 0; p < 8; p++) c.FillCircle(x + 11 + p * 5, rim - 7 - p * 10, 4 + p + (p % 2) * 3, k.FarMid);
        }

        volcano.Paint(c, k.FarLight, k.FarMid, k.FarDark, rim: 2, darkDepth: 70);
        for (var x = 0; x < c.Width; x++)
        {
            if (volcano[x] == rim)
            {
                c.Set(x, rim, k.Glow);
                c.Set(x, rim + 1, k['I']);
            }
        }

        // a lava run down each flank, lying on the slope and cooling as it goes
        for (var x = 0; x < c.Width; x++)
        {
            var onLeftRim = volcano[x] != rim && volcano[x + 1] == rim;
            var onRightRim = volcano[x] != rim && volcano[x - 1] == rim;
            if (!onLeftRim && !onRightRim) continue;
            var dir = onLeftRim ? -1 : 1;
            var length = r.Range(60, 80);
            var sink = 0;
            for (var i = 0; i < length; i++)
            {
                if (i % 9 == 4) sink += 1;
                var px = x + dir * (i + 2);
                var y = volcano[px] + 2 + sink;
                var hot = i < length * 2 / 3;
                c.Set(px, y, hot ? k.Glow : k['I']);
                c.Set(px, y + 1, hot ? k['I'] : k['J']);
                if (i < length / 3) c.Set(px, y + 2, k['J']);
            }
        }
    }

    public void PaintNear(BackgroundCanvas c, BackgroundColours k, SeededRandom r)
    {
        var rocks = Ridge.Peaks(c.Width, 250, r, 10, 30, 70, 1.7f);
        rocks.Paint(c, k.NearLight, k.NearMid, k.NearDark, rim: 2, darkDepth: 22);
        for (var i = 0; i < 8; i++)
        {
            var x = r.Range(0, c.Width);
            var y = rocks[x] + 10;
            for (var d = 0; d < 18; d++) c.Set(x + (d / 4 % 2), y + d, d < 6 ? k['H'] : k['I']);
        }
    }
}
