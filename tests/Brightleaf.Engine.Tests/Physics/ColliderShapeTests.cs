/*
 * Checks that colliders follow their transforms: world scale and rotation, moves and size changes
 * of static pieces, moves of a parent, and a change of owning body. The first test reads Bounds
 * directly after a spawn. The others build a PhysicsScene, let it step, change something and step
 * again, since a change shows in the simulation through later steps. Resting heights are compared
 * within ContactOffset, the slack the tests allow for bodies in contact.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class ColliderShapeTests
{
    [Fact]
    public void Size_and_offset_follow_the_world_scale_and_a_turn_about_y_mirrors_the_offset()
    {
        var root = new GameObject("root");
        root.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalScale = new Vector3(-1f, 2f, 1f);
        var box = child.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 2f), Offset = new Vector2(0.5f, 0f) });
        var runtime = new Runtime();
        runtime.Spawn(root, new Vector3(10f, 0f, 0f));

        // Lossy scale (-2, 1): the size reads absolute, the offset mirrors like any child point.
        Assert.Equal(new Vector2(2f, 2f), box.Bounds.Size);
        // The offset 0.5 times the scale -2 is -1, so the centre lies at 10 - 1 = 9.
        Assert.Equal(new Vector2(9f, 0f), box.Bounds.Center);

        root.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        child.Transform.LocalScale = Vector3.One;
        // This quaternion is half a turn about Y. The scale is now (2, 0.5) without a mirror, so
        // the offset of 0.5 * 2 = 1 is turned to -1 and the centre is again at 9.
        root.Transform.Rotation = new Quaternion(0f, 1f, 0f, 0f);
        Assert.Equal(new Vector2(9f, 0f), box.Bounds.Center);
        Assert.Equal(new Vector2(2f, 1f), box.Bounds.Size);
    }

    [Fact]
    public void A_static_collider_that_moves_or_changes_size_blocks_at_its_new_place()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground("ground", new Vector2(0f, -1f), new Vector2(4f, 2f));
        var crate = scene.Body("crate", new Vector2(0f, 0.5f), Vector2.One);
        scene.Steps(5);
        Assert.True(crate.IsGrounded);

        // The top of the ground drops from 0 to -3 + 1 = -2. The crate needs about 0.64 s to fall
        // 2 units, and 40 steps give it 0.67 s.
        ground.Transform.Position = new Vector3(0f, -3f, 0f);
        scene.Steps(40);
        Assert.InRange(PhysicsScene.Bottom(crate), -2f - PhysicsWorld.ContactOffset, -2f + PhysicsWorld.ContactOffset);

        // Height 1 about the centre at -3 puts the top at -2.5, so the crate has to fall another
        // half unit.
        ground.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 1f);
        scene.Steps(40);
        Assert.InRange(PhysicsScene.Bottom(crate), -2.5f - PhysicsWorld.ContactOffset, -2.5f + PhysicsWorld.ContactOffset);
        Assert.Equal(0f, crate.Velocity.Y);
    }

    [Fact]
    public void A_level_piece_whose_parent_moves_blocks_at_its_new_place()
    {
        var scene = new PhysicsScene();
        var level = scene.Runtime.Spawn(new GameObject("level"));
        var ground = scene.Ground("ground", new Vector2(0f, -1f), new Vector2(4f, 2f));
        ground.Transform.SetParent(level.Transform);
        var crate = scene.Body("crate", new Vector2(0f, 0.5f), Vector2.One);
        scene.Steps(5);

        // The ground's own transform is not touched here. Its world position follows the parent to
        // y -3, which puts its top at -2.
        level.Transform.Position = new Vector3(0f, -2f, 0f);
        scene.Steps(40);

        Assert.InRange(PhysicsScene.Bottom(crate), -2f - PhysicsWorld.ContactOffset, -2f + PhysicsWorld.ContactOffset);
        Assert.Equal(0f, crate.Velocity.Y);
    }

    [Fact]
    public void A_body_added_later_takes_over_the_colliders_of_its_object_and_children()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -5f), new Vector2(10f, 2f));
        // Created without a body, the crate acts as static level geometry and must not fall in the
        // first steps.
        var crate = scene.Ground("crate", new Vector2(0f, 0f), Vector2.One);
        scene.Steps(2);
        Assert.Equal(0f, crate.Transform.Position.Y);

        crate.AddComponent(new Rigidbody2D());
        scene.Steps(60);

        // The ground's top is at -4, so a unit crate comes to rest with its centre at -3.5.
        Assert.InRange(crate.Transform.Position.Y, -3.5f - PhysicsWorld.ContactOffset, -3.5f + PhysicsWorld.ContactOffset);
        Assert.Same(crate.GetComponent<Rigidbody2D>(), crate.GetComponent<BoxCollider2D>()!.AttachedRigidbody);

        // A collider moved under another body's object goes with that body from then on.
        var post = scene.Ground("post", new Vector2(6f, 0f), Vector2.One);
        // This step lets the world take in post as a free static collider, so the new parent is a
        // change it has to notice afterwards.
        scene.Steps(1);
        post.Transform.SetParent(crate.Transform);
        scene.Steps(1);
        Assert.Same(crate.GetComponent<Rigidbody2D>(), post.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_collider_with_a_position_that_is_not_a_number_is_left_out_and_the_rest_goes_on()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(10f, 2f));
        var broken = scene.Ground("broken", new Vector2(float.NaN, 0f), Vector2.One);
        var crate = scene.Body("crate", new Vector2(0f, 2f), Vector2.One);

        scene.Steps(60);

        Assert.True(crate.IsGrounded);
        Assert.DoesNotContain(scene.Messages, m => m.Contains("broken"));
        // A valid position brings the collider back without adding it again. The gap from the
        // crate's side at 0.5 to the piece at 2.5 takes 15 steps at speed 8, well within the 30
        // below.
        broken.Transform.Position = new Vector3(3f, 0.5f, 0f);
        crate.Velocity = new Vector2(8f, 0f);
        scene.Steps(30);
        Assert.Equal(1, scene.Count("crate collide broken"));
    }
}
