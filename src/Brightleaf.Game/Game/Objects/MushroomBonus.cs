using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The mushroom a block gives a small player: it rises out of the block, then slides
/// along the ground, turning at walls and hopping when a block under it is bumped. It is
/// gone once it stops dead or falls out of the level. Picked up as "Mushroom".
/// </summary>
public sealed partial class MushroomBonus : Component
{
    // Made with the item, so its rise starts without allocating.
    private readonly Action activateCall;
    private readonly Action activateInvokeCall;

    public MushroomBonus()
    {
        activateCall = Activate;
        activateInvokeCall = ActivateInvoke;
    }

    public const float Rise = 1.62f;
    public const float RiseSeconds = 1f;
    public const float StartDelay = 0.1f;
    public const float HopSpeed = 9f;
    public const float FallenY = -14f;
    public const int ActiveSortingOrder = 5;

    /// <summary>The child holding the side trigger.</summary>
    public GameObject? child;

    private float velocity = 5f;
    private BoxCollider2D? coll;
    private BoxCollider2D? collider2;
    private Rigidbody2D? rigid;
    private bool goRight = true;
    private bool started;

    public bool GoRight => goRight;

    public bool Started => started;

    public override void Awake() => ItemLayers.Configure(Runtime.Physics);

    public override void Start()
    {
        BlockHit.Music?.PlayMushroomAppearSound();
        rigid = GetComponent<Rigidbody2D>();
        coll = GetComponent<BoxCollider2D>();
        collider2 = child?.GetComponent<BoxCollider2D>();
        Tween.MoveToY(GameObject, Transform.Position.Y + Rise, RiseSeconds).Ease(Ease.Linear).OnComplete(activateCall);
    }

    /// <summary>The end of the rise: drawn in front of the block, solid, and off in a moment.</summary>
    public void Activate()
    {
        if (GetComponent<SpriteRenderer>() is { } render)
        {
            render.SortingLayerName = SortingLayers.Default;
            render.SortingOrder = ActiveSortingOrder;
        }

        if (coll is not null) coll.Enabled = true;
        if (collider2 is not null) collider2.Enabled = true;

        // Held still while it rose, so it cannot gather speed falling against the tween.
        if (rigid is not null) rigid.BodyType = RigidbodyType2D.Dynamic;
        Invoke(activateInvokeCall, StartDelay);
    }

    public void ActivateInvoke()
    {
        if (rigid is not null) rigid.Velocity = new Vector2(velocity, 0f);
        started = true;
    }

    public override void Update()
    {
        if (started && rigid is not null && rigid.Velocity.LengthSquared() < 1e-10f) Destroy(GameObject);
        if (Transform.Position.Y <= FallenY) Destroy(GameObject);
    }
}
