/*
 * Loads the demo's sprites, background and fonts in the constructor and keeps them in read-only
 * properties, so DemoScene can build its objects without touching the catalogues.
 */
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Assets.Fonts;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Tools.Demo;

/// <summary>The game's own images and fonts that the demo shows, read once from the content folder.</summary>
public sealed class DemoArt
{
    /// <summary>
    /// Picks the ground and crate tiles; the background is chosen separately by world number, so
    /// change both together.
    /// </summary>
    public const string Theme = TileThemes.World1;

    public DemoArt()
    {
        var art = GameArt.LoadDefault();
        var ui = InterfaceArt.Load();
        var tiles = TilesetCatalogue.Load();
        // Index 0 must stay the standing frame, because DemoScene uses it as Idle and the rest as
        // Walk. Take(4) yields fewer if the cycle is shorter.
        Hero = [art.Get("player/idle"), .. art.Frames("player/walk").Take(4)];
        Coin = art.Frames("item/coin");
        BonusBlock = art.Frames("block/bonus");
        // A tile or interface image that is not found becomes the Missing sprite, so the demo
        // still builds and the gap shows on screen.
        Ground = tiles.Get(Theme, "top") ?? art.Missing;
        CrateSprite = tiles.Get(Theme, "crate") ?? art.Missing;
        Background = BackgroundCatalogue.Load().Get(BackgroundNames.World(1));
        ButtonNormal = ui.Get(InterfaceArtNames.Button("green")) ?? art.Missing;
        ButtonPressed = ui.Get(InterfaceArtNames.Button("green", pressed: true)) ?? art.Missing;
        ToastSprite = ui.Get(InterfaceArtNames.Toast) ?? art.Missing;
        Small = GameFonts.LoadSmall();
        Large = GameFonts.LoadLarge();
    }

    /// <summary>The hero standing, then the four frames of his walk cycle.</summary>
    public Sprite[] Hero { get; }

    public Sprite[] Coin { get; }

    public Sprite[] BonusBlock { get; }

    public Sprite Ground { get; }

    public Sprite CrateSprite { get; }

    public BackgroundPair Background { get; }

    public Sprite ButtonNormal { get; }

    public Sprite ButtonPressed { get; }

    public Sprite ToastSprite { get; }

    public BitmapFont Small { get; }

    public BitmapFont Large { get; }
}
