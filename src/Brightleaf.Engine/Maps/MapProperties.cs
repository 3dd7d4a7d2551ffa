using System.Globalization;

namespace Brightleaf.Engine.Maps;

/// <summary>
/// The custom properties of a map, layer, object, tileset or tile. Lookups ignore the
/// case of the name (the first match in file order wins) and a missing property reads as
/// the empty text, so callers never branch on null.
/// </summary>
public sealed class MapProperties
{
    public static readonly MapProperties Empty = new([]);

    private readonly MapProperty[] items;

    internal MapProperties(MapProperty[] items) => this.items = items;

    public int Count => items.Length;

    public IReadOnlyList<MapProperty> All => items;

    /// <summary>The value of the property, or "" when there is none by that name.</summary>
    public string this[string name] => TryGet(name, out var value) ? value : "";

    public bool Contains(string name) => IndexOf(name) >= 0;

    public bool TryGet(string name, out string value)
    {
        var index = IndexOf(name);
        value = index >= 0 ? items[index].Value : "";
        return index >= 0;
    }

    /// <summary>The value read as a decimal integer, or <paramref name="fallback"/> when missing or not one.</summary>
    public int GetInt(string name, int fallback = 0) => TryGetInt(name, out var value) ? value : fallback;

    public bool TryGetInt(string name, out int value)
    {
        value = 0;
        return TryGet(name, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The value read as a finite number, or <paramref name="fallback"/> when missing or not one.</summary>
    public float GetFloat(string name, float fallback = 0f) => TryGetFloat(name, out var value) ? value : fallback;

    public bool TryGetFloat(string name, out float value)
    {
        value = 0f;
        if (!TryGet(name, out var text) || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || !float.IsFinite(parsed)) return false;
        value = parsed;
        return true;
    }

    /// <summary>"true" or "false" in any case, else <paramref name="fallback"/>.</summary>
    public bool GetBool(string name, bool fallback = false)
    {
        if (!TryGet(name, out var text)) return fallback;
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        return fallback;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (string.Equals(items[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        }

        return -1;
    }
}
