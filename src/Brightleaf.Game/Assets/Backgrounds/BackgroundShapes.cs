namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>The shapes the background painters build scenes from, lit from the upper left.</summary>
public static class BackgroundShapes
{
    /// <summary>A round tree: a crown of circles with a lit upper-left and a trunk.</summary>
    public static void RoundTree(BackgroundCanvas c, int x, int groundY, int size, uint light, uint mid, uint dark, uint trunk)
    {
        c.FillRect(x - 1, groundY - size, 3, size, trunk);
        var cy = groundY - size - size / 2;
        c.FillCircle(x, cy, size, dark);
        c.FillCircle(x - 1, cy - 1, size - 1, mid);
        c.FillCircle(x - size / 3, cy - size / 3, size / 2, light);
    }

    /// <summary>A pine: stacked triangles, lit on the left half.</summary>
    public static void Pine(BackgroundCanvas c, int x, int groundY, int height, uint light, uint dark, uint trunk, uint? snow = null)
    {
        c.FillRect(x - 1, groundY - height / 5, 2, height / 5 + 1, trunk);
        var tiers = 3;
        for (var t = 0; t < tiers; t++)
        {
            var tierTop = groundY - height + t * height / 4;
            var tierH = height / 2;
            for (var dy = 0; dy < tierH; dy++)
            {
                var half = (dy + 2) * (4 + t) / 10 + 1;
                for (var dx = -half; dx < half; dx++)
                {
                    var colour = dx < 0 ? light : dark;
                    if (snow is { } s && dy < 2 + (dx & 1)) colour = s;
                    c.Set(x + dx, tierTop + dy, colour);
                }
            }
        }
    }

    /// <summary>A cloud: a heap of round puffs, biggest in the middle, cut flat at the base and shaded there.</summary>
    public static void Cloud(BackgroundCanvas c, int x, int y, int width, SeededRandom r, uint light, uint shade)
    {
        var puffs = Math.Max(3, width / 9);
        var step = width / (float)puffs;
        for (var i = 0; i < puffs; i++)
        {
            var t = (i + 0.5f) / puffs * 2f - 1f;
            var rad = (int)(step * (1.15f - 0.5f * MathF.Abs(t)) * r.Range(0.85f, 1.05f));
            var px = x + (int)((i + 0.5f) * step);
            var cy = y - rad / 2;
            for (var dy = -rad; dy <= rad; dy++)
            {
                for (var dx = -rad; dx <= rad; dx++)
                {
                    if (dx * dx + dy * dy > rad * rad + rad / 2 || cy + dy > y) continue;
                    // shade the lower right of each puff and the base band
                    var shaded = cy + dy > y - 2 || (dx + dy > rad * 0.9f);
                    var at = c.Get(px + dx, cy + dy);
                    if (!shaded || at != light) c.Set(px + dx, cy + dy, shaded ? shade : light);
                }
            }
        }
    }

    /// <summary>A broad pillar with a capital and a base; broken ones stop short and lose a corner.</summary>
    public static void Column(BackgroundCanvas c, int x, int groundY, int height, int width, bool broken, uint light, uint mid, uint dark)
    {
        var top = groundY - height;
        for (var y = top; y < groundY; y++)
        {
            for (var dx = 0; dx < width; dx++)
            {
                var colour = dx < 2 ? light : dx >= width - 2 ? dark : (dx % 4 == 3 ? dark : mid);
                c.Set(x + dx, y, colour);
            }
        }

        if (broken)
        {
            for (var dx = 0; dx < width / 2; dx++)
            {
                for (var dy = 0; dy < width / 2 - dx; dy++) c.Set(x + width - 1 - dx, top + dy, 0);
            }
        }
        else
        {
            c.FillRect(x - 2, top - 3, width + 4, 3, light);
            c.FillRect(x - 2, top - 1, width + 4, 1, dark);
        }

        c.FillRect(x - 2, groundY - 3, width + 4, 3, mid);
        c.FillRect(x - 2, groundY - 3, width + 4, 1, light);
    }

    /// <summary>A spike of rock or ice hanging down (down = true) or standing up.</summary>
    public static void Spike(BackgroundCanvas c, int x, int baseY, int length, int halfWidth, bool down, uint light, uint dark)
    {
        for (var i = 0; i < length; i++)
        {
            var half = halfWidth * (length - i) / length;
            var y = down ? baseY + i : baseY - i;
            for (var dx = -half; dx <= half; dx++) c.Set(x + dx, y, dx < 0 ? light : dark);
        }
    }

    /// <summary>A crystal: a tall diamond with a bright face on its left.</summary>
    public static void Crystal(BackgroundCanvas c, int x, int groundY, int height, uint light, uint mid, uint dark)
    {
        var half = Math.Max(2, height / 4);
        for (var i = 0; i < height; i++)
        {
            var w = i < half ? i : Math.Max(0, half - (i - half) / 3);
            w = Math.Min(w, half);
            var y = groundY - height + i;
            for (var dx = -w; dx <= w; dx++) c.Set(x + dx, y, dx < -w / 2 ? light : dx <= 0 ? mid : dark);
        }
    }

    /// <summary>A strand of weed swaying to one side, thicker at the root.</summary>
    public static void Weed(BackgroundCanvas c, int x, int groundY, int height, float sway, uint light, uint dark)
    {
        for (var i = 0; i < height; i++)
        {
            var off = (int)MathF.Round(MathF.Sin(i / 9f + sway) * 3f);
            var w = i < height * 2 / 3 ? 2 : 1;
            c.Set(x + off, groundY - i, light);
            for (var k = 1; k <= w; k++) c.Set(x + off + k, groundY - i, dark);
        }
    }

    /// <summary>A tower with battlements and a lit window.</summary>
    public static void Tower(BackgroundCanvas c, int x, int groundY, int height, int width, uint light, uint mid, uint dark, uint window)
    {
        var top = groundY - height;
        for (var y = top; y < groundY; y++)
        {
            for (var dx = 0; dx < width; dx++)
            {
                var brick = ((y - top) % 6 == 5) || ((dx + ((y - top) / 6 % 2) * 3) % 6 == 5);
                c.Set(x + dx, y, dx < 2 ? light : dx >= width - 2 ? dark : brick ? dark : mid);
            }
        }

        for (var dx = 0; dx < width; dx += 4) c.FillRect(x + dx, top - 3, 2, 3, dx < 2 ? light : mid);
        var wy = top + height / 4;
        c.FillRect(x + width / 2 - 1, wy, 3, 5, window);
        c.Set(x + width / 2, wy - 1, window);
    }

    /// <summary>Single bright pixels for stars, some with a small cross.</summary>
    public static void Stars(BackgroundCanvas c, SeededRandom r, int count, int maxY, uint colour, uint dim)
    {
        for (var i = 0; i < count; i++)
        {
            var x = r.Range(0, c.Width);
            var y = r.Range(2, maxY);
            var big = r.NextFloat() < 0.15f;
            c.Set(x, y, big ? colour : dim);
            if (!big) continue;
            c.Set(x - 1, y, dim);
            c.Set(x + 1, y, dim);
            c.Set(x, y - 1, dim);
            c.Set(x, y + 1, dim);
        }
    }

    /// <summary>A round disc with a darker lower-right rim (sun or moon).</summary>
    public static void Disc(BackgroundCanvas c, int x, int y, int r, uint face, uint rim)
    {
        c.FillCircle(x, y, r, rim);
        c.FillCircle(x - 1, y - 1, r - 1, face);
    }
}
