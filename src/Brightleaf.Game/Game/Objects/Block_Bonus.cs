using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A bonus block: releases one item when the player's head strikes it from below, then
/// shows its empty sprite and ignores further hits. The level builder sets <see cref="type"/>.
/// </summary>
public sealed partial class Block_Bonus : Component
{
    private readonly Vector3[] path = new Vector3[2];
    private bool active = true;
    private SpriteRenderer? render;
    private Animator? anim;

    /// <summary>The visible body that bumps.</summary>
    public GameObject? child;

    public Sprite? emptySprite;
    public Enums.BonusType type;
    public Func<GameObject>? coin;
    public Func<GameObject>? diamond;
    public Func<GameObject>? star;
    public Func<GameObject>? mushroom;
    public Func<GameObject>? flower;
    public Func<GameObject>? baloon;

    /// <summary>False once the block has been struck.</summary>
    public bool IsActive => active;

    public override void Start()
    {
        BlockBump.FillPath(path, Transform.Position);
        render = child?.GetComponent<SpriteRenderer>();
        anim = child?.GetComponent<Animator>();
    }
}
