using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Objects;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The one-tile blocks. Each is solid ground ("Physics") the player can stand on, with
/// its visible body as a child that can bump, and a thin "BlockTrigger" volume under its
/// bottom edge where the player's head arrives from below.
/// </summary>
public static class BlockTemplates
{
    public const string BodyName = "Block";
    public const string HitTriggerName = "HitTrigger";
    public const string HiddenBodyName = "Bonus_Block_Object";
    public const string EdgesName = "Edges";
    public const string NearDetectorsName = "NearDetectors";

    private static readonly Vector2 Tile = Vector2.One;
    private static readonly Vector2 TileCenter = new(0.5f, -0.5f);

    public static GameObject BonusBlock(GameArt art)
    {
        var root = Solid("BonusBlock", LevelTags.Physics);
        root.AddComponent(new Block_Bonus());
        var body = Body(root, BodyName, art.Get("block/bonus_0"));
        TemplateParts.Animate(body, "Idle", TemplateParts.TopLeft(art.Frames("block/bonus")), 6f);
        HitTrigger(root);
        return root;
    }

    /// <summary>Invisible until struck: its body starts undrawn and not solid, its edge markers and detectors off.</summary>
    public static GameObject HiddenBlock(GameArt art)
    {
        var root = TemplateParts.Root("HiddenBlock", LevelTags.BonusBlockHidden, ObjectLayers.Blocks);
        root.AddComponent(new Block_Bonus_Hidden());
        var body = Body(root, HiddenBodyName, art.Get("block/bonus_empty"));
        body.GetComponent<SpriteRenderer>()!.Enabled = false;
        TemplateParts.Box(body, Tile, TileCenter).Enabled = false;
        HitTrigger(root);

        var edges = TemplateParts.Child(root, EdgesName, Vector3.Zero, LevelTags.EnemyObstacle, ObjectLayers.EnemyObstacle);
        LevelObjectTemplates.AddObstacle(edges, "Left", new Vector3(-0.5f, 0.5f, 0f));
        LevelObjectTemplates.AddObstacle(edges, "Right", new Vector3(1.5f, 0.5f, 0f));
        edges.SetActive(false);

        var near = TemplateParts.Child(root, NearDetectorsName, Vector3.Zero, Tags.Untagged, ObjectLayers.Zones);
        foreach (var (name, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var detector = TemplateParts.Child(near, name, new Vector3(x, 0f, 0f));
            TemplateParts.Box(detector, Tile, TileCenter, trigger: true);
        }

        near.SetActive(false);
        return root;
    }

    /// <summary>A breakable block; the style the map picks is shown by the block's behaviour.</summary>
    public static GameObject DestroyBlock(GameArt art)
    {
        var root = Solid("DestroyBlock", LevelTags.Physics);
        root.AddComponent(new DestroyBlock());
        Body(root, BodyName, art.Get("block/brick/normal_0"));
        HitTrigger(root);
        return root;
    }

    /// <summary>A block that crumbles away under the player's feet.</summary>
    public static GameObject StandBlock(GameArt art)
    {
        var root = Solid("StandBlock", LevelTags.Physics);
        Body(root, BodyName, art.Get("block/crumble_0"));
        var feet = TemplateParts.Child(root, "StandTrigger", Vector3.Zero, Tags.Untagged, ObjectLayers.Zones);
        TemplateParts.Box(feet, new Vector2(0.9f, 0.2f), new Vector2(0.5f, 0.1f), trigger: true);
        return root;
    }

    private static GameObject Solid(string name, string tag)
    {
        var root = TemplateParts.Root(name, tag, ObjectLayers.Blocks);
        TemplateParts.Box(root, Tile, TileCenter);
        return root;
    }

    private static GameObject Body(GameObject root, string name, Sprite sprite)
    {
        var body = TemplateParts.Child(root, name, Vector3.Zero);
        TemplateParts.Draw(body, TemplateParts.TopLeft(sprite), order: 2);
        return body;
    }

    private static void HitTrigger(GameObject root)
    {
        var hit = TemplateParts.Child(root, HitTriggerName, Vector3.Zero, LevelTags.BlockTrigger, ObjectLayers.Blocks);
        TemplateParts.Box(hit, new Vector2(0.8f, 0.2f), new Vector2(0.5f, -1.05f), trigger: true);
    }
}
