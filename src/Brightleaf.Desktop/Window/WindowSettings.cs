using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop.Window;

/// <summary>
/// The window's remembered size and mode, kept in the saved settings beside the game's
/// progress. Missing keys give the defaults; odd stored values are logged and brought
/// into range.
/// </summary>
public sealed record WindowSettings(int Width = WindowSettings.DefaultWidth, int Height = WindowSettings.DefaultHeight, bool Fullscreen = false, ScaleMode Scale = ScaleMode.Integer)
{
    /// <summary>Three times the 442 x 256 view, which fits most screens.</summary>
    public const int DefaultWidth = 1326;
    public const int DefaultHeight = 768;
    public const int MinWidth = 442;
    public const int MinHeight = 256;
    private const int MaxSide = 16384;

    public const string WidthKey = "WINDOW_WIDTH";
    public const string HeightKey = "WINDOW_HEIGHT";
    public const string FullscreenKey = "WINDOW_FULLSCREEN";
    public const string ScaleKey = "WINDOW_SCALE";

    /// <summary>Sizes forced into a usable range; a stored scale mode the game does not know becomes Integer.</summary>
    public WindowSettings Sanitised() => this with
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
        Scale = Enum.IsDefined(Scale) ? Scale : ScaleMode.Integer,
    };

    public static WindowSettings Load(ISettingsStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return new WindowSettings();
        var stored = new WindowSettings(
            store.GetInt(WidthKey),
            store.GetInt(HeightKey),
            store.GetInt(FullscreenKey) != 0,
            (ScaleMode)store.GetInt(ScaleKey));
        var usable = stored.Sanitised();
        if (usable != stored) Log.Error($"Stored window settings {stored} were out of range; using {usable}.");
        return usable;
    }

    public void Save(ISettingsStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        store.SetInt(ScaleKey, (int)Scale);
    }
}
