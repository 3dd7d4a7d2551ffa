namespace Brightleaf.Engine.Tweening;

/// <summary>
/// A call-back of a tween: an operation, with or without one argument. A call whose
/// operation belongs to a destroyed component, or one switched off by a fault, is
/// skipped, as scheduled calls die with their component.
/// </summary>
internal abstract class TweenCall
{
    public abstract void Invoke();

    /// <summary>The component whose operation this is, if any.</summary>
    public abstract Component? Owner { get; }

    protected static bool OwnerIsGone(Delegate operation) => operation.Target is Component { IsDestroyed: true } or Component { Faulted: true };
}

internal sealed class PlainCall(Action operation) : TweenCall
{
    public override Component? Owner => operation.Target as Component;

    public bool Calls(Action other) => operation == other;

    public override void Invoke()
    {
        if (!OwnerIsGone(operation)) operation();
    }
}

internal sealed class ArgumentCall<T>(Action<T> operation, T argument) : TweenCall
{
    public override Component? Owner => operation.Target as Component;

    public override void Invoke()
    {
        if (!OwnerIsGone(operation)) operation(argument);
    }
}
