using System.Globalization;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// A HUD label that reads a caption over a number ("Coins:" then the count on the next
/// line). Texts of small numbers are kept once made, so a ticking timer makes no garbage.
/// </summary>
public sealed class HudNumberLabel
{
    private const int CachedValues = 1024;
    private readonly string caption;
    private readonly string?[] cache = new string?[CachedValues];

    /// <param name="prepared">Values 0 to this one get their text made at once (the countdown's), so none is made in play.</param>
    public HudNumberLabel(string caption, int prepared = -1)
    {
        this.caption = caption;
        for (var v = 0; v <= Math.Min(prepared, CachedValues - 1); v++) cache[v] = Compose(v);
    }

    /// <summary>The label's text for a value.</summary>
    public string Format(int value)
    {
        if (value is < 0 or >= CachedValues) return Compose(value);
        return cache[value] ??= Compose(value);
    }

    /// <summary>Writes the value into the label; a missing label is skipped.</summary>
    public void Show(Text? label, int value)
    {
        if (label is not null) label.Value = Format(value);
    }

    private string Compose(int value) => caption + "\n" + value.ToString(CultureInfo.InvariantCulture);
}
