using System.Numerics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Rises to the fixed world height <see cref="TopY"/> and sinks back to its start, at a
/// speed drawn per platform between 6 and 8 units/s.
/// </summary>
public sealed class MovingPlatformVertical : MovingPlatformBase
{
    /// <summary>Every vertical platform turns here, whatever its start.</summary>
    public const float TopY = 7f;

    private float VerticalVelocity;
    private float initY;

    public float InitY => initY;

    public float Speed => VerticalVelocity;

    protected override void Init()
    {
        VerticalVelocity = 6f + 2f * Runtime.Random.Range(0f, 1f);
        initY = Transform.Position.Y;
    }

    protected override void StartMovement()
    {
        if (rigid is not null) rigid.Velocity = new Vector2(0f, VerticalVelocity);
    }

    protected override void update()
    {
        // Nothing turns before the platform moves, and at most once a step, so one placed at
        // or above the turning height sinks back to its start rather than flying off.
        if (!Started()) return;
        var y = Transform.Position.Y;
        if (goUp && y >= TopY) ChangeVerticalVelocity();
        else if (!goUp && y <= initY) ChangeVerticalVelocity();
    }
}
