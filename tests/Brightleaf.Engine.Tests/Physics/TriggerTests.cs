/*
 * Pins down when trigger pairs begin, last and end, and who hears about it. Each test builds a
 * PhysicsScene, steps it so that pairs form, changes one thing such as a layer, a flag or a
 * position, and steps again so that the change is reported. Results are read from the shared
 * message list, where "feet enter ground" means that feet received the event about ground.
 * GroundCounter instead keeps a running contact count, to show that an enter arrives before the
 * matching exit within a step.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A dynamic body with a feet trigger hanging below it, falling onto a ground box.</summary>
    private static (PhysicsScene Scene, Rigidbody2D Body, BoxCollider2D Feet, GameObject Ground) FeetOnGround()
    {
        // The ground's top is y 0 and the feet start at y 0.45 to 0.65, so nothing touches at
        // first. Once the body rests with its centre near 0.4, the feet reach about 0.15 into the
        // ground.
        var scene = new PhysicsScene();
        var ground = scene.Ground("ground", new Vector2(0f, -1f), new Vector2(10f, 2f));
        var body = scene.Body("player", new Vector2(0f, 1f), new Vector2(0.8f, 0.8f));
        var feet = scene.ChildTrigger(body, "feet", new Vector2(0f, -0.45f), new Vector2(0.6f, 0.2f));
        return (scene, body, feet, ground);
    }

    [Fact]
    public void A_trigger_touching_ground_hears_enter_once_stay_every_step_and_exit_when_it_leaves()
    {
        var (scene, body, _, _) = FeetOnGround();
        scene.Steps(60);
        Assert.Equal(1, scene.Count("feet enter ground"));
        Assert.Equal(1, scene.Count("ground enter feet"));
        // Taken as a baseline because the step of landing is not fixed here; from then on, ten
        // steps must add exactly ten stays.
        var stays = scene.Count("feet stay ground");
        scene.Steps(10);
        Assert.Equal(stays + 10, scene.Count("feet stay ground"));

        // Throws the body upwards so that the feet, about 0.15 deep, clear the ground within the
        // five steps.
        body.Velocity = new Vector2(0f, 8f);
        scene.Steps(5);
        Assert.Equal(1, scene.Count("feet exit ground"));
        Assert.Equal(1, scene.Count("ground exit feet"));
        var enter = scene.Messages.IndexOf("feet enter ground");
        Assert.True(scene.Messages.IndexOf("feet stay ground") > enter);
    }

    [Fact]
    public void Level_triggers_meet_each_other_and_level_geometry()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(4f, 2f));
        // Spans x 2 to 3 from y 0 up, so it meets the ground only at the corner (2, 0) and markerB
        // only along x 3. Both still count as touching.
        scene.Ground("markerA", new Vector2(2.5f, 0.5f), Vector2.One, trigger: true);
        var markerB = scene.Ground("markerB", new Vector2(3.5f, 0.5f), Vector2.One, trigger: true); // edges meet exactly
        var far = scene.Ground("far", new Vector2(9f, 9f), Vector2.One, trigger: true);

        scene.Steps(1);

        Assert.Equal(["markerA enter markerB", "markerB enter markerA"], scene.Messages.FindAll(m => m.StartsWith("marker") && m.Contains("enter marker")));
        Assert.Contains("markerA enter ground", scene.Messages);
        Assert.DoesNotContain(scene.Messages, m => m.Contains("far"));

        // Level pairs last while the level stands still, and end when a piece leaves or moves.
        scene.Steps(5);
        // Six steps have run in total, but the first one reported the enter, and a pair gets no
        // stay in its enter step.
        Assert.Equal(5, scene.Count("markerA stay markerB"));
        // The deactivated marker ends the pair, and markerA, which is still active, must hear the
        // exit on the next step.
        markerB.SetActive(false);
        scene.Steps(1);
        Assert.Equal(1, scene.Count("markerA exit markerB"));
        // Puts far at y 0.7 to 1.7, overlapping markerA's top at y 1 by 0.3. Setting the transform
        // alone has to be enough for the next step to notice.
        far.Transform.Position = new Vector3(2.5f, 1.2f, 0f);
        scene.Steps(1);
        Assert.Contains("markerA enter far", scene.Messages);
        far.Transform.Position = new Vector3(9f, 9f, 0f);
        scene.Steps(2);
        Assert.Equal(1, scene.Count("markerA exit far"));
    }

    /// <summary>
    /// The own side hears its exit only while its object stays active: switching off the collider
    /// or making it solid leaves the object listening, while deactivating or destroying it does
    /// not.
    /// </summary>
    public static TheoryData<string, bool, bool> EndingCases => new()
    {
        // how the trigger's side ends, does that side hear the exit, does the ground hear it
        { "collider switched off", true, true },
        { "object deactivated", false, true },
        { "object destroyed", false, true },
        { "made solid", true, true },
    };

    [Theory]
    [MemberData(nameof(EndingCases))]
    public void Ending_a_trigger_produces_exits_on_the_next_step_for_the_sides_still_listening(string how, bool ownSideHears, bool groundHears)
    {
        var (scene, _, feet, _) = FeetOnGround();
        scene.Steps(60);
        // Forgets the landing, so the counts below cover only what the ending itself causes.
        scene.Messages.Clear();

        switch (how)
        {
            case "collider switched off": feet.Enabled = false; break;
            case "object deactivated": feet.GameObject.SetActive(false); break;
            case "object destroyed": scene.Runtime.Destroy(feet.GameObject); break;
            case "made solid": feet.IsTrigger = false; break;
        }

        // Two steps are needed for the destroyed case: the object goes at the end of the first
        // frame, and its exit follows in the second.
        scene.Steps(2);

        Assert.Equal(ownSideHears ? 1 : 0, scene.Count("feet exit ground"));
        Assert.Equal(groundHears ? 1 : 0, scene.Count("ground exit feet"));
        // A destroy lands at the end of the frame, so that side may stay one more step, never after the exit.
        Assert.True(scene.Messages.LastIndexOf("ground stay feet") < scene.Messages.IndexOf("ground exit feet"));
    }

    [Fact]
    public void A_collider_switched_back_on_begins_again_with_an_enter()
    {
        var (scene, _, feet, _) = FeetOnGround();
        scene.Steps(60);
        feet.Enabled = false;
        // This step lets the exit be reported while the collider is off. The totals below also
        // include the landing: two enters around one exit.
        scene.Steps(1);
        feet.Enabled = true;
        scene.Steps(1);

        Assert.Equal(2, scene.Count("feet enter ground"));
        Assert.Equal(1, scene.Count("feet exit ground"));
    }

    [Fact]
    public void Making_a_solid_into_a_trigger_ends_its_pairs_and_reports_the_overlap_afresh()
    {
        var scene = new PhysicsScene();
        scene.Ground("zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        var enemy = scene.Body("enemy", Vector2.Zero, Vector2.One);
        // Without gravity the enemy stays in the middle of the zone, so only the flag change can
        // end or start a pair.
        enemy.GravityScale = 0f;
        scene.Steps(3);
        scene.Messages.Clear();

        enemy.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        scene.Steps(1);

        // The whole list is compared: the new pair's enters come before the old pair's exits, both
        // sides hear each, and no stay is mixed in.
        Assert.Equal(["zone enter enemy", "enemy enter zone", "zone exit enemy", "enemy exit zone"], scene.Messages);
    }

    [Fact]
    public void Ignored_layers_neither_block_nor_trigger_and_the_matrix_is_symmetric()
    {
        var scene = new PhysicsScene();
        scene.World.IgnoreLayerCollision(3, 5);
        // Set as (3, 5) and read as (5, 3), so the order of the two layers must not matter. The
        // last lines of the test undo it the other way round.
        Assert.True(scene.World.GetIgnoreLayerCollision(5, 3));
        Assert.False(scene.World.GetIgnoreLayerCollision(3, 4));
        scene.Ground("floor", new Vector2(0f, -1f), new Vector2(10f, 2f), layer: 5);
        scene.Ground("sensor", new Vector2(0f, 1f), new Vector2(3f, 3f), trigger: true, layer: 5);
        // Starts inside the sensor, so any message naming the ghost would show that the ignored
        // layers still met. The solid body stands at x 2.5 to 3.5, away from both the sensor and
        // the ghost.
        var ghost = scene.Body("ghost", new Vector2(0f, 1f), Vector2.One, layer: 3);
        var solid = scene.Body("solid", new Vector2(3f, 1f), Vector2.One, layer: 4);

        scene.Steps(60);

        // The floor's underside is y -2, so this position is only reached by passing through it.
        Assert.True(ghost.Position.Y < -2f);
        Assert.True(solid.IsGrounded);
        Assert.DoesNotContain(scene.Messages, m => m.Contains("ghost"));

        scene.World.IgnoreLayerCollision(5, 3, ignore: false);
        Assert.False(scene.World.GetIgnoreLayerCollision(3, 5));
    }

    [Theory]
    [InlineData(0.6f, 11f)]
    [InlineData(0.05f, 18f)] // narrow feet jump from one piece to the next within a step
    public void Feet_walking_across_separate_ground_pieces_never_count_zero_contacts(float feetWidth, float speed)
    {
        var scene = new PhysicsScene();
        // Tile x covers x to x + 1 with its top at y 0, giving a floor from 0 to 12 made of
        // separate colliders that share edges.
        for (var x = 0; x < 12; x++) scene.Ground($"tile{x}", new Vector2(x + 0.5f, -0.5f), Vector2.One);
        var body = scene.Body("player", new Vector2(0.5f, 0.45f), new Vector2(0.8f, 0.8f));
        var feet = scene.ChildTrigger(body, "feet", new Vector2(0f, -0.45f), new Vector2(feetWidth, 0.2f));
        var counter = feet.GameObject.AddComponent(new GroundCounter());
        scene.Steps(5);

        for (var i = 0; i < 30; i++)
        {
            // Sets only the horizontal speed again and keeps Y as the simulation left it.
            body.Velocity = body.Velocity with { X = speed };
            scene.Steps(1);
        }

        Assert.True(body.Position.X > 5f);
        // LowestAfterExit starts at int.MaxValue and would pass the next check if no exit had
        // come, so real crossings must be proved first.
        Assert.True(counter.Exits > 3);
        // Going from one tile to the next should count 1, 2, 1. With the exit first it would be 1,
        // 0, 1, and a player would lose the ground for a moment.
        Assert.True(counter.LowestAfterExit > 0, "an exit was heard before the enter of the next piece");
    }

    [Fact]
    public void Moving_an_object_to_an_ignored_layer_ends_its_pairs()
    {
        var (scene, body, feet, _) = FeetOnGround();
        scene.World.IgnoreLayerCollision(0, 7);
        scene.Steps(60);

        // Only the feet change layer. The body's own box stays on layer 0, which is why it is
        // still grounded afterwards.
        feet.GameObject.Layer = 7;
        scene.Steps(1);

        Assert.Equal(1, scene.Count("feet exit ground"));
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void A_body_whose_collider_became_a_trigger_falls_through_the_ground_it_stood_on()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(10f, 2f));
        var enemy = scene.Body("enemy", new Vector2(0f, 0.5f), Vector2.One);
        scene.Steps(10);
        Assert.True(enemy.IsGrounded);

        enemy.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        scene.Steps(60);

        // Below -3 the enemy's top is under -2.5, past the ground's underside at -2, so the exit
        // must have happened too.
        Assert.True(enemy.Position.Y < -3f);
        Assert.Equal(1, scene.Count("enemy enter ground"));
        Assert.Equal(1, scene.Count("enemy exit ground"));
    }

    [Fact]
    public void Colliders_of_the_same_body_never_meet_each_other()
    {
        // The feet start at y 0.45 to 0.65 and the player's box begins at 0.6, so the two overlap
        // from the start and silence cannot be due to distance.
        var (scene, _, _, _) = FeetOnGround();
        scene.Steps(10);
        Assert.DoesNotContain(scene.Messages, m => m.Contains("player") && m.Contains("feet"));
    }
}

/// <summary>Counts the ground pieces a trigger touches, as the player's feet do.</summary>
internal sealed class GroundCounter : Component
{
    public int Contacts { get; private set; }

    public int Exits { get; private set; }

    /// <summary>
    /// Starts at the largest int so that the first exit always replaces it.
    /// </summary>
    public int LowestAfterExit { get; private set; } = int.MaxValue;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name.StartsWith("tile", StringComparison.Ordinal)) Contacts++;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        // Uses the same name test as the enter handler; if the two differed, Contacts would no
        // longer balance.
        if (!other.Name.StartsWith("tile", StringComparison.Ordinal)) return;
        Contacts--;
        Exits++;
        // Runs after the decrement, so it records how many tiles are still touched once this one
        // is gone.
        LowestAfterExit = Math.Min(LowestAfterExit, Contacts);
    }
}
