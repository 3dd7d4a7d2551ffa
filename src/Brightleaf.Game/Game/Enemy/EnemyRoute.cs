using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// What the flying and swimming kinds share: their heights come from the main camera's
/// orthographic size (half the visible height), their legs are straight, even-speed moves
/// of y, and they drive the enemy behaviour on their own object.
/// </summary>
internal static class EnemyRoute
{
    /// <summary>Half the visible height; the world's fixed 8 when the scene has no camera (tools, tests).</summary>
    public static float OrthographicSize(Runtime runtime) => Camera.MainOf(runtime)?.OrthographicSize ?? Camera.DefaultOrthographicSize;

    /// <summary>
    /// One leg: y to <paramref name="y"/> in <paramref name="seconds"/> after <paramref name="delay"/>, at an
    /// even speed; x is left alone. Each leg keeps its own tween in <paramref name="leg"/> and sets it up
    /// again next time, so shuttling makes no garbage.
    /// </summary>
    public static Tween MoveY(GameObject enemy, float y, float seconds, float delay, Action done, ref Tween? leg) =>
        Tween.MoveToY(enemy, y, seconds, ref leg).Ease(Ease.Linear).Delay(delay).OnComplete(done);

    /// <summary>The enemy behaviour beside the kind; a template without one is a content fault, logged, and the kind stays still.</summary>
    public static EnemyControllerBase? FindBase(Component kind)
    {
        var found = kind.GetComponent<EnemyControllerBase>();
        if (found is null) Log.Error($"'{kind.Name}': {kind.GetType().Name} needs an EnemyControllerBase on the same object; it stays still.");
        return found;
    }
}
