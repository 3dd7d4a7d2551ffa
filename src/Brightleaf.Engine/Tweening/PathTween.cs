using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Moves an object along a smooth curve through a row of points.</summary>
internal sealed class PathTween : Tween
{
    private readonly Vector3[] points;
    private readonly CatmullRomPath path;
    private int count;
    private bool fromCurrentPosition;
    private Space space;

    /// <summary>A path move with room for up to <paramref name="capacity"/> points.</summary>
    public PathTween(int capacity)
    {
        points = new Vector3[Math.Max(1, capacity)];
        path = new CatmullRomPath(points.Length + 1);
    }

    /// <summary>True when <see cref="Set"/> can take a path of this many points.</summary>
    public bool Fits(int pointCount) => pointCount > 0 && pointCount <= points.Length;

    /// <summary>Sets the move up as a fresh one along <paramref name="newPoints"/> (at most the capacity).</summary>
    public PathTween Set(GameObject target, IReadOnlyList<Vector3> newPoints, bool fromCurrent, Space newSpace, float duration)
    {
        Rearm(target, duration);

        // Copied, so the caller may reuse its list while the tween runs.
        count = Math.Min(newPoints.Count, points.Length);
        for (var i = 0; i < count; i++) points[i] = newPoints[i];
        if (count == 0) Log.Error($"Path tween of '{target.Name}' has no points; the object stays where it is.");
        fromCurrentPosition = fromCurrent || count == 0;
        space = newSpace;
        return this;
    }

    private protected override void Begin()
    {
        Vector3? start = fromCurrentPosition ? TransformAccess.ReadPosition(Target.Transform, space) : null;
        path.Build(start, points.AsSpan(0, count));
    }

    private protected override void Apply(float eased, bool exactEnd)
    {
        var p = exactEnd ? path.Knot(path.KnotCount - 1) : path.Evaluate(eased);
        TransformAccess.WritePosition(Target.Transform, space, p);
    }

    private protected override float Change() => path.Length;
}
