using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// The bindings in the saved settings: one text an action and device, the key names
/// (those of <see cref="Key"/>) separated by a space, e.g. <c>OPTION_KEYS_PAUSE = "Escape P"</c>.
/// A missing value takes its default. A value that does not read as keys of the right
/// device is logged and takes its default; bindings that then clash, or leave an action
/// without a key, are logged and the whole device goes back to its defaults.
/// </summary>
public sealed partial class ControlBindings
{
    private static readonly string[] StoredNames = ["LEFT", "RIGHT", "SQUAT", "JUMP", "FIRE_RUN", "RUN", "PAUSE", "BACK"];

    public static string StoreKey(GameAction action, BindingDevice device) =>
        (device == BindingDevice.Keyboard ? "OPTION_KEYS_" : "OPTION_PAD_") + StoredNames[(int)action];

    public static ControlBindings Load(ISettingsStore store)
    {
        var defaults = Defaults();
        var b = defaults.Copy();
        foreach (var device in Enum.GetValues<BindingDevice>())
        {
            foreach (var action in Actions)
            {
                var name = StoreKey(action, device);
                if (!store.HasKey(name)) continue;
                var text = store.GetString(name);
                if (Parse(text, action, device, out var first, out var second) is { } why)
                {
                    Log.Error($"Stored {name} is \"{Clip(text)}\": {why}; using the default.");
                    continue;
                }

                b.keys[Index(action, device, 0)] = first;
                b.keys[Index(action, device, 1)] = second;
            }

            if (b.Problem(device) is not { } problem) continue;
            Log.Error($"Stored {device} bindings: {problem}; using the default {device} bindings.");
            foreach (var action in Actions)
            {
                for (var s = 0; s < Slots; s++) b.keys[Index(action, device, s)] = defaults.keys[Index(action, device, s)];
            }
        }

        return b;
    }

    public void Save(ISettingsStore store)
    {
        foreach (var device in Enum.GetValues<BindingDevice>())
        {
            foreach (var action in Actions)
            {
                var first = First(action, device);
                var second = Get(action, device, 1);
                store.SetString(StoreKey(action, device), second == Key.None ? first.ToString() : $"{first} {second}");
            }
        }
    }

    /// <summary>Why the device's bindings cannot be used together; null when they can.</summary>
    private string? Problem(BindingDevice device)
    {
        foreach (var action in Actions)
        {
            if (First(action, device) == Key.None) return $"{action} has no key";
            for (var s = 0; s < Slots; s++)
            {
                var key = Get(action, device, s);
                if (key != Key.None && Holder(key, action) is { } holder) return $"{key} is both {action} and {holder}";
            }
        }

        return null;
    }

    /// <summary>Reads one stored value; the reason it cannot be used, or null.</summary>
    private static string? Parse(string text, GameAction action, BindingDevice device, out Key first, out Key second)
    {
        first = second = Key.None;
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is 0 or > Slots) return $"expected 1 or {Slots} key names";
        for (var i = 0; i < words.Length; i++)
        {
            var w = words[i];

            // Only names: Enum.TryParse would also take a number.
            if (!char.IsLetter(w[0]) || !Enum.TryParse<Key>(w, ignoreCase: false, out var key) || !Enum.IsDefined(key)
                || key is Key.None or Key.Back or Key.Count || DeviceOf(key) != device)
            {
                return $"'{Clip(w)}' is no {(device == BindingDevice.Pad ? "pad button" : "key")}";
            }

            if (IsReserved(action, key)) return $"{key} cannot be {action}";
            if (i == 1 && key == first) return $"{key} twice";
            if (i == 0) first = key;
            else second = key;
        }

        return null;
    }

    // A damaged value may be long or hold anything; the log gets a short, printable piece.
    private static string Clip(string text)
    {
        var s = text.Length > 40 ? text[..40] + "..." : text;
        return string.Create(s.Length, s, static (span, src) =>
        {
            for (var i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? '?' : src[i];
        });
    }
}
