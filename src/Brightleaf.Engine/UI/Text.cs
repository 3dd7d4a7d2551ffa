using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// A label in a bitmap font. "\n" starts a new line; each line is aligned on its own.
/// <see cref="Scale"/> is canvas units per font pixel; the host rounds the on-screen size
/// of a font pixel to whole window pixels so the letters stay crisp.
/// </summary>
public sealed class Text : Graphic
{
    public BitmapFont? Font { get; set; }

    private const int CharsMade = 32;

    private string? value = "";

    // Made with the label, so the first change in play (a countdown, a score) allocates nothing.
    private char[] chars = new char[CharsMade];
    private int length;

    /// <summary>The text. Read after <see cref="SetChars"/>, it is made into a string once per change.</summary>
    public string Value
    {
        get => value ??= new string(chars, 0, length);
        set
        {
            // The same string set again is no change (a label refreshed every frame).
            if (value is not null && ReferenceEquals(this.value, value)) return;
            this.value = value ?? "";
            Version++;
        }
    }

    /// <summary>The characters to draw, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => value is not null ? value.AsSpan() : chars.AsSpan(0, length);

    /// <summary>Changes with every new text, so whoever laid the text out can tell it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Writes the text into the label's own buffer: labels that change during play (the
    /// score, the countdown) are built this way without a new string per change.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return;
        if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, CharsMade)];
        text.CopyTo(chars);
        length = text.Length;
        value = null;
        Version++;
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public float Scale { get; set; } = 2f;

    /// <summary>Extra font pixels between lines.</summary>
    public int LineSpacingPx { get; set; } = 2;

    public Text() => RaycastTarget = false;
}
