using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Assets.Fonts;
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

    private static MenuAssets LoadDefault() =>
        new(GameArt.LoadDefault(), GameFonts.LoadSmall(), BackgroundCatalogue.Load(), () => SoundCatalog.Shared.Get(SoundNames.MenuMusic));
}
