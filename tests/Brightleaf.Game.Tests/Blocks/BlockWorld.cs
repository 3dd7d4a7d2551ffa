using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Blocks;

/// <summary>
/// The player's small level (floor top at y 0, the player at x 5) with bonus blocks from
/// the game's own templates. A block placed at (x, y) covers the tile below and right of it.
/// </summary>
internal sealed class BlockWorld
{
    public BlockWorld(Action<GameManager>? prepare = null) => World = new PlayerWorld(prepare);

    public PlayerWorld World { get; }

    public Runtime Runtime => World.Runtime;

    public GameManager Game => GameManager.Instance;

    public Collider2D Head => World.PlayerObject.Transform.Find("Head")!.GameObject.GetComponent<BoxCollider2D>()!;

    public Collider2D PlayerBody => World.PlayerObject.Transform.Find("BodyTrigger")!.GameObject.GetComponent<BoxCollider2D>()!;

    public Block_Bonus Bonus(Enums.BonusType type, Vector2 at) => Place<Block_Bonus>(BlockTemplates.BonusBlock(PlayerWorld.Art), at, b => b.type = type);

    public Block_Bonus_Hidden Hidden(Enums.BonusType type, Vector2 at) => Place<Block_Bonus_Hidden>(BlockTemplates.HiddenBlock(PlayerWorld.Art), at, b => b.type = type);

    /// <summary>A plain solid block on the blocks' layer, as a neighbour.</summary>
    public GameObject Solid(Vector2 at)
    {
        var box = World.AddBox(at + new Vector2(0.5f, -0.5f), Vector2.One, GameTags.Physics);
        box.Layer = ObjectLayers.Blocks;
        return box;
    }

    /// <summary>Strikes the block's hit trigger with <paramref name="what"/> while the player's body moves up at <paramref name="vy"/>.</summary>
    public void Strike(Component block, Collider2D what, float vy = 5f)
    {
        World.Body.Velocity = new Vector2(0f, vy);
        switch (block)
        {
            case Block_Bonus b:
                b.TriggerEnter2D(what);
                break;
            case Block_Bonus_Hidden h:
                h.TriggerEnter2D(what);
                break;
        }
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps whole seconds of game time at 60 frames a second.</summary>
    public void Seconds(float s) => World.Step((int)MathF.Round(s * 60f));

    private T Place<T>(GameObject template, Vector2 at, Action<T> set)
        where T : Component
    {
        var block = template.GetComponent<T>()!;
        set(block);
        Runtime.Spawn(template, new Vector3(at, 0f));
        Step();
        return block;
    }
}
