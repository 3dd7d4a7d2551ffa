using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The back key (Escape or the pad's B unless rebound) steps back one screen and quits
/// from the title menu (the settings screen steps back a page first). On the desktop Escape is how a player leaves a notice or a sub-screen, so
/// quitting the game from every screen on it would close the game when they meant "back".
/// </summary>
public sealed partial class StartGame
{
    public override void Update()
    {
        if (!GameKeys.Pressed(Runtime.Input, GameAction.Back)) return;
        if (App.UpdatePopup.instance is { panelupdate.ActiveInHierarchy: true } update && update.noSkipData != App.UpdatePopup.NoSkip)
        {
            update.OnClicLater();
        }
        else if (CookiesGUI is { ActiveInHierarchy: true })
        {
            CookiesGUI.GetComponent<CookiesGUIController>()?.CloseDialog();
        }
        else if (SettingsGUI is { ActiveSelf: true })
        {
            SettingsGUI.GetComponent<SettingsGUIController>()?.Back();
        }
        else if (LoadingGUI is { ActiveSelf: true })
        {
            // A level is on its way; there is nothing to go back to.
        }
        else if (LevelSelectGUI is { ActiveSelf: true })
        {
            ShowMainMenuGUI();
        }
        else
        {
            ExitGame();
        }
    }
}
