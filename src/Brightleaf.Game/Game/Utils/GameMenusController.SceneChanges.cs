using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The buttons that leave the level: restart, next level and the main menu.</summary>
public sealed partial class GameMenusController
{
    public const string GameSceneName = "GameScene";
    public const string MenuSceneName = "MenuScene";

    /// <summary>Reloads the same level; a pending checkpoint stays pending.</summary>
    public void RestartLevel()
    {
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(GameSceneName);
        AfterSceneRequest();
    }

    public void LoadNextLevel()
    {
        var gm = GameManager.Instance;
        gm.CurrentLevel++;
        gm.Reset();
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(GameSceneName);
        AfterSceneRequest();
    }

    /// <summary>Back to the main menu.</summary>
    public void GoToMenu()
    {
        GameManager.Instance.Reset();
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(MenuSceneName);
        AfterSceneRequest();
    }

    // Only leaving a level-end panel earns an interstitial; leaving from pause does not.
    private void AfterSceneRequest()
    {
        if (!isEndGame) return;
        Ads?.ShowInterstitial();
        isEndGame = false;
    }
}
