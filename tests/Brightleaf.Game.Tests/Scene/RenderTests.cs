using Brightleaf.Desktop.Capture;
using Brightleaf.Engine;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>The HUD and the level-finish panel as the real renderer draws them (pictures kept in the test output for review).</summary>
[Collection(GameStateCollection.Name)]
public class RenderTests
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "scene-shots");

    [DisplayFact]
    public void The_HUD_draws_its_plates_hearts_and_pause_button_over_the_level()
    {
        var options = new PlaytestOptions { Level = 1, LevelBuilder = HandBuiltLevel.Flat() };
        var shot = PlaytestRunner.Shoot(options, SceneRun.FramesToPlay + 20);
        Save(shot, "hud.png");
    }

    [DisplayFact]
    public void The_level_finish_panel_draws_its_stars_score_and_buttons()
    {
        const int finishAt = SceneRun.FramesToPlay + 10;
        var options = new PlaytestOptions
        {
            Level = 1,
            LevelBuilder = HandBuiltLevel.Flat(),
            BeforeFrame = (rt, frame) =>
            {
                var menus = GameManager.Instance.gameMenusController;
                if (frame != finishAt || menus is null) return;
                menus.LevelFinishShow(false);
                menus.UpdateLevelFinishStars(1);
                menus.UpdateLevelFinishScoreText(1234);
                menus.UpdateLevelFinishHighScoreText(StaticStrings.newHighscoreText);
                menus.ShowLevelFinishHighScoreText();
                menus.EnableLevelFinishButtons();
            },
        };
        var shot = PlaytestRunner.Shoot(options, finishAt + 5);
        Save(shot, "level-finish.png");
    }

    private static void Save(CapturedFrame shot, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        PngWriter.Write(Path.Combine(ShotFolder, name), shot);
    }
}
