/*
 * Runs the map fuzzer over the source tree's default corpus, once with the real reader, which must
 * show no faults, and once with a reader that fails on purpose, to check how a fault is reported.
 * Each test works in its own temporary folder, which Dispose deletes when xUnit is done with the
 * instance.
 */
using Brightleaf.Engine.Maps;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Tools;

/// <summary>A short fuzzing run of the real reader, and the fuzzer's own report of a fault.</summary>
public sealed class MapFuzzerTests : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("brightleaf-fuzz-test-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    private static IReadOnlyList<string> Corpus => MapFuzzer.DefaultCorpus(SourceTree.FindRoot() ?? throw new InvalidOperationException("no source tree"));

    [Fact]
    public void A_few_thousand_spoilt_maps_each_give_a_map_or_a_map_format_exception()
    {
        var fuzzer = new MapFuzzer(Corpus, Path.Combine(work, "corpus"));

        var report = fuzzer.Run(seed: 1, iterations: 2500, TimeSpan.FromMinutes(5), Path.Combine(work, "repro"));

        Assert.Empty(report.Faults.Values.Select(f => $"{f.Signature}: {f.Detail}"));
        Assert.Equal(2500, report.Iterations);
        // Each iteration must end as a map or a refusal, so the two counts add up to 2500.
        Assert.Equal(report.Iterations, report.Maps + report.Refused);
        Assert.True(report.Maps > 0 && report.Refused > 0, "some spoilt files still read, others are refused");
        Assert.Equal(MapMutations.All.Select(m => m.Name).Order(), report.ByMutation.Keys.Order());
    }

    [Fact]
    public void A_reader_fault_is_reported_once_with_a_file_that_raises_it_again()
    {
        static TiledMap Faulty(string path, string folder)
        {
            // A document type declaration sets off the planted fault; other files go to the real
            // reader.
            if (File.ReadAllText(path).Contains("DOCTYPE", StringComparison.Ordinal)) throw new InvalidOperationException("entity");
            return TmxReader.ReadFile(path, folder);
        }

        var fuzzer = new MapFuzzer(Corpus, Path.Combine(work, "corpus"), Faulty);

        var report = fuzzer.Run(seed: 2, iterations: 400, TimeSpan.FromMinutes(5), Path.Combine(work, "repro"));

        var fault = Assert.Single(report.Faults.Values);
        Assert.StartsWith("System.InvalidOperationException at ", fault.Signature);
        // Looks in the mutation, not in the exception's message, which happens to be the same
        // word.
        Assert.Contains("entity", fault.Mutation);
        Assert.True(report.Unexpected > 1, "the fault came up more than once and is listed once");
        // The saved file alone has to raise the fault again, without the fuzzer.
        Assert.Throws<InvalidOperationException>(() => Faulty(fault.ReproPath, Path.Combine(work, "corpus", "corpus0")));
    }
}
