using System.Collections;

namespace Brightleaf.Engine;

/// <summary>Yield this to wait seconds of game time (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to wait seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner) => Owner = owner;

    public Component Owner { get; }

    public bool IsFinished { get; internal set; }

    // The routine running now, and the ones it is nested in (made only when a routine
    // nests another, so a plain sequence costs no stack).
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;

    internal bool HasRoutine => top is not null;

    internal IEnumerator Top => top!;

    internal void Push(IEnumerator routine)
    {
        if (top is not null) (outer ??= new Stack<IEnumerator>()).Push(top);
        top = routine;
    }

    internal void Pop() => top = outer is { Count: > 0 } ? outer.Pop() : null;

    internal void Clear()
    {
        top = null;
        outer?.Clear();
    }

    internal double WaitUntilGameTime { get; set; } = double.NegativeInfinity;

    internal double WaitUntilRealTime { get; set; } = double.NegativeInfinity;

    internal Coroutine? WaitingFor { get; set; }

    internal long ResumeFrame { get; set; }
}

/// <summary>
/// Runs timed sequences (C# iterators). A sequence runs up to its first yield when it is
/// started, then once per frame in the sequence phase while its wait is over. Yielding
/// null waits one frame; <see cref="WaitForSeconds"/> waits game time;
/// <see cref="WaitForSecondsRealtime"/> waits real time; an <see cref="IEnumerator"/>
/// runs a nested sequence; a <see cref="Coroutine"/> waits for that one to end.
/// Sequences stop when their owner is destroyed or its object deactivated.
/// </summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> running = [];
    private readonly GameTime time;
    private readonly ComponentFaults faults;

    internal CoroutineRunner(GameTime time, ComponentFaults faults)
    {
        this.time = time;
        this.faults = faults;
    }

    public int RunningCount => running.Count;

    /// <summary>Sequences started so far (the benches tell frames that started one from the others).</summary>
    public long StartedCount { get; private set; }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        StartedCount++;
        var co = new Coroutine(owner);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            // An inactive or destroyed object cannot run sequences at all.
            co.IsFinished = true;
            return co;
        }

        co.Push(routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is null) return;
        co.IsFinished = true;
        co.Clear();
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
        {
            if (ReferenceEquals(co.Owner, owner)) Stop(co);
        }
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started during this phase wait for the next frame.</summary>
    internal void Run()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsFinished || !IsReady(co)) continue;
            Advance(co);
        }

        running.RemoveAll(static c => c.IsFinished);
    }

    private bool IsReady(Coroutine co)
    {
        if (co.ResumeFrame > time.FrameCount) return false;
        if (co.WaitingFor is { IsFinished: false }) return false;
        return time.Time >= co.WaitUntilGameTime && time.RealtimeSinceStartup >= co.WaitUntilRealTime;
    }

    private void Advance(Coroutine co)
    {
        co.WaitingFor = null;
        co.WaitUntilGameTime = double.NegativeInfinity;
        co.WaitUntilRealTime = double.NegativeInfinity;
        while (co.HasRoutine && !co.IsFinished)
        {
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy)
            {
                Stop(co);
                return;
            }

            var top = co.Top;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception fault)
            {
                Stop(co);
                faults.Contain(co.Owner, "timed sequence", fault);
                return;
            }

            if (!more)
            {
                // Its last step may have stopped it (switching off its own object clears the stack).
                if (co.IsFinished) return;
                co.Pop();
                continue;
            }

            if (co.IsFinished) return;
            switch (top.Current)
            {
                case null:
                    co.ResumeFrame = time.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.WaitUntilGameTime = time.Time + w.Seconds;
                    co.ResumeFrame = time.NextFrame;
                    return;
                case WaitForSecondsRealtime w:
                    co.WaitUntilRealTime = time.RealtimeSinceStartup + w.Seconds;
                    co.ResumeFrame = time.NextFrame;
                    return;
                case Coroutine other:
                    co.WaitingFor = other;
                    co.ResumeFrame = time.NextFrame;
                    if (other.IsFinished) continue;
                    return;
                case IEnumerator nested:
                    co.Push(nested);
                    continue;
                default:
                    co.ResumeFrame = time.NextFrame;
                    return;
            }
        }

        co.IsFinished = true;
    }
}
