using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;
using Xunit.Abstractions;

namespace Brightleaf.Game.Tests.Levels;

/// <summary>
/// Builds each shipped level and adds up what its placed objects can award, from the
/// objects themselves (the coins, the blocks' items, the enemies' behaviours, the finish
/// pole): that must be the level's reference score.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelPointsTests(ITestOutputHelper output)
{
    private static readonly string MapsFolder = Path.Combine(ContentPaths.Root, "maps");

    /// <summary>
    /// Kinds the level's reference score counts as nothing. The hazards among them cannot be
    /// killed; the snowman cannon can, and its 100 are a bonus over the reference.
    /// </summary>
    private static readonly string[] UncountedKinds = ["snowman", "chain", "chain2", "fireball", "saw", "fblock"];

    public static TheoryData<int> Levels => ShippedLevelTests.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_points_a_levels_objects_can_award_add_up_to_its_reference_score(int level)
    {
        GameManager.ResetForTests();
        using var world = new LevelWorld(MapsFolder, realPlayer: true).BuildShipped(MapLoaderLevels.Find(MapsFolder), level);
        var awardable = 0;
        var bonus = 0;
        var enemyPoints = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in world.Roots())
        {
            var points = PointsOf(o);
            if (o.GetComponent<EnemyDesignValues>()?.design is { } design)
            {
                enemyPoints[design.Kind] = enemyPoints.GetValueOrDefault(design.Kind) + points;

                // Every placed kind has its behaviour; only the snowman among the uncounted ones can be beaten.
                Assert.True(o.GetComponent<EnemyControllerBase>() is not null || o.GetComponent<EnemySaw>() is not null, $"the {design.Kind} has no behaviour");
                if (UncountedKinds.Contains(design.Kind))
                {
                    Assert.Equal(design.Kind == "snowman" ? Points.Enemy : 0, points);
                    bonus += points;
                    continue;
                }
            }

            awardable += points;
        }

        var maxScore = world.Game.maxScore;
        output.WriteLine($"level {level}: reference {maxScore}, awardable {awardable}, bonus over it {bonus}");
        output.WriteLine($"enemies: {string.Join(", ", enemyPoints.Select(k => $"{k.Key} {k.Value}"))}");
        Assert.Equal(maxScore, awardable);
        Assert.True(awardable > 0);
    }

    /// <summary>What the player can earn from one placed object, by what it is.</summary>
    private static int PointsOf(GameObject o)
    {
        if (o.CompareTag(GameTags.Coin)) return Points.Coin;
        if (o.CompareTag(GameTags.FinishFlag)) return PlayerController.FinishPointsFor(float.MaxValue);
        if (o.GetComponent<EnemyControllerBase>() is { } enemy)
            return enemy.isKillable ? enemy.KillPoints : 0;
        if (o.GetComponent<Block_Bonus>() is { } bonus) return Points.OfItem(bonus.type);
        if (o.GetComponent<Block_Bonus_Hidden>() is { } hidden) return Points.OfItem(hidden.type);
        if (o.GetComponent<DestroyBlock>() is { hasBonus: true } brick)
            return brick.type == Enums.BonusType.Coin ? Points.CoinBrick : Points.OfItem(brick.type);
        return 0;
    }
}
