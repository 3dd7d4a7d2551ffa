/*
 * Checks that a line with local points moves with its object, that its bounds allow for its width,
 * and that a single point has no bounds.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Graphics;

public class LineRendererTests
{
    [Fact]
    public void Local_points_follow_the_object_and_bounds_include_the_width()
    {
        var rt = new Runtime();
        var line = new GameObject("rope").AddComponent(new LineRenderer { UseWorldSpace = false, Width = 0.5f });
        rt.Spawn(line.GameObject, new Vector3(10f, 0f, 0f));
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 0f)]);
        Assert.Equal(new Vector3(12f, 1f, 0f), line.GetWorldPosition(1));
        Assert.True(line.TryGetWorldBounds(out var min, out var max));
        // The world points are (10, 0) and (12, 1), and half the width of 0.5 is added on each
        // side: 10 - 0.25 = 9.75 and 12 + 0.25 = 12.25.
        Assert.Equal(new Vector2(9.75f, -0.25f), min);
        Assert.Equal(new Vector2(12.25f, 1.25f), max);

        // SetPositions replaces the earlier points, so index 1 is now out of range.
        line.SetPositions([Vector3.Zero]);
        Assert.False(line.TryGetWorldBounds(out _, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1));
    }
}
