/*
 * Moves an object along a polyline and turns back at either end. Each Update spends the frame's
 * travel distance segment by segment, carrying the remainder over corners and turns, then derives
 * position and facing from the state it keeps: segment, along and direction.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Desktop.Demo;

/// <summary>
/// Walks its object back and forth along a path of points at a steady speed, facing
/// the way it goes. The tween system will take this over once it can follow paths.
/// </summary>
public sealed class PathMover : Component
{
    /// <summary>
    /// Index of the segment's first point, kept between 0 and Points.Length - 2; along is measured
    /// from that point in both directions of travel.
    /// </summary>
    private int segment;
    private float along;
    private int direction = 1;

    public Vector3[] Points { get; set; } = [];

    public float Speed { get; set; } = 2f;

    public override void Update()
    {
        if (Points.Length < 2) return;
        var step = Speed * Time.FrameDeltaTime;
        // The guard ends the loop when segments have no length and so use up no distance.
        for (var guard = 0; step > 0f && guard < 64; guard++)
        {
            var from = Points[segment];
            var to = Points[segment + 1];
            var length = Vector3.Distance(from, to);
            var remaining = direction > 0 ? length - along : along;
            if (step < remaining)
            {
                along += step * direction;
                step = 0f;
            }
            else
            {
                step -= remaining;
                along = direction > 0 ? length : 0f;
                var next = segment + direction;
                // At an end only the direction changes. With 0.5 left to a segment's end and a
                // step of 1, the object reaches the end and comes back 0.5.
                if (next < 0 || next >= Points.Length - 1) direction = -direction;
                else
                {
                    segment = next;
                    along = direction > 0 ? 0f : Vector3.Distance(Points[segment], Points[segment + 1]);
                }
            }
        }

        var a = Points[segment];
        var b = Points[segment + 1];
        var len = Vector3.Distance(a, b);
        Transform.Position = len > 0f ? Vector3.Lerp(a, b, along / len) : a;
        // A vertical segment gives 0 here, so the sprite faces right.
        var goingLeft = (b.X - a.X) * direction < 0f;
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.FlipX = goingLeft;
    }
}
