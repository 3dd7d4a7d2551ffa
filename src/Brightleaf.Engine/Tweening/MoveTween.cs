using System.Numerics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Moves an object's position, on some or all axes, to a point or by an amount.</summary>
internal sealed class MoveTween : Tween
{
    private Vector3 goal;
    private Axes axes;
    private bool relative;
    private Space space;
    private Vector3 from;
    private Vector3 to;

    /// <summary>Sets the move up as a fresh one (a new tween, or one that has ended).</summary>
    public MoveTween Set(GameObject target, Vector3 newGoal, Axes newAxes, bool isRelative, Space newSpace, float duration)
    {
        Rearm(target, duration);
        goal = newGoal;
        axes = newAxes;
        relative = isRelative;
        space = newSpace;
        return this;
    }

    private protected override void Begin()
    {
        // From (2, 3, 0), an absolute goal (5, 9, 9) on X alone ends at (5, 3, 0), while a
        // relative goal (1, 0, 0) ends at (3, 3, 0).
        from = TransformAccess.ReadPosition(Target.Transform, space);
        to = relative
            ? from + goal
            : new Vector3(
                (axes & Axes.X) != 0 ? goal.X : from.X,
                (axes & Axes.Y) != 0 ? goal.Y : from.Y,
                (axes & Axes.Z) != 0 ? goal.Z : from.Z);
    }

    private protected override void Apply(float eased, bool exactEnd)
    {
        // Axes the tween does not drive keep whatever value they have now.
        var p = TransformAccess.ReadPosition(Target.Transform, space);
        if ((axes & Axes.X) != 0) p.X = Lerp(from.X, to.X, eased, exactEnd);
        if ((axes & Axes.Y) != 0) p.Y = Lerp(from.Y, to.Y, eased, exactEnd);
        if ((axes & Axes.Z) != 0) p.Z = Lerp(from.Z, to.Z, eased, exactEnd);
        TransformAccess.WritePosition(Target.Transform, space, p);
    }

    /// <summary>
    /// Straight-line distance in the chosen space: an offset of (3, 4, 0) gives 5.
    /// </summary>
    private protected override float Change() => Vector3.Distance(from, to);
}
