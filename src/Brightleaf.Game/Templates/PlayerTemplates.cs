using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>The player object and the wall that keeps it inside the left edge of the view.</summary>
public static class PlayerTemplates
{

    // Tuned by simulation at 60 steps a second with the controller's jump numbers: a tap
    // rises about 2.1 tiles, a held jump about 7, a run off a ledge hops 0.1 (docs/player.md).
    public const float GravityScale = 5.5f;
    public const float Mass = 1.5f;

    // The body box before the root's scale: 0.72 x 0.99 units small, 0.72 x 1.62 big.
    public static readonly Vector2 BodySize = new(0.8f, 1.8f);
    public static readonly Vector2 BodyOffset = new(0f, 0.9f);

    // Feet: narrower than the body so walls beside never count as ground; straddles the soles.
    public static readonly Vector2 FeetSize = new(0.7f, 0.2f);
    public static readonly Vector2 FeetOffset = Vector2.Zero;

    // Head: a thin box along the top edge that reaches a little above it, so a block the
    // body is stopped by is also touched by the head.
    public static readonly Vector2 HeadSize = new(0.6f, 0.2f);
    public static readonly Vector2 HeadOffset = new(0f, 1.8f);

    public static GameObject Player(GameArt art, SoundCatalog sounds, Func<GameObject>? bullet = null, Func<GameObject>? bubble = null)
    {
        var root = new GameObject("Player", GameTags.Player) { Layer = PlayerLayers.Player };
        root.AddComponent(new Rigidbody2D
        {
            GravityScale = GravityScale,
            Mass = Mass,
            Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        root.AddComponent(new BoxCollider2D { Size = BodySize, Offset = BodyOffset });

        var sprite = Child(root, "Sprite");
        sprite.AddComponent(new SpriteRenderer { Sprite = art.Get("player/idle"), SortingOrder = 1 });

        var feet = Child(root, "Feet", GameTags.PlayerFeet);
        feet.AddComponent(new BoxCollider2D { Size = FeetSize, Offset = FeetOffset, IsTrigger = true });
        feet.AddComponent(new PlayerFeetController { player = root });

        var head = Child(root, "Head", GameTags.PlayerHead);
        head.AddComponent(new BoxCollider2D { Size = HeadSize, Offset = HeadOffset, IsTrigger = true });

        var body = Child(root, "BodyTrigger", GameTags.Player);
        body.AddComponent(new BoxCollider2D { IsTrigger = true });
        body.AddComponent(new PlayerTriggerController { player = root });

        root.AddComponent(new PlayerController
        {
            idleFrames = Frames(art, "idle"),
            jumpFrames = Frames(art, "jump"),
            squatFrames = Frames(art, "squat"),
            shotFrames = Frames(art, "shot"),
            dieFrames = Frames(art, "die"),
            walkFrames = Frames(art, "walk"),
            swimFrames = Frames(art, "swim"),
            BulletTemplate = bullet ?? (() => BulletTemplates.Bullet(art)),
            cameraColliderTemplate = CameraCollider,
            bubble = bubble,
            spriteObject = sprite,
            DiamondClip = sounds.Get(SoundNames.DiamondClip),
        });
        return root;
    }

    /// <summary>A tall wall standing just left of its own x: the player cannot pass the left edge of the playable area.</summary>
    public static GameObject CameraCollider()
    {
        var edge = new GameObject("CameraCollider") { Layer = PlayerLayers.PlayerEdge };
        edge.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 64f), Offset = new Vector2(-0.5f, 0f) });
        return edge;
    }

    private static GameObject Child(GameObject root, string name, string tag = Tags.Untagged)
    {
        var child = new GameObject(name, tag) { Layer = PlayerLayers.Player };
        child.Transform.SetParent(root.Transform);
        return child;
    }

    // Appearance 0 is the normal hero, 1 the powered one.
    private static PlayerController.ArraySprite2D[] Frames(GameArt art, string set) =>
    [
        new PlayerController.ArraySprite2D { array = art.Frames("player/" + set) },
        new PlayerController.ArraySprite2D { array = art.Frames("player_power/" + set) },
    ];
}
