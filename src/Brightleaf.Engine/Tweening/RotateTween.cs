namespace Brightleaf.Engine.Tweening;

/// <summary>Turns an object about z, to an angle or by an amount, in degrees.</summary>
internal sealed class RotateTween(GameObject target, float goal, bool relative, Space space, float duration)
    : Tween(target, duration)
{
    private float from;
    private float to;

    private protected override void Begin()
    {
        from = TransformAccess.ReadAngle(Target.Transform, space);
        to = relative ? from + goal : goal;
    }

    private protected override void Apply(float eased, bool exactEnd) =>
        TransformAccess.WriteAngle(Target.Transform, space, Lerp(from, to, eased, exactEnd));

    private protected override float Change() => MathF.Abs(to - from);
}
