using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A breakable block. Struck from below by the player's head, a small player only bumps
/// it, a big one smashes it into four flying pieces, and a block that holds an item
/// releases it instead. The level builder sets its style (<see cref="spriteType"/>) and,
/// for a block that holds an item, <see cref="hasBonus"/> and <see cref="type"/>.
/// </summary>
public sealed partial class DestroyBlock : Component
{
    /// <summary>Intact look, one per style.</summary>
    public Sprite[] normalSprites = [];

    /// <summary>Used (empty) look, one per style.</summary>
    public Sprite[] bonusSprites = [];

    /// <summary>Look of the flying pieces, one per style.</summary>
    public Sprite[] destroyedSprites = [];

    public int spriteType;

    /// <summary>One flying piece (a <see cref="DestroyBlockTile"/> with a physics body).</summary>
    public Func<GameObject>? destroyTile;

    private readonly Vector3[] path = new Vector3[2];
    private bool active = true;
    private SpriteRenderer? render;
    private Animator? anim;

    /// <summary>The visible block body that bumps.</summary>
    public GameObject? child;

    private Sprite? emptySprite;
    private bool canCoin = true;
    private bool startedTimer;

    public bool hasBonus;
    public Enums.BonusType type;
    public Func<GameObject>? coin;
    public Func<GameObject>? diamond;
    public Func<GameObject>? star;
    public Func<GameObject>? mushroom;
    public Func<GameObject>? flower;
    public Func<GameObject>? baloon;

    /// <summary>False once the block is used or smashed.</summary>
    public bool IsActive => active;

    /// <summary>True while a coin block still gives coins.</summary>
    public bool CanCoin => canCoin;

    public override void Start()
    {
        KeepStyleInRange();
        emptySprite = StyleOf(bonusSprites);
        render = child?.GetComponent<SpriteRenderer>();
        if (render is not null && StyleOf(normalSprites) is { } normal) render.Sprite = normal;
        anim = child?.GetComponent<Animator>();
        BlockBump.FillPath(path, Transform.Position);
    }

    /// <summary>A map style with no sprites of its own is drawn in the first style.</summary>
    private void KeepStyleInRange()
    {
        if (spriteType >= 0 && spriteType < normalSprites.Length) return;
        Log.Error($"Breakable block at {Transform.Position.X}, {Transform.Position.Y}: style {spriteType} is not one of the {normalSprites.Length} block styles; it is drawn in style 0.");
        spriteType = 0;
    }

    private Sprite? StyleOf(Sprite[] sprites) => spriteType < sprites.Length ? sprites[spriteType] : null;
}
