using Brightleaf.Engine;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>
/// The end of a boss fight in any level of any world: a boss opens the first level of the
/// next world (none past the last level), the final boss opens nothing, and the finish runs once.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BossUnlockTests
{
    [Theory]
    [InlineData(1, false, 21)]
    [InlineData(20, false, 21)]
    [InlineData(21, false, 41)]
    [InlineData(40, false, 41)]
    [InlineData(120, false, 121)]
    [InlineData(125, false, null)] // the last world: nothing after level 130 to open
    [InlineData(130, true, null)]
    public void A_beaten_boss_opens_the_next_world_once(int level, bool final, int? opens)
    {
        var scene = new EnemyScene();
        GameManager.Instance.CurrentLevel = level;
        var go = new GameObject("Boss");
        var fight = go.AddComponent(new EnemyBossBase { isFinalBoss = final });
        scene.Runtime.Spawn(go);
        var settings = scene.Runtime.Settings;

        fight.BossKilled();
        for (var n = 1; n <= StaticStrings.LevelsCount + 20; n++)
        {
            Assert.Equal(n == opens ? 1 : 0, settings.GetInt(PrefsKeys.UnlockedLevels(n)));
        }

        // Asked again (a second scheduled call): nothing more happens.
        if (opens is { } first) settings.SetInt(PrefsKeys.UnlockedLevels(first), 0);
        fight.BossKilled();
        if (opens is { } again) Assert.Equal(0, settings.GetInt(PrefsKeys.UnlockedLevels(again)));
        Assert.True(fight.levelClearShowed);
    }
}
