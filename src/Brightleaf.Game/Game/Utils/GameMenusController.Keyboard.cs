using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The pause key (Escape, P or the pad's Start unless rebound, see <see cref="GameKeys"/>)
/// presses the HUD's pause button while the HUD shows it, and closes the pause panel again.
/// Over the settings screen it (and Back) steps back a page, then to the pause panel.
/// </summary>
public sealed partial class GameMenusController
{
    public override void Update()
    {
        KeepScreenAwakeWhilePlaying();
        var input = Runtime.Input;
        if (SettingsGUI is { ActiveSelf: true })
        {
            if (GameKeys.Pressed(input, GameAction.Back) || GameKeys.Pressed(input, GameAction.Pause)) SettingsGUI.GetComponent<SettingsGUIController>()?.Back();
            return;
        }

        if (!GameKeys.Pressed(input, GameAction.Pause)) return;
        if (PauseGUI is { ActiveSelf: true } && StoreGUI is not { ActiveSelf: true }) ResumeGame();
        else if (!GUIActive && GameManager.Instance.gameStarted && PauseButtonShown) PauseGame();
    }

    // The player's death hides the HUD: pausing then would unmute the music and bring the
    // HUD back over the death when play resumes, so the key pauses only when the button could.
    private bool PauseButtonShown => MainGUI is not { ActiveSelf: false };
}
