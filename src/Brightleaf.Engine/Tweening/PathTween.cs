using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Moves an object along a smooth curve through a row of points.</summary>
internal sealed class PathTween : Tween
{
    private readonly Vector3[] points;
    private bool fromCurrentPosition;
    private Space space;
    private readonly CatmullRomPath path;

    public PathTween(GameObject target, IReadOnlyList<Vector3> points, bool fromCurrentPosition, Space space, float duration)
        : base(target, duration)
    {
        ArgumentNullException.ThrowIfNull(points);

        // Copied, so the caller may reuse its list while the tween runs.
        this.points = [.. points];
        if (this.points.Length == 0)
        {
            Log.Error($"Path tween of '{target.Name}' has no points; the object stays where it is.");
        }

        this.fromCurrentPosition = fromCurrentPosition || this.points.Length == 0;
        this.space = space;
        path = new CatmullRomPath(this.points.Length + 1);
    }

    /// <summary>True when <see cref="Reuse"/> can take a path of this many points.</summary>
    public bool Fits(int pointCount) => pointCount == points.Length && pointCount > 0;

    /// <summary>Sets an ended path move up afresh along new points of the same count, as the constructor would.</summary>
    public void Reuse(IReadOnlyList<Vector3> newPoints, bool fromCurrent, Space newSpace, float duration)
    {
        Rearm(duration);
        for (var i = 0; i < points.Length; i++) points[i] = newPoints[i];
        fromCurrentPosition = fromCurrent;
        space = newSpace;
    }

    private protected override void Begin()
    {
        Vector3? start = fromCurrentPosition ? TransformAccess.ReadPosition(Target.Transform, space) : null;
        path.Build(start, points);
    }

    private protected override void Apply(float eased, bool exactEnd)
    {
        var p = exactEnd ? path.Knot(path.KnotCount - 1) : path.Evaluate(eased);
        TransformAccess.WritePosition(Target.Transform, space, p);
    }

    private protected override float Change() => path.Length;
}
