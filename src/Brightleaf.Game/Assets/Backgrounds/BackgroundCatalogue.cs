using System.Diagnostics;
using System.Numerics;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// Paints the background pairs from code in their world's palette, each from a seed made
/// of its name, so the same name always gives the same picture. A pair is painted the
/// first time it is asked for and kept; <see cref="PaintTime"/> adds up the time spent.
/// </summary>
public sealed class BackgroundCatalogue
{
    /// <summary>448 px: one view (27.64 units = 443 px) plus a little, and a multiple of 64 for the dither.</summary>
    public const int Width = 448;

    public const int Height = 256;

    private static readonly Dictionary<string, (string Palette, Func<IBackgroundPainter> Painter)> Kinds = new(StringComparer.Ordinal)
    {
        ["world1"] = (TileThemes.World1, () => new MeadowPainter()),
        ["world2"] = (TileThemes.World2, () => new DesertPainter()),
        ["world3"] = (TileThemes.World3, () => new ForestPainter()),
        ["world4"] = (TileThemes.World4, () => new SnowPainter()),
        ["world5"] = (TileThemes.World5, () => new VolcanoPainter()),
        ["world6"] = (TileThemes.World6, () => new SkyRuinsPainter()),
        ["world7"] = (TileThemes.World7, () => new NightIcePainter()),
        [BackgroundNames.Castle] = (TileThemes.Castle, () => new CastlePainter()),
        [BackgroundNames.Bonus1] = (TileThemes.Underground, () => new UndergroundPainter()),
        [BackgroundNames.Bonus2] = (TileThemes.Clouds, () => new CloudsPainter()),
        [BackgroundNames.Bonus3] = (TileThemes.Water, () => new WaterPainter()),
    };

    private readonly PixelArtLibrary palettes;
    private readonly Dictionary<string, BackgroundPair> pairs = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sprite> loading = [];

    /// <param name="palettes">Art holding the world palettes (content/art/world-palettes).</param>
    public BackgroundCatalogue(PixelArtLibrary palettes) => this.palettes = palettes;

    public static BackgroundCatalogue Load(string? contentRoot = null) =>
        new(SafeArtLoader.LoadFolders(contentRoot ?? ContentPaths.Root, TilesetCatalogue.PalettesFolder));

    public TimeSpan PaintTime { get; private set; }

    /// <summary>The pair of a name in <see cref="BackgroundNames.All"/>; an unknown name is logged and gets the first world's.</summary>
    public BackgroundPair Get(string name)
    {
        if (pairs.TryGetValue(name, out var pair)) return pair;
        if (!Kinds.ContainsKey(name))
        {
            Log.Error($"There is no background named '{name}'; showing world1 instead.");
            return Get("world1");
        }

        var clock = Stopwatch.StartNew();
        var far = ToSprite(Paint(name, far: true));
        var near = ToSprite(Paint(name, far: false));
        clock.Stop();
        PaintTime += clock.Elapsed;
        Log.Info($"Background '{name}' painted in {clock.Elapsed.TotalMilliseconds:F1} ms.");
        return pairs[name] = new BackgroundPair(name, far, near);
    }

    /// <summary>One layer as an image (tools and tests); the far layer is opaque.</summary>
    public PixelImage Paint(string name, bool far)
    {
        var (paletteName, makePainter) = Kinds[name];
        var canvas = new BackgroundCanvas(Width, Height);
        var colours = new BackgroundColours(palettes, paletteName);
        // Far and near get their own sequences so changing one layer leaves the other alone.
        var random = SeededRandom.FromName($"{name}/{(far ? "far" : "near")}");
        var painter = makePainter();
        if (far) painter.PaintFar(canvas, colours, random);
        else painter.PaintNear(canvas, colours, random);
        return new PixelImage($"backgrounds/{name}_{(far ? "far" : "near")}", Width, Height, canvas.Pixels)
        {
            Pivot = new Vector2(0.5f, 0.5f),
        };
    }

    /// <summary>
    /// The loading picture of a world (1 to 7): its near layer over its far one, as one
    /// opaque image named "ui/loading_worldN". Other numbers are clamped.
    /// </summary>
    public Sprite Loading(int world)
    {
        world = Math.Clamp(world, 1, 7);
        if (loading.TryGetValue(world, out var sprite)) return sprite;
        var pair = Get(BackgroundNames.World(world));
        var image = Compose($"ui/loading_world{world}", pair);
        return loading[world] = ToSprite(image);
    }

    // The painted pixels become the texture as they are: no copy of a quarter-megapixel image.
    private static Sprite ToSprite(PixelImage image) =>
        new(image.Name, new Texture(image.Name, image.Width, image.Height, image.Pixels), new RectInt(0, 0, image.Width, image.Height), image.Pivot);

    private static PixelImage Compose(string name, BackgroundPair pair)
    {
        var far = pair.Far.Texture.Pixels;
        var near = pair.Near.Texture.Pixels;
        var pixels = new uint[far.Length];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (near[i] >> 24) != 0 ? near[i] : far[i];
        return new PixelImage(name, Width, Height, pixels);
    }
}
