using System.Runtime;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop;

/// <summary>
/// Loading the art and rendering the sounds leaves about a hundred megabytes of garbage
/// that a game which then allocates nothing per frame would never collect: one full,
/// compacting collection once loading is done gives that memory back to the system.
/// </summary>
public static class StartupMemory
{
    public static void Collect()
    {
        var before = Environment.WorkingSet;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Start-up garbage collected: resident memory {before / 1048576} MiB to {Environment.WorkingSet / 1048576} MiB, live heap {GC.GetTotalMemory(false) / 1048576} MiB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576} MiB committed).");
    }
}
