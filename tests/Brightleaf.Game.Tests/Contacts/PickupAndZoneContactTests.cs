/*
 * Makes bare trigger boxes that carry nothing but a tag and passes them to the player's
 * TriggerEnter2D, which picks its reaction by that tag. The results are read from the player and
 * from GameManager.Instance, which the PlayerWorld callback sets up for a test. Effects that take
 * time, such as a pickup's removal or the balloon ride, are checked after stepping the world. The
 * collection attribute keeps these tests from running in parallel with others that use the same
 * game state.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Contacts;

[Collection(GameStateCollection.Name)]
public class PickupAndZoneContactTests
{
    /// <summary>
    /// The tag doubles as the object's name. Position matters only to tests whose reaction uses it:
    /// the checkpoint, the balloon and the flag.
    /// </summary>
    private static BoxCollider2D Item(PlayerWorld w, string tag, Vector2 at)
    {
        var go = new GameObject(tag, tag);
        var box = go.AddComponent(new BoxCollider2D { IsTrigger = true });
        w.Runtime.Spawn(go, new Vector3(at, 0f));
        return box;
    }

    [Theory]
    [InlineData(GameTags.Coin, Points.Coin, 1)]
    [InlineData(GameTags.Diamond, Points.Diamond, 0)]
    [InlineData(GameTags.Mushroom, Points.Mushroom, 0)]
    [InlineData(GameTags.Shield, Points.Shield, 0)]
    public void Pickups_score_and_go(string tag, int score, int coins)
    {
        var w = new PlayerWorld();
        var gm = GameManager.Instance;
        // The score and coins are compared as gains, so the test does not depend on what the state
        // starts with.
        var (score0, coins0) = (gm.score, gm.coins);
        var item = Item(w, tag, new Vector2(50f, 50f));
        w.Controller.TriggerEnter2D(item);
        // Gives the removal a frame to take effect before IsDestroyed is read.
        w.Step(1);
        Assert.Equal((score0 + score, coins0 + coins), (gm.score, gm.coins));
        Assert.True(item.GameObject.IsDestroyed);
        if (tag == GameTags.Shield) Assert.True(w.Controller.isProtectedByStar);
        if (tag == GameTags.Mushroom) Assert.Equal(2, w.Controller.lifes);
    }

    [Fact]
    public void A_dead_player_leaves_the_coin_where_it_is()
    {
        var w = new PlayerWorld();
        w.Controller.isDead = true;
        var coin = Item(w, GameTags.Coin, new Vector2(50f, 50f));
        w.Controller.TriggerEnter2D(coin);
        // Without this frame a removal that was merely pending would go unnoticed.
        w.Step(1);
        Assert.False(coin.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_checkpoint_survives_a_restart_of_the_scene()
    {
        var w = new PlayerWorld(gm => gm.mapBoundsMax = 120f);
        var gm = GameManager.Instance;
        gm.score = 1234;
        gm.coins = 17;
        // The lower bound is set on the built world, unlike the upper one, which is passed in
        // through the callback.
        gm.mapBoundsMin = 20f;
        w.Controller.exitedBonus = true;
        var checkpoint = Item(w, GameTags.Checkpoint, new Vector2(42f, 1.5f));
        w.Controller.TriggerEnter2D(checkpoint);
        w.Step(1);

        Assert.True(checkpoint.GameObject.IsDestroyed);
        Assert.Equal(17, w.Settings.GetInt(StaticStrings.PrefsCoins)); // coins kept at once
        // The checkpoint must hold its own position, both map bounds and the score of that moment.
        Assert.Equal((true, new Vector2(42f, 1.5f), 20f, 120f, 1234), (gm.checkpointReached, gm.checkpointPosition, gm.checkpointMinMapBounds, gm.checkpointMaxMapBounds, gm.scoreCheckpoint));
        gm.score = 5000; // earned after the checkpoint: lost on a restart

        // A fresh scene with the same game state: the player starts at the checkpoint.
        var snapshot = (gm.checkpointPosition, gm.checkpointMinMapBounds, gm.checkpointMaxMapBounds, gm.checkpointExitedBonus, gm.scoreCheckpoint);
        // The values were copied to a tuple beforehand, so building the second world cannot change
        // what is put back. They are set in the callback because the player takes its start
        // position and score from them.
        var again = new PlayerWorld(g =>
        {
            g.checkpointReached = true;
            (g.checkpointPosition, g.checkpointMinMapBounds, g.checkpointMaxMapBounds, g.checkpointExitedBonus, g.scoreCheckpoint) = snapshot;
        });
        var g2 = GameManager.Instance;
        Assert.Equal(42f, again.Position.X, 1);
        // The score is 1234 again, not the 5000 reached after the checkpoint.
        Assert.Equal((120f, 1234, true), (g2.mapBoundsMax, g2.score, again.Controller.exitedBonus));
        Assert.True(g2.mapBoundsMin >= 20f); // restored, then moved on by the left-edge ratchet
    }

    [Theory]
    [InlineData(1, -0.9f, -2.48f)]
    [InlineData(2, -1.16f, -2.8f)]
    public void The_balloon_carries_small_and_big_players_to_the_clouds(int lifes, float hangX, float hangY)
    {
        var w = new PlayerWorld(gm =>
        {
            gm.BonusLevelType = Enums.BonusLevelType.Clouds;
            gm.bonusMapPosition = 200f;
            gm.mapWidth = 300f;
            gm.bonusFallPosition = new Vector2(210f, 5f);
        });
        var p = w.Controller;
        p.lifes = lifes;
        var balloon = Item(w, GameTags.BonusBaloon, new Vector2(10f, 3f));
        p.TriggerEnter2D(balloon);
        // The player is hung below and left of the balloon at once, by an offset that depends on
        // size: a small one goes from (10, 3) to (9.1, 0.52), a big one to (8.84, 0.2).
        Assert.Equal(new Vector3(10f + hangX, 3f + hangY, 0f), w.Position);
        Assert.True(p.isEnteringBonus && w.Body.IsKinematic);

        w.Step(121);
        var gm = GameManager.Instance;
        // The player rises to height 14 and the balloon keeps its lead: 14 + 2.48 = 16.48 for a
        // small player, 14 + 2.8 = 16.8 for a big one.
        Assert.Equal(14f - hangY, balloon.Transform.Position.Y, 2); // still the same height above the player
        Assert.Equal((210f, 5f), (w.Position.X, w.Position.Y));
        // The left bound lies 2 inside the bonus map's start at 200, the right one at the map
        // width.
        Assert.Equal((202f, 300f), (gm.mapBoundsMin, gm.mapBoundsMax));
        // Control and physics are handed back once the ride is over.
        Assert.False(p.isEnteringBonus || w.Body.IsKinematic);
    }

    [Fact]
    public void The_clouds_exit_puts_the_player_back_in_the_main_level()
    {
        var w = new PlayerWorld(gm =>
        {
            gm.bonusMapPosition = 200f;
            gm.bonusCloudsSpawn = new Vector2(150f, 2f);
        });
        var p = w.Controller;
        p.isSwimming = true;
        var exit = Item(w, GameTags.BonusCloudsExit, new Vector2(90f, 90f));
        p.TriggerEnter2D(exit);
        Assert.Equal((150f, 2f), (w.Position.X, w.Position.Y));
        // The main level runs from 0 to where the bonus map begins.
        Assert.Equal((0f, 200f), (GameManager.Instance.mapBoundsMin, GameManager.Instance.mapBoundsMax));
        Assert.False(p.isSwimming);
        Assert.True(p.exitedBonus);
        Assert.Equal(p.moveVelocitySlow, p.moveVelocity);
    }

    [Theory]
    [InlineData(8.6f, 2500)]
    [InlineData(8.5f, 2000)]
    [InlineData(4.0f, 500)]
    public void Finish_points_by_grab_height(float height, int points)
    {
        var w = new PlayerWorld();
        var flag = Item(w, GameTags.FinishFlag, new Vector2(60f, 0.8f));
        // Turns a grab height into a position: height is the player's Y less the flag's Y, plus 7.
        // For 8.6 the player stands at 2.4. The rows at 8.6 and 8.5 show that 8.5 itself still
        // belongs to the lower band.
        w.PlayerObject.Transform.Position = new Vector3(59.5f, 0.8f + height - 7f, 0f);
        var before = GameManager.Instance.score;
        w.Controller.TriggerEnter2D(flag);
        Assert.Equal(before + points, GameManager.Instance.score);
        w.Controller.TriggerEnter2D(flag); // the level end has begun: a second grab does nothing
        Assert.Equal(before + points, GameManager.Instance.score);
    }
}
