/*
 * Starts a helper program as a separate process, because an uncaught exception ends the process it
 * happens in and would take the test run with it. The child gets a temporary folder and the place
 * to throw, on its main thread or on another, and the test then reads the crash log and the
 * child's error output.
 */
using System.Diagnostics;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Tests.Storage;

namespace Brightleaf.Engine.Tests.Diagnostics;

/// <summary>An exception nothing catches is in the log file, with its stack, when the process has ended.</summary>
public sealed class CrashLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("main", "")]
    [InlineData("thread", " on the thread 'Loader'")]
    public async Task An_uncaught_exception_is_logged_with_its_stack_before_the_process_ends(string where, string thread)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brightleaf.Engine.CrashWriter.dll"));
        start.ArgumentList.Add("throw");
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(where);

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        // Both pipes are drained while the child runs; a child blocked on a full pipe would never
        // exit.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        // A child that hangs fails the test through cancellation after 60 seconds.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await child.WaitForExitAsync(patience.Token);
        Assert.NotEqual(0, child.ExitCode);

        var text = File.ReadAllText(Path.Combine(folder.Path, "crash.log"));
        Assert.Contains($"The game stopped on an exception nothing caught{thread}: System.InvalidOperationException: the level data is gone", text, StringComparison.Ordinal);
        Assert.Contains("BreakDown", text, StringComparison.Ordinal); // the stack
        Assert.Contains("The game stopped on an exception nothing caught", await errors, StringComparison.Ordinal); // and the console
        await output;
    }
}
