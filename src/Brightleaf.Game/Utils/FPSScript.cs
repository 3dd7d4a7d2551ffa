using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Utils;

/// <summary>
/// Shows the measured frame rate in its own label, refreshed every <see cref="updateInterval"/>
/// seconds and coloured red below 10, yellow below 30 and green above. While the game is
/// frozen by a zero time scale it keeps counting but leaves the label alone.
/// </summary>
public sealed partial class FPSScript : Component
{
    public static readonly Color Bad = new(1f, 0f, 0f, 1f);
    public static readonly Color Poor = new(1f, 0.9215686f, 0.0156863f, 1f);
    public static readonly Color Good = new(0f, 1f, 0f, 1f);

    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;
    private Text? text;
    private double lastRealtime;

    public override void Start()
    {
        text = GetComponent<Text>();
        if (text is null)
        {
            Log.Error($"The frame counter on '{Name}' needs a text label on its object; it is switched off.");
            Enabled = false;
            return;
        }

        timeleft = updateInterval;
    }

    /// <summary>Time spent hidden is no frame of its own: measuring starts again from here.</summary>
    public override void OnEnable() => lastRealtime = Time.RealtimeSinceStartup;

    public override void Update()
    {
        // Real, uncapped frame time: the rate of frames on screen whatever the time scale,
        // no division by a zero game-time step while the game is frozen, and a slow game
        // still reads below 10 (the game clock cuts every frame to at most 0.1 s).
        var now = Time.RealtimeSinceStartup;
        var frameTime = (float)(now - lastRealtime);
        lastRealtime = now;
        timeleft -= frameTime;
        if (frameTime > 0f)
        {
            accum += 1f / frameTime;
            frames++;
        }

        if (timeleft > 0f || Time.TimeScale <= 0f || frames == 0 || text is null) return;
        var fps = accum / frames;
        text.Value = Label(fps);
        text.Color = fps < 10f ? Bad : fps < 30f ? Poor : Good;
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
