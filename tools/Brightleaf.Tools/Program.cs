/*
 * Finds the commands by reflection, sorts them by name and runs the one named by the first
 * argument, returning its result as the exit code. Each command is created on every start, so it
 * needs a public parameterless constructor. A missing or unknown name prints the usage and returns
 * 2.
 */
namespace Brightleaf.Tools;

/// <summary>Preview and authoring tools; every class implementing <see cref="IToolCommand"/> is a command.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var commands = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IToolCommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IToolCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var command = args.Length > 0 ? commands.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command is null)
        {
            Console.Error.WriteLine("usage: Brightleaf.Tools COMMAND [ARGS]");
            foreach (var c in commands) Console.Error.WriteLine($"  {c.Name,-10} {c.Usage}");
            return 2;
        }

        return command.Run(args[1..]);
    }
}
