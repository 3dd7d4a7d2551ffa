/*
 * Rides each kind of moving platform and compares the player's feet with the platform's top on
 * every frame. Rides supplies the cases; the test builds a PlayerWorld, has Spawn create the
 * platform, removes the floor, sets the player on top and judges each frame in the callback given
 * to Step. Solid picks the collider whose bounds serve both the start position and the checks, and
 * WalkTowards turns those bounds into key presses. With the floor gone, a player who loses the
 * platform finds nothing below to land on.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

/// <summary>
/// The real player rides each moving platform kind over its whole path, small or big,
/// standing still or walking to and fro over it, without sinking into it, floating off it
/// or falling.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RideTests
{
    public enum Kind { Horizontal, Vertical, ZigZag, Orbit, Column, Arm }

    public static TheoryData<Kind, bool, bool> Rides()
    {
        // Six kinds, two sizes and two gaits make 24 cases. A kind added to the enum joins by
        // itself, but lands in the default branch of Spawn until it has its own case.
        var data = new TheoryData<Kind, bool, bool>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            foreach (var big in new[] { false, true })
            {
                foreach (var walking in new[] { false, true }) data.Add(kind, big, walking);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void A_rider_stays_on_the_platform_all_the_way_round(Kind kind, bool big, bool walking)
    {
        var world = new PlayerWorld();
        if (big)
        {
            world.Controller.IncreaseLife();
            // Growing freezes the player, so these frames let it finish before the ride.
            world.Step(40);
        }

        world.Runtime.Destroy(world.Floor);
        var (platform, frames) = Spawn(world, kind);
        world.Step();
        var solid = Solid(platform);
        // The position is that of the feet, so 0.02 above the top starts the player just clear of
        // the box instead of inside it.
        world.PlayerObject.Transform.Position = new Vector3(solid.Bounds.Center.X, solid.Bounds.Max.Y + 0.02f, 0f);

        var (worst, held, frame) = (0f, Key.None, 0);
        world.Step(frames, _ =>
        {
            frame++;
            var box = solid.Bounds;
            if (walking) held = WalkTowards(world, box.Center.X, held);
            // The first five frames let the player settle and go unchecked, but the walking keys
            // above are already at work in them.
            if (frame < 6) return;
            var p = world.Position;
            Assert.True(p.X > box.Min.X - 0.3f && p.X < box.Max.X + 0.3f, $"frame {frame}: off the platform at x {p.X}, platform {box.Min.X} to {box.Max.X}");
            // Taken without sign, the gap counts sinking and floating alike.
            worst = MathF.Max(worst, MathF.Abs(p.Y - box.Max.Y));
            Assert.True(worst < 0.15f, $"frame {frame}: feet at {p.Y}, platform top at {box.Max.Y}");
        });

        Assert.False(world.Controller.isDead);
    }

    /// <summary>Walks back to the platform's middle whenever the player has drifted a little from it.</summary>
    private static Key WalkTowards(PlayerWorld world, float centre, Key held)
    {
        // With the centre at 10, an x of 9.5 gives -0.5 and asks for Right; from 9.6 to 10.4 no
        // key is wanted. The old key is released before a new one is pressed, so one direction at
        // most is down, provided the caller hands the returned key back on the next frame.
        var offset = world.Position.X - centre;
        var want = offset < -0.4f ? Key.Right : offset > 0.4f ? Key.Left : Key.None;
        if (want == held) return held;
        if (held != Key.None) world.Release(held);
        if (want != Key.None) world.Press(want);
        return want;
    }

    /// <summary>The platform to ride and the frames its whole path takes, with a little over.</summary>
    private static (GameObject Platform, int Frames) Spawn(PlayerWorld world, Kind kind)
    {
        var art = PlayerWorld.Art;
        var spawn = (Func<GameObject, Vector3, GameObject>)((t, at) => world.Runtime.Spawn(t, at));
        switch (kind)
        {
            case Kind.Horizontal:
                var horizontal = PlatformTemplates.Horizontal(art);
                // Set before the spawn, so the platform enters the world with this distance.
                horizontal.GetComponent<MovingPlatformHorizontal>()!.distance = 8;
                return (spawn(horizontal, new Vector3(4f, 3f, 0f)), 200);
            case Kind.Vertical:
                return (spawn(PlatformTemplates.Vertical(art), new Vector3(4f, 0f, 0f)), 150);
            case Kind.ZigZag:
                return (spawn(PlatformTemplates.ZigZag(art), new Vector3(8f, 0f, 0f)), 340);
            case Kind.Orbit:
                var quad = spawn(PlatformTemplates.Quad(art), new Vector3(14f, 8f, 0f));
                return (quad.GetComponent<PlatformQuad>()!.smalls[0], 450);
            case Kind.Column:
                var column = spawn(PlatformTemplates.VerticalMultiple(art), new Vector3(8f, 0f, 0f));
                return (column.GetComponent<MovingPlatformVerticalMultiMain>()!.smalls[1], 120);
            default:
                var arm = spawn(PlatformTemplates.Joint(art), new Vector3(10f, 4f, 0f));
                return (arm.Transform.Find("Platform")!.GameObject, 490);
        }
    }

    /// <summary>
    /// Takes the first box that is not a trigger, since a trigger's bounds need not match the
    /// surface that carries the player. First throws if there is no solid box.
    /// </summary>
    private static BoxCollider2D Solid(GameObject platform)
    {
        var boxes = new List<BoxCollider2D>();
        platform.GetComponents(boxes);
        return boxes.First(c => !c.IsTrigger);
    }
}
