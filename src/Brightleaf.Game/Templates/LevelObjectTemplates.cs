using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// Ground, turn-around markers, coins, trampolines, traps and checkpoints. The sized ones
/// (ground, markers, traps) start as one-tile boxes; the level builder gives them the
/// map rectangle's size.
/// </summary>
public static class LevelObjectTemplates
{
    public const float CoinFramesPerSecond = 8f;
    public const string LeftObstacleName = "LeftEnemyObstacle";
    public const string RightObstacleName = "RightEnemyObstacle";

    private static readonly Vector2 Tile = Vector2.One;
    private static readonly Vector2 TileCenter = new(0.5f, -0.5f);

    /// <summary>Solid level geometry: invisible (the tiles draw it), with a turn-around marker at each upper corner.</summary>
    public static GameObject Physics()
    {
        var root = TemplateParts.Root("Physics", GameTags.Physics, ObjectLayers.Ground);
        TemplateParts.Box(root, Tile, TileCenter);
        var ground = root.AddComponent(new PhysicsColliderObject());
        ground.leftEnemyObstacle = AddObstacle(root, LeftObstacleName, Vector3.Zero);
        ground.rightEnemyObstacle = AddObstacle(root, RightObstacleName, Vector3.Zero);
        return root;
    }

    /// <summary>A free-standing turn-around marker (the "enemies_obstacles" layer).</summary>
    public static GameObject EnemyObstacle()
    {
        var root = TemplateParts.Root("EnemyObstacle", GameTags.EnemyObstacle, ObjectLayers.EnemyObstacle);
        TemplateParts.Box(root, Tile, TileCenter, trigger: true);
        root.AddComponent(new EnemyObstacle());
        return root;
    }

    /// <summary>A one-tile marker centred on its position, as ground edges and hidden blocks carry them.</summary>
    internal static GameObject AddObstacle(GameObject parent, string name, Vector3 localPosition)
    {
        var marker = TemplateParts.Child(parent, name, localPosition, GameTags.EnemyObstacle, ObjectLayers.EnemyObstacle);
        TemplateParts.Box(marker, Tile, Vector2.Zero, trigger: true);
        marker.AddComponent(new EnemyObstacle());
        return marker;
    }

    public static GameObject Coin(GameArt art)
    {
        var root = TemplateParts.Root("Coin", GameTags.Coin, ObjectLayers.Items);
        var frames = TemplateParts.TopLeft(art.Frames("item/coin"));
        TemplateParts.Draw(root, frames[0], order: 3);
        TemplateParts.Animate(root, "Spin", frames, CoinFramesPerSecond);
        TemplateParts.Box(root, new Vector2(0.6f, 0.8f), TileCenter, trigger: true);
        return root;
    }

    /// <summary>
    /// A one-tile spring pad, solid to stand on from its top edge, with a trigger for the
    /// player's feet reaching a little above the pad and down past its deepest squash, so
    /// feet that sink with the pad stay inside it.
    /// </summary>
    public static GameObject Trampoline(GameArt art)
    {
        var root = TemplateParts.Root("Trampoline", GameTags.Physics, ObjectLayers.Blocks);
        var frames = TrampolineFrames(art);
        TemplateParts.Draw(root, frames[0], order: 2);
        TemplateParts.Box(root, Tile, TileCenter);
        TemplateParts.Box(root, new Vector2(0.9f, 0.8f), new Vector2(0.5f, -0.2f), trigger: true);
        root.AddComponent(new Trampoline { sprites = frames });
        return root;
    }

    /// <summary>
    /// The pad's squash as the trampoline plays it: the resting look, then the deepest
    /// squash. Each squash frame sinks the solid box 0.3 units, and the deepest drawing
    /// sits 5 pixels (0.31 units) low, so one step keeps the feet on the drawn pad.
    /// </summary>
    public static Sprite[] TrampolineFrames(GameArt art)
    {
        var all = art.Frames("object/trampoline");
        return TemplateParts.TopLeft(new[] { all[0], all[^1] });
    }

    /// <summary>A bubble let go by a swim stroke: drawn only, it touches nothing on its way up.</summary>
    public static GameObject SwimBubble(GameArt art)
    {
        var root = TemplateParts.Root("SwimBubble", Tags.Untagged, ObjectLayers.Default);
        TemplateParts.Draw(root, art.Get("player/bubble"), order: 2);
        root.AddComponent(new SwimBubble());
        return root;
    }

    /// <summary>A deadly area; what it looks like (spikes, water) is drawn by the tiles.</summary>
    public static GameObject Trap()
    {
        var root = TemplateParts.Root("Trap", GameTags.Trap, ObjectLayers.Zones);
        TemplateParts.Box(root, Tile, TileCenter, trigger: true);
        return root;
    }

