/*
 * Paints a small set of interface sprites in code and serves them by short name. The constructor
 * has Paint draw the images under "ui/" names, packs them with AtlasBuilder, then fills one
 * dictionary, preferring a sprite from the supplied game art where it has the same full name.
 * After that the dictionary is only read, through Get and Names.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Assets.Art;
using static Brightleaf.Game.Game.GUI.InterfacePainter;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// The in-game interface's sprites: the panel board, buttons (a raised and a pressed look,
/// tinted per button), the banner bar, hearts, the level-finish stars and the pause icon.
/// Painted here in the game's palette and packed on one texture; an image of the same
/// name under "ui/" in the game art takes its place.
/// </summary>
public sealed class InterfaceArt
{
    /// <summary>
    /// Each key must equal a name painted in Paint without its "ui/" prefix, because Get looks it
    /// up exactly.
    /// </summary>
    public const string Panel = "panel";
    public const string Toast = "toast";
    public const string Button = "button";
    public const string ButtonPressed = "button_pressed";
    public const string Bar = "bar";
    public const string Heart = "heart";
    public const string StarOn = "star_on";
    public const string StarOff = "star_off";
    public const string PauseIcon = "pause_icon";

    private static readonly uint Ink = Rgb(0x1c1c28);
    private static readonly uint White = Rgb(0xffffff);

    private readonly Dictionary<string, Sprite> sprites;

    public InterfaceArt(GameArt? art = null)
    {
        var painted = AtlasBuilder.Build("ui/painted", Paint(), pageSize: 256);
        sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (name, sprite) in painted)
        {
            // The art is asked for the full name but the result is stored under the short one:
            // "ui/star_on" is kept as "star_on". Art images that have no painted counterpart are
            // never added.
            var key = name["ui/".Length..];
            sprites[key] = art is not null && art.Has(name) ? art.Get(name) : sprite;
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name that was not painted.
    /// </summary>
    public Sprite Get(string name) => sprites[name];

    public IReadOnlyCollection<string> Names => sprites.Keys;

    private static List<PixelImage> Paint()
    {
        var nine = new Vector4(4f, 4f, 4f, 4f);
        var panel = Box("ui/panel", 24, 24, Ink, Rgb(0x27325e), Rgb(0x4a5b9c), Rgb(0x1f274a), 2);
        // A gold inner ring marks the board against any backdrop.
        for (var i = 3; i < 21; i++)
        {
            // The ring sits at 2 and 21, just inside the outline and rim, and stops short of its
            // four corner pixels. Its bottom row covers the upper of the two lip rows, 21 and 22.
            panel[i, 2] = Rgb(0xf2c14e);
            panel[2, i] = Rgb(0xf2c14e);
            panel[i, 21] = Rgb(0xc98a2b);
            panel[21, i] = Rgb(0xc98a2b);
        }

        // Six pixels a side take in the outline, rim and gold ring.
        panel.Border = new Vector4(6f, 6f, 6f, 6f);
        var toast = Box("ui/toast", 16, 16, Ink, Rgb(0x1c1c28, 230), Rgb(0x4a4a5a, 230), Rgb(0x101018, 230), 1);
        toast.Border = nine;

        // Buttons are painted in greys and tinted by each button's colour.
        var button = Box("ui/button", 16, 16, Ink, Rgb(0xd8d8d8), White, Rgb(0x8a8a8a), 3);
        button.Border = new Vector4(4f, 5f, 4f, 4f);
        // With offsetY 2 the top two rows stay unpainted and the outline starts at row 2, so the
        // face looks lower; zero lip rows and a dark rim flatten it.
        var pressed = Box("ui/button_pressed", 16, 16, Ink, Rgb(0xb8b8b8), Rgb(0x8a8a8a), Rgb(0xb8b8b8), 0, offsetY: 2);
        pressed.Border = new Vector4(4f, 5f, 4f, 4f);

        var bar = new PixelImage("ui/bar", 8, 12);
        FillRect(bar, 0, 0, 8, 12, Rgb(0x1c1c28, 235));
        FillRect(bar, 0, 1, 8, 1, Rgb(0xf2c14e));
        FillRect(bar, 0, 10, 8, 1, Rgb(0xf2c14e));
        // Three rows at top and bottom hold the gold lines at rows 1 and 10.
        bar.Border = new Vector4(0f, 3f, 0f, 3f);

        var heartColours = new Dictionary<char, uint> { ['k'] = Ink, ['r'] = Rgb(0xe0404a), ['R'] = Rgb(0x9c2233), ['w'] = White };
        var heart = FromRows("ui/heart", HeartRows, heartColours);

        var starOn = FromRows("ui/star_on", StarRows, new Dictionary<char, uint> { ['k'] = Ink, ['y'] = Rgb(0xffd84a), ['Y'] = Rgb(0xe0962a), ['w'] = White });
        // Same rows as the lit star, so both share one silhouette and only the colours differ.
        var starOff = FromRows("ui/star_off", StarRows, new Dictionary<char, uint> { ['k'] = Ink, ['y'] = Rgb(0x5a607a), ['Y'] = Rgb(0x3c4058), ['w'] = Rgb(0x7a80a0) });

        var pause = new PixelImage("ui/pause_icon", 8, 8);
        FillRect(pause, 1, 0, 2, 8, White);
        FillRect(pause, 5, 0, 2, 8, White);

        return [panel, toast, button, pressed, bar, heart, starOn, starOff, pause];
    }

    /// <summary>
    /// The first row sets the image width, and each character except '.' needs an entry in the
    /// colour map, or painting throws.
    /// </summary>
    private static readonly string[] HeartRows =
    [
        ".kkk.kkk.",
        "kwrrkrrrk",
        "krrrrrrRk",
        "krrrrrrRk",
        ".krrrrRk.",
        "..krrRk..",
        "...kRk...",
        "....k....",
    ];

    private static readonly string[] StarRows =
    [
        ".......kk.......",
        "......kyyk......",
        "......kyyk......",
        ".....kywyyk.....",
        "kkkkkkywyyykkkkk",
        "kyyyyyyyyyyyyyYk",
        ".kyyyyyyyyyyyYk.",
        "..kyyyyyyyyyYk..",
        "...kyyyyyyyYk...",
        "...kyyyyyyyYk...",
        "..kyyyyYyyyyYk..",
        "..kyyyYkkYyyYk..",
        ".kyyyYk..kYyyYk.",
        ".kyyYk....kYyYk.",
        "kyYkk......kkYYk",
        "kkk..........kkk",
    ];
}
