/*
 * Checks how buttons answer presses, releases, clicks and directional focus by running them on a
 * canvas and reading the outcome. A test creates its own UiFixture, parents its buttons to the
 * canvas, spawns them, then queues pointer or key input or calls the event system directly. Queued
 * input is handled when ui.Frame() runs, so checks on it follow a frame, while MoveFocus, SetFocus
 * and Click answer at once. The outcome is read from the image's sprite and colour, the recorded
 * clicks and the focused object's name.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The two 16 by 16 sprites lie side by side on this 32 by 16 sheet. They are shared so that
    /// Assert.Same can tell by reference which one an image shows.
    /// </summary>
    private static readonly Texture Sheet = new("buttons", 32, 16);
    private static readonly Sprite Up = new("up", Sheet, new RectInt(0, 0, 16, 16), new Vector2(0.5f, 0.5f));
    private static readonly Sprite Down = new("down", Sheet, new RectInt(16, 0, 16, 16), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Returns the fixture along with the button and image, because the caller must feed input and
    /// step frames on the same runtime the button was spawned in.
    /// </summary>
    private static (UiFixture, Button, Image) Spawn(Action onClick, Vector2 at)
    {
        var ui = new UiFixture();
        var go = new GameObject("Button");
        go.AddComponent(new RectTransform().Place(Vector2.Zero, at, new Vector2(100f, 40f)));
        var image = go.AddComponent(new Image { Sprite = Up });
        var button = go.AddComponent(new Button { PressedSprite = Down, OnClick = onClick });
        go.Transform.SetParent(ui.Canvas.Transform, false);
        ui.Runtime.Spawn(go);
        return (ui, button, image);
    }

    [Fact]
    public void Shows_the_pressed_image_while_held_and_clicks_on_release()
    {
        var clicks = 0;
        var (ui, _, image) = Spawn(() => clicks++, new Vector2(200f, 200f));
        var input = ui.Runtime.Input;
        input.PointerDown(0, ui.Screen(200f, 200f));
        ui.Frame();
        Assert.Same(Down, image.Sprite);

        // Sliding off shows the normal image; coming back shows pressed again.
        input.PointerMove(0, ui.Screen(400f, 400f));
        ui.Frame();
        Assert.Same(Up, image.Sprite);
        // This point is 10 and 5 units from the button's position, within its half size of 50 by
        // 20, so the held pointer is back on it.
        input.PointerMove(0, ui.Screen(210f, 205f));
        ui.Frame();
        Assert.Same(Down, image.Sprite);

        // Sliding off and back does not cancel the press: a release inside still gives exactly one
        // click.
        input.PointerUp(0, ui.Screen(210f, 205f));
        ui.Frame();
        Assert.Same(Up, image.Sprite);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_presses_and_draws_dimmed()
    {
        var clicks = 0;
        var (ui, button, image) = Spawn(() => clicks++, new Vector2(200f, 200f));
        button.Interactable = false;
        ui.Runtime.Input.PointerDown(0, ui.Screen(200f, 200f));
        // The release shares a frame with the press, so the next frame delivers the press and
        // holds the release back. The sprite check thus sees the button as it looks while held.
        ui.Runtime.Input.PointerUp(0, ui.Screen(200f, 200f));
        ui.Frame();
        // Click bypasses the pointer path, so it has to honour Interactable by itself.
        button.Click();
        Assert.Equal(0, clicks);
        Assert.Same(Up, image.Sprite);
        Assert.True(image.DrawColor.A < 1f);

        button.Interactable = true;
        // No frame runs from here on, so the click and the full alpha must follow the flag
        // immediately.
        button.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(1f, image.DrawColor.A);
    }

    [Fact]
    public void Focus_moves_between_buttons_by_direction_and_submit_clicks_the_focused_one()
    {
        var ui = new UiFixture();
        var pressed = new List<string>();
        foreach (var (name, x, y) in new[] { ("Left", 100f, 200f), ("Right", 500f, 200f), ("Below", 120f, 50f) })
        {
            var go = new GameObject(name);
            go.AddComponent(new RectTransform().Place(Vector2.Zero, new Vector2(x, y), new Vector2(80f, 40f)));
            go.AddComponent(new Image());
            go.AddComponent(new Button { OnClick = () => pressed.Add(name) });
            go.Transform.SetParent(ui.Canvas.Transform, false);
            ui.Runtime.Spawn(go);
        }

        var events = ui.Events;
        // With nothing focused yet, the first move lands on Left instead of stepping past it.
        Assert.True(events.MoveFocus(Vector2.UnitX));
        Assert.Equal("Left", events.Focused!.Name);
        Assert.True(events.MoveFocus(Vector2.UnitX));
        Assert.Equal("Right", events.Focused!.Name);
        Assert.False(events.MoveFocus(Vector2.UnitX));

        events.KeyboardNavigation = true;
        // Focus stands on Right after the moves above, so it is put back on Left, from where Below
        // lies 20 across and 150 down.
        events.SetFocus(ui.Runtime.Find("Left")!.GetComponent<Button>());
        ui.Runtime.Input.KeyDown(Input.Key.Down);
        ui.Frame();
        Assert.Equal("Below", events.Focused!.Name);
        ui.Runtime.Input.KeyUp(Input.Key.Down);
        ui.Runtime.Input.KeyDown(Input.Key.Enter);
        ui.Frame();
        Assert.Equal(["Below"], pressed);
    }

    [Fact]
    public void Focus_leaves_a_wide_button_for_the_nearest_of_the_narrow_ones_under_it_when_none_lies_within_45_degrees()
    {
        var ui = new UiFixture();
        // Seen from Wide, LowLeft is offset (-60, -50) and LowRight (80, -50), about 50 and 58
        // degrees off straight down. Neither is within 45, so the nearer one, LowLeft, is
        // expected.
        foreach (var (name, x, y) in new[] { ("Wide", 300f, 200f), ("LowLeft", 240f, 150f), ("LowRight", 380f, 150f) })
        {
            var go = new GameObject(name);
            go.AddComponent(new RectTransform().Place(Vector2.Zero, new Vector2(x, y), new Vector2(80f, 40f)));
            go.AddComponent(new Image());
            go.AddComponent(new Button());
            go.Transform.SetParent(ui.Canvas.Transform, false);
            ui.Runtime.Spawn(go);
        }

        var events = ui.Events;
        Button Named(string name) => ui.Runtime.Find(name)!.GetComponent<Button>()!;
        events.SetFocus(Named("Wide"));
        Assert.True(events.MoveFocus(-Vector2.UnitY));
        Assert.Equal("LowLeft", events.Focused!.Name);
        // From LowLeft, Wide at offset (60, 50) is nearer, yet LowRight at (140, 0) must win
        // because it lies straight along the direction.
        Assert.True(events.MoveFocus(Vector2.UnitX));
        Assert.Equal("LowRight", events.Focused!.Name);
        Assert.True(events.MoveFocus(Vector2.UnitY));
        Assert.Equal("Wide", events.Focused!.Name);
        Assert.False(events.MoveFocus(Vector2.UnitY)); // nothing lies above at all
    }

    [Fact]
    public void Focus_goes_down_from_a_narrow_button_to_the_wide_one_under_it_though_its_centre_is_off_the_line()
    {
        // As the settings board's volume "-" over the touch controls' wide toggle.
        var ui = new UiFixture();
        // Minus spans x 80 to 120 and Toggle 85 to 235, so they overlap although Toggle's centre
        // is 56 degrees off straight down. Far is exactly below Minus but must not be chosen over
        // the closer Toggle.
        foreach (var (name, x, y, w) in new[] { ("Minus", 100f, 200f, 40f), ("Toggle", 160f, 160f, 150f), ("Far", 100f, 100f, 40f) })
        {
            var go = new GameObject(name);
            go.AddComponent(new RectTransform().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, 30f)));
            go.AddComponent(new Image());
            go.AddComponent(new Button());
            go.Transform.SetParent(ui.Canvas.Transform, false);
            ui.Runtime.Spawn(go);
        }

        var events = ui.Events;
        events.SetFocus(ui.Runtime.Find("Minus")!.GetComponent<Button>());
        Assert.True(events.MoveFocus(-Vector2.UnitY));
        Assert.Equal("Toggle", events.Focused!.Name);
        Assert.True(events.MoveFocus(-Vector2.UnitY));
        Assert.Equal("Far", events.Focused!.Name);
    }
}