    /// <summary>A two-tile post; the player touching it saves the checkpoint.</summary>
    public static GameObject Checkpoint(GameArt art)
    {
        var root = TemplateParts.Root("Checkpoint", GameTags.Checkpoint, ObjectLayers.Zones);
        TemplateParts.Draw(root, TemplateParts.TopLeft(art.Get("object/checkpoint_off")), order: 1);
        TemplateParts.Box(root, new Vector2(1f, 2f), new Vector2(0.5f, -1f), trigger: true);
        return root;
    }

    public const string SideTriggerName = "SideTrigger";
    public const float MushroomGravityScale = 3f;

    // Released items draw behind the blocks (order 2) while they come out of them.
    private const int ItemOrder = 1;

    /// <summary>The coin a block pops out: no collider, it credits itself.</summary>
    public static GameObject BonusCoin(GameArt art)
    {
        var root = TemplateParts.Root("BonusCoin", Tags.Untagged, ObjectLayers.Items);
        var frames = TemplateParts.TopLeft(art.Frames("item/coin"));
        TemplateParts.Draw(root, frames[0], ItemOrder);
        TemplateParts.Animate(root, "Spin", frames, CoinFramesPerSecond * 2f);
        root.AddComponent(new Coin_Bonus_Block());
        return root;
    }

    public static GameObject Diamond(GameArt art)
    {
        var root = Item("Diamond", GameTags.Diamond, art.Get("item/diamond"));
        root.AddComponent(new Diamond_Bonus_Block());
        return root;
    }

    /// <summary>The star ("Shield"); it rises out of its block as the flower does.</summary>
    public static GameObject Star(GameArt art)
    {
        var frames = TemplateParts.TopLeft(art.Frames("item/star"));
        var root = Item("Star", GameTags.Shield, frames[0]);
        TemplateParts.Animate(root, "Shine", frames, 6f);
        root.AddComponent(new Flower_Bonus_Block());
        return root;
    }

    public static GameObject Flower(GameArt art)
    {
        var frames = TemplateParts.TopLeft(art.Frames("item/flower"));
        var root = Item("Flower", GameTags.Mushroom, frames[0]);
        TemplateParts.Animate(root, "Sway", frames, 4f);
        root.AddComponent(new Flower_Bonus_Block());
        return root;
    }

    /// <summary>
    /// A body held still while it rises, made dynamic when it sets off; both colliders
    /// start disabled. The side trigger's child carries no pickup tag, so the player
    /// collects the mushroom once.
    /// </summary>
    public static GameObject Mushroom(GameArt art)
    {
        var root = TemplateParts.Root("Mushroom", GameTags.Mushroom, ObjectLayers.Items);
        TemplateParts.Draw(root, TemplateParts.TopLeft(art.Get("item/mushroom")), ItemOrder);
        var body = TemplateParts.Body(root, RigidbodyType2D.Kinematic, MushroomGravityScale);
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        TemplateParts.Box(root, new Vector2(0.875f, 0.875f), new Vector2(0.5f, -0.5625f)).Enabled = false;
        var side = TemplateParts.Child(root, SideTriggerName, Vector3.Zero, Tags.Untagged);
        TemplateParts.Box(side, Tile, TileCenter, trigger: true).Enabled = false;
        side.AddComponent(new Mushroom_Trigger { parent = root });
        root.AddComponent(new MushroomBonus { child = side });
        return root;
    }

    /// <summary>
    /// The balloon ("BonusBaloon"), catchable once it has arrived. Its picture hangs a
    /// little left of its position, near the hand of a player hanging under it; the catch
    /// box also spans the column of the block it came from, so a jump from the block's top
    /// reaches it.
    /// </summary>
    public static GameObject Baloon(GameArt art)
    {
        var picture = new Vector3(-0.3f, -0.35f, 0f);
        var root = TemplateParts.Root("Baloon", GameTags.BonusBaloon, ObjectLayers.Items);
        TemplateParts.Picture(root, "Picture", art.Get("item/balloon"), picture, ItemOrder);
        TemplateParts.Box(root, new Vector2(1.8f, 2f), new Vector2(0.1f, picture.Y), trigger: true).Enabled = false;
        root.AddComponent(new Baloon_Bonus_Block());
        return root;
    }

    private static GameObject Item(string name, string tag, Sprite sprite)
    {
        var root = TemplateParts.Root(name, tag, ObjectLayers.Items);
        TemplateParts.Draw(root, TemplateParts.TopLeft(sprite), ItemOrder);
        TemplateParts.Box(root, new Vector2(0.8f, 0.8f), TileCenter, trigger: true);
        return root;
    }
}
