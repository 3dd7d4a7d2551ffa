using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the sprite renderer or
/// interface image of its object. Each frame (Update) it follows the first transition
/// whose conditions hold, then advances by game time times <see cref="Speed"/>, or by real
/// time when <see cref="UseUnscaledTime"/> is set (banners that play while the game is frozen).
/// </summary>
public sealed class Animator : Component
{
    private bool[] values = [];
    private int state = -1;
    private float time;
    private bool endReported;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies the playback rate; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>What the frames are shown on; found on the object when not set.</summary>
    public ISpriteTarget? Target { get; set; }

    /// <summary>Called once with the state's name when a non-looping state shows its last frame to the end.</summary>
    public Action<string>? StateEnded { get; set; }

    public AnimationState? CurrentState => Controller is null || state < 0 ? null : Controller.States[state];

    public int CurrentFrameIndex { get; private set; }

    public Sprite? CurrentSprite => CurrentState?.Frames[CurrentFrameIndex];

    /// <summary>True once a non-looping state has played to its end.</summary>
    public bool IsAtEnd => CurrentState is { Loop: false } s && time * s.FrameRate + 1e-3f >= s.Frames.Length;

    public override void Awake()
    {
        Target ??= GetComponent<ISpriteTarget>();
        Bind();
    }

    public void SetBool(string name, bool value)
    {
        var i = ParameterIndex(name);
        if (i >= 0) values[i] = value;
    }

    public bool GetBool(string name)
    {
        var i = ParameterIndex(name);
        return i >= 0 && values[i];
    }

    /// <summary>Plays the named state from its first frame, even when it is already playing.</summary>
    public void Play(string stateName)
    {
        if (Controller is null) return;
        if (values.Length != Controller.ParameterCount) Bind();
        var i = Controller.StateIndexOf(stateName);
        if (i < 0)
        {
            Log.Error($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }

        Enter(i);
    }

    public override void Update()
    {
        if (Controller is null || state < 0) return;
        FollowTransitions();
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        Advance(dt * Speed);
    }

    /// <summary>Moves the animation on by seconds of its own time; tests and previews call it directly.</summary>
    public void Advance(float seconds)
    {
        var s = CurrentState;
        if (s is null) return;
        if (seconds > 0f) time += seconds;
        // The small bias keeps a frame boundary reached by summed float steps on the new frame.
        var frame = (int)(time * s.FrameRate + 1e-3f);
        if (s.Loop)
        {
            frame %= s.Frames.Length;
        }
        else if (frame >= s.Frames.Length)
        {
            frame = s.Frames.Length - 1;
            if (!endReported)
            {
                endReported = true;
                StateEnded?.Invoke(s.Name);
            }
        }

        CurrentFrameIndex = frame;
        Show();
    }

    private void FollowTransitions()
    {
        var list = Controller!.Transitions;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.To == state || (t.From >= 0 && t.From != state)) continue;
            if (t.AfterEnd && !IsAtEnd) continue;
            var ok = true;
            foreach (var (p, v) in t.Conditions)
            {
                if (values[p] != v)
                {
                    ok = false;
                    break;
                }
            }

            if (!ok) continue;
            Enter(t.To);
            return;
        }
    }

    private void Enter(int index)
    {
        state = index;
        time = 0f;
        endReported = false;
        CurrentFrameIndex = 0;
        Show();
    }

    private void Show()
    {
        if (Target is not null) Target.Sprite = CurrentSprite;
    }

    private void Bind()
    {
        if (Controller is null) return;
        values = new bool[Controller.ParameterCount];
        for (var i = 0; i < values.Length; i++) values[i] = Controller.DefaultOf(i);
        if (Controller.DefaultState is not null && state < 0) Enter(0);
    }

    private int ParameterIndex(string name)
    {
        if (Controller is null) return -1;
        if (values.Length != Controller.ParameterCount) Bind();
        var i = Controller.ParameterIndexOf(name);
        if (i < 0) Log.Error($"Animator on '{Name}' has no parameter '{name}'.");
        return i;
    }
}
