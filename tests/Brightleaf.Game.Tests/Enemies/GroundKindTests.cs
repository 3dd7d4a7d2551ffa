/*
 * Steps ground enemies and hazards frame by frame through an EnemyScene and checks where they
 * move, when they act and what state they end in. A test creates its scene, spawns an object built
 * from a template, places a player with StandInPlayer where the enemy reacts to one, then steps
 * frames and reads transforms, bodies and components. Sixty frames count as one second, so loop
 * indices are divided by 60 to get times. The player is held in the shared GameManager.Instance,
 * and the xUnit collection keeps tests that belong to it from running in parallel.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Levels;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>The jumping, rising, dropping and turning kinds, built from the game's own templates.</summary>
[Collection(GameStateCollection.Name)]
public class GroundKindTests
{
    /// <summary>
    /// Calls the template function on each use, so a test that changes one spawned object's values
    /// does not touch the next one.
    /// </summary>
    private static GameObject Spawn(EnemyScene scene, Func<GameArt, GameObject> template, Vector3 at) =>
        scene.Runtime.Spawn(template(LevelWorld.Art), at);

    /// <summary>
    /// Enemies find the player through GameManager.Instance, so spawning the object is not enough:
    /// it must also be stored there. Tests move the returned object to bring the player in or out
    /// of reach.
    /// </summary>
    private static GameObject StandInPlayer(EnemyScene scene, Vector3 at)
    {
        var player = scene.Runtime.Spawn(new GameObject("Player", "Player"), at);
        GameManager.Instance.player = player;
        return player;
    }

    [Fact]
    public void Frog_walks_until_its_first_leap_then_leaps_every_3_s_and_sits_still_between()
    {
        var scene = new EnemyScene();
        var frog = Spawn(scene, GroundEnemyTemplates.Frog, new Vector3(3f, 0.45f, 0f));
        var e = frog.GetComponent<EnemyControllerBase>()!;
        var f = frog.GetComponent<EnemyFrog>()!;
        var body = frog.GetComponent<Rigidbody2D>()!;
        scene.Seconds(1f);
        Assert.True(e.started);
        // Negative x is left, so the walking frog moves at its full movementVelocity to the left.
        Assert.Equal(-e.movementVelocity, body.Velocity.X);
        Assert.Equal(1.5f, e.movementVelocity);

        var leaps = new List<float>();
        var landings = new List<(float Time, float X)>();
        var jumpFrameSeen = false;
        var wasUp = false;
        // Starts at frame 60 because one second has already run, which keeps t equal to the time
        // since the spawn. The loop ends at 7 s, after the leaps near 3 s and 6 s but before one
        // due near 9 s.
        for (var frame = 60; frame < 60 * 7; frame++)
        {
            scene.Runtime.StepFrames(1);
            var t = (frame + 1) / 60f;
            var up = body.Velocity.Y > 5f;
            // Counts only the change from not rising to rising, so the many fast upward frames of
            // one leap give one entry.
            if (up && !wasUp) leaps.Add(t);
            wasUp = up;
            // Allows one landing per leap, taken at the first frame where the frog is both paused
            // and fully at rest. Without the count check, each resting frame would add another
            // entry.
            if (leaps.Count > 0 && landings.Count < leaps.Count && e.paused && body.Velocity == Vector2.Zero) landings.Add((t, frog.Transform.Position.X));
            jumpFrameSeen |= f.jumpSprites.Contains(e.render.Sprite);
        }

        Assert.Equal(2, leaps.Count);
        Assert.InRange(leaps[0], 3.0f, 3.1f);
        Assert.Equal(3f, leaps[1] - leaps[0], 0.05f);
        Assert.True(jumpFrameSeen);
        Assert.Equal(2, landings.Count);
        Assert.InRange(landings[0].Time - leaps[0], 0.5f, 1.2f);
        Assert.Equal(0f, e.movementVelocity);
        Assert.Contains(e.render.Sprite, e.walkSprites); // idle frames between leaps

        // A leap covers about three tiles the way the frog faces.
        var x0 = landings[0].X;
        // Subtracting the later x from the earlier one makes a leap to the left positive, so the
        // range checks direction as well as length.
        Assert.InRange(x0 - landings[1].X, 2.2f, 3.5f);

        // A dead frog leaps no more.
        e.DecreaseLife();
        // Four seconds is longer than the 3 s between leaps, so a living frog would have leapt at
        // least once in this time.
        var rose = false;
        for (var i = 0; i < 60 * 4; i++)
        {
            scene.Runtime.StepFrames(1);
            rose |= body.Velocity.Y > 5f;
        }

        Assert.False(rose);
    }

    /// <summary>
    /// The cactus stands at x 2 and dx is added to that, so the rows 2.9, 3 and 3.2 units away
    /// bracket the limit, with exactly 3 still blocking the rise. The 9-unit height in the fourth
    /// row shows that only the sideways gap counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(3f, 0f, false)]
    [InlineData(-2.9f, 0f, false)]
    [InlineData(1f, 9f, false)] // far above, still too close sideways
    [InlineData(3.2f, 0f, true)]
    [InlineData(-12f, 0f, true)]
    public void Cactus_never_rises_while_the_player_is_within_3_units_sideways(float dx, float dy, bool rises)
    {
        var scene = new EnemyScene();
        var cactus = Spawn(scene, GroundEnemyTemplates.Cactus, new Vector3(2f, -1.5f, 0f));
        StandInPlayer(scene, new Vector3(2f + dx, dy, 0f));
        // Keeps the highest point reached in 12 s, since the cactus may have sunk again by the
        // last frame. A blocked cactus must peak at initY, a free one at moveToY.
        var top = float.MinValue;
        for (var i = 0; i < 60 * 12; i++)
        {
            scene.Runtime.StepFrames(1);
            top = MathF.Max(top, cactus.Transform.Position.Y);
        }

        var c = cactus.GetComponent<EnemyCactus>()!;
        Assert.Equal(rises ? c.moveToY : c.initY, top, 0.01f);
    }

    [Fact]
    public void Cactus_checks_again_every_moveDelay_and_runs_its_whole_cycle_once_the_player_leaves()
    {
        var scene = new EnemyScene();
        var cactus = Spawn(scene, GroundEnemyTemplates.Cactus, new Vector3(2f, -1.5f, 0f));
        var player = StandInPlayer(scene, new Vector3(2f, 0f, 0f));
        var c = cactus.GetComponent<EnemyCactus>()!;
        scene.Seconds(10f);
        Assert.Equal(c.initY, cactus.Transform.Position.Y);

        // Moves the player 10 units to the side, well beyond the 3-unit limit, so the next check
        // lets the cactus rise.
        player.Transform.Position = new Vector3(-8f, 0f, 0f);
        var risesAt = -1f;
        var sinksAt = -1f;
        for (var i = 0; i < 60 * 12 && sinksAt < 0f; i++)
        {
            var before = cactus.Transform.Position.Y;
            scene.Runtime.StepFrames(1);
            var y = cactus.Transform.Position.Y;
            // Only a strict change of height counts, so frames in which the cactus holds still at
            // the top set neither time. A fall is accepted only after a rise has been seen.
            if (risesAt < 0f && y > before) risesAt = i / 60f;
            if (risesAt >= 0f && y < before) sinksAt = i / 60f;
        }

        // The next check comes within one moveDelay; up for moveTime, held for moveDelay, then down.
        Assert.InRange(risesAt, 0f, c.moveDelay + 0.05f);
        Assert.Equal(c.moveTime + c.moveDelay, sinksAt - risesAt, 0.05f);
    }

    [Fact]
    public void Falling_block_out_of_reach_hangs_and_one_in_reach_drops_and_becomes_harmless_ground()
    {
        var scene = new EnemyScene();
        scene.Music.fallingBlockClip = EnemyScene.Clip("thud");
        var block = Spawn(scene, GroundEnemyTemplates.FallingBlock, new Vector3(0f, 5f, 0f));
        var fb = block.GetComponent<EnemyFallingBlock>()!;
        var e = block.GetComponent<EnemyControllerBase>()!;
        var player = StandInPlayer(scene, new Vector3(4.2f, 0f, 0f));
        scene.Runtime.StepFrames(1);
        // Despite its name, idle holds feltDownSprite, which must show after the landing; while
        // the block hangs, the renderer shows fallDownSprite. Keeping the reference now lets the
        // later check compare the same sprite object.
        var idle = fb.feltDownSprite;
        Assert.Same(fb.fallDownSprite, e.render.Sprite);

        scene.Seconds(3f);
        Assert.False(fb.started);
        Assert.Equal(5f, block.Transform.Position.Y);

        // The block hangs at x 0, so 4.2 to the right was out of reach and 3.9 to the left is
        // within it. The reach therefore works on both sides.
        player.Transform.Position = new Vector3(-3.9f, 0f, 0f);
        scene.Seconds(2f);
        Assert.True(fb.started);
        Assert.Equal(0.475f, block.Transform.Position.Y, 0.02f); // resting on the floor
        Assert.Equal(GameTags.Physics, block.Tag);
        Assert.Equal(ObjectLayers.Default, block.Layer);
        Assert.Equal(RigidbodyType2D.Static, block.GetComponent<Rigidbody2D>()!.BodyType);
        // The landed block turns into ground: its trigger child is gone, its body is static and it
        // counts as dead, so it can no longer act as an enemy.
        Assert.Null(block.Transform.Find(EnemyTemplates.TriggerName));
        Assert.True(e.isDead());
        Assert.Same(idle, e.render.Sprite);
        Assert.Equal(1, scene.Played("thud"));
        Assert.False(block.GetComponent<BoxCollider2D>()!.IsTrigger); // solid: the player can stand on it
    }

    /// <summary>
    /// The expected sideways speed is the gap times 11 / 7.8125, limited to 11 either way. A gap of
    /// 2 gives 2.816 and a gap of 7.8125 gives exactly 11, while a gap of 30 would give 42.24 and
    /// is cut to 11.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, false, 2f * 11f / 7.8125f)] // chasing upward, sideways speed grows with the gap
    [InlineData(-7.8125f, 4f, false, -11f)]
    [InlineData(30f, 4f, false, 11f)] // never faster than 11 sideways
    [InlineData(3f, -30f, true, 3f * 11f / 7.8125f)] // far below the screen: thrusts even without canJump
    public void Octopus_thrusts_at_21_up_and_at_most_11_toward_the_player(float dx, float playerY, bool sunkFarBelow, float side)
    {
        var scene = new EnemyScene();
        var y = sunkFarBelow ? -7f : 3f;
        var octopus = Spawn(scene, GroundEnemyTemplates.Octopus, new Vector3(0f, y, 0f));
        StandInPlayer(scene, new Vector3(dx, playerY, 0f));
        var o = octopus.GetComponent<EnemyOctopus>()!;
        var body = octopus.GetComponent<Rigidbody2D>()!;
        // Clearing canJump rules out the normal thrust, so a thrust in this row can only come from
        // being far below the screen. The player at y -30 is under the octopus, so chasing upward
        // cannot explain it either.
        if (sunkFarBelow) o.canJump = false;

        Vector2? thrust = null;
        for (var i = 0; i < 10 && thrust is null; i++)
        {
            scene.Runtime.StepFrames(1);
            // Tile index 1 marks the thrust pose, and the velocity is read in the first frame that
            // shows it, before later frames can change the speed.
            if (o.getCurrentTileIndex() == 1) thrust = body.Velocity;
        }

        Assert.NotNull(thrust);
        Assert.Equal(side, thrust.Value.X, 0.001f);
        Assert.Equal(21f, thrust.Value.Y);
        Assert.False(o.canJump);
    }

    [Fact]
    public void Octopus_sinks_damped_and_may_thrust_again_only_after_sinking_1_5625()
    {
        var scene = new EnemyScene();
        var octopus = Spawn(scene, GroundEnemyTemplates.Octopus, new Vector3(0f, 3f, 0f));
        StandInPlayer(scene, new Vector3(0f, 5.5f, 0f));
        var o = octopus.GetComponent<EnemyOctopus>()!;
        var body = octopus.GetComponent<Rigidbody2D>()!;
        var thrusts = 0;
        var sinkFastest = 0f;
        var lastIndex = 0;
        for (var i = 0; i < 60 * 6; i++)
        {
            scene.Runtime.StepFrames(1);
            var index = o.getCurrentTileIndex();
            // Counts a thrust when the tile index goes from 0 to 1, so a pose held for several
            // frames counts once.
            if (index == 1 && lastIndex == 0) thrusts++;
            lastIndex = index;
            // Index 0 is the sinking pose. Downward speed is negative, so the minimum is the
            // fastest sink.
            if (index == 0) sinkFastest = MathF.Min(sinkFastest, body.Velocity.Y);
            Assert.True(octopus.Transform.Position.Y < 0.75f * Camera.DefaultOrthographicSize + 3f);
        }

        Assert.InRange(thrusts, 2, 12);
        Assert.True(sinkFastest > -3f, $"sank at {sinkFastest}"); // the damping keeps the sink slow
    }

    /// <summary>
    /// The first two rows bracket the wake distance of 12, measured from the camera and not from
    /// the player.
    /// </summary>
    [Theory]
    [InlineData(11.9f, true)]
    [InlineData(12.1f, false)]
    [InlineData(-30f, true)] // behind the camera counts as near
    public void Ghost_wakes_when_less_than_startWhenDistance_right_of_the_camera(float ahead, bool wakes)
    {
        var scene = new EnemyScene();
        var ghost = Spawn(scene, GroundEnemyTemplates.GhostEnemy, new Vector3(ahead, 6f, 0f));
        // The player is far below, so the ghost has room to keep descending during the half second
        // and does not soon reach the player's height.
        StandInPlayer(scene, new Vector3(0f, -50f, 0f));
        scene.Seconds(0.5f);
        Assert.Equal(wakes, ghost.GetComponent<EnemyGhost>()!.started);
        Assert.Equal(wakes, ghost.Transform.Position.Y < 6f);
    }

    [Fact]
    public void Ghost_drops_to_the_players_height_pauses_moans_sweeps_62_left_in_4_s_and_is_gone()
    {
        var scene = new EnemyScene();
        scene.Music.ghostClip = EnemyScene.Clip("moan");
        var ghost = Spawn(scene, GroundEnemyTemplates.GhostEnemy, new Vector3(6f, 6f, 0f));
        StandInPlayer(scene, new Vector3(0f, 0.5f, 0f));
        var g = ghost.GetComponent<EnemyGhost>()!;
        var frames = 0;
        while (!g.startedAttack && frames++ < 120) scene.Runtime.StepFrames(1);
        Assert.True(g.startedAttack);
        var y = ghost.Transform.Position.Y;
        // The attack starts once the ghost is no more than 1.5 above the player, here 0.5 + 1.5 =
        // 2. It drops in whole steps, so it may pass that height by part of a step, which the 0.32
        // allows for.
        Assert.InRange(y, 2f - 0.32f, 2f);
        var steps = (6f - y) / EnemyGhost.DropPerFrame; // a step per displayed frame
        Assert.Equal(MathF.Round(steps), steps, 0.01f);

        // No moan after 0.45 s and one after 0.55 s place the end of the pause at about half a
        // second.
        scene.Seconds(0.45f);
        Assert.Equal(6f, ghost.Transform.Position.X);
        Assert.Equal(0, scene.Played("moan"));
        scene.Seconds(0.1f);
        Assert.Equal(1, scene.Played("moan"));
        scene.Seconds(2f);
        // About half of the 4 s sweep has passed, so the ghost should be about half of 62, or 31,
        // left of x 6, near x -25. The 2 units either way absorb the uncertain start of the sweep.
        Assert.InRange(ghost.Transform.Position.X, 6f - 31f - 2f, 6f - 31f + 2f);
        Assert.Equal(y, ghost.Transform.Position.Y);
        scene.Seconds(2.1f);
        Assert.False(ghost.IsAlive && !ghost.IsBeingDestroyed);
    }

    [Fact]
    public void Chain_with_StaticSpeed_keeps_its_values_others_pick_50_to_79_degrees_either_way()
    {
        var scene = new EnemyScene();
        var fixedChain = GroundEnemyTemplates.Chain(LevelWorld.Art);
        var fixedTurn = fixedChain.GetComponent<EnemyChain>()!;
        fixedTurn.StaticSpeed = true;
        fixedTurn.rotateAngle = 90f;
        fixedTurn.direction = -1;
        // The values are set before the spawn, because a chain without StaticSpeed picks its own.
        scene.Runtime.Spawn(fixedChain, new Vector3(0f, 3f, 0f));
        var others = Enumerable.Range(0, 40).Select(i => Spawn(scene, GroundEnemyTemplates.ChainLong, new Vector3(i * 0.1f, 5f, 0f)).GetComponent<EnemyChain>()!).ToList();
        scene.Runtime.StepFrames(2);
        // Two frames have already turned the chain, so the angle is measured from here. One second
        // at 90 degrees then gives a difference of 90, and direction -1 makes ZAngle grow.
        var start = fixedChain.Transform.ZAngle;
        scene.Seconds(1f);

        Assert.Equal(90f, fixedTurn.rotateAngle);
        Assert.Equal(-1, fixedTurn.direction);
        Assert.Equal(90f, fixedChain.Transform.ZAngle - start, 0.01f);
        // Forty chains are spawned because the values are drawn at random: each must be a whole
        // number from 50 to 79, and together they must show both directions and more than five
        // speeds.
        Assert.All(others, c => Assert.InRange(c.rotateAngle, 50f, 79f));
        Assert.All(others, c => Assert.Equal(c.rotateAngle, MathF.Round(c.rotateAngle)));
        Assert.Contains(others, c => c.direction == 1);
        Assert.Contains(others, c => c.direction == -1);
        Assert.True(others.Select(c => c.rotateAngle).Distinct().Count() > 5);
    }

    [Fact]
    public void Chain_ball_box_goes_round_with_the_chain()
    {
        var scene = new EnemyScene();
        var chain = GroundEnemyTemplates.Chain(LevelWorld.Art);
        var turn = chain.GetComponent<EnemyChain>()!;
        turn.StaticSpeed = true;
        turn.rotateAngle = 90f;
        turn.direction = -1;
        scene.Runtime.Spawn(chain, new Vector3(0f, 3f, 0f));
        scene.Runtime.StepFrames(2);
        chain.Transform.ZAngle = 90f;
        // This frame turns the chain another 90 / 60 = 1.5 degrees past the quarter turn. At 2.75
        // from the hub that shifts the ball sideways by about 0.07, well inside the 0.3 allowed.
        scene.Runtime.StepFrames(1);
        var trigger = chain.Transform.Find(EnemyTemplates.TriggerName)!.GameObject.GetComponent<BoxCollider2D>()!;
        var bounds = trigger.Bounds;

        // The ball hangs 2.75 from the hub; a quarter turn puts it straight above.
        Assert.InRange(bounds.Center.X, -0.3f, 0.3f);
        Assert.InRange(bounds.Center.Y, 3f + 2.75f - 0.3f, 3f + 2.75f + 0.3f);
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(-30f, false)]
    [InlineData(5f, true)]
    public void Cannon_ball_flies_left_spinning_and_one_created_off_screen_goes_on_its_second_frame(float x, bool staysAfterTwoFrames)
    {
        var scene = new EnemyScene();
        var ball = scene.Runtime.Spawn(HazardTemplates.CannonBall(LevelWorld.Art), new Vector3(x, 2f, 0f));
        scene.Runtime.StepFrames(1);
        Assert.True(ball.IsAlive && !ball.IsBeingDestroyed);
        // An off-screen ball survives its first frame and is removed on the second, so both frames
        // are checked separately.
        scene.Runtime.StepFrames(1);
        Assert.Equal(staysAfterTwoFrames, ball.IsAlive && !ball.IsBeingDestroyed);
        if (!staysAfterTwoFrames) return;

        scene.Runtime.StepFrames(58);
        Assert.Equal(x - 10f, ball.Transform.Position.X, 0.05f);
        // The ball has moved for 60 frames but turned for 59, at 5 degrees each: 295 degrees,
        // which reads as -65.
        Assert.Equal(5f * 59 - 360f, ball.Transform.ZAngle, 0.01f); // angles are kept within ±180
        Assert.Equal(GameTags.Trap, ball.Tag);
    }

    [Fact]
    public void Cannon_fires_balls_from_its_barrel_and_stones_drop_at_15_until_y_minus_14()
    {
        var scene = new EnemyScene();
        var cannon = Spawn(scene, a => GroundEnemyTemplates.Cannon(a), new Vector3(4f, 0.45f, 0f));
        var e = cannon.GetComponent<EnemyControllerBase>()!;
        GameObject? ball = null;
        var frames = 0;
        var shown = new HashSet<Sprite>();
        while (ball is null && frames++ < 60 * 8)
        {
            scene.Runtime.StepFrames(1);
            shown.Add(e.render.Sprite!);
            ball = scene.Runtime.Objects.FirstOrDefault(o => o.Name.StartsWith(HazardTemplates.CannonBallName, StringComparison.Ordinal) && o.IsAlive);
        }

        Assert.NotNull(ball);
        // Assert.Subset takes the larger set first, so each shot sprite must have been seen, while
        // other sprites may have shown too.
        Assert.Subset(shown, e.ShotSprites.ToHashSet()); // the whole shot shows before the ball leaves
        Assert.Equal(cannon.Transform.Position.X - 0.55f, ball.Transform.Position.X, 0.2f);
        Assert.Equal(4f, cannon.Transform.Position.X);

        var stone = scene.Runtime.Spawn(HazardTemplates.Stone(LevelWorld.Art), new Vector3(-3f, 6f, 0f));
        scene.Seconds(1f);
        // At 15 units a second the stone is at y -9 after one second, still above -14. Another
        // second would take it to -24, so it must be gone by then.
        Assert.Equal(6f - 15f, stone.Transform.Position.Y, 0.3f); // through the floor
        scene.Seconds(1f);
        Assert.False(stone.IsAlive && !stone.IsBeingDestroyed);
    }

    [Fact]
    public void Saw_spins_from_creation_a_step_per_frame_and_is_a_trap()
    {
        // The camera is 200 units away, so the saw must turn without being near the view. Its
        // rotateAngle is a step per frame, unlike the chain's, which is per second.
        var scene = new EnemyScene(cameraX: 200f);
        var saw = Spawn(scene, GroundEnemyTemplates.Saw, new Vector3(0f, 0.4f, 0f));
        scene.Runtime.StepFrames(10);
        Assert.Equal(10f * saw.GetComponent<EnemySaw>()!.rotateAngle, saw.Transform.ZAngle, 0.01f);
        Assert.Equal(GameTags.Trap, saw.Tag);
        Assert.Null(saw.GetComponent<EnemyControllerBase>());
    }

    /// <summary>A kinematic platform tagged "Physics", like the level's moving ones, turning every half second.</summary>
    private static Rigidbody2D MovingPlatform(EnemyScene scene, Vector2 centre, Vector2 velocity)
    {
        var go = new GameObject("Platform", GameTags.Physics) { Layer = ObjectLayers.Platforms };
        var body = go.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, GravityScale = 0f, CarryRiders = RiderCarry.Vertical });
        go.AddComponent(new BoxCollider2D { Size = new Vector2(6f, 1f) });
        scene.Runtime.Spawn(go, new Vector3(centre, 0f));
        // The platform's speed is set on the body of the spawned object, and the same body is
        // returned so that callers can steer it and read its position.
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// Reverses the platform after each 30 frames, counted anew in each call. A run of 0.2 s lasts
    /// 12 frames and does not turn, and the next call starts again from frame 1.
    /// </summary>
    private static void RunTurning(EnemyScene scene, Rigidbody2D platform, float seconds)
    {
        for (var i = 1; i <= (int)(seconds * 60); i++)
        {
            scene.Runtime.StepFrames(1);
            if (i % 30 == 0) platform.Velocity = -platform.Velocity;
        }
    }

    [Fact]
    public void A_frog_resting_on_a_moving_platform_and_a_block_landed_on_one_keep_their_seats()
    {
        var scene = new EnemyScene();
        var platform = MovingPlatform(scene, new Vector2(0f, 4f), Vector2.Zero);
        var frog = Spawn(scene, GroundEnemyTemplates.Frog, new Vector3(0f, 4.95f, 0f));
        var e = frog.GetComponent<EnemyControllerBase>()!;

        // A short first leap onto the still platform; then it moves and turns under the resting frog.
        e.movementVelocity = 0f;
        // With no walking speed the frog stays over the platform until its leap at about 3 s, and
        // the small xVel keeps that leap from carrying it off the edge.
        frog.GetComponent<EnemyFrog>()!.xVel = 1f;
        scene.Seconds(4.5f);
        Assert.True(e.paused);
        platform.Velocity = new Vector2(3f, 0f);
        RunTurning(scene, platform, 0.2f);
        // The seat is measured after 12 frames of motion, so any slip as the platform starts does
        // not count. The next 1.1 s include two turns and end at 5.8 s.
        var seat = frog.Transform.Position.X - platform.Position.X;
        RunTurning(scene, platform, 1.1f); // before its next leap at 6 s
        Assert.Equal(seat, frog.Transform.Position.X - platform.Position.X, 0.05f);
        // The platform's top is at 4 + 0.5 = 4.5 and the frog rests 0.45 above its ground, so its
        // height should stay near 4.95.
        Assert.InRange(frog.Transform.Position.Y, 4.8f, 5.0f);

        // Placed 2 right of the centre, the block falls onto the 6-wide platform, whose edge is 3
        // away. The player stands under the centre, within the block's reach.
        var block = Spawn(scene, GroundEnemyTemplates.FallingBlock, new Vector3(platform.Position.X + 2f, 9f, 0f));
        StandInPlayer(scene, new Vector3(platform.Position.X, 0f, 0f));
        RunTurning(scene, platform, 1.5f);
        Assert.Equal(GameTags.Physics, block.Tag);
        var offset = block.Transform.Position - platform.Transform.Position;
        var worst = 0f;
        for (var i = 1; i <= 6 * 60; i++)
        {
            scene.Runtime.StepFrames(1);
            if (i % 30 == 0) platform.Velocity = -platform.Velocity;
            // Keeps the largest drift from the first offset over 6 s and 12 turns, so a slip that
            // later slides back still fails the test.
            worst = MathF.Max(worst, (block.Transform.Position - platform.Transform.Position - offset).Length());
        }

        Assert.True(worst < 0.12f, $"the block slid {worst} on the platform");
    }
}
