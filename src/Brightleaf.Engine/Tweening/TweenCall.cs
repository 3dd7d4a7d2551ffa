namespace Brightleaf.Engine.Tweening;

/// <summary>
/// A call-back of a tween: an operation, with or without one argument. A call whose
/// operation belongs to a destroyed component is skipped, as scheduled calls die with
/// their component.
/// </summary>
internal abstract class TweenCall
{
    public abstract void Invoke();

    protected static bool OwnerIsGone(Delegate operation) => operation.Target is Component { IsDestroyed: true };
}

internal sealed class PlainCall(Action operation) : TweenCall
{
    public override void Invoke()
    {
        if (!OwnerIsGone(operation)) operation();
    }
}

internal sealed class ArgumentCall<T>(Action<T> operation, T argument) : TweenCall
{
    public override void Invoke()
    {
        if (!OwnerIsGone(operation)) operation(argument);
    }
}
