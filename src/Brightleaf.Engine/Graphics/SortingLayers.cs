using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// The sorting layers, back to front. The game may set its own order once at start-up;
/// renderers cache their layer's index and notice a new order through <see cref="Version"/>.
/// A name not in the list draws with <see cref="Default"/> and is reported once.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string UI = "UI";

    private static readonly object Gate = new();
    private static string[] order = [Background, Default, Foreground, UI];
    private static readonly HashSet<string> Reported = [];

    /// <summary>Grows whenever the order changes.</summary>
    public static int Version { get; private set; }

    public static IReadOnlyList<string> Order => order;

    public static int Count => order.Length;

    /// <summary>Replaces the order; names must be unique and must include "Default".</summary>
    public static void SetOrder(params string[] names)
    {
        if (names.Length == 0 || Array.IndexOf(names, Default) < 0)
            throw new ArgumentException("The sorting layers must include \"Default\".", nameof(names));
        if (names.Distinct(StringComparer.Ordinal).Count() != names.Length)
            throw new ArgumentException("Sorting layer names must be unique.", nameof(names));
        lock (Gate)
        {
            order = (string[])names.Clone();
            Version++;
        }
    }

    /// <summary>Index of a layer in the order; unknown names fall back to Default.</summary>
    public static int IndexOf(string name)
    {
        var current = order;
        for (var i = 0; i < current.Length; i++)
        {
            if (string.Equals(current[i], name, StringComparison.Ordinal)) return i;
        }

        lock (Gate)
        {
            if (Reported.Add(name)) Log.Error($"Sorting layer '{name}' is not defined; drawing it with '{Default}'.");
        }

        return Array.IndexOf(current, Default);
    }
}
