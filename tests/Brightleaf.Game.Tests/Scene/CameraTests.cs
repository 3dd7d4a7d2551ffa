/*
 * Checks how the follow camera sets its view, tracks a target inside the map bounds and scrolls
 * two background layers. The constructor builds a fresh runtime for each test case, with the
 * layers parented to the camera and a tile parented to the near layer, and the tests then step
 * frames and read positions. The first frame sets the starting view, so tests that move the target
 * step once beforehand.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>
/// GameManager is static state that these tests reset, and xUnit runs the classes of one collection
/// one after another, so they cannot disturb each other's manager.
/// </summary>
[Collection(GameStateCollection.Name)]
public class CameraTests
{
    /// <summary>
    /// An orthographic size of 8 is half the height, so the view is 16 units high and 16 * 19 / 11
    /// = 27.64 wide.
    /// </summary>
    private const float ViewWidth = 16f * 19f / 11f;

    private readonly Runtime rt = new();
    private readonly CameraFollowPlayer follow;
    private readonly GameObject target = new("Target");
    private readonly GameObject near = new("Near");
    private readonly GameObject far = new("Far");
    private readonly GameObject tile = new("Tile");

    public CameraTests()
    {
        GameManager.ResetForTests();
        GameManager.Instance.mapBoundsMax = 200f;
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera { OrthographicSize = 8f, Aspect = 1f });
        near.Transform.SetParent(camera.Transform, false);
        far.Transform.SetParent(camera.Transform, false);
        tile.Transform.SetParent(near.Transform, false);
        tile.AddComponent(new BackgroundSpriteMove { secondBack = tile });
        follow = camera.AddComponent(new CameraFollowPlayer { background1 = near, background2 = far, followedObject = target });
        // The target at -20 and the camera at 50 are both far from the expected start of 13.82, so
        // neither position can pass for it.
        rt.Spawn(target, new Vector3(-20f, 0f, 0f));
        rt.Spawn(camera, new Vector3(50f, 2f, -10f));
    }

    private float CameraX => follow.Transform.Position.X;

    [Fact]
    public void Start_fixes_the_view_to_19_by_11_and_puts_its_left_edge_at_zero_whatever_the_player()
    {
        rt.StepFrames(1);
        var gm = GameManager.Instance;
        Assert.Equal(ViewWidth, gm.cameraWidth, 4);
        Assert.Equal(19f / 11f, follow.GetComponent<Camera>()!.Aspect, 5);
        Assert.Equal(ViewWidth * 0.5f, CameraX, 4);
        Assert.Equal((2f, -10f), (follow.Transform.Position.Y, follow.Transform.Position.Z));
        Assert.Equal(0f, gm.mapBoundsMin);
    }

    /// <summary>
    /// Half the view is 13.82, so a target at 5 is held at 13.82 and one at 199 at 186.18.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 200f, 40f)]
    [InlineData(5f, 0f, 200f, ViewWidth / 2f)]
    [InlineData(199f, 0f, 200f, 200f - ViewWidth / 2f)]
    [InlineData(130f, 120f, 300f, 120f + ViewWidth / 2f)]
    [InlineData(10f, 0f, 20f, ViewWidth / 2f)] // map narrower than the view: the low edge wins
    public void The_camera_follows_inside_the_map_bounds(float target, float min, float max, float expected) =>
        Assert.Equal(expected, CameraFollowPlayer.ClampToBounds(target, min, max, ViewWidth), 4);

    [Fact]
    public void Small_moves_scroll_the_layers_against_the_camera_and_a_jump_recentres_them()
    {
        rt.StepFrames(1);
        target.Transform.Position = new Vector3(16f, 0f, 0f);
        rt.StepFrames(1);
        // The camera moves from 13.82 to 16, so d is 2.18 and the layers shift locally by -1.96
        // and -1.09.
        var d = 16f - ViewWidth * 0.5f;
        Assert.Equal(16f, CameraX, 4);
        Assert.Equal(-d * 0.9f, near.Transform.LocalPosition.X, 4);
        Assert.Equal(-d * 0.5f, far.Transform.LocalPosition.X, 4);

        // A tile that had leap-frogged ahead comes back to its place in the re-centred layer.
        tile.Transform.LocalPosition = new Vector3(400f, 0f, 0f);
        target.Transform.Position = new Vector3(90f, 0f, 0f);
        rt.StepFrames(1);
        Assert.Equal(90f, CameraX, 4);
        Assert.Equal(90f, near.Transform.Position.X, 4);
        Assert.Equal(90f, far.Transform.Position.X, 4);
        Assert.Equal(90f, tile.Transform.Position.X, 4);
    }

    [Fact]
    public void Nothing_moves_while_paused_without_a_target_or_with_following_off()
    {
        rt.StepFrames(1);
        var start = CameraX;
        // Following would carry the camera to 60, so an unchanged X shows that each condition
        // below stops it.
        target.Transform.Position = new Vector3(60f, 0f, 0f);

        rt.Time.TimeScale = 0f;
        rt.StepFrames(2);
        Assert.Equal(start, CameraX);

        rt.Time.TimeScale = 1f;
        follow.followObject = false;
        rt.StepFrames(2);
        Assert.Equal(start, CameraX);

        follow.followObject = true;
        follow.followedObject = null;
        rt.StepFrames(2);
        Assert.Equal(start, CameraX);
        Assert.Equal(0f, near.Transform.LocalPosition.X);
    }
}
