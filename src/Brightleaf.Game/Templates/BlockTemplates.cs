using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;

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
    public const string BumpTriggerName = "BumpTrigger";

    private static readonly Vector2 Tile = Vector2.One;
    private static readonly Vector2 TileCenter = new(0.5f, -0.5f);

    public static GameObject BonusBlock(GameArt art)
    {
        var root = Solid("BonusBlock", GameTags.Physics);
        var body = Body(root, BodyName, art.Get("block/bonus_0"));
        TemplateParts.Animate(body, "Idle", TemplateParts.TopLeft(art.Frames("block/bonus")), 6f);
        BumpTrigger(body);
        var block = root.AddComponent(new Block_Bonus { child = body, emptySprite = TemplateParts.TopLeft(art.Get("block/bonus_empty")) });
        (block.coin, block.diamond, block.star, block.mushroom, block.flower, block.baloon) = Items(art);
        HitTrigger(root, Tags.Untagged).GameObject.AddComponent(new BonusBlockTrigger { parent = root });
        return root;
    }

    /// <summary>
    /// Invisible until struck: its body starts undrawn, and its solid box with the
    /// turn-around markers ("Edges") and its neighbour detectors start off. Shown by the
    /// store it wears the revealed look; struck, the empty one.
    /// </summary>
    public static GameObject HiddenBlock(GameArt art)
    {
        var root = TemplateParts.Root("HiddenBlock", GameTags.BonusBlockHidden, ObjectLayers.Blocks);
        var body = Body(root, GameNames.HiddenBlockBody, art.Get("block/hidden"), Tags.Untagged);
        body.GetComponent<SpriteRenderer>()!.Enabled = false;
        BumpTrigger(body);

        var edges = TemplateParts.Child(root, GameNames.HiddenBlockEdges, Vector3.Zero, GameTags.Physics, ObjectLayers.Blocks);
        TemplateParts.Box(edges, Tile, TileCenter);
        var left = LevelObjectTemplates.AddObstacle(edges, "Left", new Vector3(-0.5f, 0.5f, 0f));
        var right = LevelObjectTemplates.AddObstacle(edges, "Right", new Vector3(1.5f, 0.5f, 0f));
        edges.SetActive(false);

        var near = TemplateParts.Child(root, GameNames.HiddenBlockNearDetectors, Vector3.Zero, Tags.Untagged, ItemLayers.NearDetectors);
        var leftDetector = NearDetector(near, "Left", -1f, left);
        var rightDetector = NearDetector(near, "Right", 1f, right);
        leftDetector.otherTrigger = rightDetector.GameObject;
        rightDetector.otherTrigger = leftDetector.GameObject;
        near.SetActive(false);

        var block = root.AddComponent(new Block_Bonus_Hidden
        {
            child = body,
            edges = edges,
            nearDetectors = near,
            emptySprite = TemplateParts.TopLeft(art.Get("block/bonus_empty")),
        });
        (block.coin, block.diamond, block.star, block.mushroom, block.flower, block.baloon) = Items(art);
        HitTrigger(root, Tags.Untagged).GameObject.AddComponent(new BonusBlockHiddenTrigger { parent = root });
        return root;
    }

    /// <summary>A detector over the neighbouring cell, a little inside it so blocks above or below the neighbour do not count.</summary>
    private static BlockNearDetector NearDetector(GameObject near, string name, float x, GameObject obstacle)
    {
        var detector = TemplateParts.Child(near, name, new Vector3(x, 0f, 0f));
        TemplateParts.Box(detector, new Vector2(0.6f, 0.6f), TileCenter, trigger: true);
        return detector.AddComponent(new BlockNearDetector { enemyObstacle = obstacle });
    }

    private static (Func<GameObject>, Func<GameObject>, Func<GameObject>, Func<GameObject>, Func<GameObject>, Func<GameObject>) Items(GameArt art) =>
        (() => LevelObjectTemplates.BonusCoin(art), () => LevelObjectTemplates.Diamond(art), () => LevelObjectTemplates.Star(art),
         () => LevelObjectTemplates.Mushroom(art), () => LevelObjectTemplates.Flower(art), () => LevelObjectTemplates.Baloon(art));

    /// <summary>
    /// A thin volume over the body's top, off until the body bumps: switched on, it gives
    /// whatever stands on the block one entry from a "BlockTrigger".
    /// </summary>
    private static void BumpTrigger(GameObject body)
    {
        var bump = TemplateParts.Child(body, BumpTriggerName, Vector3.Zero, GameTags.BlockTrigger, ObjectLayers.Blocks);
        TemplateParts.Box(bump, new Vector2(0.9f, 0.3f), new Vector2(0.5f, 0.15f), trigger: true).Enabled = false;
    }

    public const string StandTriggerName = "StandTrigger";

    /// <summary>The pieces of a smashed block fall a little less steeply than the player.</summary>
    public const float DestroyTileGravityScale = 5f;

    /// <summary>
    /// A breakable block in its four styles; the style the map picks is shown by the
    /// block's behaviour. Like the bonus block it bumps what stands on it.
    /// </summary>
    public static GameObject DestroyBlock(GameArt art)
    {
        var root = Solid("DestroyBlock", GameTags.Physics);
        var body = Body(root, BodyName, art.Get("block/brick/normal_0"));
        BumpTrigger(body);
        var block = root.AddComponent(new DestroyBlock
        {
            child = body,
            normalSprites = TemplateParts.TopLeft(art.Frames("block/brick/normal")),
            bonusSprites = TemplateParts.TopLeft(art.Frames("block/brick/used")),
            destroyedSprites = art.Frames("block/brick/piece"),
            destroyTile = () => DestroyTile(art),
        });
        (block.coin, block.diamond, block.star, block.mushroom, block.flower, block.baloon) = Items(art);
        HitTrigger(root, Tags.Untagged).GameObject.AddComponent(new DestroyBlockTrigger { parent = root });
        return root;
    }

    /// <summary>
    /// One flying piece of a smashed block: drawn round its centre so it spins in place,
    /// and without a collider, so it falls through everything out of the level.
    /// </summary>
    public static GameObject DestroyTile(GameArt art)
    {
        var root = TemplateParts.Root("DestroyBlockTile", Tags.Untagged, ObjectLayers.Items);
        TemplateParts.Draw(root, art.Get("block/brick/piece_0"), order: 4);
        TemplateParts.Body(root, RigidbodyType2D.Dynamic, DestroyTileGravityScale);
        root.AddComponent(new DestroyBlockTile());
        return root;
    }

    /// <summary>A block that crumbles away under the player's feet, a crack at a time.</summary>
    public static GameObject StandBlock(GameArt art)
    {
        var root = Solid("StandBlock", GameTags.Physics);
        var body = Body(root, BodyName, art.Get("block/crumble_0"));
        root.AddComponent(new Stand_Destroy_Block { spriteObject = body, sprites = TemplateParts.TopLeft(art.Frames("block/crumble")) });
        var feet = TemplateParts.Child(root, StandTriggerName, Vector3.Zero, Tags.Untagged, ObjectLayers.Zones);
        TemplateParts.Box(feet, new Vector2(0.9f, 0.2f), new Vector2(0.5f, 0.1f), trigger: true);
        feet.AddComponent(new Stand_Destroy_Block_Top { parent = root });
        return root;
    }

    private static GameObject Solid(string name, string tag)
    {
        var root = TemplateParts.Root(name, tag, ObjectLayers.Blocks);
        TemplateParts.Box(root, Tile, TileCenter);
        return root;
    }

    private static GameObject Body(GameObject root, string name, Sprite sprite, string? tag = null)
    {
        var body = TemplateParts.Child(root, name, Vector3.Zero, tag);
        TemplateParts.Draw(body, TemplateParts.TopLeft(sprite), order: 2);
        return body;
    }

    private static BoxCollider2D HitTrigger(GameObject root, string tag = GameTags.BlockTrigger)
    {
        var hit = TemplateParts.Child(root, HitTriggerName, Vector3.Zero, tag, ObjectLayers.Blocks);
        return TemplateParts.Box(hit, new Vector2(0.8f, 0.2f), new Vector2(0.5f, -1.05f), trigger: true);
    }
}
