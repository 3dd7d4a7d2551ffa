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

    public void ShowLevelSelectGUI()
    {
        LevelSelectGUI?.SetActive(true);
        App.AdsManager.instance?.ShowInterstitialHome();
    }

    public void ShowMainMenuGUI() => LevelSelectGUI?.SetActive(false);

    /// <summary>
    /// Opens the settings screen over the title menu. The banner would cover the board's
    /// foot, so it is hidden while the screen is open, as the update notice does.
    /// </summary>
    public void ShowSettingsGUI()
    {
        SettingsGUI?.SetActive(true);
        App.AdsManager.instance?.HideBanner();
    }

    /// <summary>The settings screen closed: the title menu's banner comes back.</summary>
    public void SettingsClosed() => App.AdsManager.instance?.ShowBanner();

    /// <summary>Opens the game's page in the store.</summary>
    public void RateButton() => StorePage.Open(Runtime.Platform);

    public void ExitGame() => Runtime.Platform.Quit();

    /// <summary>
    /// Unlocks the next level for a rewarded video (the ads manager grants it when the video
    /// has run to the end). Past the last level it refuses with a toast. While no video can
    /// be shown (no ads this run, or none loaded), the player is told so rather than left
    /// with a button that does nothing.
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

        if (App.AdsManager.instance is { HasRewardedVideo: true } ads)
        {
            ads.ShowRewardedAd(App.AdsManager.RewardUnlockLevel);
            return;
        }

        Log.Info($"No rewarded video to unlock level {next} at this moment.");
        ShowToast(StaticStrings.NoVideoAdText);
    }
}
