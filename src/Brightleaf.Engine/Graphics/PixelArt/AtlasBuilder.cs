
namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>
/// Packs images into atlas textures (shelves, tallest first) with a transparent gap
/// between them, and makes one sprite per image. Packing is deterministic: the same
/// images in the same order give the same atlas.
/// </summary>
public static class AtlasBuilder
{
    public const int Gap = 1;

    public static Dictionary<string, Sprite> Build(string atlasName, IEnumerable<PixelImage> images, int pageSize = 2048, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        var sorted = images.Select((img, index) => (img, index))
            .OrderByDescending(p => p.img.Height)
            .ThenByDescending(p => p.img.Width)
            .ThenBy(p => p.index)
            .Select(p => p.img)
            .ToList();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var page = 0;
        var placed = new List<(PixelImage Image, int X, int Y)>();
        int x = Gap, y = Gap, shelf = 0;
        foreach (var img in sorted)
        {
            if (img.Width + 2 * Gap > pageSize || img.Height + 2 * Gap > pageSize)
                throw new InvalidOperationException($"Art '{img.Name}' ({img.Width}x{img.Height}) is larger than an atlas page.");
            if (x + img.Width + Gap > pageSize)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            if (y + img.Height + Gap > pageSize)
            {
                Flush(atlasName, page++, pageSize, placed, sprites, pixelsPerUnit);
                placed.Clear();
                x = Gap;
                y = Gap;
                shelf = 0;
            }

            placed.Add((img, x, y));
            x += img.Width + Gap;
            shelf = Math.Max(shelf, img.Height);
        }

        if (placed.Count > 0) Flush(atlasName, page, pageSize, placed, sprites, pixelsPerUnit);
        return sprites;
    }

    private static void Flush(string atlasName, int page, int pageSize, List<(PixelImage Image, int X, int Y)> placed, Dictionary<string, Sprite> sprites, float ppu)
    {
        // Trim the page to what is used so small atlases stay small on the GPU.
        var usedW = 0;
        var usedH = 0;
        foreach (var (img, px, py) in placed)
        {
            usedW = Math.Max(usedW, px + img.Width + Gap);
            usedH = Math.Max(usedH, py + img.Height + Gap);
        }

        var texture = new Texture($"{atlasName}#{page}", Math.Min(pageSize, usedW), Math.Min(pageSize, usedH));
        foreach (var (img, px, py) in placed)
        {
            for (var row = 0; row < img.Height; row++)
            {
                Array.Copy(img.Pixels, row * img.Width, texture.Pixels, (py + row) * texture.Width + px, img.Width);
            }

            sprites[img.Name] = new Sprite(img.Name, texture, new RectInt(px, py, img.Width, img.Height), img.Pivot, ppu) { Border = img.Border };
        }
    }

    /// <summary>A sprite of its own texture, for one image outside any atlas (large backgrounds).</summary>
    public static Sprite Single(PixelImage image, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit) =>
        new(image.Name, new Texture(image.Name, image.Width, image.Height, (uint[])image.Pixels.Clone()),
            new RectInt(0, 0, image.Width, image.Height), image.Pivot, pixelsPerUnit)
        { Border = image.Border };

}
