/*
 * Pins down where ViewScaler.Place puts a 442 by 256 view inside a window, and how WindowSettings
 * is saved to and loaded from a settings store held in memory.
 */
using Brightleaf.Desktop.Window;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop.Tests;

public class WindowTests
{
    [Theory]
    [InlineData(1326, 768, ScaleMode.Integer, 0, 0, 1326, 768)]
    [InlineData(1400, 800, ScaleMode.Integer, 37, 16, 1326, 768)]
    [InlineData(1920, 1080, ScaleMode.Integer, 76, 28, 1768, 1024)]
    [InlineData(2560, 1440, ScaleMode.Integer, 175, 80, 2210, 1280)]
    [InlineData(300, 200, ScaleMode.Integer, -71, -28, 442, 256)]
    [InlineData(1920, 1080, ScaleMode.Fit, 27, 0, 1865, 1080)]
    [InlineData(1600, 1000, ScaleMode.Integer, 137, 116, 1326, 768)]
    [InlineData(1600, 1000, ScaleMode.Fit, 0, 36, 1600, 927)]
    public void The_view_is_centred_at_the_largest_scale_that_fits(int ww, int wh, ScaleMode mode, int x, int y, int w, int h)
    {
        // At 1920 by 1080, Integer takes scale 4: 1768 by 1024, with margins 152 / 2 = 76 and 56 /
        // 2 = 28. Below scale 1 it stays at 1 and the offsets go negative.
        Assert.Equal((x, y, w, h), ViewScaler.Place(ww, wh, 442, 256, mode));
    }

    [Fact]
    public void Settings_survive_a_round_trip_and_odd_values_are_brought_into_range()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(new WindowSettings(), WindowSettings.Load(store));

        new WindowSettings(1600, 900, true, ScaleMode.Fit).Save(store);
        Assert.Equal(new WindowSettings(1600, 900, true, ScaleMode.Fit), WindowSettings.Load(store));

        store.SetInt(WindowSettings.WidthKey, -5);
        store.SetInt(WindowSettings.HeightKey, 99999999);
        store.SetInt(WindowSettings.ScaleKey, 7);
        // The untouched true survives from the earlier save.
        Assert.Equal(new WindowSettings(WindowSettings.MinWidth, 16384, true, ScaleMode.Integer), WindowSettings.Load(store));
    }
}
