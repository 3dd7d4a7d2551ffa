using System.Globalization;

namespace Brightleaf.Tools.Routes;

/// <summary>
/// Searches a key script that plays a level to its flag: move by move, each candidate is
/// replayed from the level's start (the headless game is deterministic, so a replay is the
/// state), the survivors are ranked by how far along the level they are plus the points
/// picked up, and the best is taken. A dead end (every move dies, or no headway for a
/// while) goes back a move and takes the next best there. Places already reached with the
/// same score at about the same moment are not searched twice.
/// </summary>
public sealed class RouteFinder(int level, TextWriter log)
{
    private const int StallMoves = 10;
    private const float AreaBonus = 8f;
    private const float AreaMissed = 40f;

    /// <summary>Frames that count as the same moment when places are compared: enemies move, so a later visit may find the way open.</summary>
    private const int MomentFrames = 30;

    private readonly HashSet<(int, int, int, bool, bool, int, int)> seen = [];
    private Node? fallback;

    /// <summary>Replays allowed before the search gives up.</summary>
    public int Budget { get; init; } = 4000;

    /// <summary>Weight of the points against the tiles of headway (10 points = 1 tile by default: a coin is worth 5 tiles of headway).</summary>
    public float PointsPerTile { get; init; } = 10f;

    /// <summary>Stars the route must earn at the flag (by the level-end rule); a finish with fewer is a dead end.</summary>
    public int Stars { get; init; } = 2;

    /// <summary>
    /// When set, the search ends standing at or past this x instead of at the flag: the way
    /// to a boss hall, whose fight is written by hand.
    /// </summary>
    public float? UntilX { get; init; }

    /// <summary>
    /// When set, the search goes on through a boss level's fight: every life the boss loses
    /// counts as <see cref="BossHitTiles"/> tiles of headway, and the boss beaten is the finish.
    /// </summary>
    public bool Boss { get; init; }

    private const float BossHitTiles = 30f;

    /// <summary>Moves played before the search starts (the way to a boss hall), and their notes.</summary>
    public IReadOnlyList<RouteMove> Prefix { get; init; } = [];

    public IReadOnlyList<string> PrefixNotes { get; init; } = [];

    /// <summary>Stars a finish must earn to be kept as the answer when no route earns <see cref="Stars"/>.</summary>
    public int FallbackStars { get; init; } = 2;

    public int Replays { get; private set; }

    /// <summary>After a failed search, the route that got furthest, to look at with `playtest`.</summary>
    public RouteResult? Furthest { get; private set; }

    public RouteResult? Find()
    {
        var root = new Node([.. Prefix], Probe([.. Prefix]), null, 0f);
        var path = new List<(Node Node, List<Node> Options, int Next)>();
        var current = root;
        var best = root;
        while (Replays < Budget)
        {
            var options = Expand(current);
            var done = options.FirstOrDefault(o => (o.State.Finished && StarsOf(o) >= Stars) || (Boss && o.State.BossBeaten) || (UntilX is { } stop && o.State.X >= stop && o.State.Standing && !o.State.InArea));
            if (done is not null) return new RouteResult(done.Moves, Notes(done), done.State, Replays);
            foreach (var o in options)
            {
                if (o.State.Finished && StarsOf(o) >= FallbackStars && (fallback is null || o.State.Score > fallback.State.Score)) fallback = o;
            }

            options.RemoveAll(o => o.State.Finished);
            path.Add((current, options, 0));
            if (Value(current) > Value(best)) best = current;

            // Take the next untried option, going back up the path while a level has none left.
            Node? next = null;
            while (path.Count > 0 && next is null)
            {
                var (node, list, index) = path[^1];
                if (index < list.Count && !Stalled(path))
                {
                    path[^1] = (node, list, index + 1);
                    next = list[index];
                }
                else
                {
                    path.RemoveAt(path.Count - 1);
                }
            }

            if (next is null) break;
            current = next;
            if (path.Count % 10 == 0) log.WriteLine($"route: {path.Count} moves, x {current.State.X:0.0}, score {current.State.Score}, {Replays} replays");
        }

        if (fallback is not null)
        {
            log.WriteLine($"route: no {Stars}-star route in {Replays} replays; the best finish found earns {StarsOf(fallback)} (score {fallback.State.Score}).");
            return new RouteResult(fallback.Moves, Notes(fallback), fallback.State, Replays);
        }

        log.WriteLine($"route: no way to the flag found in {Replays} replays; got as far as x {best.State.X:0.0} ({best.Moves.Count} moves).");
        Furthest = new RouteResult(best.Moves, Notes(best), best.State, Replays);
        return null;
    }

    private List<Node> Expand(Node node)
    {
        var list = new List<Node>();
        var back = node.Visited && !node.State.InArea;
        var moves = node.State.OnPipe && !back ? RouteMove.All.Prepend(RouteMove.Pipe) : RouteMove.All;
        foreach (var move in moves)
        {
            var next = node.Moves.Append(move).ToList();
            var state = Probe(next);
            if (!state.Alive || state.Hurt) continue;
            var entry = state.InArea && !node.State.InArea ? node.State.X : node.AreaEntryX;
            if (LostTooMuch(state, entry, node.Visited || state.InArea)) continue;
            var child = new Node(next, state, node, entry, node.Visited || state.InArea);
            if (!state.Finished && !seen.Add(Key(state, RouteScript.EndFrame(next)))) continue;
            list.Add(child);
        }

        list.Sort((a, b) => Value(b).CompareTo(Value(a)));
        return list;
    }

