using Brightleaf.Engine.Input;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// Which keys and pad buttons drive each action: two keyboard slots and two pad slots an
/// action. Every action always keeps at least one key and one button, and no key serves
/// two actions, except that Pause and Back may share one (Escape by default: both leave
/// what is open). Reading them allocates nothing.
/// </summary>
public sealed partial class ControlBindings
{
    public const int Slots = 2;

    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private static readonly int ActionCount = Actions.Length;
    private readonly Key[] keys = new Key[ActionCount * 2 * Slots];

    private ControlBindings()
    {
    }

    /// <summary>The game's default bindings (<see cref="GameKeys.Defaults"/>).</summary>
    public static ControlBindings Defaults()
    {
        var b = new ControlBindings();
        foreach (var (action, key) in GameKeys.Defaults) b.Append(action, DeviceOf(key), key);
        return b;
    }

    public ControlBindings Copy()
    {
        var b = new ControlBindings();
        keys.CopyTo(b.keys, 0);
        return b;
    }

    /// <summary>The key in a slot; <see cref="Key.None"/> when it is empty.</summary>
    public Key Get(GameAction action, BindingDevice device, int slot) => keys[Index(action, device, slot)];

    /// <summary>The first key of the action on the device (it always has one).</summary>
    public Key First(GameAction action, BindingDevice device) => Get(action, device, 0);

    public static BindingDevice DeviceOf(Key key) => KeyKinds.IsPad(key) ? BindingDevice.Pad : BindingDevice.Keyboard;

    /// <summary>True when a key of the action went down this frame. Back also answers a platform's own back button.</summary>
    public bool Pressed(InputState input, GameAction action)
    {
        var start = Index(action, BindingDevice.Keyboard, 0);
        for (var i = start; i < start + 2 * Slots; i++)
        {
            if (keys[i] != Key.None && input.GetKeyDown(keys[i])) return true;
        }

        return action == GameAction.Back && input.GetKeyDown(Key.Back);
    }

    /// <summary>True while a key of the action is held.</summary>
    public bool Held(InputState input, GameAction action)
    {
        var start = Index(action, BindingDevice.Keyboard, 0);
        for (var i = start; i < start + 2 * Slots; i++)
        {
            if (keys[i] != Key.None && input.GetKey(keys[i])) return true;
        }

        return false;
    }

    /// <summary>When the most recently pressed key of the action still held went down (see <see cref="InputState.PressOrder"/>); 0 when none is held.</summary>
    public long LatestHeldPress(InputState input, GameAction action)
    {
        var latest = 0L;
        var start = Index(action, BindingDevice.Keyboard, 0);
        for (var i = start; i < start + 2 * Slots; i++)
        {
            if (keys[i] != Key.None && input.GetKey(keys[i])) latest = Math.Max(latest, input.PressOrder(keys[i]));
        }

        return latest;
    }

    /// <summary>
    /// Puts a key into a slot, or refuses it and says why. Pressing the slot's own key again
    /// empties the slot, unless that would leave the action without a key on the device.
    /// </summary>
    public BindOutcome Bind(GameAction action, BindingDevice device, int slot, Key key)
    {
        if (key == Key.None || KeyKinds.IsPad(key) != (device == BindingDevice.Pad) || key == Key.Back) return new(BindResult.WrongDevice);
        if (IsReserved(action, key)) return new(BindResult.Reserved);
        var here = Index(action, device, slot);
        var other = Index(action, device, 1 - slot);
        if (keys[here] == key)
        {
            if (keys[other] == Key.None) return new(BindResult.WouldUnbind);
            keys[here] = Key.None;
            Compact(action, device);
            return new(BindResult.Cleared);
        }

        if (keys[other] == key) return new(BindResult.Unchanged);
        if (Holder(key, action) is { } holder) return new(BindResult.Clash, holder);
        keys[here] = key;
        Compact(action, device);
        return new(BindResult.Bound);
    }

    /// <summary>The action other than <paramref name="asking"/> that the key may not share with it; null when none.</summary>
    public GameAction? Holder(Key key, GameAction asking)
    {
        foreach (var a in Actions)
        {
            if (a == asking || MayShare(a, asking)) continue;
            var start = Index(a, BindingDevice.Keyboard, 0);
            for (var i = start; i < start + 2 * Slots; i++)
            {
                if (keys[i] == key) return a;
            }
        }

        return null;
    }

    /// <summary>
    /// F3 and F11 belong to the window (frame counter, fullscreen). Pause and Back are read
    /// over the menus, so they take no key that moves or presses there.
    /// </summary>
    public static bool IsReserved(GameAction action, Key key) =>
        key is Key.F3 or Key.F11 || (action is GameAction.Pause or GameAction.Back && MenuKeys.IsMenuKey(key));

    public bool SameAs(ControlBindings other) => keys.AsSpan().SequenceEqual(other.keys);

    private static bool MayShare(GameAction a, GameAction b) =>
        (a == GameAction.Pause && b == GameAction.Back) || (a == GameAction.Back && b == GameAction.Pause);

    private static int Index(GameAction action, BindingDevice device, int slot) =>
        ((int)action * 2 + (int)device) * Slots + Math.Clamp(slot, 0, Slots - 1);

    private void Append(GameAction action, BindingDevice device, Key key)
    {
        for (var s = 0; s < Slots; s++)
        {
            var i = Index(action, device, s);
            if (keys[i] != Key.None) continue;
            keys[i] = key;
            return;
        }
    }

    // Keeps the filled slots first, so an action's first key is always its slot 0.
    private void Compact(GameAction action, BindingDevice device)
    {
        var first = Index(action, device, 0);
        if (keys[first] != Key.None) return;
        keys[first] = keys[first + 1];
        keys[first + 1] = Key.None;
    }
}
