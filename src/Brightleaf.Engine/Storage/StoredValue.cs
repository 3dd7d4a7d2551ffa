namespace Brightleaf.Engine.Storage;

/// <summary>One saved value: an integer or a text, never both.</summary>
internal readonly struct StoredValue
{
    private StoredValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The text when the value is a text; null when it is an integer.</summary>
    public string? Text { get; }

    public bool IsText => Text is not null;

    public static StoredValue OfInt(int number) => new(number, null);

    public static StoredValue OfText(string text) => new(0, text);

    public bool SameAs(StoredValue other) => IsText ? other.Text == Text : !other.IsText && other.Number == Number;
}
