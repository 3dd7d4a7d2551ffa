using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The settings screen, opened from the title menu and the pause panel: volumes, the
/// on-screen controls, fullscreen, scaling, the frame counter, and the controls page for
/// the key and pad bindings. Every change is stored and applied at once. While it is open
/// the arrows and Enter (or the pad) move between its buttons only; the screen that opened
/// it steps back (<see cref="Back"/>) on the back key: from the controls page to the
/// settings, from the settings out.
/// </summary>
public sealed class SettingsGUIController : Component
{
    public Text? masterText;
    public Text? musicText;
    public Text? effectsText;
    public Text? controlsText;
    public Text? fullscreenText;
    public Text? scalingText;
    public Text? counterText;
    public GameObject? settingsBoard;
    public Button? bindingsButton;
    public DeviceHint? hint;
    public ControlsPage? controlsPage;

    /// <summary>Called after the screen closed (the opener puts its own panel back).</summary>
    public Action? closed;

    private readonly List<Button> others = [];
    private readonly List<Button> scratch = [];
    private GameOptions options = new();
    private EventSystem? events;
    private bool navigationBefore;
    private FrameCounterToggle? counter;
    private bool fullscreenShown;

    public override void OnEnable()
    {
        options = GameOptions.Load(Runtime.Settings);
        counter = Runtime.FindComponent<FrameCounterToggle>();
        controlsPage?.GameObject.SetActive(false);
        settingsBoard?.SetActive(true);
        if (controlsPage is not null) controlsPage.changed = RefreshHint;
        Refresh();
        TakeFocus();
    }

    public override void OnDisable() => GiveFocusBack();

    /// <summary>
    /// F11 (or Alt+Enter) and F3 still work while the screen is open: the rows follow them,
    /// and the counter's new state is kept so the next change here does not undo it.
    /// </summary>
    public override void Update()
    {
        var counterShown = counter is { IsDestroyed: false } c ? c.Shown : options.FrameCounter;
        if (counterShown != options.FrameCounter)
        {
            options = options with { FrameCounter = counterShown };
            Refresh();
        }

        if (Runtime.Platform.Fullscreen != fullscreenShown) Refresh();
    }

    public void MasterDown() => Change(options with { MasterVolume = GameOptions.Stepped(options.MasterVolume, -1) });

    public void MasterUp() => Change(options with { MasterVolume = GameOptions.Stepped(options.MasterVolume, 1) });

    public void MusicDown() => Change(options with { MusicVolume = GameOptions.Stepped(options.MusicVolume, -1) });

    public void MusicUp() => Change(options with { MusicVolume = GameOptions.Stepped(options.MusicVolume, 1) });

    public void EffectsDown() => Change(options with { EffectsVolume = GameOptions.Stepped(options.EffectsVolume, -1) });

    public void EffectsUp() => Change(options with { EffectsVolume = GameOptions.Stepped(options.EffectsVolume, 1) });

    /// <summary>Auto, Always, Never, and round again.</summary>
    public void NextControlsMode() => Change(options with { OnScreenControls = (OnScreenControlsMode)(((int)options.OnScreenControls + 1) % 3) });

    public void ToggleFullscreen()
    {
        Runtime.Platform.Fullscreen = !Runtime.Platform.Fullscreen;
        Refresh();
    }

    public void ToggleScaling()
    {
        Runtime.Platform.FillScaling = !Runtime.Platform.FillScaling;
        Refresh();
    }

    public void ToggleFrameCounter() => Change(options with { FrameCounter = !options.FrameCounter });

    /// <summary>Every setting of this screen back to its default: full volumes, Auto controls, a window with whole-number scaling, no counter, the default keys.</summary>
    public void ResetToDefaults()
    {
        Runtime.Platform.Fullscreen = false;
        Runtime.Platform.FillScaling = false;
        controlsPage?.ResetBindings();
        Change(new GameOptions());
    }

    public void OpenControls()
    {
        if (controlsPage is null) return;
        settingsBoard?.SetActive(false);
        controlsPage.GameObject.SetActive(true);
        Focus(controlsPage.firstSlot);
    }

    /// <summary>One page back: the controls page to the settings, the settings out.</summary>
    public void Back()
    {
        if (controlsPage is { GameObject.ActiveSelf: true })
        {
            if (controlsPage.prompt is { Waiting: true }) return;
            controlsPage.GameObject.SetActive(false);
            settingsBoard?.SetActive(true);
            RefreshHint();
            Focus(bindingsButton);
            return;
        }

        Close();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        closed?.Invoke();
    }

    private void Change(GameOptions changed)
    {
        options = changed;
        options.Save(Runtime.Settings);
        options.Apply(Runtime);
        Runtime.FindComponent<FrameCounterToggle>()?.Show(options.FrameCounter);
        Runtime.FindComponent<OnScreenControlsVisibility>()?.Refresh();
        Refresh();
    }

    private void Refresh()
    {
        Set(masterText, SettingsTexts.Percent(options.MasterVolume));
        Set(musicText, SettingsTexts.Percent(options.MusicVolume));
        Set(effectsText, SettingsTexts.Percent(options.EffectsVolume));
        Set(controlsText, SettingsTexts.Mode(options.OnScreenControls));
        fullscreenShown = Runtime.Platform.Fullscreen;
        Set(fullscreenText, fullscreenShown ? SettingsTexts.On : SettingsTexts.Off);
        Set(scalingText, Runtime.Platform.FillScaling ? SettingsTexts.Fill : SettingsTexts.Whole);
        Set(counterText, options.FrameCounter ? SettingsTexts.On : SettingsTexts.Off);
        RefreshHint();
    }

    // A button just shown is not yet focusable for the menu's focus keeper (it updates late
    // in the frame), so it is made so here: the page opens with its first button focused.
    private void Focus(Button? button)
    {
        if (button is null || events is null) return;
        button.Focusable = true;
        events.SetFocus(button);
    }

    private void RefreshHint() => hint?.Set(ControlsTexts.Hint(GameKeys.Current, "choose"));

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>Only this screen's buttons take the focus while it is open; the first one gets it.</summary>
    private void TakeFocus()
    {
        events = Runtime.FindComponent<EventSystem>();
        if (events is null) return;
        navigationBefore = events.KeyboardNavigation;
        events.KeyboardNavigation = true;
        others.Clear();
        if (UiTree.CanvasOf(Transform) is { } canvas)
        {
            scratch.Clear();
            canvas.GameObject.GetComponentsInChildren(scratch, includeInactive: true);
            foreach (var b in scratch)
            {
                if (IsMine(b) || !b.Focusable) continue;
                b.Focusable = false;
                others.Add(b);
            }
        }

        scratch.Clear();
        GameObject.GetComponentsInChildren(scratch);
        events.SetFocus(scratch.Count > 0 ? scratch[0] : null);
    }

    private void GiveFocusBack()
    {
        foreach (var b in others)
        {
            if (!b.IsDestroyed) b.Focusable = true;
        }

        others.Clear();
        if (events is null) return;
        if (events.Focused is { } f && IsMine(f)) events.SetFocus(null);
        events.KeyboardNavigation = navigationBefore;
    }

    private bool IsMine(Button b) => b.Transform.IsChildOf(Transform);
}
