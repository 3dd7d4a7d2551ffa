namespace Brightleaf.Engine;

/// <summary>
/// The runtime's clocks. Game time is scaled by <see cref="TimeScale"/>; real time is not.
/// Inside FixedUpdate and physics call-backs <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step: one step per displayed frame at 60 Hz.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Longest frame the runtime accepts; a longer stall is cut so catch-up cannot spiral.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of the current frame, or the fixed step inside fixed updates.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (capped like the game clock).</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Game time at which the last fixed step began.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start, never scaled or capped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Real seconds since start, capped per frame like <see cref="UnscaledDeltaTime"/>.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>True between the start and the end of a runtime step.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The first frame that counts as "the next frame" from now.</summary>
    internal long NextFrame => InFrame ? FrameCount + 1 : FrameCount;

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(double realDelta)
    {
        InFrame = true;
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        RealtimeSinceStartup += realDelta;
        var capped = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        UnscaledTime += capped;
        FrameDeltaTime = capped * timeScale;
        Time += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed()
    {
        FixedTime += FixedStep;
        FixedAccumulator -= FixedStep;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
