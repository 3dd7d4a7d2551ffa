/*
 * Checks which sprites a DrawQueue takes from the RenderRegistry for a camera, and in what order,
 * and how a sprite's bounds behave when it is mirrored. Scene sets up a runtime, a registry and a
 * camera at x 0, Add spawns one named sprite, and Names turns a built queue into a list to
 * compare. Layer order is static state in SortingLayers, so a test that changes it must put it
 * back.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Graphics;

public class DrawQueueTests
{
    private static SpriteRenderer Add(Runtime rt, string name, float x, string layer = SortingLayers.Default, int order = 0)
    {
        var go = new GameObject(name);
        var sr = go.AddComponent(new SpriteRenderer { Sprite = TestSprites.Tile(name), SortingLayerName = layer, SortingOrder = order });
        rt.Spawn(go, new Vector3(x, 0f, 0f));
        return sr;
    }

    private static (Runtime, RenderRegistry, Camera) Scene()
    {
        var rt = new Runtime();
        var registry = new RenderRegistry(rt);
        var cam = new GameObject("cam").AddComponent(new Camera());
        rt.Spawn(cam.GameObject, new Vector3(0f, 0f, -10f));
        return (rt, registry, cam);
    }

    private static string[] Names(DrawQueue q)
    {
        var names = new string[q.Count];
        for (var i = 0; i < q.Count; i++) names[i] = q[i].Name;
        return names;
    }

    /// <summary>
    /// The sky comes first in spite of its order of 5, because the layer counts before the order.
    /// The coins share layer and order and keep their order of arrival, although coin2 stands
    /// further left. The sprite at x 40, the inactive one and the fully clear one are left out.
    /// </summary>
    [Fact]
    public void Sorts_by_layer_then_order_then_arrival_and_culls_what_the_camera_cannot_see()
    {
        var (rt, registry, cam) = Scene();
        Add(rt, "front", 0f, SortingLayers.Foreground);
        Add(rt, "sky", 1f, SortingLayers.Background, order: 5);
        Add(rt, "hero", 2f, order: 3);
        Add(rt, "coin1", 3f);
        Add(rt, "coin2", -3f);
        Add(rt, "far", 40f);
        var hidden = Add(rt, "hidden", 0f);
        hidden.GameObject.SetActive(false);
        var clear = Add(rt, "clear", 0f);
        clear.Color = Color.Clear;

        var q = new DrawQueue();
        q.Build(registry, cam);
        Assert.Equal(["sky", "coin1", "coin2", "hero", "front"], Names(q));

        // A sprite just past the view's right edge (13.82 + half a unit) still shows its left half.
        Add(rt, "edge", 14.2f);
        q.Build(registry, cam);
        Assert.Contains("edge", Names(q));
    }

    [Fact]
    public void The_game_can_set_its_own_layer_order()
    {
        var (rt, registry, cam) = Scene();
        Add(rt, "a", 0f, "Back");
        Add(rt, "b", 0f, "Front");
        var q = new DrawQueue();
        try
        {
            // Sprite "a" arrives first but "b" is drawn first, so the given list decides. The list
            // must contain the default layer, as the throw at the end of the test shows.
            SortingLayers.SetOrder("Front", SortingLayers.Default, "Back");
            q.Build(registry, cam);
            Assert.Equal(["b", "a"], Names(q));
        }
        finally
        {
            // Later tests in the process rely on these four layers, so they are restored even when
            // an assertion fails.
            SortingLayers.SetOrder(SortingLayers.Background, SortingLayers.Default, SortingLayers.Foreground, SortingLayers.UI);
        }

        Assert.Throws<ArgumentException>(() => SortingLayers.SetOrder("NoDefault"));
    }

    [Fact]
    public void Destroyed_renderers_leave_the_registry_and_a_steady_rebuild_allocates_nothing()
    {
        var (rt, registry, cam) = Scene();
        for (var i = 0; i < 300; i++) Add(rt, "s" + i, i % 20 - 10, order: i % 7);
        var gone = Add(rt, "gone", 0f);
        rt.Destroy(gone.GameObject);
        // The registry is checked only after a full frame, so the test does not demand that
        // Destroy act at once.
        rt.StepFrames(1);
        Assert.DoesNotContain(gone, registry.Renderers);

        var q = new DrawQueue();
        // The first build may allocate room for the 300 sprites. Only the ten after it are
        // measured, and the counter covers this thread alone, so tests on other threads do not
        // disturb it.
        q.Build(registry, cam);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) q.Build(registry, cam);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public class SpriteBoundsTests
{
    /// <summary>
    /// The one-unit sprite has its pivot on its left edge at x 10, so it covers 10 to 11, or 9 to
    /// 10 when mirrored. A flip, a half turn about y and a negative scale each mirror it once, and
    /// a flip with a half turn cancel out. A centred pivot would give the same box in all cases and
    /// prove nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 10f, 11f)]
    [InlineData(true, false, 1f, 9f, 10f)]
    [InlineData(false, true, 1f, 9f, 10f)]
    [InlineData(false, false, -1f, 9f, 10f)]
    [InlineData(true, true, 1f, 10f, 11f)]
    public void A_mirrored_sprite_box_mirrors_about_the_pivot(bool flipX, bool turned, float scaleX, float minX, float maxX)
    {
        var rt = new Runtime();
        var sheet = new Texture("t", 16, 16);
        var sr = new GameObject("s").AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite("left-pivot", sheet, new RectInt(0, 0, 16, 16), new Vector2(0f, 0f)),
            FlipX = flipX,
        });
        sr.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        if (turned) sr.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        rt.Spawn(sr.GameObject, new Vector3(10f, 0f, 0f));
        var (min, max) = sr.Bounds;
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(maxX, max.X, 4);
    }
}
