using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>The back key (Escape, the pad's east button) steps back one screen and quits from the title menu.</summary>
public sealed partial class StartGame
{
    public override void Update()
    {
        if (!Runtime.Input.BackPressed) return;
        if (CookiesGUI is { ActiveInHierarchy: true })
        {
            CookiesGUI.GetComponent<CookiesGUIController>()?.CloseDialog();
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
