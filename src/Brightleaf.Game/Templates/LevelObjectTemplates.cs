using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Objects;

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
        var root = TemplateParts.Root("Physics", LevelTags.Physics, ObjectLayers.Ground);
        TemplateParts.Box(root, Tile, TileCenter);
        var ground = root.AddComponent(new PhysicsColliderObject());
        ground.leftEnemyObstacle = AddObstacle(root, LeftObstacleName, Vector3.Zero);
        ground.rightEnemyObstacle = AddObstacle(root, RightObstacleName, Vector3.Zero);
        return root;
    }

    /// <summary>A free-standing turn-around marker (the "enemies_obstacles" layer).</summary>
    public static GameObject EnemyObstacle()
    {
        var root = TemplateParts.Root("EnemyObstacle", LevelTags.EnemyObstacle, ObjectLayers.EnemyObstacle);
        TemplateParts.Box(root, Tile, TileCenter, trigger: true);
        root.AddComponent(new EnemyObstacle());
        return root;
    }

    /// <summary>A one-tile marker centred on its position, as ground edges and hidden blocks carry them.</summary>
    internal static GameObject AddObstacle(GameObject parent, string name, Vector3 localPosition)
    {
        var marker = TemplateParts.Child(parent, name, localPosition, LevelTags.EnemyObstacle, ObjectLayers.EnemyObstacle);
        TemplateParts.Box(marker, Tile, Vector2.Zero, trigger: true);
        marker.AddComponent(new EnemyObstacle());
        return marker;
    }

    public static GameObject Coin(GameArt art)
    {
        var root = TemplateParts.Root("Coin", LevelTags.Coin, ObjectLayers.Items);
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
        var root = TemplateParts.Root("Trampoline", LevelTags.Physics, ObjectLayers.Blocks);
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
        var root = TemplateParts.Root("Trap", LevelTags.Trap, ObjectLayers.Zones);
        TemplateParts.Box(root, Tile, TileCenter, trigger: true);
        return root;
    }

    /// <summary>A two-tile post; the player touching it saves the checkpoint.</summary>
    public static GameObject Checkpoint(GameArt art)
    {
        var root = TemplateParts.Root("Checkpoint", LevelTags.Checkpoint, ObjectLayers.Zones);
        TemplateParts.Draw(root, TemplateParts.TopLeft(art.Get("object/checkpoint_off")), order: 1);
        TemplateParts.Box(root, new Vector2(1f, 2f), new Vector2(0.5f, -1f), trigger: true);
        return root;
    }
}
