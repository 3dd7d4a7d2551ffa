/*
 * Blends the local scale from its value at Begin to the goal.
 */
using System.Numerics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Scales an object's local scale to a value.</summary>
internal sealed class ScaleTween(GameObject target, Vector3 goal, float duration) : Tween(target, duration)
{
    private Vector3 from;

    private protected override void Begin() => from = Target.Transform.LocalScale;

    private protected override void Apply(float eased, bool exactEnd) =>
        Target.Transform.LocalScale = exactEnd ? goal : from + ((goal - from) * eased);

    /// <summary>
    /// Straight-line distance: (1,1,1) to (2,2,2) is about 1.73, so a speed of 1 takes 1.73
    /// seconds.
    /// </summary>
    private protected override float Change() => Vector3.Distance(from, goal);
}
