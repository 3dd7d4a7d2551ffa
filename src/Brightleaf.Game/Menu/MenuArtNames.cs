/*
 * Gives menu code one place to get sprite names, as fixed strings under a shared "menu/" prefix
 * plus one method that builds a name from a number.
 */
namespace Brightleaf.Game.Menu;

/// <summary>Names of the menu's sprites in content/art/menu.</summary>
public static class MenuArtNames
{
    public const string Button = "menu/button";
    public const string ButtonPressed = "menu/button_pressed";
    public const string Tile = "menu/tile";
    public const string TilePressed = "menu/tile_pressed";
    public const string Panel = "menu/panel";
    public const string Focus = "menu/focus";
    public const string LevelLocked = "menu/level_locked";
    public const string Castle = "menu/castle";
    public const string SoundOn = "menu/icon_sound_on";
    public const string SoundOff = "menu/icon_sound_off";
    /// <summary>
    /// A single icon, unlike the numbered pictures that Stars names: the two differ in both prefix
    /// and ending.
    /// </summary>
    public const string Star = "menu/icon_star";
    public const string Exit = "menu/icon_exit";
    public const string Unlock = "menu/icon_unlock";
    public const string Play = "menu/icon_play";
    public const string Left = "menu/icon_left";
    public const string Home = "menu/icon_home";
    public const string Gear = "menu/icon_gear";
    public const string Right = "menu/icon_right";
    public const string Sparkle = "menu/sparkle";

    /// <summary>
    /// Puts the count straight into the name without a range check, so 3 gives "menu/stars_3" and 0
    /// gives "menu/stars_0".
    /// </summary>
    public static string Stars(int count) => $"menu/stars_{count}";
}
