namespace Brightleaf.Engine.Headless;

/// <summary>
/// Runs a runtime without window, GPU or sound device: frames of exactly 1/60 s with
/// scripted input, so the same script always gives the same frames.
/// </summary>
public sealed class HeadlessRunner(Runtime runtime)
{
    private InputScript script = new();
    private int nextEvent;

    public Runtime Runtime { get; } = runtime;

    /// <summary>Frames stepped so far by this runner.</summary>
    public int Frame { get; private set; }

    public HeadlessRunner WithScript(InputScript inputScript)
    {
        script = inputScript;
        nextEvent = 0;
        while (nextEvent < script.Events.Count && script.Events[nextEvent].Frame < Frame) nextEvent++;
        return this;
    }

    /// <summary>Loads a registered scene at once.</summary>
    public HeadlessRunner Load(string scene)
    {
        Runtime.Scenes.LoadNow(scene);
        return this;
    }

    /// <summary>Steps <paramref name="frames"/> frames, feeding the script's events due at each frame first.</summary>
    public void Step(int frames = 1, Action<int>? afterFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            while (nextEvent < script.Events.Count && script.Events[nextEvent].Frame <= Frame)
            {
                var e = script.Events[nextEvent++];
                if (e.Down) Runtime.Input.KeyDown(e.Key);
                else Runtime.Input.KeyUp(e.Key);
            }

            Runtime.Step(1.0 / 60.0);
            afterFrame?.Invoke(Frame);
            Frame++;
        }
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }

        return condition();
    }
}
