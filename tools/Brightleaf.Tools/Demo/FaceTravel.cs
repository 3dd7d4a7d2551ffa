using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Tools.Demo;

/// <summary>Mirrors its object's sprite to face the way it moved this frame; standing still keeps the last facing.</summary>
public sealed class FaceTravel : Component
{
    private SpriteRenderer? sprite;
    private float lastX;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        lastX = Transform.Position.X;
    }

    public override void LateUpdate()
    {
        var x = Transform.Position.X;
        if (sprite is not null && MathF.Abs(x - lastX) > 1e-4f) sprite.FlipX = x < lastX;
        lastX = x;
    }
}
