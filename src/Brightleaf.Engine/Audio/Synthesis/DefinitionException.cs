namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>A sound or song definition that cannot be read; the message names the file and line.</summary>
public sealed class DefinitionException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
