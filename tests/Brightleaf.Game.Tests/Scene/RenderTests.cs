using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>
/// The HUD and the level-finish panel of level 1 as the real renderer draws them, each in a
/// child process (one window a process). The pictures stay in the test output for review.
/// </summary>
[Collection(GameStateCollection.Name)]
public class RenderTests
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "scene-shots");

    private static bool Red((int R, int G, int B) c) => c.R > 200 && c.G < 120 && c.B < 110;

    private static bool Gold((int R, int G, int B) c) => c.R > 200 && c.G > 150 && c.B < 90;

    private static bool Parchment((int R, int G, int B) c) => c.R > 220 && c.G > 200 && c.B is > 140 and < 210;

    private static bool Dark((int R, int G, int B) c) => c.R < 90 && c.G < 90 && c.B < 110;

    private static ShotPixels Shoot(string name, int frame, params (int Frame, string Panel)[] panels)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        PlaytestChild.Shoot(new PlaytestOptions { Level = 1, Panels = panels }, frame, path);
        return ShotPixels.Read(path);
    }

    [DisplayFact]
    public void The_HUD_shows_its_plates_three_hearts_and_the_pause_button_once_play_starts()
    {
        var shot = Shoot("hud.png", SceneRun.FramesToPlay + 30);
        // The score plate (top left) is dark with light lettering; the hearts sit in their plate.
        Assert.InRange(shot.Share(0.02, 0.02, 0.17, 0.11, Dark), 0.5, 1.0);
        Assert.InRange(shot.Share(0.565, 0.035, 0.69, 0.09, Red), 0.2, 0.8);
        Assert.InRange(shot.Share(0.92, 0.02, 0.99, 0.11, Gold), 0.2, 1.0);
        // No panel covers the middle of the level.
        Assert.InRange(shot.Share(0.35, 0.3, 0.65, 0.6, Parchment), 0.0, 0.02);
    }

    [DisplayFact]
    public void The_level_finish_panel_shows_the_lit_stars_the_score_and_three_buttons()
    {
        var shot = Shoot("level-finish.png", SceneRun.FramesToPlay + 40, (SceneRun.FramesToPlay + 30, "finish"));
        Assert.InRange(shot.Share(0.35, 0.45, 0.65, 0.55, Parchment), 0.6, 1.0);
        // Stars: the first two lit, the third grey.
        Assert.InRange(shot.Share(0.385, 0.33, 0.435, 0.43, Gold), 0.15, 1.0);
        Assert.InRange(shot.Share(0.475, 0.31, 0.525, 0.41, Gold), 0.15, 1.0);
        Assert.InRange(shot.Share(0.565, 0.33, 0.615, 0.43, Gold), 0.0, 0.02);
        // The three buttons: yellow, blue, green, left to right.
        Assert.InRange(shot.Share(0.29, 0.74, 0.40, 0.80, Gold), 0.3, 1.0);
        Assert.InRange(shot.Share(0.45, 0.74, 0.55, 0.80, c => c.B > 200 && c.R < 140), 0.3, 1.0);
        Assert.InRange(shot.Share(0.60, 0.74, 0.70, 0.80, c => c.G > 170 && c.R < 160 && c.B < 120), 0.3, 1.0);
    }
}
