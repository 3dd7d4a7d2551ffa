namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>A named mapping from one character to one colour, as the art files write it.</summary>
public sealed class Palette(string name)
{
    private readonly Dictionary<char, uint> colours = [];

    public string Name { get; } = name;

    public void Set(char key, uint packedRgba) => colours[key] = packedRgba;

    public bool TryGet(char key, out uint packedRgba) => colours.TryGetValue(key, out packedRgba);
}
