/*
 * Replays a key script in a headless runtime one frame at a time and reduces the run to a single
 * RouteState. Run folds what it sees after each step into flags that stay set, and stops early on
 * a death or a finish. The score, the position and the scans of the level's objects are then read
 * once, so they describe the frame on which the loop stopped. The player and the score come
 * through the static GameManager.Instance, not from the runtime that Run creates.
 */
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools.Routes;

/// <summary>Where a replayed key script left the player.</summary>
public readonly record struct RouteState(
    bool Alive, bool Finished, bool Hurt, float X, float Y, int Score, int TimeLeft, bool InArea, bool ExitedArea,
    bool OnPipe, bool Standing, float AreaStart, float[] Coins, float[] Blocks, float EnterX, int MaxScore = 0, float[]? Enemies = null,
    int BossHits = 0, bool BossBeaten = false);

/// <summary>Replays a key script from a fresh start of the level, headless, and reads the player's state at its end.</summary>
public static class RouteProbe
{
    /// <summary>Where the things still to be picked up or struck are.</summary>
    private static float[] Xs(Brightleaf.Engine.Runtime runtime, Func<Brightleaf.Engine.GameObject, bool> which)
    {
        var xs = new List<float>();
        foreach (var o in runtime.Objects)
        {
            if (o.IsAlive && !o.IsBeingDestroyed && which(o)) xs.Add(o.Transform.Position.X);
        }

        return [.. xs];
    }

    /// <summary>
    /// The smallest X among the live "BonusEnter" objects, or float.MaxValue when there is none.
    /// </summary>
    private static float FirstEnter(Brightleaf.Engine.Runtime runtime)
    {
        var x = float.MaxValue;
        foreach (var o in runtime.Objects)
        {
            if (o.IsAlive && o.Name == "BonusEnter") x = MathF.Min(x, o.Transform.Position.X);
        }

        return x;
    }

    public static RouteState Run(int level, InputScript script, int frames)
    {
        var options = new PlaytestOptions { Level = level, Script = script, Frames = frames };
        var runtime = PlaytestSession.CreateRuntime(options);
        var runner = new HeadlessRunner(runtime).WithScript(script).Load(GameScene.Name);
        var hurt = false;
        var mostPower = 0;
        var dead = false;
        var finished = false;
        PlayerController? player = null;
        Brightleaf.Game.Game.Enemy.EnemyControllerBase? boss = null;
        var bossLives = 0;
        for (var f = 0; f < frames; f++)
        {
            runner.Step();
            // The first player found is kept for the whole run. Frames stepped before it exists
            // still count towards the frame limit.
            player ??= GameManager.Instance.playerController;
            if (player is null) continue;
            // Searched again on each frame until a boss turns up; its lives at that moment are the
            // baseline for BossHits.
            if (boss is null && runtime.FindComponent<Brightleaf.Game.Game.Enemy.EnemyBossBase>() is { } b)
            {
                boss = b.GetComponent<Brightleaf.Game.Game.Enemy.EnemyControllerBase>();
                bossLives = boss?.lifes ?? 0;
            }

            // The peak is raised before the comparison, so gaining a life is not a hurt. Lives
            // going 1, 2, 1 set hurt on the third reading, and it stays set even if they return to
            // 2.
            mostPower = Math.Max(mostPower, player.lifes);
            hurt |= player.lifes < mostPower || player.secondLifes < 3;
            dead |= player.isDead;
            if (player.levelFinished)
            {
                finished = true;
                break;
            }

            if (dead) break;
        }

        var gm = GameManager.Instance;
        // With no player to read, the result counts as dead and hurt, with empty arrays and EnterX
        // 0; only the scores and the area start are still real.
        if (player is null || player.IsDestroyed) return new RouteState(false, false, true, 0, 0, gm.score, 0, false, false, false, false, gm.bonusMapPosition, [], [], 0f, gm.maxScore);
        var p = player.Transform.Position;
        var body = player.GameObject.GetComponent<Brightleaf.Engine.Physics.Rigidbody2D>();
        var still = body is not null && body.Velocity.X == 0f && body.Velocity.Y == 0f;
        // A start of zero or less means no area; without that test any positive X would count as
        // inside.
        var inArea = gm.bonusMapPosition > 0f && p.X > gm.bonusMapPosition;
        // Lives below zero are clamped, so a boss first seen with 3 and now at -1 gives 3 hits,
        // not 4.
        return new RouteState(
            !dead, finished, hurt, p.X, p.Y, gm.score, player.time, inArea, player.exitedBonus,
            player.collidesWithBonusEnter || player.collidesWithBonusExit, still && player.feetContact > 0, gm.bonusMapPosition,
            Xs(runtime, o => o.Name == "Coin"),
            Xs(runtime, o => o.GetComponent<Block_Bonus>() is { IsActive: true } || o.GetComponent<DestroyBlock>() is { hasBonus: true, IsActive: true }),
            FirstEnter(runtime), gm.maxScore,
            Xs(runtime, o => o.GetComponent<Brightleaf.Game.Game.Enemy.EnemyControllerBase>() is { KillPoints: > 0, lifes: > 0 }),
            boss is null ? 0 : bossLives - Math.Max(0, boss.lifes), boss is not null && boss.isDead());
    }
}
