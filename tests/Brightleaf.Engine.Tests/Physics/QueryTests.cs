/*
 * Checks the overlap, ray cast and box cast queries of PhysicsWorld against a small level with
 * known edges. Level() builds a fresh scene for each test: solid ground and a solid block on layer
 * 8, and a trigger coin on layer 0 between them. The tests then ask the world directly, without
 * stepping it, except where a moving body is the point. Expected distances follow from the box
 * edges, so moving a piece in Level() changes the numbers in the tests.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class QueryTests
{
    private static PhysicsScene Level()
    {
        var scene = new PhysicsScene();
        // Edges used below: the ground's top is y 0, the coin spans y 0.75 to 1.25, and the block
        // spans x 1.5 to 2.5 and y 3.5 to 4.5.
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(20f, 2f), layer: 8);
        scene.Ground("coin", new Vector2(2f, 1f), new Vector2(0.5f, 0.5f), trigger: true);
        scene.Ground("block", new Vector2(2f, 4f), Vector2.One, layer: 8);
        return scene;
    }

    [Fact]
    public void Overlap_box_and_point_fill_the_callers_list_in_creation_order_with_mask_and_trigger_filters()
    {
        var scene = Level();
        // Starts with a null entry to prove that a query empties the list before filling it; a
        // leftover would break the name list below.
        var found = new List<Collider2D> { null! };

        // The box covers x 1 to 3 and y -1.5 to 4.5, so it reaches all three pieces. Triggers are
        // included by default here, unlike in Raycast.
        Assert.Equal(3, scene.World.OverlapBox(new Vector2(2f, 1.5f), new Vector2(2f, 6f), found));
        Assert.Equal(["ground", "coin", "block"], found.ConvertAll(c => c.Name));
        Assert.Equal(2, scene.World.OverlapBox(new Vector2(2f, 1.5f), new Vector2(2f, 6f), found, includeTriggers: false));
        // The mask has one bit per layer: 1 << 0 admits layer 0 only, which drops the two pieces
        // on layer 8.
        Assert.Equal(1, scene.World.OverlapBox(new Vector2(2f, 1.5f), new Vector2(2f, 6f), found, layerMask: 1 << 0));
        Assert.Equal("coin", found[0].Name);

        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(2f, 4.4f), found));
        Assert.Equal("block", found[0].Name);
        Assert.Equal(0, scene.World.OverlapPoint(new Vector2(9f, 9f), found));
    }

    [Fact]
    public void A_ray_cast_down_finds_the_ground_below_and_skips_triggers_and_the_callers_own_body()
    {
        var scene = Level();
        var player = scene.Body("player", new Vector2(2f, 2.5f), Vector2.One);

        // The ray starts at the centre of the player's box, so without ignore it would begin
        // inside that box. It passes the coin and meets the ground's top at y 0, after 2.5 of 10
        // units, which makes the fraction 0.25.
        Assert.True(scene.World.Raycast(new Vector2(2f, 2.5f), -Vector2.UnitY, 10f, out var hit, ignore: player));
        Assert.Equal("ground", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(2f, 0f), hit.Point);
        Assert.Equal(Vector2.UnitY, hit.Normal);
        Assert.Equal(0.25f, hit.Fraction, 4);

        // A length of 2 ends at y 0.5, short of the ground; only the coin lies on the way, and
        // triggers are left out.
        Assert.False(scene.World.Raycast(new Vector2(2f, 2.5f), -Vector2.UnitY, 2f, out _, ignore: player));
        Assert.True(scene.World.Raycast(new Vector2(2f, 2.5f), -Vector2.UnitY, 10f, out var withTriggers, includeTriggers: true, ignore: player));
        Assert.Equal("coin", withTriggers.Collider.Name);
        // This ray starts inside the ground, which counts as a hit at distance 0.
        Assert.True(scene.World.Raycast(new Vector2(2f, -1f), Vector2.UnitX, 1f, out var inside));
        Assert.Equal(0f, inside.Distance);
    }

    [Fact]
    public void A_box_cast_meets_the_first_surface_its_edges_reach()
    {
        var scene = Level();

        // The box spans x 2.4 to 3.4, so only its left 0.1 lies under the block, and a ray from
        // its centre would miss. Its top edge at y 2.5 travels 1 unit to the block's underside at
        // 3.5.
        Assert.True(scene.World.BoxCast(new Vector2(2.9f, 2f), new Vector2(1f, 1f), Vector2.UnitY, 5f, out var hit));
        Assert.Equal("block", hit.Collider.Name);
        Assert.Equal(1f, hit.Distance, 4);
        Assert.Equal(-Vector2.UnitY, hit.Normal);
        Assert.Equal(3.5f, hit.Point.Y, 4);

        // Shifted to x 3.5 to 4.5, the box passes clear of the block's right edge at 2.5.
        Assert.False(scene.World.BoxCast(new Vector2(4f, 2f), new Vector2(1f, 1f), Vector2.UnitY, 5f, out _));
    }

    [Fact]
    public void Moving_bodies_stay_visible_to_queries_after_something_else_was_added()
    {
        var scene = Level();
        var crate = scene.Body("crate", new Vector2(6f, 0.5f), Vector2.One);
        scene.Steps(2);
        var found = new List<Collider2D>();

        // Adds a piece after the crate has been stepped, so the queries below must find both the
        // earlier body and the newcomer.
        scene.Ground("coin2", new Vector2(8f, 1f), new Vector2(0.5f, 0.5f), trigger: true);

        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(6f, 0.5f), found));
        Assert.Same(crate.GetComponent<BoxCollider2D>(), found[0]);
        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(8f, 1f), found));
    }

    [Fact]
    public void A_cast_with_no_direction_hits_nothing()
    {
        var scene = Level();
        Assert.False(scene.World.Raycast(Vector2.Zero, Vector2.Zero, 5f, out _));
    }
}
