using System.Diagnostics;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Game.Assets.Art;

/// <summary>
/// Every sprite of the game, by name. Reads the art files once at start, packs them into
/// atlas textures and hands out sprites and frame sets. Bad art never stops the game: a
/// broken file is logged with its file and line and its sprites are missing, and a
/// missing name shows the magenta <see cref="MissingArt"/> sprite.
/// </summary>
public sealed class GameArt
{
    /// <summary>Images wider or taller than this get a texture of their own instead of an atlas slot.</summary>
    public const int LargestAtlasImage = 512;

    private readonly ArtFileLoader loader = new();
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite[]> frameSets = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Sprite missing = MissingArt.Create();
    private bool built;

    /// <summary>Names of every sprite, in the order the files declared them (after <see cref="Build"/>).</summary>
    public IReadOnlyCollection<string> Names => sprites.Keys;

    /// <summary>Files that failed to load, with the log line each gave.</summary>
    public IReadOnlyList<string> Failures => loader.Failures;

    /// <summary>Wall-clock time of loading the files and building the atlases.</summary>
    public TimeSpan LoadTime { get; private set; }

    /// <summary>The atlas pages and single textures, for the host to upload.</summary>
    public IReadOnlyList<Texture> Textures { get; private set; } = [];

    /// <summary>The fallback sprite shown for a name that has no art.</summary>
    public Sprite Missing => missing;

    /// <summary>The game's own art: every file under content/art, packed and ready.</summary>
    public static GameArt LoadDefault(IEnumerable<PixelImage>? generated = null)
    {
        var art = new GameArt();
        art.LoadFolder(ContentPaths.Combine("art"));
        if (generated is not null)
        {
            foreach (var image in generated) art.Add(image);
        }

        art.Build();
        return art;
    }

    /// <summary>Reads every art file below a folder, one file at a time.</summary>
    public void LoadFolder(string folder)
    {
        EnsureNotBuilt();
        var clock = Stopwatch.StartNew();
        loader.LoadFolder(folder);
        LoadTime += clock.Elapsed;
    }

    /// <summary>Reads art from texts named like files (tests and tools).</summary>
    public void LoadTexts(IReadOnlyList<(string Name, string Text)> files)
    {
        EnsureNotBuilt();
        var clock = Stopwatch.StartNew();
        loader.LoadTexts(files);
        LoadTime += clock.Elapsed;
    }

    /// <summary>Adds an image made by code (a generated background); only before <see cref="Build"/>.</summary>
    public void Add(PixelImage image)
    {
        EnsureNotBuilt();
        loader.Add(image);
    }

    /// <summary>Packs everything read so far into atlases. Called once.</summary>
    public void Build()
    {
        EnsureNotBuilt();
        built = true;
        var clock = Stopwatch.StartNew();
        var images = loader.Images.ToList();
        var textures = new List<Texture>();
        var small = images.Where(i => i.Width <= LargestAtlasImage && i.Height <= LargestAtlasImage).ToList();
        foreach (var (name, sprite) in AtlasBuilder.Build("art", small)) sprites[name] = sprite;
        foreach (var image in images.Where(i => i.Width > LargestAtlasImage || i.Height > LargestAtlasImage))
            sprites[image.Name] = AtlasBuilder.Single(image);

        // Keep the declared order for Names (the atlas builder returns packing order).
        var ordered = images.Select(i => (i.Name, sprites[i.Name])).ToList();
        sprites.Clear();
        foreach (var (name, sprite) in ordered)
        {
            sprites[name] = sprite;
            if (!textures.Contains(sprite.Texture)) textures.Add(sprite.Texture);
        }

        Textures = textures;
        LoadTime += clock.Elapsed;
        Log.Info($"Art: {sprites.Count} sprites on {textures.Count} textures in {LoadTime.TotalMilliseconds:0} ms");
    }

    public bool Has(string name) => sprites.ContainsKey(name);

    /// <summary>The sprite of a name; a missing name logs once and gives the magenta fallback.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        if (reportedMissing.Add(name)) Log.Error($"Art: no sprite named '{name}'");
        return missing;
    }

    /// <summary>
    /// The frames prefix_0, prefix_1 ... in play order, up to the first gap; a sprite named
    /// just prefix is a set of one (a single death frame, say). The array is shared between
    /// callers; do not change it. A prefix without frames logs once and gives one fallback
    /// frame, so an animation still has something to show.
    /// </summary>
    public Sprite[] Frames(string prefix)
    {
        if (frameSets.TryGetValue(prefix, out var frames)) return frames;
        var list = new List<Sprite>();
        while (sprites.TryGetValue(FrameName(prefix, list.Count), out var frame)) list.Add(frame);
        if (list.Count == 0 && sprites.TryGetValue(prefix, out var single)) list.Add(single);
        if (list.Count == 0)
        {
            if (reportedMissing.Add(prefix)) Log.Error($"Art: no frames named '{prefix}_0' and on");
            list.Add(missing);
        }

        frames = [.. list];
        frameSets[prefix] = frames;
        return frames;
    }

    /// <summary>How many frames prefix_0 ... exist, without logging.</summary>
    public int FrameCount(string prefix)
    {
        var n = 0;
        while (sprites.ContainsKey(FrameName(prefix, n))) n++;
        return n;
    }

    public static string FrameName(string prefix, int index) => $"{prefix}_{index}";

    private void EnsureNotBuilt()
    {
        if (built) throw new InvalidOperationException("The art is already packed; add images before Build.");
    }
}
