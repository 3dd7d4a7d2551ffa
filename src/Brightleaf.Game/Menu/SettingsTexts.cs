/*
 * Holds the settings screen's fixed wording and turns a volume or an on-screen controls mode into
 * the value its row shows, without reading any settings itself.
 */
using System.Globalization;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>The words of the settings screen.</summary>
public static class SettingsTexts
{
    public const string Title = "SETTINGS";
    public const string Master = "Volume";
    public const string Music = "Music";
    public const string Effects = "Effects";
    public const string Controls = "Touch controls";
    public const string Fullscreen = "Fullscreen";
    public const string Scaling = "Scaling";
    public const string Counter = "Frame counter";
    public const string Reset = "Reset to defaults";
    public const string ResetControls = "Reset controls";
    public const string Back = "Back";
    public const string On = "On";
    public const string Off = "Off";
    /// <summary>
    /// Shown while the platform's FillScaling is off; Fill is shown while it is on.
    /// </summary>
    public const string Whole = "Crisp";
    public const string Fill = "Fill";

    /// <summary>
    /// The index is the volume itself, so the + 1 gives FullVolume its own entry; without it,
    /// Percent's clamp could reach past the end.
    /// </summary>
    private static readonly string[] Percents = Enumerable.Range(0, GameOptions.FullVolume + 1)
        .Select(v => v.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>"70%"; made once, so changing a volume makes no new text.</summary>
    public static string Percent(int volume) => Percents[Math.Clamp(volume, 0, GameOptions.FullVolume)];

    /// <summary>
    /// The default arm also catches undefined values, so a newly added mode would read "Auto" until
    /// it gets its own arm.
    /// </summary>
    public static string Mode(OnScreenControlsMode mode) => mode switch
    {
        OnScreenControlsMode.Always => "Always",
        OnScreenControlsMode.Never => "Never",
        _ => "Auto",
    };
}
