using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Game.Assets.Art;

/// <summary>The loud stand-in for art that is not there: a magenta and black checker nobody can miss.</summary>
public static class MissingArt
{
    public const string Name = "missing";
    public const int Size = 16;

    public static Sprite Create()
    {
        var magenta = Texture.Pack(255, 0, 255, 255);
        var black = Texture.Pack(0, 0, 0, 255);
        var pixels = new uint[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++) pixels[y * Size + x] = ((x / 4) + (y / 4)) % 2 == 0 ? magenta : black;
        }

        return new Sprite(Name, new Texture(Name, Size, Size, pixels), new RectInt(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
    }
}
