namespace Brightleaf.Tools;

/// <summary>One command of the tools program: `dotnet run --project tools/Brightleaf.Tools -- NAME ARGS`.</summary>
public interface IToolCommand
{
    string Name { get; }

    /// <summary>One line for the usage text.</summary>
    string Usage { get; }

    int Run(string[] args);
}
