using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The buttons that leave the level: restart, next level and the main menu.</summary>
public sealed partial class GameMenusController
{

    /// <summary>Reloads the same level; a pending checkpoint stays pending.</summary>
    public void RestartLevel()
    {
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(GameNames.GameScene);
        AfterSceneRequest();
    }

    public void LoadNextLevel()
    {
        var gm = GameManager.Instance;
        gm.CurrentLevel++;
        gm.Reset();
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(GameNames.GameScene);
        AfterSceneRequest();
    }

    /// <summary>Back to the main menu.</summary>
    public void GoToMenu()
    {
        GameManager.Instance.Reset();
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(GameNames.MenuScene);
        AfterSceneRequest();
    }

    /// <summary>
    /// The level's map could not be built (the builder has logged why): back to the level
    /// selection, which says so, rather than an empty level with no way on.
    /// </summary>
    public void LevelNotBuilt(int level)
    {
        if (IsDestroyed || !GameObject.IsAlive) return;
        Log.Info($"Level {level} could not be built; back to the level selection.");
        var gm = GameManager.Instance;
        gm.Reset();
        gm.levelNotLoaded = level;
        LoadingGUI?.SetActive(true);
        Runtime.Scenes.Load(GameNames.MenuScene);
    }

    // Only leaving a level-end panel earns an interstitial; leaving from pause does not.
    private void AfterSceneRequest()
    {
        if (!isEndGame) return;
        Ads?.ShowInterstitial();
        isEndGame = false;
    }
}
