using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A bonus block that stays invisible, and not solid, until the player's head strikes it
/// from below while rising (or the store reveals it). The level builder sets <see cref="type"/>.
/// </summary>
public sealed partial class Block_Bonus_Hidden : Component
{
    private readonly Vector3[] path = new Vector3[2];
    private bool active = true;
    private SpriteRenderer? render;
    private Animator? anim;

    /// <summary>The body ("Bonus_Block_Object") whose renderer starts disabled.</summary>
    public GameObject? child;

    /// <summary>The solid box and the turn-around markers ("Edges"); starts inactive.</summary>
    public GameObject? edges;

    /// <summary>The detectors of neighbouring blocks ("NearDetectors"); starts inactive.</summary>
    public GameObject? nearDetectors;

    public Enums.BonusType type;
    public Sprite? emptySprite;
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
