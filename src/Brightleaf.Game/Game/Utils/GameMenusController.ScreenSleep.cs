namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The screen stays awake while a level is played and may sleep again once a panel stops
/// play (pause, store, level end) or the scene is left for the menu: a player who walked
/// away from a paused game or the menu should not keep the display lit.
/// </summary>
public sealed partial class GameMenusController
{
    private void KeepScreenAwakeWhilePlaying() => Runtime.Platform.KeepScreenAwake = !GUIActive && !isEndGame;

    public override void OnDestroy()
    {
        if (GameObject.Runtime is { } runtime) runtime.Platform.KeepScreenAwake = false;
    }
}
