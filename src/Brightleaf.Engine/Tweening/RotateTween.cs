/*
 * Interpolates one z angle between two ends fixed in Begin, so Set only stores the request and the
 * start is read after any delay.
 */
namespace Brightleaf.Engine.Tweening;

/// <summary>Turns an object about z, to an angle or by an amount, in degrees.</summary>
internal sealed class RotateTween : Tween
{
    private float goal;
    private bool relative;
    private Space space;
    private float from;
    private float to;

    public RotateTween Set(GameObject target, float degrees, bool isRelative, Space inSpace, float duration)
    {
        Rearm(target, duration);
        goal = degrees;
        relative = isRelative;
        space = inSpace;
        return this;
    }

    private protected override void Begin()
    {
        from = TransformAccess.ReadAngle(Target.Transform, space);
        // Nothing wraps to the shorter way: a start of 350 with an absolute goal of 10 sweeps back
        // through 340 degrees.
        to = relative ? from + goal : goal;
    }

    private protected override void Apply(float eased, bool exactEnd) =>
        TransformAccess.WriteAngle(Target.Transform, space, Lerp(from, to, eased, exactEnd));

    /// <summary>
    /// Unsigned, as Speed divides it: 90 degrees at 45 per second lasts 2 seconds.
    /// </summary>
    private protected override float Change() => MathF.Abs(to - from);
}
