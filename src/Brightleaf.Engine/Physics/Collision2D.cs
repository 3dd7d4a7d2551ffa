namespace Brightleaf.Engine.Physics;

/// <summary>What a collision-enter call-back learns about the contact.</summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;

    public Collider2D OtherCollider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;
}
