using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Objects;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The moving platforms: three tiles wide, one high, solid ground ("Physics") on a
/// kinematic body, with a trigger strip over the top that notices the player's feet.
/// Platforms placed from the map have their top-left corner at the object's position.
/// </summary>
public static class PlatformTemplates
{
    public const float Width = 3f;
    public const string FeetTriggerName = "FeetTrigger";

    public static GameObject Vertical(GameArt art) => Platform("VerticalPlatform", art.Get("platform/vertical"));

    public static GameObject Horizontal(GameArt art)
    {
        var platform = Platform("HorizontalPlatform", art.Get("platform/horizontal"));
        platform.AddComponent(new MovingPlatformHorizontal());
        return platform;
    }

    /// <summary>Falls away once stood on.</summary>
    public static GameObject Gravity(GameArt art) => Platform("GravityPlatform", art.Get("platform/falling"));

    public static GameObject ZigZag(GameArt art) => Platform("ZigZagPlatform", art.Get("platform/zigzag"));

    /// <summary>A platform on an arm of links that turns about a hub at the object's position.</summary>
    public static GameObject Joint(GameArt art)
    {
        var root = TemplateParts.Root("JointPlatform", Tags.Untagged, ObjectLayers.Platforms);
        TemplateParts.Draw(root, art.Get("platform/hub"), order: 1);
        var link = art.Get("platform/link");
        for (var i = 1; i <= 5; i++) TemplateParts.Picture(root, $"Link{i}", link, new Vector3(0f, -0.5f * i, 0f));
        var platform = Platform("Platform", art.Get("platform/orbit"));
        platform.Transform.SetParent(root.Transform, worldPositionStays: false);
        platform.Transform.LocalPosition = new Vector3(-Width * 0.5f, -3f + 0.5f, 0f);
        return root;
    }

    /// <summary>Four platforms orbiting a hub at the object's position, one a quarter turn after the other.</summary>
    public static GameObject Quad(GameArt art)
    {
        var root = TemplateParts.Root("QuadPlatform", Tags.Untagged, ObjectLayers.Platforms);
        TemplateParts.Draw(root, art.Get("platform/hub"), order: 1);
        const float radius = 3f;
        Vector2[] spots = [new(0f, radius), new(radius, 0f), new(0f, -radius), new(-radius, 0f)];
        var sprite = art.Get("platform/orbit");
        for (var i = 0; i < spots.Length; i++)
        {
            var platform = Platform($"Platform{i}", sprite);
            platform.Transform.SetParent(root.Transform, worldPositionStays: false);
            platform.Transform.LocalPosition = new Vector3(spots[i].X - Width * 0.5f, spots[i].Y + 0.5f, 0f);
        }

        return root;
    }

    /// <summary>A column of platforms that rise one above the other, <see cref="MultipleSpacing"/> apart.</summary>
    public static GameObject VerticalMultiple(GameArt art)
    {
        var sprite = art.Get("platform/vertical");
        var root = Platform("VerticalMultiplePlatform", sprite);
        for (var i = 1; i <= 2; i++)
        {
            var platform = Platform($"Platform{i}", sprite);
            platform.Transform.SetParent(root.Transform, worldPositionStays: false);
            platform.Transform.LocalPosition = new Vector3(0f, -MultipleSpacing * i, 0f);
        }

        return root;
    }

    public const float MultipleSpacing = 7.8f;

    private static GameObject Platform(string name, Sprite sprite)
    {
        var root = TemplateParts.Root(name, LevelTags.Physics, ObjectLayers.Platforms);
        TemplateParts.Draw(root, TemplateParts.TopLeft(sprite), order: 2);
        TemplateParts.Body(root, RigidbodyType2D.Kinematic, 0f);
        TemplateParts.Box(root, new Vector2(Width, 1f), new Vector2(Width * 0.5f, -0.5f));
        var feet = TemplateParts.Child(root, FeetTriggerName, Vector3.Zero, Tags.Untagged, ObjectLayers.Zones);
        TemplateParts.Box(feet, new Vector2(Width - 0.1f, 0.3f), new Vector2(Width * 0.5f, 0.15f), trigger: true);
        return root;
    }
}
