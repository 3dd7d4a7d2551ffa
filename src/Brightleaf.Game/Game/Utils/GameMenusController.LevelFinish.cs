using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The end of the level-finish count-up: the buttons come alive and the rate dialog may show.</summary>
public sealed partial class GameMenusController
{

    public void EnableLevelFinishButtons()
    {
        MakeInteractive(GameNames.RestartButton);
        MakeInteractive(GameNames.MenuButton);
        MakeInteractive(GameNames.NextLevelButton);

        var settings = Runtime.Settings;
        if (settings.GetInt(StaticStrings.PrefsRateWasDone) != 0 || !StaticStrings.EnableRateDialog) return;
        var every = StaticStrings.ShowRateDialogEvery;
        // An interval of 0 or less would divide by zero below: it means never asking.
        if (every <= 0) return;
        var count = settings.GetInt(StaticStrings.PrefsRateDialog);
        if (every == count + 1) RateGUI?.SetActive(true);
        settings.SetInt(StaticStrings.PrefsRateDialog, (count + 1) % every);
    }

    private void MakeInteractive(string childName)
    {
        var button = LevelFinishGUI?.Transform.Find(childName)?.GameObject.GetComponent<Button>();
        if (button is not null) button.Interactable = true;
    }
}
