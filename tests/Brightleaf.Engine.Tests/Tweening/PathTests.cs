/*
 * Checks the Catmull-Rom path on its own, then tweens that move an object along one. The first
 * test builds a curve and measures it through its knots and evenly spaced fractions. The others
 * step a TweenWorld by whole frames and read the object's position, covering the end point,
 * looping and an empty path.
 */
using System.Numerics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Testing;

namespace Brightleaf.Engine.Tests.Tweening;

public class PathTests
{
    /// <summary>
    /// Seven points with (4, 2, 0) twice in a row, which leaves six distinct knots.
    /// </summary>
    private static readonly Vector3[] Swoop =
    [
        new(-4f, 2f, 0f), new(-2f, -3f, 0f), new(0f, -4f, 0f), new(2f, -3f, 0f), new(4f, 2f, 0f), new(4f, 2f, 0f), new(6f, 6f, 0f),
    ];

    [Fact]
    public void The_curve_passes_through_every_point_in_order_at_an_even_pace()
    {
        var path = new CatmullRomPath(Swoop.Length);
        path.Build(null, Swoop);

        // The repeated point is one knot: a curve through the same point twice would loop.
        Vector3[] distinct = [.. Swoop.Distinct()];
        Assert.Equal(distinct.Length, path.KnotCount);
        // Starts below zero so that the first knot, at fraction 0, passes the strict comparison.
        var previous = -1f;
        for (var i = 0; i < distinct.Length; i++)
        {
            var fraction = path.FractionAtKnot(i);
            Assert.True(fraction > previous);
            previous = fraction;
            Assert.True(Vector3.Distance(distinct[i], path.Evaluate(fraction)) < 1e-3f, $"point {i}");
        }

        // Equal fractions cover equal lengths of the curve.
        var steps = new float[20];
        for (var i = 0; i < steps.Length; i++) steps[i] = Vector3.Distance(path.Evaluate(i / 20f), path.Evaluate((i + 1) / 20f));
        // The longest of the 20 steps may exceed the shortest by 5 percent, since each is measured
        // as a straight chord across a curve.
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.05f);
    }

    [Fact]
    public void A_path_tween_starts_where_the_object_is_and_ends_exactly_on_the_last_point()
    {
        var world = new TweenWorld();
        var block = world.Spawn(position: new Vector3(3f, 1f, 0f));
        Vector3[] bump = [new(3f, 1.3f, 0f), new(3f, 1f, 0f)];
        var highest = 0f;
        Tween.MovePath(block, bump, 0.5f).OnUpdate(() => highest = MathF.Max(highest, block.Transform.Position.Y));

        world.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(3f, 1f, 0f), block.Transform.Position) < 0.1f);
        // With the frame already run, this goes past the 0.5 s duration, so the end position can
        // be compared exactly.
        world.Seconds(0.5f);

        // The peak is 1.3. Height is sampled once a frame and may just miss it, while the upper
        // bound limits how far the curve overshoots.
        Assert.InRange(highest, 1.29f, 1.35f);
        Assert.Equal(new Vector3(3f, 1f, 0f), block.Transform.Position);
    }

    [Fact]
    public void A_looping_path_from_its_first_point_restarts_there_each_cycle()
    {
        var world = new TweenWorld();
        var go = world.Spawn(position: new Vector3(50f, 50f, 0f));
        Tween.MovePath(go, [new(0f, 0f, 0f), new(4f, 0f, 0f)], 0.5f, fromCurrentPosition: false).Loop(LoopType.Loop);

        world.Seconds(0.625f);

        // 0.625 s is one cycle of 0.5 s plus 0.125 s, a quarter of the way along 4 units, so X is
        // 1. A loop that carried on from its end would give 5.
        Assert.Equal(1f, go.Transform.Position.X, 4);
    }

    [Fact]
    public void A_path_without_points_is_logged_and_leaves_the_object_in_place()
    {
        var world = new TweenWorld();
        var go = world.Spawn(position: new Vector3(1f, 2f, 0f));
        using var sink = new LogCapture();
        var done = false;
        Tween.MovePath(go, [], 0.25f, fromCurrentPosition: false).OnComplete(() => done = true);
        world.Seconds(0.5f);

        // The tween still completes, so code that waits for its call-back is not left hanging.
        Assert.True(done);
        Assert.Equal(new Vector3(1f, 2f, 0f), go.Transform.Position);
        Assert.Contains(sink.Lines, l => l.Contains("'Thing' has no points"));
    }
}
