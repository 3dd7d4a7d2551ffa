namespace Brightleaf.Engine.Tweening;

/// <summary>Runs a number between two values; the object only owns it (stop and destroy end it).</summary>
internal sealed class ValueTween : Tween
{
    private float from;
    private float to;

    public ValueTween Set(GameObject owner, float start, float end, float duration)
    {
        Rearm(owner, duration);
        from = start;
        to = end;
        return this;
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased, bool exactEnd) => Value = Lerp(from, to, eased, exactEnd);

    private protected override float Change() => MathF.Abs(to - from);
}
