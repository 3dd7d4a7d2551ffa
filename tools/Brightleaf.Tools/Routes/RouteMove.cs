using Brightleaf.Engine.Input;

namespace Brightleaf.Tools.Routes;

/// <summary>
/// One move of a route: which keys are held over a chunk of frames. A jump holds Space
/// for its first <see cref="JumpFrames"/> frames (1 is a tap, about 2 tiles high; 20 and
/// more the full 7); a pipe move waits to stand still, holds Down, then waits out the trip.
/// </summary>
public sealed record RouteMove(string Name, int Frames, Key Direction, bool Run, int JumpFrames, int DownFrames = 0, int DelayFrames = 0)
{
    /// <summary>The keys held at frame <paramref name="f"/> of the move (0 = its first frame).</summary>
    public void KeysAt(int f, ISet<Key> held)
    {
        held.Clear();
        if (f < DelayFrames) return;
        var g = f - DelayFrames;
        if (Direction != Key.None && DownFrames == 0) held.Add(Direction);
        if (Run) held.Add(Key.Z);
        if (g < JumpFrames) held.Add(Key.Space);
        if (g < DownFrames) held.Add(Key.Down);
    }

    public static readonly RouteMove Pipe = new("go down the pipe", 130, Key.None, false, 0, DownFrames: 10, DelayFrames: 6);

    /// <summary>The moves tried at every step, the likeliest first.</summary>
    public static readonly IReadOnlyList<RouteMove> All =
    [
        new("walk right", 18, Key.Right, false, 0),
        new("jump right", 36, Key.Right, false, 24),
        new("hop right", 24, Key.Right, false, 1),
        new("half jump right", 30, Key.Right, false, 8),
        new("run right", 18, Key.Right, true, 0),
        new("running jump right", 36, Key.Right, true, 24),
        new("jump up", 40, Key.None, false, 24),
        new("hop up", 24, Key.None, false, 1),
        new("wait", 20, Key.None, false, 0),
        new("step back", 10, Key.Left, false, 0),
        new("jump back", 30, Key.Left, false, 12),
        new("long wait", 60, Key.None, false, 0),
    ];
}
