using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The panels that stop play: pause, store, time-out, game over and level finish.</summary>
public sealed partial class GameMenusController
{
    /// <summary>Anchored x of the restart and menu buttons when the next-level button is gone.</summary>
    public const float CentredButtonOffset = 60f;

    /// <summary>Pauses play; ignored once the player has finished the level.</summary>
    public void PauseGame()
    {
        if (PlayerLink.HasFinishedLevel(GameManager.Instance.playerController)) return;
        Music?.MuteMusic(true);
        GUIActive = true;
        Time.TimeScale = 0f;
        MainGUI?.SetActive(false);
        PauseGUI?.SetActive(true);
        SaveCoins();
        Ads?.ShowInterstitialPause();
    }

    /// <summary>Closes the pause panel or the store and resumes play.</summary>
    public void ResumeGame()
    {
        Music?.MuteMusic(false);
        GUIActive = false;
        Time.TimeScale = 1f;
        ShowControlsGUI();
        PauseGUI?.SetActive(false);
        StoreGUI?.SetActive(false);
    }

    /// <summary>Opens the settings screen in place of the pause panel; the game stays paused.</summary>
    public void ShowSettingsGUI()
    {
        PauseGUI?.SetActive(false);
        SettingsGUI?.SetActive(true);
    }

    /// <summary>Back from the settings screen to the pause panel.</summary>
    public void HideSettingsGUI()
    {
        SettingsGUI?.SetActive(false);
        if (GUIActive) PauseGUI?.SetActive(true);
    }

    public void ShowStoreGUI()
    {
        Music?.MuteMusic(true);
        MainGUI?.SetActive(false);
        Time.TimeScale = 0f;
        GUIActive = true;
        StoreGUI?.SetActive(true);
    }

    /// <summary>Starts play: time runs, the HUD shows and the player's level timer starts.</summary>
    public void StartGame()
    {
        Time.TimeScale = 1f;
        ShowControlsGUI();
        PlayerLink.StartTimer(GameManager.Instance.playerController);
    }

    public void TimeoutShow() => ShowDeathPanel(StaticStrings.timeoutText);

    public void GameOverShow() => ShowDeathPanel(StaticStrings.gameOverText);

    /// <summary>Opens the level-finish panel; after the final boss the next-level button goes and the other two are centred.</summary>
    public void LevelFinishShow(bool gameComplete)
    {
        HurryUpGUI?.SetActive(false);
        Music?.MuteMusic(true);
        GUIActive = true;
        Time.TimeScale = 0f;
        LevelFinishGUI?.SetActive(true);
        if (gameComplete)
        {
            SetLabel(LevelCompleteText, StaticStrings.gameFinishedText);
            levelCompleteNextLevelButton?.SetActive(false);
            MoveAnchoredX(levelCompleteRestartButton, -CentredButtonOffset);
            MoveAnchoredX(levelCompleteMenuButton, CentredButtonOffset);
        }

        isEndGame = true;
    }

    /// <summary>Leaving the app mid-play opens the pause panel, unless a panel is already up.</summary>
    public override void OnApplicationPause(bool paused)
    {
        if (paused && !GUIActive && GameManager.Instance.gameStarted) PauseGame();
    }

    private void ShowDeathPanel(string title)
    {
        Music?.MuteMusic(true);
        GUIActive = true;
        Time.TimeScale = 0f;
        SetLabel(TimeoutText, title);
        MainGUI?.SetActive(false);
        TimeoutGUI?.SetActive(true);
        SaveCoins();
        isEndGame = true;
    }

    private void SaveCoins() => Runtime.Settings.SetInt(StaticStrings.PrefsCoins, GameManager.Instance.coins);

    private static GameMusicManager? Music => GameManager.Instance.MusicManager;

    private static void MoveAnchoredX(Engine.GameObject? button, float x)
    {
        var rect = button?.GetComponent<RectTransform>();
        if (rect is not null) rect.AnchoredPosition = new(x, rect.AnchoredPosition.Y);
    }
}
