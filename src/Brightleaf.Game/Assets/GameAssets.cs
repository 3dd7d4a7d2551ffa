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

    /// <summary>
    /// Loads every catalogue from a content folder (the game's own by default), each on a
    /// worker thread of its own as they share nothing; sounds start rendering in the background.
    /// </summary>
    public static GameAssets Load(string? contentRoot = null)
    {
        var root = contentRoot ?? ContentPaths.Root;
        var sounds = contentRoot is null ? SoundCatalog.Shared : new SoundCatalog(Path.Combine(root, "audio"));
        _ = sounds.RenderInBackground();
        var art = Task.Run(() =>
        {
            var a = new GameArt();
            a.LoadFolder(Path.Combine(root, "art"));
            a.Build();
            return a;
        });
        var backgrounds = Task.Run(() => BackgroundCatalogue.Load(root));
        var tilesets = Task.Run(() => TilesetCatalogue.Load(root));
        var font = Task.Run(() => GameFonts.LoadSmall(root));
        var ui = Task.Run(() => InterfaceArt.Load(root));
        return new GameAssets(art.Result, sounds, backgrounds.Result, tilesets.Result, font.Result, ui.Result);
    }

    /// <summary>
    /// Starts loading <see cref="Shared"/> on a worker thread, so a host can make its window
    /// meanwhile; the first use of <see cref="Shared"/> waits for it. The task ends once the
    /// art is loaded and every sound rendered.
    /// </summary>
    public static Task PreloadShared() => Task.Run(() => SharedAssets.Value.Sounds.RenderInBackground());

    /// <summary>The loading picture of a world, one per 20 levels.</summary>
    public Sprite[] LoadingPictures()
    {
        var pictures = new Sprite[7];
        for (var w = 0; w < pictures.Length; w++) pictures[w] = Backgrounds.Loading(w + 1);
        return pictures;
    }
}
