/*
 * Drives a platform round an eight-step cycle on top of the base class, which calls Init at start,
 * StartMovement when the camera nears, and update each physics step. The current leg is held in
 * direction, and height above the start decides when it ends. Physics moves the platform between
 * turns; a turn only flips velocity and corrects x.
 */
using System.Numerics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Climbs four diagonal legs of <see cref="distance"/> by <see cref="distance"/> inside a
/// column that wide, then comes down four legs to its start, 6 units/s on each axis.
/// Each turn snaps x to the column's edge so the legs stay true however the steps fall.
/// </summary>
public sealed class MovingPlatformZigZag : MovingPlatformBase
{
    public const float Speed = 6f;

    public float distance = 4f;
    private float initX;
    private float initY;
    private int direction;

    public float InitX => initX;

    public float InitY => initY;

    public int Direction => direction;

    protected override void Init()
    {
        var p = Transform.Position;
        // The placed position is the column's middle, so the platform shifts half a width left to
        // begin at the left edge.
        Transform.Position = new Vector3(p.X - distance * 0.5f, p.Y, 0f);
        initY = p.Y;
        initX = p.X - distance * 0.5f;
    }

    protected override void StartMovement()
    {
        if (rigid is not null) rigid.Velocity = new Vector2(Speed, Speed);
    }

    protected override void update()
    {
        if (!Started() || rigid is null) return;
        var d = distance;
        var y = Transform.Position.Y - initY;
        // Each band begins at the leg's end and is one distance deep, so a step's travel must stay
        // below distance or the turn is missed. With distance 4, leg 0 ends once y passes 4, leg 4
        // once it sinks below 12.
        switch (direction)
        {
            case 0 when Inside(y, d, 2f * d): Turn(1, right: true); break;
            case 1 when Inside(y, 2f * d, 3f * d): Turn(2, right: false); break;
            case 2 when Inside(y, 3f * d, 4f * d): Turn(3, right: true); break;
            case 3 when Inside(y, 4f * d, 5f * d):
                NegateX();
                // Also passes the downward speed to a standing player.
                ChangeVerticalVelocity();
                goUp = false;
                Snap(4, right: false);
                break;
            case 4 when Inside(y, 2f * d, 3f * d): Turn(5, right: true); break;
            case 5 when Inside(y, d, 2f * d): Turn(6, right: false); break;
            case 6 when Inside(y, 0f, d): Turn(7, right: true); break;
            case 7 when Inside(y, -d, 0f):
                rigid.Velocity = -rigid.Velocity;
                goUp = true;
                Snap(0, right: false);
                break;
        }
    }

    private static bool Inside(float y, float low, float high) => y > low && y < high;

    private void Turn(int next, bool right)
    {
        NegateX();
        Snap(next, right);
    }

    private void NegateX()
    {
        // Relies on update having returned early when rigid is null.
        var v = rigid!.Velocity;
        rigid.Velocity = new Vector2(-v.X, v.Y);
    }

    private void Snap(int next, bool right)
    {
        direction = next;
        var p = Transform.Position;
        // Height keeps its overshoot; only x is corrected.
        Transform.Position = new Vector3(right ? initX + distance : initX, p.Y, 0f);
    }
}
