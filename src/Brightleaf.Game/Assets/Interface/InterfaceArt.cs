using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Game.Assets.Interface;

/// <summary>
/// The interface images of content/art/ui packed into one atlas. The level pages are
/// drawn in the world palettes, so those are read too. A missing image is logged once
/// and reads as null, so a broken file leaves a gap in a menu, never a crash.
/// </summary>
public sealed class InterfaceArt
{
    public const string Folder = "art/ui";

    private readonly Dictionary<string, Sprite> sprites;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public InterfaceArt(PixelArtLibrary art)
    {
        var images = art.Images.Where(i => i.Name.StartsWith("ui/", StringComparison.Ordinal)).ToList();
        sprites = images.Count > 0 ? AtlasBuilder.Build("ui", images) : [];
    }

    public static InterfaceArt Load(string? contentRoot = null) =>
        new(SafeArtLoader.LoadFolders(contentRoot ?? ContentPaths.Root, TilesetCatalogue.PalettesFolder, Folder));

    public IReadOnlyCollection<string> Names => sprites.Keys;

    public Sprite? Get(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        if (reported.Add(name)) Log.Error($"Interface image '{name}' is missing from {Folder}.");
        return null;
    }
}
