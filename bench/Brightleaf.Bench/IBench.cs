namespace Brightleaf.Bench;

/// <summary>
/// One benchmark of the Release harness: `dotnet run -c Release --project bench/Brightleaf.Bench [-- NAME]`.
/// It measures itself and prints its figures (time per operation, bytes allocated per operation).
/// </summary>
public interface IBench
{
    string Name { get; }

    void Run(BenchReport report);
}
