/*
 * Checks how an enemy dies and how it survives a hit: score, death frames, fade, removal and the
 * blinking immunity. Each test builds an EnemyScene, lets the enemy run for 0.2 s, then calls
 * DecreaseLife or DieFlipVertical directly; only the block test leaves the hit to the physics.
 * Timed behaviour is sampled on both sides of the moment it should change, so a changed duration
 * in the enemy code shows up here.
 */
using System.Numerics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

[Collection(GameStateCollection.Name)]
public class EnemyDeathTests
{
    /// <summary>
    /// Each value picks the enemy's flags and also the call that kills it: the two KnockedOff
    /// values go through DieFlipVertical, the others through DecreaseLife.
    /// </summary>
    public enum Death
    {
        Stomped,
        BossStomped,
        ShellKilled,
        KnockedOffWithoutFlip,
        KnockedOff,
    }

    [Theory]
    [InlineData(Death.Stomped, 100)]
    [InlineData(Death.BossStomped, 7000)]
    [InlineData(Death.ShellKilled, 0)]
    [InlineData(Death.KnockedOffWithoutFlip, 200)] // scored by the knock-off and again by the death animation
    [InlineData(Death.KnockedOff, 100)]
    public void Kill_scores(Death death, int score)
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e =>
        {
            e.isBoss = death == Death.BossStomped;
            e.canSlide = death == Death.ShellKilled;
            e.flipAfterDieByBullet = death != Death.KnockedOffWithoutFlip;
        });
        scene.Seconds(0.2f);

        if (death is Death.KnockedOff or Death.KnockedOffWithoutFlip) enemy.DieFlipVertical();
        else enemy.DecreaseLife();

        Assert.True(enemy.isDead());
        Assert.True(enemy.coll.IsTrigger);
        Assert.Equal(score, GameManager.Instance.score);
    }

    [Fact]
    public void A_stomped_enemy_lies_flat_then_fades_and_goes()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f);
        scene.Seconds(0.2f);
        enemy.DecreaseLife();
        Assert.Same(enemy.dieSprites[0], enemy.render.Sprite);

        // At 1.5 s the fade is under way but not finished; at 2.1 s the object must be gone.
        scene.Seconds(1.5f);
        Assert.True(enemy.render.Color.A is > 0f and < 1f);
        Assert.False(enemy.GameObject.IsDestroyed);
        scene.Seconds(0.6f);
        Assert.True(enemy.GameObject.IsDestroyed);
    }

    [Fact]
    public void Several_death_frames_play_in_turn_and_a_kept_enemy_stays()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e =>
        {
            e.dieSprites = EnemyScene.Frames("burst", 3);
            e.animationSpeed = 0.1f;
            e.dontDestroyWhenDie = true;
        });
        scene.Seconds(0.2f);
        enemy.DecreaseLife();
        Assert.Same(enemy.dieSprites[0], enemy.render.Sprite);
        // With 0.1 s a frame, 0.15 s falls in the middle of the second frame. After another second
        // the run is long over, and the last frame must still be showing.
        scene.Seconds(0.15f);
        Assert.Same(enemy.dieSprites[1], enemy.render.Sprite);
        scene.Seconds(1f);
        Assert.Same(enemy.dieSprites[2], enemy.render.Sprite);
        Assert.True(enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_that_leaves_lives_blinks_for_0_8_seconds_of_immunity()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e =>
        {
            e.lifes = 3;
            e.animateWhenDecreaseLife = true;
        });
        scene.Seconds(0.2f);
        enemy.DecreaseLife();
        Assert.True(enemy.GetProtected());
        // The two checks, at 0.75 s and 0.85 s after the hit, close in on the 0.8 s limit from
        // both sides.
        scene.Seconds(0.75f);
        Assert.True(enemy.GetProtected());
        scene.Seconds(0.1f);
        Assert.False(enemy.GetProtected());
        Assert.Equal(1f, enemy.render.Color.A);
        Assert.Equal(2, enemy.lifes);
    }

    [Fact]
    public void Stopping_a_blinking_enemy_ends_its_immunity()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e =>
        {
            e.lifes = 3;
            e.animateWhenDecreaseLife = true;
        });
        scene.Seconds(0.2f);
        enemy.DecreaseLife();
        scene.Seconds(0.05f);
        // Comes three frames into the blink, when the enemy is still immune and may be half faded.
        // The wait after it outlasts the 0.8 s, so the checks see the settled state: no immunity
        // left behind and full alpha.
        enemy.StopMovement();
        scene.Seconds(1f);
        Assert.False(enemy.GetProtected());
        Assert.Equal(1f, enemy.render.Color.A);
    }

    [Fact]
    public void A_block_hit_from_below_knocks_a_walker_off()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f);
        // The zone's right side is at x = -1.75 and the enemy's box starts at -0.5, so at 3.5
        // units a second they meet after about 0.36 s.
        scene.Zone(GameTags.BlockTrigger, new Vector2(-2f, 0.5f), new Vector2(0.5f, 1f));
        scene.Seconds(1f);
        Assert.True(enemy.isDead());
        Assert.True(enemy.render.FlipY);
    }
}
