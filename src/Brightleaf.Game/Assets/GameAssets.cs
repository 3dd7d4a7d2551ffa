using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Assets.Fonts;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Game.Assets;

/// <summary>
/// Every catalogue the object templates draw on: sprites, sounds, backgrounds, tilesets,
/// the font and the interface art. Loaded once per process and shared by every scene.
/// </summary>
public sealed class GameAssets
{
    private static readonly Lazy<GameAssets> SharedAssets = new(() => Load());

    public GameAssets(GameArt art, SoundCatalog sounds, BackgroundCatalogue backgrounds, TilesetCatalogue tilesets, BitmapFont font, InterfaceArt interfaceArt)
    {
        Art = art;
        Sounds = sounds;
        Backgrounds = backgrounds;
        Tilesets = tilesets;
        Font = font;
        Interface = interfaceArt;
    }

    /// <summary>The assets of the game's content folder, loaded on first use.</summary>
    public static GameAssets Shared => SharedAssets.Value;

    public GameArt Art { get; }

    public SoundCatalog Sounds { get; }

    public BackgroundCatalogue Backgrounds { get; }

    public TilesetCatalogue Tilesets { get; }

    /// <summary>The game's bitmap font for every label.</summary>
    public BitmapFont Font { get; }

    /// <summary>Panels, buttons, hearts, stars and icons of the in-game interface.</summary>
    public InterfaceArt Interface { get; }

    /// <summary>Loads every catalogue from a content folder (the game's own by default); sounds start rendering in the background.</summary>
    public static GameAssets Load(string? contentRoot = null)
    {
        var root = contentRoot ?? ContentPaths.Root;
        var sounds = contentRoot is null ? SoundCatalog.Shared : new SoundCatalog(Path.Combine(root, "audio"));
        _ = sounds.RenderInBackground();
        var art = new GameArt();
        art.LoadFolder(Path.Combine(root, "art"));
        art.Build();
        return new GameAssets(art, sounds, BackgroundCatalogue.Load(root), TilesetCatalogue.Load(root), GameFonts.LoadSmall(root), InterfaceArt.Load(root));
    }

    /// <summary>The loading picture of a world, one per 20 levels.</summary>
    public Sprite[] LoadingPictures()
    {
        var pictures = new Sprite[7];
        for (var w = 0; w < pictures.Length; w++) pictures[w] = Backgrounds.Loading(w + 1);
        return pictures;
    }
}
