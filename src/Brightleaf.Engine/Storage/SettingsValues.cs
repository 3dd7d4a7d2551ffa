using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Storage;

/// <summary>
/// The values of a store held in memory, with the read rules every store shares: missing
/// keys and values of the other kind read as the default, a null key or text is refused
/// with a log line instead of an exception.
/// </summary>
internal sealed class SettingsValues
{
    // Room for a whole game's progress (each level's stars and score, the options), so a
    // value first written in play (a checkpoint's coins) does not grow the table.
    private readonly Dictionary<string, StoredValue> values = new(512, StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, StoredValue>> All => values;

    public int GetInt(string key) =>
        IsUsableKey(key, "read") && values.TryGetValue(key, out var v) && !v.IsText ? v.Number : 0;

    public string GetString(string key) =>
        IsUsableKey(key, "read") && values.TryGetValue(key, out var v) && v.Text is { } text ? text : "";

    public bool HasKey(string key) => IsUsableKey(key, "look up") && values.ContainsKey(key);

    public void Clear() => values.Clear();

    public bool TryGet(string key, out StoredValue value) => values.TryGetValue(key, out value);

    /// <summary>Puts a value in place; false when the key already held exactly this value.</summary>
    public bool Put(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return false;
        values[key] = value;
        return true;
    }

    /// <summary>Checks a key and text handed to a write; a null text is stored as "".</summary>
    public static bool TryPrepareText(string key, string? text, out StoredValue value)
    {
        value = StoredValue.OfText(text ?? "");
        if (!IsUsableKey(key, "write")) return false;
        if (text is null) Log.Error($"Saved setting '{key}' was given no text; the empty text is stored instead.");
        return true;
    }

    public static bool IsUsableKey(string? key, string action)
    {
        if (key is not null) return true;
        Log.Error($"Tried to {action} a saved setting without a key; the request is ignored.");
        return false;
    }
}
