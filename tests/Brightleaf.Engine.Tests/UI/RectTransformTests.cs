/*
 * Checks how a RectTransform turns anchors, offsets, pivot, local position and scale into a
 * rectangle on the canvas, and how a screen point is taken back into it. Layout tests parent the
 * element to the UiFixture canvas and read Frame.CanvasRect, whose x and y are the lower left
 * corner with y going up. The test of the edge properties needs no canvas, as it only compares
 * offsets.
 */
using System.Numerics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The numbers follow from the canvas size. Top right corner: 800 - 20 - 100 = 680 and 463.16 -
    /// 20 - 40 = 403.16. Stretched: 800 - 10 - 40 = 750 wide and 463.16 - 20 - 30 = 413.16 high.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Layouts => new()
    {
        // name, expected canvas rect x, y, width, height (canvas 800 x 463.16)
        { "centred", 350f, 216.58f, 100f, 30f },
        { "stretched with insets", 10f, 20f, 750f, 413.16f },
        { "top right corner", 680f, 403.16f, 100f, 40f },
        { "pivot at the lower left", 400f, 231.58f, 60f, 20f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_offsets_and_pivot_place_the_rectangle(string name, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        // The name picks the layout, so a new row in Layouts needs its own arm here; an unknown
        // name falls into the last one, with the pivot at the lower left.
        var rt = name switch
        {
            "centred" => new RectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 30f)),
            "stretched with insets" => new RectTransform().Stretch(left: 10f, bottom: 20f, right: 40f, top: 30f),
            "top right corner" => new RectTransform().Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(100f, 40f), pivot: Vector2.One),
            _ => new RectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 20f), pivot: Vector2.Zero),
        };
        var go = new GameObject(name);
        go.AddComponent(rt);
        go.Transform.SetParent(ui.Canvas.Transform, false);
        ui.Runtime.Spawn(go);
        var r = rt.Frame.CanvasRect;
        Assert.Equal(x, r.X, 1);
        Assert.Equal(y, r.Y, 1);
        Assert.Equal(w, r.Width, 1);
        Assert.Equal(h, r.Height, 1);
    }

    [Fact]
    public void Edge_properties_and_anchored_position_move_the_offsets_like_the_editor_does()
    {
        var rt = new RectTransform().Stretch();
        // Edges are insets. Left goes straight into OffsetMin, while Right and Top are stored
        // negated in OffsetMax, so Right = 7 gives -7.
        rt.Left = 5f;
        rt.Right = 7f;
        rt.Top = 3f;
        Assert.Equal(new Vector2(5f, 0f), rt.OffsetMin);
        Assert.Equal(new Vector2(-7f, -3f), rt.OffsetMax);

        // A strip slides by moving both horizontal offsets by the same amount.
        rt.AnchoredPosition += new Vector2(-800f, 0f);
        // 5 - 800 = -795 on the left and -(-7 - 800) = 807 on the right, so the width is
        // unchanged.
        Assert.Equal(-795f, rt.Left);
        Assert.Equal(807f, rt.Right);
    }

    [Fact]
    public void Children_follow_the_parents_local_position_and_scale()
    {
        var ui = new UiFixture();
        var page = ui.Element("page", new Vector2(400f, 231.58f), new Vector2(800f, 463.16f), listen: false);
        page.Transform.LocalPosition = new Vector3(800f, 0f, 0f);
        page.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var button = new GameObject("button");
        var rt = button.AddComponent(new RectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)));
        button.Transform.SetParent(page.Transform, false);
        button.Transform.LocalPosition = new Vector3(-150f, 147.5f, 0f);
        ui.Runtime.Spawn(button);

        var r = rt.Frame.CanvasRect;
        // The page's centre is at 400 + 800 = 1200. At half scale the button's offset of -150
        // counts as -75 and half its width as 15, so its left edge is at 1110.
        Assert.Equal(1200f - 75f - 15f, r.X, 2);
        Assert.Equal(30f, r.Width, 2);
    }

    [Fact]
    public void A_screen_point_converts_to_local_coordinates_from_the_pivot()
    {
        var ui = new UiFixture();
        // With a margin and about 1.66 pixels per unit, screen and canvas numbers differ, so the
        // conversion has to undo both shift and scale.
        ui.Canvas.ScreenRect = new Brightleaf.Engine.Graphics.Rect(37f, 16f, 1326f, 768f);
        var pad = ui.Element("pad", new Vector2(120f, 120f), new Vector2(200f, 200f));
        var rt = pad.GetComponent<RectTransform>()!;
        // The pivot is at (120, 120), so (100, 30) is 20 to the left of it and 90 below.
        Assert.True(rt.ScreenToLocalPoint(ui.Screen(100f, 30f), out var local));
        Assert.Equal(-20f, local.X, 2);
        Assert.Equal(-90f, local.Y, 2);
        // The pad covers 20 to 220 on both axes, so 200 is inside and 230 is not.
        Assert.True(rt.ContainsScreenPoint(ui.Screen(200f, 200f)));
        Assert.False(rt.ContainsScreenPoint(ui.Screen(230f, 200f)));

        // Never put on a canvas, it has nothing to convert with: the call returns false and gives
        // a zero point.
        var loose = new GameObject("loose").AddComponent(new RectTransform());
        Assert.False(loose.ScreenToLocalPoint(Vector2.Zero, out var none));
        Assert.Equal(Vector2.Zero, none);
    }
}
