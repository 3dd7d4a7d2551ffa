/*
 * Checks the camera's view size, its conversions between screen and world, its handling of bad
 * sizes and the choice of the main camera. The tests place a camera in a new Runtime with a given
 * screen rectangle and compare the results with sums done by hand. Screen y grows downwards and
 * world y upwards, so the top of the screen rectangle matches the highest visible world y.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Graphics;

public class CameraTests
{
    private static Camera Spawn(Vector3 at, Rect screen)
    {
        var rt = new Runtime();
        var go = new GameObject("Main Camera", Camera.MainCameraTag);
        var cam = go.AddComponent(new Camera { ScreenRect = screen });
        rt.Spawn(go, at);
        return cam;
    }

    [Fact]
    public void Default_view_is_19_by_11_and_16_units_high()
    {
        var cam = Spawn(new Vector3(13.82f, 0f, -10f), new Rect(0, 0, 442, 256));
        Assert.Equal(16f, cam.ViewHeight, 4);
        // 16 x 19 / 11 = 27.6364. The screen rectangle's own ratio, 442 / 256, would give 27.625,
        // so the width follows Aspect and not the rectangle.
        Assert.Equal(27.6364f, cam.ViewWidth, 3);
        var r = cam.VisibleWorldRect;
        Assert.Equal(13.82f - 13.8182f, r.X, 3);
        Assert.Equal(-8f, r.Y, 4);
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways_on_a_letterboxed_view()
    {
        // A 3x view centred in a taller window: 1326 x 768 at y 100.
        var cam = Spawn(new Vector3(5f, 2f, 0f), new Rect(2, 100, 1326, 768));
        var topLeft = cam.ScreenToWorldPoint(new Vector2(2, 100));
        Assert.Equal(5f - cam.ViewWidth / 2, topLeft.X, 3);
        Assert.Equal(2f + 8f, topLeft.Y, 3);
        var world = new Vector3(7.25f, -3.5f, 0f);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        // This point lies above the rectangle, which starts at y 100, and the next one lies inside
        // it.
        Assert.False(cam.IsOnView(new Vector2(10, 50)));
        Assert.True(cam.IsOnView(new Vector2(600, 500)));
    }

    [Fact]
    public void Bad_sizes_fall_back_to_the_defaults()
    {
        var cam = Spawn(Vector3.Zero, new Rect(0, 0, 442, 256));
        cam.OrthographicSize = 0f;
        cam.Aspect = float.NaN;
        Assert.Equal(Camera.DefaultOrthographicSize, cam.OrthographicSize);
        Assert.Equal(Camera.DefaultAspect, cam.Aspect);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one()
    {
        var rt = new Runtime();
        // The untagged camera is spawned first, so the expected result cannot come from spawn
        // order alone.
        rt.Spawn(new GameObject("other").Also(g => g.AddComponent(new Camera())));
        var tagged = new GameObject("main", Camera.MainCameraTag);
        var main = tagged.AddComponent(new Camera());
        rt.Spawn(tagged);
        Assert.Same(main, Camera.MainOf(rt));
    }
}

internal static class ObjectExtensions
{
    /// <summary>
    /// Returns the object it was given, so that it can be built inside an argument; AddComponent
    /// returns the component instead.
    /// </summary>
    public static GameObject Also(this GameObject go, Action<GameObject> build)
    {
        build(go);
        return go;
    }
}
