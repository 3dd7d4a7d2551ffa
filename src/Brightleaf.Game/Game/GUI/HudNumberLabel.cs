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

    public HudNumberLabel(string caption) => this.caption = caption;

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
