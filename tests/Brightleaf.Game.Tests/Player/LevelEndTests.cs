/*
 * Checks what finishing a level saves, how the score counts up, and how saved power reaches a
 * later level. The tests seed GameManager and the in-memory settings, call the controller
 * directly, and step frames until the HUD or the coroutine reports the end. Values that the player
 * reads at its start have to go in through the PlayerWorld callbacks, since the constructor
 * already spawns it.
 */
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public class LevelEndTests
{
    [Theory]
    // level, score, stored best, stored max unlocked, POINTS, STARS, MAX_UNLOCKED_LVL
    [InlineData(7, 600, 0, 3, 600, 2, 8)] // 60 % of 1000 earns 2 stars
    [InlineData(7, 750, 900, 12, 900, 0, 12)] // no new best: nothing but the unlocks
    [InlineData(130, 200, 0, 130, 200, 1, 130)] // the last level raises no maximum
    public void Finishing_saves_progress(int level, int score, int best, int maxUnlocked, int points, int stars, int maxAfter)
    {
        // The callback runs after GameManager is reset and before the player spawns, so the level
        // is in place for both.
        var w = new PlayerWorld(gm => gm.CurrentLevel = level);
        var gm = GameManager.Instance;
        w.Settings.SetInt(PrefsKeys.Points(level), best);
        w.Settings.SetInt(StaticStrings.PrefsMaxUnlockedLvl, maxUnlocked);
        gm.score = score;
        gm.maxScore = 1000;
        gm.coins = 23;
        // Growing to power 2 gets 40 frames to finish. The 2 then shows up as the first part of
        // the saved state, as in "2;7".
        w.Controller.IncreaseLifeTo(2);
        w.Step(40);

        w.Controller.LevelFinish(20f);
        // Both flags are set within the call itself, before any frame runs. The saving is checked
        // only after the end screen, which has 6 seconds to appear.
        Assert.True(w.Controller.levelFinished && w.Controller.isProtected);
        Assert.True(w.Runner.StepUntil(() => w.Hud.IsEndGame, 60 * 6));

        Assert.Equal(points, w.Settings.GetInt(PrefsKeys.Points(level)));
        Assert.Equal(stars, w.Settings.GetInt(PrefsKeys.Stars(level)));
        Assert.Equal(maxAfter, w.Settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl));
        // The next level's key is written even after level 130, where the stored maximum stays at
        // 130.
        Assert.Equal(1, w.Settings.GetInt(PrefsKeys.UnlockedLevels(level + 1)));
        Assert.Equal(23, w.Settings.GetInt(StaticStrings.PrefsCoins));
        Assert.Equal($"2;{level}", w.Settings.GetString(StaticStrings.PrefsPlayerState));
        Assert.Equal(-6.92f, w.Position.Y, 2);
        Assert.Equal(20f + 14.6f, w.Position.X, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(39)]
    [InlineData(40)]
    [InlineData(12345)]
    public void The_count_up_ends_on_the_score_with_time_frozen(int score)
    {
        var w = new PlayerWorld();
        GameManager.Instance.score = score;
        GameManager.Instance.maxScore = 1000;
        // At time scale 0 a wait on scaled time would never end, so finishing within 3600 frames
        // shows that the count-up runs without it.
        w.Runtime.Time.TimeScale = 0f;
        var run = w.Controller.StartCoroutine(w.Controller.CountDownCoins(false, 77));
        Assert.True(w.Runner.StepUntil(() => run.IsFinished, 60 * 60));
        Assert.Equal(StaticStrings.highscoreText + " 77", PlayerWorld.TextOf(w.Hud.HighscoreText));
        Assert.EndsWith("\n" + score, PlayerWorld.TextOf(w.Hud.ScoreLevelFinishText));
    }

    [Fact]
    public void A_saved_power_level_carries_only_into_the_next_level()
    {
        foreach (var (level, lifes) in new[] { (6, 3), (7, 1) })
        {
            // The text holds power 3 and level 5. Level 6 follows directly and starts with 3,
            // while level 7 starts with 1 and cannot shoot.
            var store = "3;5";
            var w = new PlayerWorld(gm => gm.CurrentLevel = level, prepareStore: s => s.SetString(StaticStrings.PrefsPlayerState, store));
            Assert.Equal(lifes, w.Controller.lifes);
            Assert.Equal(lifes == 3, w.Controller.canShot);
        }
    }

    /// <summary>
    /// The height 8.5 itself still earns 2000, so the 2500 award needs a grab above it.
    /// </summary>
    [Theory]
    [InlineData(8.6f, 2500)]
    [InlineData(8.5f, 2000)]
    [InlineData(5.6f, 1500)]
    [InlineData(4.0f, 500)]
    public void Finish_points_by_grab_height(float height, int points) =>
        Assert.Equal(points, PlayerController.FinishPointsFor(height));
}
