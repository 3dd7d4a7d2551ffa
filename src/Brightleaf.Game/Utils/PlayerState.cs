using System.Globalization;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The power level carried from one level into the next, stored as "lifes;level"
/// (two decimal integers). Anything else is ignored with a log line, so an odd stored
/// value starts the player small instead of stopping the game.
/// </summary>
public readonly record struct PlayerState(int Lifes, int Level)
{
    public const char Separator = ';';

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Lifes}{Separator}{Level}");

    /// <summary>Reads a stored value; false for the empty text (nothing carried) and for malformed text.</summary>
    public static bool TryParse(string? text, out PlayerState state)
    {
        state = default;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.Split(Separator);
        if (parts.Length == 2
            && TryParseDecimal(parts[0], out var lifes)
            && TryParseDecimal(parts[1], out var level)
            && lifes is >= 1 and <= 3)
        {
            state = new PlayerState(lifes, level);
            return true;
        }

        Log.Error($"Stored {StaticStrings.PrefsPlayerState} '{LogText.Quote(text)}' is not a power level (1 to 3) and a level number joined by '{Separator}'; the player starts small.");
        return false;
    }

    private static bool TryParseDecimal(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
