namespace Brightleaf.Engine.Maps;

/// <summary>
/// A map or tileset file that cannot be used. The message names the file and what is
/// wrong with it, so the caller can log it as it stands and carry on without the map.
/// Both parts are kept short: a file can hold values millions of characters long, and a
/// message quotes at most the start and the end of them.
/// </summary>
public sealed class MapFormatException : Exception
{
    /// <summary>Longest file name or problem a message carries; longer ones keep their start and end.</summary>
    public const int MaxPartLength = 240;

    public MapFormatException(string fileName, string problem, Exception? inner = null)
        : base($"{Clip(fileName)}: {Clip(problem)}", inner)
    {
        FileName = Clip(fileName);
        Problem = Clip(problem);
    }

    /// <summary>The file at fault, as a path inside the maps folder.</summary>
    public string FileName { get; }

    /// <summary>What is wrong, without the file name.</summary>
    public string Problem { get; }

    // The end stays because it holds the line number.
    private static string Clip(string text) =>
        text.Length <= MaxPartLength ? text : string.Concat(text.AsSpan(0, MaxPartLength - 64), " ... ", text.AsSpan(text.Length - 59));
}
