using System.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Engine.Tests.Storage;

/// <summary>
/// Kills a writer process in the middle of a burst of writes: every write whose call had
/// returned (the writer acknowledges each one) must be in the file afterwards.
/// </summary>
public sealed class CrashDurabilityTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    public void EveryAcknowledgedWriteSurvivesTheWriterBeingKilled(int acknowledgementsBeforeKill)
    {
        var path = folder.File("progress.db");
        var acknowledged = RunWriterAndKill(path, acknowledgementsBeforeKill);

        Assert.True(acknowledged >= acknowledgementsBeforeKill);
        using var store = SqliteSettingsStore.Open(path);
        Assert.Null(store.MovedAsidePath);
        for (var n = 1; n <= acknowledged; n++) Assert.Equal(n, store.GetInt($"POINTS{n}"));

        // The text is rewritten each round: it holds the last acknowledged round or the one in flight.
        var last = int.Parse(store.GetString("PLAYER_STATE").Split(';')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(last, acknowledged, acknowledged + 1);
    }

    /// <summary>Starts the writer, kills it after the given number of acknowledgements, returns how many it gave in all.</summary>
    private static int RunWriterAndKill(string path, int killAfter)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brightleaf.Engine.CrashWriter.dll"));
        start.ArgumentList.Add(path);

        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        var errors = writer.StandardError.ReadToEndAsync();
        var acknowledged = 0;
        try
        {
            while (acknowledged < killAfter)
            {
                var read = writer.StandardOutput.ReadLineAsync();
                if (!read.Wait(Patience) || read.Result is not { } line)
                    Assert.Fail($"The writer stopped after {acknowledged} acknowledgements. {(errors.Wait(TimeSpan.FromSeconds(5)) ? errors.Result : "")}");
                else if (line.StartsWith("ack ", StringComparison.Ordinal))
                    acknowledged = ParseAcknowledgement(line);
            }
        }
        finally
        {
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
        }

        // Acknowledgements still in the pipe were printed after their writes returned, too.
        while (writer.StandardOutput.ReadLine() is { } rest)
        {
            if (rest.StartsWith("ack ", StringComparison.Ordinal)) acknowledged = ParseAcknowledgement(rest);
        }

        return acknowledged;
    }

    private static int ParseAcknowledgement(string line) => int.Parse(line.AsSpan(4), System.Globalization.CultureInfo.InvariantCulture);
}
