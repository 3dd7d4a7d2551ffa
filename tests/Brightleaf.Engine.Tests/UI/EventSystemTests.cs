/*
 * Checks how raw pointer input becomes enter, down, drag, up, click and exit events on UI
 * elements. The fixture's elements append what they receive to ui.Heard as name, event and pointer
 * id, so a test queues input, steps frames and compares that list, order included. The list grows
 * until it is cleared, which is why later checks either repeat the earlier entries or clear it
 * first.
 */
using System.Numerics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void A_tap_inside_one_frame_goes_down_that_frame_and_up_with_its_click_the_next()
    {
        var ui = new UiFixture();
        ui.Element("A", new Vector2(100f, 100f), new Vector2(80f, 80f));
        ui.Runtime.Input.PointerDown(1, ui.Screen(100f, 100f));
        // Both changes are queued before any frame. Delivering them together would leave no frame
        // in which the element is seen held, so the release waits for the second frame.
        ui.Runtime.Input.PointerUp(1, ui.Screen(100f, 100f));
        ui.Frame();
        Assert.Equal(["A enter 1", "A down 1"], ui.Heard);
        ui.Frame();
        Assert.Equal(["A enter 1", "A down 1", "A up 1", "A click 1", "A exit 1"], ui.Heard);
    }

    [Fact]
    public void A_finger_sliding_from_one_button_to_another_exits_the_first_and_enters_the_second()
    {
        var ui = new UiFixture();
        ui.Element("A", new Vector2(100f, 100f), new Vector2(80f, 80f));
        ui.Element("B", new Vector2(300f, 100f), new Vector2(80f, 80f));
        var input = ui.Runtime.Input;
        input.PointerDown(2, ui.Screen(100f, 100f));
        ui.Frame();
        input.PointerMove(2, ui.Screen(300f, 100f));
        ui.Frame();
        input.PointerUp(2, ui.Screen(300f, 100f));
        ui.Frame();

        // The release goes to the element that took the press; no click, as it ended elsewhere.
        Assert.Equal(["A enter 2", "A down 2", "A exit 2", "B enter 2", "A up 2", "B exit 2"], ui.Heard.Where(h => !h.Contains("drag")));
        // Drags were filtered out above because their number and place are not fixed here; this
        // only requires that the pressed element heard one.
        Assert.Contains("A drag 2", ui.Heard);
    }

    [Fact]
    public void Fingers_are_tracked_apart_and_the_mouse_hovers_without_a_press()
    {
        var ui = new UiFixture();
        ui.Element("Pad", new Vector2(100f, 100f), new Vector2(150f, 150f));
        ui.Element("Jump", new Vector2(700f, 100f), new Vector2(80f, 80f));
        var input = ui.Runtime.Input;
        // Pointer 0 is the mouse: moving it without a press is enough for an enter.
        input.PointerMove(0, ui.Screen(700f, 100f));
        ui.Frame();
        Assert.Equal(["Jump enter 0"], ui.Heard);
        ui.Heard.Clear();

        input.PointerDown(1, ui.Screen(90f, 90f));
        // Jump hears an enter for finger 2 although the mouse already hovers there, since hovering
        // is tracked per pointer. The resting mouse adds nothing new, and finger 2 stays down, so
        // Jump gets no up.
        input.PointerDown(2, ui.Screen(700f, 90f));
        ui.Frame();
        input.PointerUp(1, ui.Screen(90f, 90f));
        ui.Frame();
        Assert.Equal(["Pad enter 1", "Pad down 1", "Jump enter 2", "Jump down 2", "Pad up 1", "Pad click 1", "Pad exit 1"], ui.Heard);
    }

    [Fact]
    public void The_topmost_target_wins_and_graphics_that_do_not_catch_pointers_let_them_through()
    {
        var ui = new UiFixture();
        ui.Element("Back", new Vector2(100f, 100f), new Vector2(200f, 200f));
        // Front is added after Back at the same centre, so it lies on top and takes the tap.
        var front = ui.Element("Front", new Vector2(100f, 100f), new Vector2(50f, 50f));
        var input = ui.Runtime.Input;
        input.PointerDown(1, ui.Screen(100f, 100f));
        input.PointerUp(1, ui.Screen(100f, 100f));
        ui.Frame();
        // A tap queued within one frame needs this second frame for its release and click.
        ui.Frame();
        Assert.All(ui.Heard, h => Assert.StartsWith("Front", h));

        ui.Heard.Clear();
        // Front stays visible and keeps its handlers; without the raycast target the search goes
        // on to Back behind it.
        front.GetComponent<Image>()!.RaycastTarget = false;
        input.PointerDown(1, ui.Screen(100f, 100f));
        ui.Frame();
        Assert.Equal(["Back enter 1", "Back down 1"], ui.Heard);

        // Hiding the back panel mid-press forgets it: the release reaches nobody.
        ui.Heard.Clear();
        // The panel is hidden before the release is handled, so neither an up, a click nor an exit
        // may arrive.
        ui.Runtime.Find("Back")!.SetActive(false);
        input.PointerUp(1, ui.Screen(100f, 100f));
        ui.Frame();
        Assert.Empty(ui.Heard);
    }

    [Fact]
    public void Events_bubble_from_a_child_graphic_to_the_first_parent_that_handles_them()
    {
        var ui = new UiFixture();
        var button = ui.Element("Button", new Vector2(100f, 100f), new Vector2(120f, 60f));
        var label = new GameObject("Label");
        // The label covers the whole button, so its image is what the pointer hits. It records
        // nothing itself, and the events must climb to the button.
        label.AddComponent(new RectTransform().Stretch());
        label.AddComponent(new Image());
        label.Transform.SetParent(button.Transform, false);
        ui.Runtime.Spawn(label);
        ui.Runtime.Input.PointerDown(1, ui.Screen(100f, 100f));
        ui.Frame();
        Assert.Equal(["Button enter 1", "Button down 1"], ui.Heard);
    }
}
