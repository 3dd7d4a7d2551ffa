using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>One flying piece of a smashed block: thrown once, it falls until it leaves the level below.</summary>
public sealed class DestroyBlockTile : Component
{
    /// <summary>Pieces at or below this height are gone.</summary>
    public const float RemoveBelowY = -14f;

    private bool removed;

    /// <summary>Shows the piece's sprite and throws it with a velocity and a spin in degrees per second.</summary>
    public void begin(Vector2 velocity, float angularVelocity, Sprite? sprite)
    {
        if (GetComponent<SpriteRenderer>() is { } render && sprite is not null) render.Sprite = sprite;
        if (GetComponent<Rigidbody2D>() is not { } body) return;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }

    public override void Update()
    {
        if (removed || Transform.Position.Y > RemoveBelowY) return;
        removed = true;
        Destroy(GameObject);
    }
}
