using System.Diagnostics;
using System.Reflection;

namespace Brightleaf.Bench;

/// <summary>
/// Runs every benchmark, or the ones named on the command line. With more than one to run,
/// each runs in a child process of its own: a process can hold one MonoGame window in its
/// life, and a bench should not inherit the heap and the warmed code of the one before.
/// </summary>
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

        if (benches.Count == 1)
        {
            var report = new BenchReport();
            report.Line($"== {benches[0].Name}");
            benches[0].Run(report);
            return 0;
        }

        var failed = 0;
        foreach (var bench in benches)
        {
            var code = RunChild(bench.Name);
            if (code == 0) continue;
            Console.WriteLine($"   {bench.Name} ended with exit code {code}");
            failed++;
        }

        return failed == 0 ? 0 : 1;
    }

    private static int RunChild(string name)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };

        // Started as "dotnet Brightleaf.Bench.dll": the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        start.ArgumentList.Add(name);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
