namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>A named mapping from one character to one colour, as the art files write it.</summary>
public sealed class Palette(string name)
{
    private readonly Dictionary<char, uint> colours = [];

    public string Name { get; } = name;

    public IReadOnlyDictionary<char, uint> Colours => colours;

    public void Set(char key, uint packedRgba) => colours[key] = packedRgba;

    public bool TryGet(char key, out uint packedRgba) => colours.TryGetValue(key, out packedRgba);

    /// <summary>Finds the key of a colour, so an image can be re-read in another palette.</summary>
    public bool TryFindKey(uint packedRgba, out char key)
    {
        foreach (var (k, v) in colours)
        {
            if (v == packedRgba)
            {
                key = k;
                return true;
            }
        }

        key = '\0';
        return false;
    }
}
