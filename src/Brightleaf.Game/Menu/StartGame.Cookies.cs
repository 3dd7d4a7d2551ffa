using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>The cookie notice shows when the menu starts, until the player has answered it once.</summary>
public sealed partial class StartGame
{
    private void ShowCookiesDialogOnce()
    {
        if (CookiesGUI is null) return;
        var show = StaticStrings.showCookiesDialog && !CookiesGUIController.WasAnswered(Runtime.Settings);
        CookiesGUI.SetActive(show);
    }
}