    /// <summary>
    /// The points left behind for good (coins and blocks passed, the hidden area's coins once
    /// it is left or its pipe passed) already cost more than the stars asked for allow: no
    /// later move can earn them back, so the search turns back here and not at the flag.
    /// </summary>
    private bool LostTooMuch(RouteState s, float areaEntryX, bool visited)
    {
        if (s.MaxScore <= 0) return false;
        var share = Stars >= 3 ? 0.75f : Stars == 2 ? 0.6f : 0f;
        var allowed = s.MaxScore * (1f - share);
        var inArea = s.InArea;
        var areaGone = s.AreaStart > 0f && (s.ExitedArea || (!visited && s.X > s.EnterX + 3f && s.EnterX < s.AreaStart));
        var levelEdge = inArea ? areaEntryX : s.X;
        var lost = 0f;
        foreach (var x in s.Coins)
        {
            var isAreaCoin = s.AreaStart > 0f && x > s.AreaStart;
            if (isAreaCoin ? areaGone || (inArea && x < s.X - 1.5f) : x < levelEdge - 1.5f) lost += 50f;
        }

        foreach (var x in s.Blocks)
        {
            if (x < levelEdge - 1.5f) lost += 50f;
        }

        // An enemy left well behind alive is a kill given up (it may follow, so only far back).
        foreach (var x in s.Enemies ?? [])
        {
            if (x < levelEdge - 6f && !(s.AreaStart > 0f && x > s.AreaStart)) lost += 100f;
        }

        return lost > allowed;
    }

    /// <summary>No headway over the last moves of the path: a dead end.</summary>
    private static bool Stalled(List<(Node Node, List<Node> Options, int Next)> path)
    {
        if (path.Count <= StallMoves) return false;
        var recent = path[^1].Node;
        var before = path[^(StallMoves + 1)].Node;
        return Progress(recent) <= Progress(before) + 0.5f && recent.State.Score == before.State.Score && recent.State.BossHits == before.State.BossHits;
    }

    private float Value(Node n) =>
        Progress(n) + n.State.BossHits * BossHitTiles + n.State.Score / PointsPerTile - Missed(n) - RouteScript.EndFrame(n.Moves) / 1200f + (n.State.Finished ? 1e6f : 0f);

    /// <summary>
    /// What was passed and left behind: a coin costs what it would have brought, an unstruck
    /// block a little less, the pipe to the hidden area much more. So the search turns back
    /// for what it just walked past before it settles for going on without it.
    /// </summary>
    private float Missed(Node n)
    {
        var s = n.State;
        var coin = 50f / PointsPerTile;
        var missed = 0f;
        var levelEdge = s.InArea ? n.AreaEntryX : s.X;
        foreach (var x in s.Coins)
        {
            var inArea = s.AreaStart > 0f && x > s.AreaStart;
            if (inArea ? s.InArea && x < s.X - 1.5f : x < levelEdge - 1.5f) missed += coin;
        }

        foreach (var x in s.Blocks)
        {
            if (x < levelEdge - 1.5f) missed += coin * 0.6f;
        }

        if (s.AreaStart > 0f && !n.Visited && s.X > s.EnterX + 3f && s.EnterX < s.AreaStart) missed += AreaMissed;
        return missed;
    }

    /// <summary>Headway: x in the level; in the hidden area, the pipe's x plus a little per tile; back from it, x plus the same bonus.</summary>
    private static float Progress(Node n)
    {
        var s = n.State;
        if (s.InArea) return n.AreaEntryX + AreaBonus + (s.X - s.AreaStart) * 0.2f;
        return s.X + (s.ExitedArea ? AreaBonus * 2 : 0f);
    }

    private static int StarsOf(Node n) => Brightleaf.Game.Game.Player.PlayerController.StarsFor(n.State.Score, n.State.MaxScore);

    private static (int, int, int, bool, bool, int, int) Key(RouteState s, int frame) =>
        ((int)MathF.Round(s.X * 2), (int)MathF.Round(s.Y * 2), s.Score, s.InArea, s.ExitedArea, frame / MomentFrames, s.BossHits);

    private RouteState Probe(List<RouteMove> moves)
    {
        Replays++;
        return RouteProbe.Run(level, RouteScript.Build(moves), RouteScript.EndFrame(moves));
    }

    private List<string> Notes(Node end)
    {
        var chain = new List<Node>();
        for (var n = end; n.Parent is not null; n = n.Parent) chain.Add(n);
        chain.Reverse();
        var notes = new List<string>(PrefixNotes);
        var frame = RouteScript.EndFrame(Prefix);
        foreach (var n in chain)
        {
            var s = n.State;
            var where = s.InArea ? "in the hidden area" : s.ExitedArea ? "back from the hidden area" : "";
            notes.Add(string.Create(CultureInfo.InvariantCulture, $"{frame}: {n.Moves[^1].Name}: to x {s.X:0.0}, y {s.Y:0.0}, score {s.Score}{(where.Length > 0 ? ", " + where : "")}{(s.Finished ? ", at the flag" : "")}"));
            frame += n.Moves[^1].Frames;
        }

        return notes;
    }

    private sealed record Node(List<RouteMove> Moves, RouteState State, Node? Parent, float AreaEntryX, bool Visited = false);
}

public sealed record RouteResult(IReadOnlyList<RouteMove> Moves, IReadOnlyList<string> Notes, RouteState End, int Replays);
