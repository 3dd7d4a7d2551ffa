/*
 * Checks how the game view is placed in a window and how window settings are stored. Placement is
 * pure arithmetic on a 442 by 256 view. The settings tests touch real state, a temporary folder
 * and an environment variable, so each puts it back in a finally block.
 */
using Brightleaf.Desktop.Window;

namespace Brightleaf.Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// Integer mode rounds the scale down: 1920x1080 allows 4.21, so 4 gives 1768x1024 with margins
    /// 76 and 28. It stops at 1, so a 300x200 window gets negative offsets and crops the view.
    /// </summary>
    [Theory]
    [InlineData(1326, 768, ScaleMode.Integer, 0, 0, 1326, 768)]
    [InlineData(1400, 800, ScaleMode.Integer, 37, 16, 1326, 768)]
    [InlineData(1920, 1080, ScaleMode.Integer, 76, 28, 1768, 1024)]
    [InlineData(2560, 1440, ScaleMode.Integer, 175, 80, 2210, 1280)]
    [InlineData(300, 200, ScaleMode.Integer, -71, -28, 442, 256)]
    [InlineData(1920, 1080, ScaleMode.Fit, 27, 0, 1865, 1080)]
    public void The_view_is_centred_at_the_largest_scale_that_fits(int ww, int wh, ScaleMode mode, int x, int y, int w, int h)
    {
        Assert.Equal((x, y, w, h), ViewScaler.Place(ww, wh, 442, 256, mode));
    }

    [Fact]
    public void Settings_survive_a_round_trip_and_a_broken_file_gives_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("brightleaf-window-");
        try
        {
            // The subfolder does not exist yet, so the first Load meets a missing file and Save
            // has to create the folder.
            var path = Path.Combine(dir.FullName, "brightleaf", "window.json");
            Assert.Equal(new WindowSettings(), WindowSettings.Load(path));
            new WindowSettings(1600, 900, true).Save(path);
            Assert.Equal(new WindowSettings(1600, 900, true), WindowSettings.Load(path));

            File.WriteAllText(path, "{ \"Width\": 16");
            Assert.Equal(new WindowSettings(), WindowSettings.Load(path));

            // Valid JSON with values out of range is repaired field by field, not swapped for the
            // defaults.
            File.WriteAllText(path, "{ \"Width\": -5, \"Height\": 99999999, \"Scale\": 7 }");
            Assert.Equal(new WindowSettings(WindowSettings.MinWidth, 16384, false, ScaleMode.Integer), WindowSettings.Load(path));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_settings_file_lives_in_the_users_config_folder()
    {
        var old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "/tmp/cfg");
            Assert.Equal("/tmp/cfg/brightleaf/window.json", WindowSettings.DefaultPath);

            // A relative value is not a valid base directory and is ignored.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/dir");
            Assert.EndsWith(Path.Combine(".config", "brightleaf", "window.json"), WindowSettings.DefaultPath);
        }
        finally
        {
            // The variable belongs to the whole process; a null old value unsets it again.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", old);
        }
    }
}
