namespace Brightleaf.Engine.Tweening;

/// <summary>
/// Call-backs with an argument that tweens no longer use, by the argument's type: a tween
/// whose completion takes a number after one that took a flag swaps its call here instead
/// of making one, so after the first of each type per runtime none is made.
/// </summary>
internal sealed class ArgumentCallPool
{
    private readonly Dictionary<Type, Stack<TweenCall>> byType = new(8);

    public ArgumentCall<T>? Take<T>() =>
        byType.TryGetValue(typeof(T), out var calls) && calls.TryPop(out var call) ? (ArgumentCall<T>)call : null;

    public void Return(TweenCall call)
    {
        call.Clear();
        var type = call.ArgumentType;
        if (!byType.TryGetValue(type, out var calls)) byType[type] = calls = new Stack<TweenCall>(8);
        calls.Push(call);
    }
}
