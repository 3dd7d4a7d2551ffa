using Brightleaf.Engine;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop;

/// <summary>How the desktop host starts: which scenes exist, which one comes first, and whether it runs for a capture.</summary>
public sealed class HostOptions
{
    /// <summary>Registers the game's scenes with the runtime.</summary>
    public required Action<Runtime> RegisterScenes { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>When set, the host runs exactly this many frames of 1/60 s, hands the last one over and closes.</summary>
    public int? CaptureAfterFrames { get; init; }

    /// <summary>Receives the captured back buffer: width, height and RGBA pixels (0xAABBGGRR), rows top down.</summary>
    public Action<int, int, uint[]>? Captured { get; init; }

    /// <summary>
    /// Asked after each capture; returning true keeps the window open, runs
    /// <see cref="CaptureAfterFrames"/> more frames and captures again (paged sheets).
    /// </summary>
    public Func<Runtime, bool>? CaptureAgain { get; init; }

    /// <summary>Window size to start with instead of the remembered one (captures).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The saved settings: the game's progress and the window's size; null keeps both in memory (captures, tests).</summary>
    public ISettingsStore? Settings { get; init; }

    /// <summary>
    /// The game's loading of its art and sound, begun before the window; once it has ended
    /// and the first frame is on the screen, the garbage loading left is collected.
    /// </summary>
    public Task? Loading { get; init; }

    /// <summary>Seed of the runtime's random numbers.</summary>
    public int RandomSeed { get; init; } = 1;

    /// <summary>Called once the runtime exists and before the first scene loads (captures script input here).</summary>
    public Action<Runtime>? Started { get; init; }

    /// <summary>Called before every frame's step (captures script input here).</summary>
    public Action<Runtime>? BeforeFrame { get; init; }
}
