using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Menu;

/// <summary>
/// What the menu screens are made of: the interface art, the font, one picture per world
/// and the menu music. Loaded once on first use and shared by every menu scene after.
/// </summary>
public sealed class MenuAssets(GameArt art, BitmapFont font, BackgroundCatalogue backgrounds, Func<AudioClip?> menuMusic)
{
    private static readonly Lazy<MenuAssets> SharedAssets = new(LoadDefault);

    public static MenuAssets Shared => SharedAssets.Value;

    public GameArt Art { get; } = art;

    public BitmapFont Font { get; } = font;

    public BackgroundCatalogue Backgrounds { get; } = backgrounds;

    public AudioClip? MenuMusic => menuMusic();

    public Sprite Sprite(string name) => Art.Get(name);

    /// <summary>The picture of each world page, in page order.</summary>
    public Sprite[] WorldPictures()
    {
        var pictures = new Sprite[WorldPages.PageCount];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Backgrounds.Loading(i + 1);
        return pictures;
    }

    /// <summary>The click every menu button plays.</summary>
    public AudioClip? ButtonClick => Sounds?.Get(SoundNames.buttonClickClip);

    private SoundCatalog? Sounds { get; init; }

    // The menus draw from the same catalogues as the game scene, so the art is loaded once.
    private static MenuAssets LoadDefault()
    {
        var game = GameAssets.Shared;
        return new(game.Art, game.Font, game.Backgrounds, () => game.Sounds.Get(SoundNames.MenuMusic)) { Sounds = game.Sounds };
    }
}
