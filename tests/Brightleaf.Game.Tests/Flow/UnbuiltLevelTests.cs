/*
 * Starts the game scene on a level that cannot be built and follows it back to the menu. Each row
 * prepares a temporary maps folder, runs a few frames, then checks the active scene, the log, the
 * open level selection, the toast and that play never began.
 */
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Tests.Scene;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Flow;

/// <summary>A level whose map is missing or broken leads back to the level selection, which says so.</summary>
[Collection(GameStateCollection.Name)]
public sealed class UnbuiltLevelTests
{
    /// <summary>
    /// Each row gives the kind of fault, the level to start and a text the single log error must
    /// contain.
    /// </summary>
    public static TheoryData<string, int, string> Levels => new()
    {
        { "missing", 12, "Level 12 has no map" },
        { "broken", 1, "not well-formed" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_player_lands_in_the_level_selection_with_a_notice_and_the_log_says_why(string map, int level, string reason)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brightleaf-unbuilt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Only the broken row writes a file; for the missing row the folder stays empty, so
            // level 12 finds nothing.
            if (map == "broken") File.WriteAllText(Path.Combine(folder, MapLoaderLevels.FileNameOf(1)), "<map version=\"1.8\" <<");
            using var log = new LogCapture();
            var run = SceneRun.Start(level, assets => LevelBuilders.FromFolder(assets, folder), play: false);
            run.Step(3);

            Assert.Equal(MenuScene.Name, run.Runtime.Scenes.ActiveSceneName);
            Assert.Single(log.ErrorsAbout(reason));
            var menu = run.Runtime.FindComponent<StartGame>()!;
            Assert.True(menu.LevelSelectGUI!.ActiveSelf);
            var toast = run.Runtime.FindComponent<ToastController>();
            // The null-conditional chain yields null when the toast or its text is absent, which
            // fails the comparison instead of throwing.
            Assert.Equal($"Level {level} could not be loaded", toast?.text?.GetComponent<Text>()?.Value);
            Assert.Equal(0, GameManager.Instance.levelNotLoaded); // told once

            // The game scene left before its banner started anything: no level music.
            Assert.False(GameManager.Instance.gameStarted);
            Assert.Null(run.Runtime.FindComponent<GameMusicManager>());
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
