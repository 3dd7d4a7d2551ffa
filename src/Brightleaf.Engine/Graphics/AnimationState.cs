namespace Brightleaf.Engine.Graphics;

/// <summary>One named animation: its frames, how many frames a second, and whether it loops.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, Sprite[] frames, float frameRate = 12f, bool loop = true)
    {
        if (frames.Length == 0) throw new ArgumentException($"Animation '{name}' has no frames.", nameof(frames));
        if (!(frameRate > 0f) || !float.IsFinite(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), $"Animation '{name}' needs a positive frame rate.");
        Name = name;
        Frames = frames;
        FrameRate = frameRate;
        Loop = loop;
    }

    public string Name { get; }

    public Sprite[] Frames { get; }

    public float FrameRate { get; }

    public bool Loop { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float Length => Frames.Length / FrameRate;
}
