using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop;

/// <summary>
/// How the desktop host starts: the game it runs (its identity, content and scenes,
/// all told by the game), which scene comes first, and whether it runs for a capture.
/// </summary>
public sealed record HostOptions
{
    /// <summary>Names the window and the store entry, and picks the folders of the log and the saved progress.</summary>
    public required GameIdentity Identity { get; init; }

    /// <summary>The game's content folder; null leaves the engine's default (`content` beside the program).</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Registers the game's scenes with the runtime.</summary>
    public required Action<Runtime> RegisterScenes { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>
    /// True while the scene shows a frame counter of its own that answers F3; the host's
    /// overlay then stays hidden so that one counter shows. Null: the host's overlay always answers.
    /// </summary>
    public Func<Runtime, bool>? SceneShowsOwnFrameCounter { get; init; }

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
