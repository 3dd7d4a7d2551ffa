namespace Brightleaf.Engine.Tweening;

/// <summary>Runs a number between two values; the object only owns it (stop and destroy end it).</summary>
internal sealed class ValueTween(GameObject owner, float from, float to, float duration) : Tween(owner, duration)
{
    private protected override void Begin() { }

    private protected override void Apply(float eased, bool exactEnd) => Value = Lerp(from, to, eased, exactEnd);

    private protected override float Change() => MathF.Abs(to - from);
}
