using System.Globalization;
using Brightleaf.Engine;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Panels a play test can open at a chosen frame, for reviewing them without playing up to
/// them: "FRAME:pause", "FRAME:settings" (over the pause), "FRAME:controls" (the settings'
/// controls page), "FRAME:prompt" (its key prompt for the jump), "FRAME:store", "FRAME:timeout", "FRAME:gameover", "FRAME:hurry",
/// "FRAME:toast", "FRAME:finish" (with a counted score, the second star and a new high
/// score) and "FRAME:complete" (the same after the final boss).
/// </summary>
public static class PlaytestPanels
{
    public static readonly IReadOnlyList<string> Names = ["pause", "settings", "controls", "prompt", "store", "timeout", "gameover", "hurry", "toast", "finish", "complete"];

    public static bool TryParse(string text, out (int Frame, string Panel) cue)
    {
        cue = default;
        var colon = text.IndexOf(':');
        if (colon <= 0) return false;
        if (!int.TryParse(text[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)) return false;
        var name = text[(colon + 1)..];
        if (!Names.Contains(name)) return false;
        cue = (frame, name);
        return true;
    }

    /// <summary>A before-frame call that opens each cued panel at its frame.</summary>
    public static Action<Runtime, int>? Hook(IReadOnlyList<(int Frame, string Panel)> cues)
    {
        if (cues.Count == 0) return null;
        return (_, frame) =>
        {
            foreach (var (at, panel) in cues)
            {
                if (at == frame) Open(panel);
            }
        };
    }

    private static void Open(string panel)
    {
        var menus = GameManager.Instance.gameMenusController;
        if (menus is null) return;
        switch (panel)
        {
            case "pause": menus.PauseGame(); break;
            case "settings":
                menus.PauseGame();
                menus.ShowSettingsGUI();
                break;
            case "controls" or "prompt":
                menus.PauseGame();
                menus.ShowSettingsGUI();
                var settings = menus.SettingsGUI?.GetComponent<SettingsGUIController>();
                settings?.OpenControls();
                if (panel == "prompt") settings?.controlsPage?.Choose(GameAction.Jump, BindingDevice.Keyboard, 1);
                break;
            case "store": menus.ShowStoreGUI(); break;
            case "timeout": menus.TimeoutShow(); break;
            case "gameover": menus.GameOverShow(); break;
            case "hurry": menus.ShowHurryUpText(); break;
            case "toast": menus.ShowToastNeedCoin(); break;
            case "finish" or "complete":
                menus.LevelFinishShow(panel == "complete");
                menus.UpdateLevelFinishStars(1);
                menus.UpdateLevelFinishScoreText(GameManager.Instance.score + 1250);
                menus.UpdateLevelFinishHighScoreText(StaticStrings.newHighscoreText);
                menus.ShowLevelFinishHighScoreText();
                menus.EnableLevelFinishButtons();
                break;
        }
    }
}
