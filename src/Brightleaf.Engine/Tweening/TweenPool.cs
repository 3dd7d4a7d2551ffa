namespace Brightleaf.Engine.Tweening;

/// <summary>
/// The ended tweens of a runtime kept for reuse, by kind: a tween made by a plain factory
/// goes back here once it has left the tween phase, and the next tween of its kind is set
/// up on it instead of made anew, so starting a tween in play allocates nothing once the
/// pool holds enough (the game reserves them when a level loads).
/// </summary>
internal sealed class TweenPool
{
    /// <summary>Room for points a path move is made with, so most paths fit any pooled one.</summary>
    private const int PathCapacity = 8;

    private readonly Stack<MoveTween> moves = new(64);
    private readonly Stack<ValueTween> values = new(16);
    private readonly Stack<AlphaTween> alphas = new(32);
    private readonly Stack<ColorTween> colors = new(16);
    private readonly Stack<ScaleTween> scales = new(16);
    private readonly Stack<RotateTween> rotations = new(16);
    private readonly List<PathTween> paths = new(16);

    public int Count => moves.Count + values.Count + alphas.Count + colors.Count + scales.Count + rotations.Count + paths.Count;

    public MoveTween Move() => moves.TryPop(out var t) ? t : new MoveTween();

    public ValueTween Value() => values.TryPop(out var t) ? t : new ValueTween();

    public AlphaTween Alpha() => alphas.TryPop(out var t) ? t : new AlphaTween();

    public ColorTween Color() => colors.TryPop(out var t) ? t : new ColorTween();

    public ScaleTween Scale() => scales.TryPop(out var t) ? t : new ScaleTween();

    public RotateTween Rotate() => rotations.TryPop(out var t) ? t : new RotateTween();

    /// <summary>A path move with room for <paramref name="pointCount"/> points.</summary>
    public PathTween Path(int pointCount)
    {
        for (var i = paths.Count - 1; i >= 0; i--)
        {
            var t = paths[i];
            if (!t.Fits(pointCount)) continue;
            paths.RemoveAt(i);
            return t;
        }

        return new PathTween(Math.Max(pointCount, PathCapacity));
    }

    /// <summary>Takes an ended tween back: it lets go of its object and call-backs and waits for reuse.</summary>
    public void Return(Tween tween)
    {
        tween.Release();
        switch (tween)
        {
            case MoveTween t: moves.Push(t); break;
            case ValueTween t: values.Push(t); break;
            case AlphaTween t: alphas.Push(t); break;
            case ColorTween t: colors.Push(t); break;
            case ScaleTween t: scales.Push(t); break;
            case RotateTween t: rotations.Push(t); break;
            case PathTween t: paths.Add(t); break;
        }
    }

    /// <summary>Makes tweens ahead until the pool holds at least this many of each kind.</summary>
    public void Reserve(int movesWanted, int fadesWanted, int valuesWanted, int pathsWanted)
    {
        while (moves.Count < movesWanted) moves.Push(new MoveTween());
        while (alphas.Count < fadesWanted) alphas.Push(new AlphaTween());
        while (colors.Count < fadesWanted) colors.Push(new ColorTween());
        while (values.Count < valuesWanted) values.Push(new ValueTween());
        while (paths.Count < pathsWanted) paths.Add(new PathTween(PathCapacity));
    }
}
