using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The mushroom's side trigger: as wide as the mushroom and 80% as tall, so it meets walls
/// but not the floor under it. Hands its entries to the mushroom, and takes the mushroom
/// with it when it goes.
/// </summary>
public sealed class Mushroom_Trigger : Component
{
    public const float HeightShare = 0.8f;

    /// <summary>The mushroom.</summary>
    public GameObject? parent;

    private BoxCollider2D? coll;

    public override void Start()
    {
        coll = GetComponent<BoxCollider2D>();
        if (coll is null || parent?.GetComponent<BoxCollider2D>() is not { } body) return;
        coll.Size = new System.Numerics.Vector2(body.Size.X, body.Size.Y * HeightShare);
        coll.Offset = body.Offset;
    }

    public override void OnTriggerEnter2D(Collider2D other) => parent?.GetComponent<MushroomBonus>()?.TriggerEnter2D(other);

    public override void OnDestroy()
    {
        if (parent is not null) Destroy(parent);
    }
}
