/*
 * Finds the concrete IBench types in this assembly by reflection, creates each through its
 * parameterless constructor and runs those selected, in ordinal name order, against one shared
 * report. The exit code is 0, or 2 when nothing matches the arguments.
 */
namespace Brightleaf.Bench;

/// <summary>Runs every benchmark, or the ones named on the command line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .Where(b => args.Length == 0 || args.Contains(b.Name))
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (benches.Count == 0)
        {
            Console.Error.WriteLine("No benchmark by that name.");
            return 2;
        }

        var report = new BenchReport();
        foreach (var bench in benches)
        {
            report.Line($"== {bench.Name}");
            bench.Run(report);
        }

        return 0;
    }
}
