/*
 * Follows the player through hits, grows, the star and death. In these tests lifes is the power,
 * secondLifes the hearts, and growingUp, isProtected and isDead tell the phase the player is in.
 * Each test calls the controller or places a trap, then steps past the phase it started before
 * reading the result. Those waits matter: 40 frames cover a grow and 120 cover the 1.6 s of
 * blinking, which is 96 frames at 60 a second, and a hit inside the blinking would not count.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public class LifeTests
{
    [Fact]
    public void Big_player_shrinks_and_a_small_one_spends_hearts_then_dies()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        p.IncreaseLife();
        w.Step(40);
        Assert.Equal((2, false, new Vector3(0.9f, 0.9f, 1f)), (p.lifes, p.growingUp, w.PlayerObject.Transform.LocalScale));

        // The first hit only takes the power from 2 to 1; the next two leave it at 1 and take the
        // hearts from 3 to 2 to 1. The fourth hit, after the loop, finds one heart left and kills.
        var expected = new[] { (1, 3), (1, 2), (1, 1) };
        foreach (var (lifes, hearts) in expected)
        {
            p.DecreaseLife();
            Assert.True(p.isProtected);
            w.Step(120); // past the 1.6 s blinking
            Assert.Equal((lifes, hearts, false, false), (p.lifes, p.secondLifes, p.isProtected, p.isDead));
        }

        Assert.Equal(p.smallScale, w.PlayerObject.Transform.LocalScale);
        p.DecreaseLife();
        // Read with no frame in between: the call itself marks the player dead.
        Assert.True(p.isDead);
        Assert.Equal(0, p.lifes);
    }

    [Fact]
    public void A_trap_hurts_once_and_then_the_blinking_protects()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        // Spans x 4 to 6, around the player at 5, so the two overlap from the start. It becomes a
        // trigger before a frame runs and so does not push the player out.
        w.AddBox(new Vector2(5f, 0.5f), new Vector2(2f, 1f), GameTags.Trap).GetComponent<Engine.Physics.BoxCollider2D>()!.IsTrigger = true;
        w.Step(3);
        Assert.True(p.collidesWithTrap);
        Assert.Equal(2, p.secondLifes);
        w.Step(60);
        Assert.Equal(2, p.secondLifes);

        // Blinking: the alpha swings between 0.4 and 1 while protected.
        var alphas = new HashSet<float>();
        w.Step(30, _ => alphas.Add(MathF.Round(p.render!.Color.A, 1)));
        Assert.Contains(0.4f, alphas);
        Assert.Contains(1.0f, alphas);
        // The 3 + 60 + 30 frames so far stay under the 96 of the blinking; 60 more go past its
        // end, with time for one further bite.
        w.Step(60);
        Assert.Equal(1, p.secondLifes); // protection over: the trap bites again
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_walking_into_a_trap_stands_frozen_for_the_hit_then_walks_on(int power)
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        // A small player loses a heart and a big one shrinks; both kinds of hit must freeze the
        // walk.
        if (power == 2)
        {
            p.IncreaseLife();
            w.Step(40);
        }

        w.AddBox(new Vector2(9f, 0.5f), new Vector2(1f, 1f), GameTags.Trap).GetComponent<Engine.Physics.BoxCollider2D>()!.IsTrigger = true;
        w.Press(Engine.Input.Key.Right);
        // Holds the x of frozen frames only, so its spread is the distance slid during the freeze.
        // Asking for at least 15 entries keeps a missing freeze from passing as a still one.
        var frozenAt = new List<float>();
        w.Step(60, _ =>
        {
            if (p.growingUp) frozenAt.Add(w.Position.X);
        });

        Assert.True(frozenAt.Count >= 15, $"frozen for {frozenAt.Count} frames");
        Assert.True(frozenAt.Max() - frozenAt.Min() < 0.01f, $"slid from {frozenAt.Min()} to {frozenAt.Max()} while frozen");
        Assert.True(w.Position.X > frozenAt.Max() + 1f, "the walk did not go on after the hit");
    }

    [Fact]
    public void A_mushroom_at_full_power_replays_the_powered_blinking_and_keeps_shooting()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        p.IncreaseLifeTo(3);
        w.Step(40);
        Assert.Equal((3, 1, true), (p.lifes, p.playerColor, p.canShot));
        // Power is already at 3 and stays there, yet the call still starts the grow phase.
        p.IncreaseLife();
        Assert.True(p.growingUp);
        w.Step(40);
        Assert.Equal((3, 1, true, false), (p.lifes, p.playerColor, p.canShot, p.isProtected));
        Assert.Same(PlayerWorld.Art.Frames("player_power/idle")[0], p.render!.Sprite);
    }

    [Fact]
    public void The_star_cycles_colours_until_it_is_ended()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        p.StartProtectedByStar(0);
        var magenta = false;
        // Magenta has no green and white has full green, so one frame below 0.1 proves the change;
        // the |= keeps that sighting.
        w.Step(30, _ => magenta |= p.render!.Color.G < 0.1f);
        Assert.True(magenta);
        Assert.True(p.isProtected && p.isProtectedByStar);

        p.DisableProtectedByStar();
        w.Step(30);
        Assert.Equal(Color.White, p.render!.Color);
        Assert.False(p.isProtected || p.isProtectedByStar);
    }

    [Fact]
    public void Death_by_a_hit_tosses_the_body_through_the_floor()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        // On the last heart and without extra power, one hit is death.
        p.secondLifes = 1;
        p.DecreaseLife();
        Assert.Same(PlayerWorld.Art.Get("player/die"), p.render!.Sprite);
        w.Step(40);
        Assert.Equal(0f, w.Position.Y, 3); // the pause before the toss
        var peak = 0f;
        w.Step(150, _ => peak = MathF.Max(peak, w.Position.Y));
        Assert.InRange(peak, 2f, 5f);
        // The floor box reaches down only to y -2, so a body below -14 has passed right through
        // it.
        Assert.True(w.Position.Y < -14f);
        Assert.True(w.Position.X < 5f); // facing right, the toss goes left
        Assert.True(w.Hud.IsEndGame);
        Assert.Equal(StaticStrings.gameOverText, PlayerWorld.TextOf(w.Hud.TimeoutText));
    }
}
