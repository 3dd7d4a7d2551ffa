using Brightleaf.Engine.Graphics;

namespace Brightleaf.Tools;

/// <summary>The light checker laid under each sprite so its clear pixels show; cells take a corner of it.</summary>
public static class SheetChecker
{
    public const int Square = 4;

    private static readonly uint Light = Texture.Pack(0xc9, 0xcc, 0xd2, 0xff);
    private static readonly uint Dark = Texture.Pack(0xb3, 0xb7, 0xbf, 0xff);

    /// <summary>A checker texture big enough for the largest cell and a whole background.</summary>
    public static Texture Create(int width, int height)
    {
        var texture = new Texture("sheet/checker", width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) texture.Pixels[y * width + x] = ((x / Square) + (y / Square)) % 2 == 0 ? Light : Dark;
        }

        return texture;
    }

    /// <summary>The top-left w x h of the checker, pivoted on its top-left corner.</summary>
    public static Sprite Cut(Texture checker, int width, int height) =>
        new("sheet/checker", checker, new RectInt(0, 0, Math.Min(width, checker.Width), Math.Min(height, checker.Height)), new System.Numerics.Vector2(0f, 1f));
}
