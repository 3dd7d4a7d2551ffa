using Brightleaf.Engine.Input;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The desktop's pause key: Escape or P presses the HUD's pause button while the HUD shows
/// it, and closes the pause panel again. Over the settings screen they (and B) go back to the pause panel.
/// </summary>
public sealed partial class GameMenusController
{
    public override void Update()
    {
        var input = Runtime.Input;
        if (SettingsGUI is { ActiveSelf: true })
        {
            if (input.BackPressed || input.GetKeyDown(Key.P)) SettingsGUI.GetComponent<SettingsGUIController>()?.Close();
            return;
        }

        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.P)) return;
        if (PauseGUI is { ActiveSelf: true } && StoreGUI is not { ActiveSelf: true }) ResumeGame();
        else if (!GUIActive && GameManager.Instance.gameStarted && PauseButtonShown) PauseGame();
    }

    // The player's death hides the HUD: pausing then would unmute the music and bring the
    // HUD back over the death when play resumes, so the key pauses only when the button could.
    private bool PauseButtonShown => MainGUI is not { ActiveSelf: false };
}
