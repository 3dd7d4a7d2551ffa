using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Bricks;

/// <summary>
/// The player's small level (floor top at y 0, the player at x 5) with breakable and
/// crumbling blocks from the game's own templates. A block placed at (x, y) covers the
/// tile below and right of it.
/// </summary>
internal sealed class BrickWorld
{
    public BrickWorld(int lifes = 1)
    {
        World = new PlayerWorld();
        if (lifes > 1)
        {
            World.Controller.IncreaseLifeTo(lifes);
            Seconds(1f); // the growing animation
        }
    }

    public PlayerWorld World { get; }

    public Runtime Runtime => World.Runtime;

    public Collider2D Head => Part("Head");

    public Collider2D Feet => Part("Feet");

    public Collider2D PlayerBody => Part("BodyTrigger");

    public DestroyBlock Brick(Vector2 at, int style = 0, bool hasBonus = false, Enums.BonusType type = Enums.BonusType.Coin)
    {
        var template = BlockTemplates.DestroyBlock(PlayerWorld.Art);
        var block = template.GetComponent<DestroyBlock>()!;
        block.spriteType = style;
        block.hasBonus = hasBonus;
        block.type = type;
        Runtime.Spawn(template, new Vector3(at, 0f));
        Step();
        return block;
    }

    public Stand_Destroy_Block Crumbling(Vector2 at)
    {
        var template = BlockTemplates.StandBlock(PlayerWorld.Art);
        Runtime.Spawn(template, new Vector3(at, 0f));
        Step();
        return template.GetComponent<Stand_Destroy_Block>()!;
    }

    /// <summary>Strikes the block's hit trigger with <paramref name="what"/> while the player's body moves up at <paramref name="vy"/>.</summary>
    public void Strike(DestroyBlock block, Collider2D what, float vy = 5f)
    {
        World.Body.Velocity = new Vector2(0f, vy);
        block.TriggerEnter2D(what);
    }

    public static string SpriteOf(GameObject? body) => body?.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "";

    /// <summary>The flying pieces now in the level, oldest first.</summary>
    public List<DestroyBlockTile> Pieces()
    {
        var pieces = new List<DestroyBlockTile>();
        var roots = new List<GameObject>();
        Runtime.FindAllWithTag(Tags.Untagged, roots);
        foreach (var root in roots)
        {
            if (root.GetComponent<DestroyBlockTile>() is { } piece && !root.IsDestroyed) pieces.Add(piece);
        }

        return pieces;
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps seconds of game time at 60 frames a second.</summary>
    public void Seconds(float s) => World.Step((int)MathF.Round(s * 60f));

    private Collider2D Part(string name) => World.PlayerObject.Transform.Find(name)!.GameObject.GetComponent<BoxCollider2D>()!;
}
