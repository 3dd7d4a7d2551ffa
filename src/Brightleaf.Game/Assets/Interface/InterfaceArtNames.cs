/*
 * Builds the keys under which the interface art is looked up: fixed ones are constants, and
 * families that vary by colour, icon, star, world or frame are composed by small methods.
 * InterfaceArt keeps just the images whose names start with "ui/", compared ordinally, so that
 * prefix and the exact lower-case spelling must match the art. A name with no image is not caught
 * here; it surfaces when InterfaceArt.Get logs it and returns null. All() walks the same
 * constants, lists and methods to give the full set.
 */
namespace Brightleaf.Game.Assets.Interface;

/// <summary>The names of the interface images the menus, the HUD and the controls use.</summary>
public static class InterfaceArtNames
{
    public const string Panel = "ui/panel";
    public const string PanelDark = "ui/panel_dark";
    public const string Toast = "ui/toast";
    public const string Banner = "ui/banner";
    public const string HeartFull = "ui/heart_full";
    public const string HeartEmpty = "ui/heart_empty";
    public const string Coin = "ui/coin";
    public const string Logo = "ui/title_logo";
    public const string Lock = "ui/lock";
    public const string LevelCastle = "ui/level_castle";
    public const string LevelButton = "ui/level_button";
    public const string LevelButtonPressed = "ui/level_button_pressed";
    public const string LevelButtonLocked = "ui/level_button_locked";
    public const string DPad = "ui/dpad";
    public const string DPadLeft = "ui/dpad_left";
    public const string DPadRight = "ui/dpad_right";
    public const string DPadDown = "ui/dpad_down";
    public const string ButtonA = "ui/button_a";
    public const string ButtonAPressed = "ui/button_a_pressed";
    public const string ButtonB = "ui/button_b";
    public const string ButtonBPressed = "ui/button_b_pressed";
    public const string SoundOn = "ui/button_sound_on";
    public const string SoundOff = "ui/button_sound_off";
    public const string BossIcon = "ui/boss_icon";
    public const string BossLifeFull = "ui/boss_life_full";
    public const string BossLifeEmpty = "ui/boss_life_empty";
    /// <summary>
    /// Frames count from zero, so the names run from "ui/menu_effect_0" to "ui/menu_effect_5".
    /// </summary>
    public const int MenuEffectFrames = 6;

    /// <summary>Wide buttons that stretch (nine-slice), each with a pressed look.</summary>
    public static readonly IReadOnlyList<string> ButtonColours = ["green", "blue", "red", "yellow"];

    /// <summary>Icons, each also baked onto a round button ("ui/button_NAME", "..._pressed").</summary>
    public static readonly IReadOnlyList<string> Icons =
        ["sound_on", "sound_off", "pause", "play", "restart", "home", "next", "close", "star", "levels", "store", "video", "exit"];

    /// <summary>
    /// Order matters: FinishStar uses the position as its index and clamps to 0..2, so the list
    /// must keep three entries, left to right.
    /// </summary>
    public static readonly IReadOnlyList<string> FinishStarSides = ["left", "middle", "right"];

    /// <summary>
    /// The colour goes in unchecked: Button("green", true) gives "ui/button_green_pressed".
    /// IconButton builds on the same "ui/button_" stem, so a colour and an icon must not share a
    /// word.
    /// </summary>
    public static string Button(string colour, bool pressed = false) => $"ui/button_{colour}{(pressed ? "_pressed" : "")}";

    public static string RoundButton(string colour, bool pressed = false) => $"ui/button_round_{colour}{(pressed ? "_pressed" : "")}";

    public static string Icon(string icon) => $"ui/icon_{icon}";

    /// <summary>
    /// For "sound_on" and "sound_off" the unpressed result equals the SoundOn and SoundOff
    /// constants.
    /// </summary>
    public static string IconButton(string icon, bool pressed = false) => $"ui/button_{icon}{(pressed ? "_pressed" : "")}";

    /// <summary>The level-finish panel's star at index 0 (left), 1 (middle) or 2 (right).</summary>
    public static string FinishStar(int index, bool lit) => $"ui/finish_star_{FinishStarSides[Math.Clamp(index, 0, 2)]}_{(lit ? "lit" : "unlit")}";

    /// <summary>The stars of a level button, 1 to 3.</summary>
    public static string LevelStars(int stars) => $"ui/level_stars_{Math.Clamp(stars, 1, 3)}";

    /// <summary>The page background of a world on the level selection, 1 to 7.</summary>
    public static string LevelPage(int world) => $"ui/level_page_world{Math.Clamp(world, 1, 7)}";

    /// <summary>
    /// Unlike the star and page names, the frame is not clamped, so the caller keeps it below
    /// MenuEffectFrames.
    /// </summary>
    public static string MenuEffect(int frame) => $"ui/menu_effect_{frame}";

    /// <summary>Every name above, for checks that the art is complete.</summary>
    public static IEnumerable<string> All()
    {
        // This list is kept by hand: a new constant must be added here too, or a completeness
        // check will not see it.
        string[] single =
        [
            Panel, PanelDark, Toast, Banner, HeartFull, HeartEmpty, Coin, Logo, Lock, LevelCastle, LevelButton, LevelButtonPressed,
            LevelButtonLocked, DPad, DPadLeft, DPadRight, DPadDown, ButtonA, ButtonAPressed, ButtonB, ButtonBPressed, SoundOn, SoundOff,
            BossIcon, BossLifeFull, BossLifeEmpty,
        ];
        foreach (var name in single) yield return name;
        foreach (var colour in ButtonColours)
        {
            yield return Button(colour);
            yield return Button(colour, true);
            yield return RoundButton(colour);
            yield return RoundButton(colour, true);
        }

        // The two sound icons yield names already given by the array above, so the sequence holds
        // duplicates; use Distinct before counting.
        foreach (var icon in Icons)
        {
            yield return Icon(icon);
            yield return IconButton(icon);
            yield return IconButton(icon, true);
        }

        // Sides count from 0 but level stars from 1, hence i + 1. Passing i would clamp 0 up to 1,
        // giving 1, 1, 2 and leaving out the three-star image.
        for (var i = 0; i < 3; i++)
        {
            yield return FinishStar(i, true);
            yield return FinishStar(i, false);
            yield return LevelStars(i + 1);
        }

        for (var w = 1; w <= 7; w++) yield return LevelPage(w);
        for (var f = 0; f < MenuEffectFrames; f++) yield return MenuEffect(f);
    }
}
