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

    /// <summary>The type of the argument handed to the operation (void for none).</summary>
    public abstract Type ArgumentType { get; }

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

    public override Type ArgumentType => typeof(void);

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

    public override Type ArgumentType => typeof(T);

    public override void Invoke()
    {
        if (operation is { } op && !OwnerIsGone(op)) op(argument);
    }
}
