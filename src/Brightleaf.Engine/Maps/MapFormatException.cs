namespace Brightleaf.Engine.Maps;

/// <summary>
/// A map or tileset file that cannot be used. The message names the file and what is
/// wrong with it, so the caller can log it as it stands and carry on without the map.
/// </summary>
public sealed class MapFormatException : Exception
{
    public MapFormatException(string fileName, string problem, Exception? inner = null)
        : base($"{fileName}: {problem}", inner)
    {
        FileName = fileName;
        Problem = problem;
    }

    /// <summary>The file at fault, as a path inside the maps folder.</summary>
    public string FileName { get; }

    /// <summary>What is wrong, without the file name.</summary>
    public string Problem { get; }
}
