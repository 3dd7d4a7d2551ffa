using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The stored sound switch. Despite its name, "SOUND_ENABLED" holds 1 when the sound is
/// off and 0 when it is on. The game writes nothing else; another value is logged and read
/// the way the menu's start reads it (1 or more is off), so the toggle and the start agree.
/// </summary>
public static class SoundPreference
{
    public static bool IsMuted(ISettingsStore settings)
    {
        var value = settings.GetInt(StaticStrings.PrefsPlayerSoundEnabled);
        if (value is not (0 or 1))
        {
            Log.Error($"Stored {StaticStrings.PrefsPlayerSoundEnabled} is {value}, not 0 or 1; it is read as sound {(value >= 1 ? "off" : "on")}.");
        }

        return value >= 1;
    }

    public static void SetMuted(ISettingsStore settings, bool muted) =>
        settings.SetInt(StaticStrings.PrefsPlayerSoundEnabled, muted ? 1 : 0);
}
