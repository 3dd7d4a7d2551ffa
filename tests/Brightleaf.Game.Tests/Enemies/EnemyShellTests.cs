/*
 * Follows an enemy that becomes a shell: a stomp makes it rest, a kick makes it slide, and a slide
 * ends in a wall bounce, a kill or its own death. Slide takes the direction, true for left and
 * false for right, and sets a speed of 19 against the walking 3.5. Some tests let the physics
 * bring the bodies together; others call the trigger handlers by hand to check one meeting on its
 * own.
 */
using System.Numerics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

[Collection(GameStateCollection.Name)]
public class EnemyShellTests
{
    /// <summary>
    /// Two lives with a pause at one: the first DecreaseLife leaves 1 and puts the shell to rest
    /// instead of killing it.
    /// </summary>
    private static EnemyControllerBase Shell(EnemyScene scene, float x) =>
        scene.Enemy(x, e =>
        {
            e.canSlide = true;
            e.lifes = 2;
            e.pauseEnemyWhenLifesCount = 1;
        });

    [Fact]
    public void A_stomped_shell_rests_on_its_frame_then_walks_again_with_its_life_back()
    {
        var scene = new EnemyScene();
        var shell = Shell(scene, 0f);
        scene.Seconds(0.3f);

        shell.DecreaseLife();
        Assert.True(shell.isPaused());
        Assert.Equal(1, shell.lifes);
        Assert.Same(shell.dieSprites[0], shell.render.Sprite);
        Assert.Equal(Vector2.Zero, shell.rigid.Velocity);

        // Still resting at 4.9 s and walking at 5.1 s, which holds the rest to about five seconds.
        scene.Seconds(4.9f);
        Assert.True(shell.isPaused());
        scene.Seconds(0.2f);
        Assert.False(shell.isPaused());
        Assert.Equal(2, shell.lifes);
        Assert.Equal(-3.5f, shell.rigid.Velocity.X);
        Assert.Contains(shell.render.Sprite, shell.walkSprites);
    }

    [Fact]
    public void A_kick_sends_the_shell_sliding_and_cancels_its_resume()
    {
        var scene = new EnemyScene();
        var shell = Shell(scene, 0f);
        scene.Seconds(0.3f);
        shell.DecreaseLife();
        scene.Seconds(2f);

        shell.Slide(false);
        scene.Seconds(0.1f);
        Assert.Equal(19f, shell.rigid.Velocity.X);
        Assert.True(shell.isFlipped());

        // By now 6.1 s have passed since the stomp, more than the five-second rest, so a resume
        // still pending would have given the life back and restored a walk frame.
        scene.Seconds(4f);
        Assert.True(shell.GetSliding());
        Assert.Equal(1, shell.lifes);
        Assert.Same(shell.dieSprites[0], shell.render.Sprite);
    }

    [Theory]
    [InlineData(0f, 1)] // near the camera: heard
    [InlineData(-200f, 0)] // far away: silent
    public void A_sliding_shell_bounces_off_a_wall_and_is_heard_only_near_the_camera(float cameraX, int bounces)
    {
        var scene = new EnemyScene();
        var shell = Shell(scene, 0f);
        scene.Seconds(0.3f);
        shell.DecreaseLife();
        // The wall's near face is at x = 5.5, about six units from the shell's side. At 19 units a
        // second that takes some 0.32 s, so after 0.5 s the shell is already on its way back.
        scene.Solid("Wall", new Vector2(6f, 2f), new Vector2(1f, 4f));
        // Moved only once the shell is awake: an enemy that starts far from the camera waits and
        // does not walk.
        scene.MoveCamera(cameraX);

        shell.Slide(false);
        scene.Seconds(0.5f);

        Assert.Equal(-19f, shell.rigid.Velocity.X);
        Assert.Equal(bounces, scene.Played("bounce"));
    }

    [Theory]
    [InlineData(true, true, true, true)] // two sliding shells: both die
    [InlineData(false, true, false, true)] // a killable walker dies, the shell goes on
    [InlineData(false, false, true, false)] // a walker that cannot be killed stops the shell for good
    public void A_sliding_shell_meeting_an_enemy(bool otherSlides, bool otherKillable, bool shellDies, bool otherDies)
    {
        var scene = new EnemyScene();
        var shell = Shell(scene, 0f);
        var other = scene.Enemy(-5f, e =>
        {
            e.canSlide = otherSlides;
            e.isKillable = otherKillable;
        });
        scene.Seconds(0.3f);
        shell.Slide(true);
        if (otherSlides) other.Slide(false);

        // The two are still about five units apart and no frame has run since the slide began, so
        // the deaths come from this call alone.
        shell.TriggerStay2D(other.coll);

        Assert.Equal(shellDies, shell.isDead());
        Assert.Equal(otherDies, other.isDead());
    }

    [Fact]
    public void A_sliding_shell_ploughs_through_the_enemies_it_kills()
    {
        var scene = new EnemyScene();
        var shell = Shell(scene, 0f);
        var walker = scene.Enemy(-6f);
        scene.Seconds(0.3f);
        shell.DecreaseLife();
        shell.Slide(true);
        // Time enough to pass the walker: the gap of five units closes at 19 - 3.5 = 15.5 a
        // second, in about 0.32 s, and the shell covers some 11 units in all.
        scene.Seconds(0.6f);

        Assert.True(walker.isDead());
        Assert.True(walker.render.FlipY);
        Assert.Equal(-19f, shell.rigid.Velocity.X);
        Assert.True(shell.Transform.Position.X < -7f);
    }

    [Fact]
    public void A_sliding_shell_dies_in_a_trap_and_ignores_other_entries()
    {
        var scene = new EnemyScene();
        var shell = Shell(scene, 0f);
        scene.Seconds(0.3f);
        shell.Slide(true);
        // Both zones lie far from the shell, so only the calls by hand make it enter them. The
        // marker, which turns a walker on the ground, must leave the slide's speed and direction
        // alone.
        var marker = scene.Zone(GameTags.EnemyObstacle, new Vector2(30f, 30f), Vector2.One);
        shell.TriggerEnter2D(marker.GetComponent<Engine.Physics.BoxCollider2D>()!);
        Assert.Equal(-19f, shell.rigid.Velocity.X);

        var trap = scene.Zone(GameTags.Trap, new Vector2(-30f, 30f), Vector2.One);
        shell.TriggerEnter2D(trap.GetComponent<Engine.Physics.BoxCollider2D>()!);
        Assert.True(shell.isDead());
    }
}
