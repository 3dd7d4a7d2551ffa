using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tweening;

/// <summary>The ways to start a tween of an object, and to stop an object's tweens.</summary>
public abstract partial class Tween
{
    /// <summary>Moves the object to a position.</summary>
    public static Tween MoveTo(GameObject target, Vector3 position, float duration, Space space = Space.World) =>
        Move(target, position, Axes.All, relative: false, space, duration);

    /// <summary>Moves the object's x to a value; y and z stay free for anything else that moves them.</summary>
    public static Tween MoveToX(GameObject target, float x, float duration, Space space = Space.World) =>
        Move(target, new Vector3(x, 0f, 0f), Axes.X, relative: false, space, duration);

    public static Tween MoveToY(GameObject target, float y, float duration, Space space = Space.World) =>
        Move(target, new Vector3(0f, y, 0f), Axes.Y, relative: false, space, duration);

    /// <summary>
    /// <see cref="MoveToY(GameObject, float, float, Space)"/> with a tween the caller keeps in
    /// <paramref name="reusable"/>: once that tween has ended and left the tween phase it is
    /// set up afresh instead of made anew, so a route of legs makes no garbage. A tween still
    /// running, or of another object, is left alone and another is taken (from the ended
    /// tweens waiting for reuse when there is one); the system never takes back a kept tween.
    /// </summary>
    public static Tween MoveToY(GameObject target, float y, float duration, ref Tween? reusable)
    {
        var system = SystemOf(target);
        var tween = reusable is MoveTween { Registered: false } ended && ReferenceEquals(ended.Target, target) ? ended : system.Pool.Move();
        return Kept(system, ref reusable, tween.Set(target, new Vector3(0f, y, 0f), Axes.Y, isRelative: false, Space.World, duration));
    }

    /// <summary>Moves the object by an amount from where it is when the tween begins.</summary>
    public static Tween MoveBy(GameObject target, Vector3 amount, float duration, Space space = Space.World) =>
        Move(target, amount, Axes.All, relative: true, space, duration);

    /// <summary>
    /// Moves the object along a smooth curve through <paramref name="points"/> in order.
    /// With <paramref name="fromCurrentPosition"/> the curve starts where the object is
    /// when the tween begins; without it, it starts at the first point.
    /// </summary>
    public static Tween MovePath(
        GameObject target,
        IReadOnlyList<Vector3> points,
        float duration,
        Space space = Space.World,
        bool fromCurrentPosition = true)
    {
        ArgumentNullException.ThrowIfNull(points);
        var system = SystemOf(target);
        return Recycled(system, system.Pool.Path(points.Count).Set(target, points, fromCurrentPosition, space, duration));
    }

    /// <summary>
    /// <see cref="MovePath(GameObject, IReadOnlyList{Vector3}, float, Space, bool)"/> in world
    /// space with a tween the caller keeps in <paramref name="reusable"/>: an ended path move
    /// of the same object with room for the points is set up afresh instead of made anew, so
    /// a creature that flies the same curves over and over makes no garbage.
    /// </summary>
    public static Tween MovePath(GameObject target, IReadOnlyList<Vector3> points, float duration, bool fromCurrentPosition, ref Tween? reusable)
    {
        ArgumentNullException.ThrowIfNull(points);
        var system = SystemOf(target);
        var tween = reusable is PathTween { Registered: false } ended && ReferenceEquals(ended.Target, target) && ended.Fits(points.Count)
            ? ended
            : system.Pool.Path(points.Count);
        return Kept(system, ref reusable, tween.Set(target, points, fromCurrentPosition, Space.World, duration));
    }

    public static Tween ScaleTo(GameObject target, Vector3 scale, float duration)
    {
        var system = SystemOf(target);
        return Recycled(system, system.Pool.Scale().Set(target, scale, duration));
    }

    /// <summary>Turns the object about z to an angle in degrees, taken as a plain number (720 turns twice from 0).</summary>
    public static Tween RotateTo(GameObject target, float zDegrees, float duration, Space space = Space.World) =>
        Rotate(target, zDegrees, relative: false, space, duration);

    public static Tween RotateBy(GameObject target, float zDegrees, float duration, Space space = Space.World) =>
        Rotate(target, zDegrees, relative: true, space, duration);

    /// <summary>Runs a number from one value to another; read it with <see cref="OnUpdate(Action{float})"/>.</summary>
    public static Tween ValueTo(GameObject owner, float from, float to, float duration)
    {
        var system = SystemOf(owner);
        return Recycled(system, system.Pool.Value().Set(owner, from, to, duration));
    }

    /// <summary>Fades the alpha of the object's sprite renderers (and its descendants' with <paramref name="includeChildren"/>).</summary>
    public static Tween AlphaTo(GameObject target, float alpha, float duration, bool includeChildren = false)
    {
        var system = SystemOf(target);
        return Recycled(system, system.Pool.Alpha().Set(target, alpha, includeChildren, duration));
    }

    /// <summary>Tints the object's sprite renderers (and its descendants' with <paramref name="includeChildren"/>).</summary>
    public static Tween ColorTo(GameObject target, Color color, float duration, bool includeChildren = false)
    {
        var system = SystemOf(target);
        return Recycled(system, system.Pool.Color().Set(target, color, includeChildren, duration));
    }

    /// <summary>Stops the object's tweens of this name; returns how many were stopped.</summary>
    public static int Stop(GameObject target, string name) => LiveSystemOf(target)?.Stop(target, name) ?? 0;

    /// <summary>Stops every tween of the object.</summary>
    public static void StopAll(GameObject target) => LiveSystemOf(target)?.KillAllOf(target);

    /// <summary>True while the object has a tween playing (of this name, when one is given).</summary>
    public static bool IsTweening(GameObject target, string? name = null) => LiveSystemOf(target)?.IsTweening(target, name) ?? false;

    private static Tween Move(GameObject target, Vector3 goal, Axes axes, bool relative, Space space, float duration)
    {
        var system = SystemOf(target);
        return Recycled(system, system.Pool.Move().Set(target, goal, axes, relative, space, duration));
    }

    private static Tween Rotate(GameObject target, float degrees, bool relative, Space space, float duration)
    {
        var system = SystemOf(target);
        return Recycled(system, system.Pool.Rotate().Set(target, degrees, relative, space, duration));
    }

    // A plain factory's tween: the system takes it back to reuse once it has ended.
    private static Tween Recycled(TweenSystem system, Tween tween)
    {
        tween.Recyclable = true;
        return Register(system, tween);
    }

    // A ref factory's tween: the caller keeps it (and sets it up again itself), so the system never takes it back.
    private static Tween Kept(TweenSystem system, ref Tween? reusable, Tween tween)
    {
        tween.Recyclable = false;
        reusable = tween;
        return Register(system, tween);
    }

    private static Tween Register(TweenSystem system, Tween tween)
    {
        // A tween of a destroyed object is born stopped: it never runs or calls back.
        if (tween.Target.IsDestroyed) tween.Kill();
        else system.Add(tween);
        return tween;
    }

    private static TweenSystem SystemOf(GameObject target) =>
        LiveSystemOf(target) ?? throw new InvalidOperationException($"'{target.Name}' is not spawned; only live objects can be tweened.");

    private static TweenSystem? LiveSystemOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Runtime?.Tweens;
    }
}
