/*
 * Pins down the initial values of the GameManager singleton and what its Reset clears, raises and
 * keeps. The tests share one static instance, so the constructor resets it before each of them,
 * and the named collection stops them running in parallel with other tests in that collection.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Utils;

[Collection(GameStateCollection.Name)]
public class GameManagerTests
{
    public GameManagerTests() => GameManager.ResetForTests();

    [Fact]
    public void First_access_creates_the_state_of_a_fresh_process()
    {
        var gm = GameManager.Instance;
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(1, gm.CurrentLevel);
        Assert.True(gm.canSlideWorlds);
        Assert.True(gm.firstStart);
        Assert.Equal(Enums.BonusLevelType.Underground, gm.BonusLevelType);
        Assert.Equal((0, 0, false, false), (gm.score, gm.coins, gm.gameStarted, gm.checkpointReached));
    }

    /// <summary>
    /// The cases sit around the floor of ten: 9 is raised, 10 stays, and 57 shows that Reset does
    /// not cut a larger purse down.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(57, 57)]
    public void Reset_starts_the_level_afresh_with_at_least_ten_coins(int coinsBefore, int coinsAfter)
    {
        var gm = GameManager.Instance;
        gm.coins = coinsBefore;
        gm.score = 1234;
        gm.mapBoundsMin = 40;
        gm.gameStarted = true;
        gm.checkpointReached = true;
        gm.maxScore = 900;
        gm.CurrentLevel = 7;
        gm.bonusMapPosition = 120;

        gm.Reset();

        Assert.Equal(coinsAfter, gm.coins);
        Assert.Equal((0, 0f, false, false), (gm.score, gm.mapBoundsMin, gm.gameStarted, gm.checkpointReached));
        // Best score, level number and bonus map position outlive a reset; only the state of the
        // current attempt is cleared.
        Assert.Equal((900, 7, 120f), (gm.maxScore, gm.CurrentLevel, gm.bonusMapPosition));
    }

    [Fact]
    public void Reset_shows_the_raised_purse_in_the_hud_and_leaves_a_full_one_alone()
    {
        var runtime = new Runtime();
        var label = new GameObject("CoinsText");
        var shown = label.AddComponent(new Text());
        runtime.Spawn(label);
        // The controller holds the label as its CoinsText, which is where the new amount has to
        // appear.
        runtime.Spawn(new GameObject("hud")).AddComponent(new GameMenusController { CoinsText = label });
        runtime.StepFrames(1);
        var gm = GameManager.Instance;
        gm.coins = 3;

        gm.Reset();
        Assert.Equal((10, StaticStrings.coinsText + "\n10"), (gm.coins, shown.Value));

        // Blanking the label exposes any write: with 20 coins Reset has nothing to raise, so the
        // text must still be empty afterwards.
        shown.Value = "";
        gm.coins = 20;
        gm.Reset();
        Assert.Equal((20, ""), (gm.coins, shown.Value));
    }
}
