/*
 * Blends local scale from the value read in Begin to the goal, writing all three axes at each
 * update, over any change made meanwhile.
 */
using System.Numerics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Scales an object's local scale to a value.</summary>
internal sealed class ScaleTween : Tween
{
    private Vector3 goal;
    private Vector3 from;

    public ScaleTween Set(GameObject target, Vector3 scale, float duration)
    {
        Rearm(target, duration);
        goal = scale;
        return this;
    }

    private protected override void Begin() => from = Target.Transform.LocalScale;

    private protected override void Apply(float eased, bool exactEnd) =>
        Target.Transform.LocalScale = exactEnd ? goal : from + ((goal - from) * eased);

    /// <summary>
    /// Straight-line distance: (1,1,1) to (2,2,2) counts as about 1.73 when Speed sets the
    /// duration.
    /// </summary>
    private protected override float Change() => Vector3.Distance(from, goal);
}
