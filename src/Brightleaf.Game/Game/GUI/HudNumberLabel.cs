using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// A HUD label that reads a caption over a number ("Coins:" then the count on the next
/// line). The text is written into the label's own buffer, so a ticking timer or a growing
/// score makes no garbage.
/// </summary>
public sealed class HudNumberLabel(string caption)
{
    // Room for the caption, the line break and any int.
    private readonly char[] buffer = new char[caption.Length + 12];

    /// <summary>The label's text for a value.</summary>
    public string Format(int value) => new(Compose(value));

    /// <summary>Writes the value into the label; a missing label is skipped.</summary>
    public void Show(Text? label, int value) => label?.SetChars(Compose(value));

    private ReadOnlySpan<char> Compose(int value)
    {
        caption.CopyTo(buffer);
        buffer[caption.Length] = '\n';
        value.TryFormat(buffer.AsSpan(caption.Length + 1), out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        return buffer.AsSpan(0, caption.Length + 1 + written);
    }
}
