using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Controls;

namespace Brightleaf.Game.Menu;

/// <summary>The words of the controls page and its key prompt.</summary>
public static class ControlsTexts
{
    public const string Title = "CONTROLS";
    public const string Row = "Controls";
    public const string Change = "Change";
    public const string Keyboard = "Keyboard";
    public const string Pad = "Pad";
    public const string PressKey = "Press a key";
    public const string PressButton = "Press a pad button";

    private static readonly string[] Countdowns = ["", "Cancels in 1 s, or click", "Cancels in 2 s, or click", "Cancels in 3 s, or click", "Cancels in 4 s, or click", "Cancels in 5 s, or click"];

    public static string Action(GameAction action) => action switch
    {
        GameAction.Left => "Walk left",
        GameAction.Right => "Walk right",
        GameAction.Squat => "Squat",
        GameAction.Jump => "Jump",
        GameAction.FireRun => "Run and fire",
        GameAction.Run => "Run",
        GameAction.Pause => "Pause",
        _ => "Back",
    };

    /// <summary>The prompt's count of whole seconds left, made once.</summary>
    public static string Countdown(float seconds) => Countdowns[Math.Clamp((int)MathF.Ceiling(seconds), 0, Countdowns.Length - 1)];

    /// <summary>What the prompt says first: how to empty the slot when that is allowed.</summary>
    public static string Opening(ControlBindings b, GameAction action, BindingDevice device, int slot)
    {
        var key = b.Get(action, device, slot);
        if (key == Key.None) return "";
        var other = b.Get(action, device, 1 - slot);
        return other == Key.None ? "" : $"{KeyNames.Of(key)} again: no {Thing(device)} here";
    }

    /// <summary>Why a key was refused, to show in the prompt.</summary>
    public static string Refusal(BindOutcome outcome, Key key, GameAction action, BindingDevice device) => outcome.Result switch
    {
        BindResult.Clash => $"{KeyNames.Of(key)} is already {Action(outcome.Other)}",
        BindResult.WouldUnbind => $"{Action(action)} needs a {Thing(device)}",
        BindResult.Reserved when key is Key.F3 or Key.F11 => $"{KeyNames.Of(key)} belongs to the window",
        BindResult.Reserved => $"{KeyNames.Of(key)} moves in the menus",
        _ => "",
    };

    /// <summary>The hint line of a screen: its choose word with the menu key, and the back key as bound.</summary>
    public static (string Keyboard, string Pad) Hint(ControlBindings b, string choose) =>
        ($"Enter: {choose}    {KeyNames.Of(b.First(GameAction.Back, BindingDevice.Keyboard))}: back",
         $"{KeyNames.Of(Key.PadSouth)}: {choose}    {KeyNames.Of(b.First(GameAction.Back, BindingDevice.Pad))}: back");

    /// <summary>The pause panel's hint line: the menu key, and the pause key as bound.</summary>
    public static (string Keyboard, string Pad) PauseHint(ControlBindings b) =>
        ($"Enter: choose    {KeyNames.Of(b.First(GameAction.Pause, BindingDevice.Keyboard))}: resume",
         $"{KeyNames.Of(Key.PadSouth)}: choose    {KeyNames.Of(b.First(GameAction.Pause, BindingDevice.Pad))}: resume");

    private static string Thing(BindingDevice device) => device == BindingDevice.Pad ? "button" : "key";
}
