using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// Shows or hides the on-screen pad and buttons by the player's setting: always, never, or
/// (Auto) once a touch screen is touched, until a key or pad button is used again. Sits on
/// the HUD, which is active whenever the controls could show. What was used last is kept
/// in the game state, so a touch player keeps the controls from level to level.
/// </summary>
public sealed class OnScreenControlsVisibility : Component
{
    public GameObject? controls;

    private OnScreenControlsMode mode;

    public override void Start() => Refresh();

    /// <summary>Reads the setting again (the settings screen calls it after a change).</summary>
    public void Refresh() => mode = GameOptions.LoadOnScreenControls(Runtime.Settings);

    public override void Update()
    {
        if (controls is null) return;
        var game = GameManager.Instance;
        var input = Runtime.Input;
        if (TouchBegan(input)) game.touchUsedLast = true;
        else if (KeyPressed(input)) game.touchUsedLast = false;
        var wanted = StaticStrings.EnableOnScreenControls && mode switch
        {
            OnScreenControlsMode.Always => true,
            OnScreenControlsMode.Never => false,
            _ => game.touchUsedLast,
        };
        if (controls.ActiveSelf != wanted) controls.SetActive(wanted);
    }

    private static bool TouchBegan(InputState input)
    {
        // Pointer 0 is the mouse; fingers take 1 and up.
        for (var id = 1; id < InputState.MaxPointers; id++)
        {
            if (input.GetPointer(id).PressedThisFrame) return true;
        }

        return false;
    }

    private static bool KeyPressed(InputState input)
    {
        for (var k = 0; k < (int)Key.Count; k++)
        {
            if (input.GetKeyDown((Key)k)) return true;
        }

        return false;
    }
}
