using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Controls;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The box that waits for the key or pad button to bind. While it waits it owns the keys,
/// so no menu moves, presses or goes back under it and any key can be taken, Escape and
/// the pad's B too. It gives up after <see cref="WaitSeconds"/> of real time, on a click
/// anywhere, or on a press of the other device; a refused key shows why and the wait
/// starts again.
/// </summary>
public sealed class BindPrompt : Component
{
    public const float WaitSeconds = 5f;

    public Text? titleText;
    public Text? askText;
    public Text? messageText;
    public Text? countdownText;

    /// <summary>Called with the key pressed (of the device asked for).</summary>
    public Action<Key>? taken;

    private BindingDevice device;
    private long openedFrame;
    private float left;

    public bool Waiting => GameObject.ActiveSelf;

    public void Ask(string title, BindingDevice asked, string message)
    {
        device = asked;
        Set(titleText, title);
        Set(askText, asked == BindingDevice.Pad ? ControlsTexts.PressButton : ControlsTexts.PressKey);
        Set(messageText, message);
        GameObject.SetActive(true);
        Runtime.Input.KeyOwner = this;

        // The press that opened the prompt is not its answer.
        openedFrame = Time.FrameCount;
        Restart();
    }

    /// <summary>Shows why the key was refused and waits again.</summary>
    public void Refuse(string message)
    {
        Set(messageText, message);
        Restart();
    }

    public void Cancel() => GameObject.SetActive(false);

    public override void OnDisable() => Runtime.Input.HandBack(this);

    public override void Update()
    {
        if (Time.FrameCount == openedFrame) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Cancel();
            return;
        }

        Set(countdownText, ControlsTexts.Countdown(left));
        var input = Runtime.Input;
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (!input.GetKeyDownFor(this, k)) continue;
            if (k == Key.Back || ControlBindings.DeviceOf(k) != device) Cancel();
            else taken?.Invoke(k);
            return;
        }
    }

    private void Restart()
    {
        left = WaitSeconds;
        Set(countdownText, ControlsTexts.Countdown(left));
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
