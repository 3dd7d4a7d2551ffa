using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Platforms;

/// <summary>
/// An empty world with a camera for platforms on their own. A stand-in for the player's
/// feet can be added: a trigger tagged "PlayerFeet" on a still kinematic body tagged
/// "Player", large enough to lie inside every platform's top strip.
/// </summary>
internal sealed class PlatformWorld
{
    public PlatformWorld(float cameraX = 0f, int seed = 1)
    {
        GameManager.ResetForTests();
        GameManager.Instance.cameraWidth = PlayerWorld.ViewWidth;
        Runtime = new Runtime(randomSeed: seed);
        Runner = new HeadlessRunner(Runtime);
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera());
        CameraObject = Runtime.Spawn(camera, new Vector3(cameraX, 0f, -10f));
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public GameObject CameraObject { get; }

    public GameObject Spawn(GameObject template, Vector3 position) => Runtime.Spawn(template, position);

    /// <summary>The stand-in player: a body that never moves on its own, with feet covering <paramref name="size"/>.</summary>
    public Rigidbody2D AddFeet(Vector2 centre, Vector2 size)
    {
        var player = new GameObject("Player", GameTags.Player);
        var body = player.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, GravityScale = 0f });
        var feet = new GameObject("Feet", GameTags.PlayerFeet);
        feet.Transform.SetParent(player.Transform, false);
        feet.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        Runtime.Spawn(player, new Vector3(centre, 0f));
        return body;
    }

    public void Step(int frames = 1, Action<int>? afterFrame = null) => Runner.Step(frames, afterFrame);
}
