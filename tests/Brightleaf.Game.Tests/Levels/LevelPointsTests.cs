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
    /// Enemy kinds placed as designs only, their behaviour still to come: they cannot be
    /// killed yet, so the points the level counts for them cannot be earned. Take a kind
    /// off once it has its behaviour (the test says when).
    /// </summary>
    private static readonly string[] KindsAwaitingBehaviour = [];

    /// <summary>
    /// Kinds the reference score counts as nothing. The hazards among them cannot be killed;
    /// the snowman cannon can, and its 100 are a bonus over the reference.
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
        var awaiting = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var awaitingPoints = 0;
        var enemyPoints = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in world.Roots())
        {
            awardable += PointsOf(o);
            if (o.GetComponent<EnemyControllerBase>() is not null && o.GetComponent<EnemyDesignValues>()?.design is { } kind)
                enemyPoints[kind.Kind] = enemyPoints.GetValueOrDefault(kind.Kind) + PointsOf(o);
            if (o.GetComponent<EnemyControllerBase>() is null && o.GetComponent<EnemyDesignValues>()?.design is { } design)
            {
                // The kind's behaviour would award these once it kills like the others.
                Assert.Contains(design.Kind, KindsAwaitingBehaviour.Concat(UncountedKinds));
                if (!KindsAwaitingBehaviour.Contains(design.Kind)) continue;
                awaiting[design.Kind] = awaiting.GetValueOrDefault(design.Kind) + 1;
                awaitingPoints += design.isBoss ? Points.Boss : Points.Enemy;
            }
            else if (o.GetComponent<EnemyControllerBase>() is not null && o.GetComponent<EnemyDesignValues>()?.design is { } built)
            {
                Assert.False(KindsAwaitingBehaviour.Contains(built.Kind), $"the {built.Kind} has its behaviour now: take it off {nameof(KindsAwaitingBehaviour)}");
            }
        }

        var maxScore = world.Game.maxScore;
        output.WriteLine($"level {level}: reference {maxScore}, awardable now {awardable}, not yet awardable {awaitingPoints}"
            + (awaiting.Count == 0 ? "" : $" ({string.Join(", ", awaiting.Select(k => $"{k.Key} x{k.Value}"))})"));
        output.WriteLine($"enemies: {string.Join(", ", enemyPoints.Select(k => $"{k.Key} {k.Value}"))}");
        Assert.Equal(maxScore, awardable + awaitingPoints);
        Assert.True(awardable > 0);
    }

    /// <summary>What the player can earn from one placed object, by what it is.</summary>
    private static int PointsOf(GameObject o)
    {
        if (o.CompareTag(GameTags.Coin)) return Points.Coin;
        if (o.CompareTag(GameTags.FinishFlag)) return PlayerController.FinishPointsFor(float.MaxValue);
        if (o.GetComponent<EnemyControllerBase>() is { } enemy)
            return !enemy.isKillable || o.GetComponent<EnemyDesignValues>()?.design is { } d && UncountedKinds.Contains(d.Kind) ? 0 : enemy.KillPoints;
        if (o.GetComponent<Block_Bonus>() is { } bonus) return Points.OfItem(bonus.type);
        if (o.GetComponent<Block_Bonus_Hidden>() is { } hidden) return Points.OfItem(hidden.type);
        if (o.GetComponent<DestroyBlock>() is { hasBonus: true } brick)
            return brick.type == Enums.BonusType.Coin ? Points.CoinBrick : Points.OfItem(brick.type);
        return 0;
    }
}
