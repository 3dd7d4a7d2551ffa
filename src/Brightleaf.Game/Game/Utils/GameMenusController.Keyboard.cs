using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The desktop's pause key: Escape or P opens the pause panel in play and closes it again.</summary>
public sealed partial class GameMenusController
{
    public override void Update()
    {
        var input = Runtime.Input;
        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.P)) return;
        if (PauseGUI is { ActiveSelf: true } && StoreGUI is not { ActiveSelf: true }) ResumeGame();
        else if (!GUIActive && GameManager.Instance.gameStarted) PauseGame();
    }
}
