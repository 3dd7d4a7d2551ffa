using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The moving platforms: three tiles wide, one high, solid ground ("Physics") on a
/// kinematic body moved by its velocity, with a trigger strip over the top that notices
/// the player's feet. The body carries a standing player up and down; sideways the
/// platform's own code moves the player, so that a walking player is left alone.
/// Platforms placed from the map have their top-left corner at the object's position;
/// the orbiting platforms are centred on their place on the loop.
/// </summary>
public static class PlatformTemplates
{
    public const float Width = 3f;
    public const string FeetTriggerName = "FeetTrigger";
    public const int OrbitCount = 4;
    public const int ColumnCount = 4;

    /// <summary>The arm from an orbiting platform to its hub: the chain link's steel grey, two pixels wide.</summary>
    public static readonly Color ArmColor = Color.FromBytes(0x64, 0x6a, 0x80);
    public const float ArmWidth = 2f / 16f;

    public static GameObject Vertical(GameArt art) => Platform("VerticalPlatform", art.Get("platform/vertical"), new MovingPlatformVertical());

    public static GameObject Horizontal(GameArt art) => Platform("HorizontalPlatform", art.Get("platform/horizontal"), new MovingPlatformHorizontal());

    /// <summary>Falls away once stood on.</summary>
    public static GameObject Gravity(GameArt art) => Platform("GravityPlatform", art.Get("platform/falling"), new Platform_Gravity(), gravityScale: 1f);

    public static GameObject ZigZag(GameArt art) => Platform("ZigZagPlatform", art.Get("platform/zigzag"), new MovingPlatformZigZag());

    /// <summary>
    /// A platform at the end of an arm of links that turns about a hub at the object's
    /// position; the platform stays level as it goes round.
    /// </summary>
    public static GameObject Joint(GameArt art)
    {
        var root = TemplateParts.Root("JointPlatform", Tags.Untagged, ObjectLayers.Platforms);
        TemplateParts.Draw(root, art.Get("platform/hub"), order: 1);
        var link = art.Get("platform/link");
        var links = new Transform[JointLinks];
        for (var i = 0; i < JointLinks; i++) links[i] = TemplateParts.Picture(root, $"Link{i + 1}", link, Vector3.Zero).Transform;
        var platform = Platform("Platform", art.Get("platform/orbit"), behaviour: null, centred: true);
        platform.Transform.SetParent(root.Transform, worldPositionStays: false);
        platform.Transform.LocalPosition = new Vector3(0f, -JointRadius, 0f);

        // Nothing of the platform's own code carries a player here, so the body does both ways.
        var body = platform.GetComponent<Rigidbody2D>()!;
        body.CarryRiders = RiderCarry.Both;
        root.AddComponent(new PlatformArmMotor { platform = body, links = links, radius = JointRadius });
        return root;
    }

    public const float JointRadius = 3f;
    public const int JointLinks = 5;

    /// <summary>
    /// Four platforms orbiting a hub at the object's position, a quarter turn apart, each
    /// joined to the hub by a drawn arm.
    /// </summary>
    public static GameObject Quad(GameArt art)
    {
        var root = TemplateParts.Root("QuadPlatform", Tags.Untagged, ObjectLayers.Platforms);
        TemplateParts.Draw(root, art.Get("platform/hub"), order: 1);
        var quad = root.AddComponent(new PlatformQuad());
        var smalls = new GameObject[OrbitCount];
        var sprite = art.Get("platform/orbit");
        for (var i = 0; i < OrbitCount; i++)
        {
            var orbiting = new Moving_Platform_Big { parent = root, index = i };
            var platform = Platform($"Platform{i}", sprite, orbiting, centred: true);
            platform.Transform.SetParent(root.Transform, worldPositionStays: false);
            platform.Transform.LocalPosition = new Vector3(Moving_Platform_Big.StartCorner(i, orbiting.distance), 0f);
            smalls[i] = platform;

            var arm = TemplateParts.Child(root, $"Arm{i}", Vector3.Zero);
            arm.AddComponent(new LineRenderer { Color = ArmColor, Width = ArmWidth });
            arm.AddComponent(new PlatformQuadLine { platform = platform, parent = root });
        }

        quad.smalls = smalls;
        return root;
    }

    /// <summary>
    /// A column of platforms sinking one above the other, 7.8 units apart, over the
    /// object's x; the platform sinking out at the bottom comes back in at the top.
    /// </summary>
    public static GameObject VerticalMultiple(GameArt art)
    {
        var root = TemplateParts.Root("VerticalMultiplePlatform", Tags.Untagged, ObjectLayers.Platforms);
        var main = root.AddComponent(new MovingPlatformVerticalMultiMain());
        var smalls = new GameObject[ColumnCount];
        var sprite = art.Get("platform/column");
        for (var i = 0; i < ColumnCount; i++)
        {
            var platform = Platform($"Platform{i}", sprite, new MovingPlatformVerticalMultiSub { mainPar = root, index = i });
            platform.Transform.SetParent(root.Transform, worldPositionStays: false);
            smalls[i] = platform;
        }

        main.smalls = smalls;
        main.last = smalls[0];
        return root;
    }

    private static GameObject Platform(string name, Sprite sprite, Component? behaviour, float gravityScale = 0f, bool centred = false)
    {
        var root = TemplateParts.Root(name, GameTags.Physics, ObjectLayers.Platforms);
        TemplateParts.Draw(root, centred ? sprite : TemplateParts.TopLeft(sprite), order: 2);
        var body = TemplateParts.Body(root, RigidbodyType2D.Kinematic, gravityScale);
        body.CarryRiders = RiderCarry.Vertical;
        var centre = centred ? Vector2.Zero : new Vector2(Width * 0.5f, -0.5f);
        TemplateParts.Box(root, new Vector2(Width, 1f), centre);
        if (behaviour is not null) root.AddComponent(behaviour);

        var feet = TemplateParts.Child(root, FeetTriggerName, Vector3.Zero, Tags.Untagged, ObjectLayers.Zones);
        TemplateParts.Box(feet, new Vector2(Width - 0.1f, 0.3f), centre + new Vector2(0f, 0.5f + 0.15f), trigger: true);
        feet.AddComponent(new PlatformFeetTrigger { platform = behaviour as IPlatformFeetListener });
        return root;
    }
}
