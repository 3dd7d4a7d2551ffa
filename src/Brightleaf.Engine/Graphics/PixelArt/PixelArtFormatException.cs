namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>An art file that cannot be read; the message starts with "file:line:".</summary>
public sealed class PixelArtFormatException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
