namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// Finds room for rectangles on a page, on shelves: a rectangle goes on the lowest shelf
/// tall enough with width left, wasting the least height, or opens a new shelf below the
/// last. Places are never given back; the same requests in the same order give the same places.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Y, int Height, int UsedX)> shelves = [];
    private int nextY;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= h && s.UsedX + w <= width && (best < 0 || s.Height < shelves[best].Height)) best = i;
        }

        if (best < 0 && nextY + h <= height && w <= width)
        {
            shelves.Add((nextY, h, 0));
            nextY += h;
            best = shelves.Count - 1;
        }

        if (best < 0)
        {
            x = y = 0;
            return false;
        }

        var shelf = shelves[best];
        x = shelf.UsedX;
        y = shelf.Y;
        shelves[best] = shelf with { UsedX = shelf.UsedX + w };
        return true;
    }
}
