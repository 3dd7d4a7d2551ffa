using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>The title menu's buttons.</summary>
public sealed partial class StartGame
{
    /// <summary>Turns all sound off or back on, and remembers the choice.</summary>
    public void MuteSounds()
    {
        var settings = Runtime.Settings;
        if (SoundPreference.IsMuted(settings))
        {
            Runtime.Audio.GlobalVolume = 1f;
            ShowSoundSprite(0);
            SoundPreference.SetMuted(settings, false);
        }
        else
        {
            Runtime.Audio.GlobalVolume = 0f;
            ShowSoundSprite(1);
            SoundPreference.SetMuted(settings, true);
        }
    }

    public void ShowLevelSelectGUI() => LevelSelectGUI?.SetActive(true);

    public void ShowMainMenuGUI() => LevelSelectGUI?.SetActive(false);

    /// <summary>Opens the settings screen over the title menu.</summary>
    public void ShowSettingsGUI() => SettingsGUI?.SetActive(true);

    /// <summary>Opens the game's page in the store.</summary>
    public void RateButton() => StorePage.Open(Runtime.Platform);

    public void ExitGame() => Runtime.Platform.Quit();

    /// <summary>
    /// Unlocks the next level for a rewarded video. Past the last level it refuses with a
    /// toast. The video comes from the ads service; while the game runs without one, the
    /// player is told there is no video rather than left with a button that does nothing.
    /// </summary>
    public void UnlockNextLevel()
    {
        var max = Runtime.Settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl);
        var next = max < 2 ? 2 : max + 1;
        if (next > StaticStrings.LevelsCount)
        {
            ShowToast(MenuTexts.LevelIsMaximum);
            return;
        }

        Log.Info($"No ads service: no rewarded video to unlock level {next}.");
        ShowToast(StaticStrings.NoVideoAdText);
    }
}
