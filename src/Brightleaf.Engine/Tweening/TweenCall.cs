namespace Brightleaf.Engine.Tweening;

/// <summary>
/// A call-back of a tween: an operation, with or without one argument. A call whose
/// operation belongs to a destroyed component, or one switched off by a fault, is
/// skipped, as scheduled calls die with their component. Each tween keeps its call
/// objects and sets them again when it is set up again, so a call-back costs nothing.
/// </summary>
internal abstract class TweenCall
{
    public abstract void Invoke();

    /// <summary>The component whose operation this is, if any.</summary>
    public abstract Component? Owner { get; }

    /// <summary>Lets go of the operation (and its argument).</summary>
    public abstract void Clear();

    /// <summary>Hands a call no tween uses any more back for reuse (a plain call stays with its tween).</summary>
    public virtual void Recycle() => Clear();

    protected static bool OwnerIsGone(Delegate operation) => operation.Target is Component { IsDestroyed: true } or Component { Faulted: true };
}

internal sealed class PlainCall : TweenCall
{
    private Action? operation;

    public PlainCall Set(Action call)
    {
        operation = call;
        return this;
    }

    public override Component? Owner => operation?.Target as Component;

    public override void Clear() => operation = null;

    public override void Invoke()
    {
        if (operation is { } op && !OwnerIsGone(op)) op();
    }
}

internal sealed class ArgumentCall<T> : TweenCall
{
    private Action<T>? operation;
    private T argument = default!;

    public ArgumentCall<T> Set(Action<T> call, T value)
    {
        operation = call;
        argument = value;
        return this;
    }

    public override Component? Owner => operation?.Target as Component;

    public override void Clear()
    {
        operation = null;
        argument = default!;
    }

    // Calls no tween uses any more, per thread (a runtime runs on one): a tween whose call-back
    // takes a number after one that took a flag swaps its call here instead of making one.
    [ThreadStatic]
    private static Stack<ArgumentCall<T>>? unused;

    public static ArgumentCall<T> Take() => unused is { Count: > 0 } ? unused.Pop() : new ArgumentCall<T>();

    public override void Recycle()
    {
        Clear();
        (unused ??= new Stack<ArgumentCall<T>>(8)).Push(this);
    }

    public override void Invoke()
    {
        if (operation is { } op && !OwnerIsGone(op)) op(argument);
    }
}
