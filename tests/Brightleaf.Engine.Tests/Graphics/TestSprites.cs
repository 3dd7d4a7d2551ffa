using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Graphics;

internal static class TestSprites
{
    private static readonly Texture Sheet = new("test-sheet", 64, 16);

    /// <summary>A 16 x 16 sprite (one unit) cut from a shared sheet, pivot in the middle.</summary>
    public static Sprite Tile(string name, int column = 0) =>
        new(name, Sheet, new RectInt(column * 16, 0, 16, 16), new Vector2(0.5f, 0.5f));
}
