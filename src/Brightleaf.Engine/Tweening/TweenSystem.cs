using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Tweening;

/// <summary>
/// Runs the tweens of a runtime once per frame, after timed sequences: scaled tweens by
/// game time, unscaled ones by real time, in the order they were made. A tween made
/// during this phase (by a call-back) first updates in the next frame; tweens stopped
/// during it are dropped at its end, so call-backs may start and stop tweens freely.
/// Tweens of a deactivated object keep running; tweens of a destroyed object end.
/// </summary>
public sealed class TweenSystem
{
    private readonly Runtime runtime;
    private readonly List<Tween> running = new(256);
    private readonly List<Tween> madeWhileUpdating = new(32);
    private readonly Dictionary<GameObject, int> countByTarget = new(256);
    private readonly TweenPool pool = new();
    private bool updating;

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    public Runtime Runtime => runtime;

    /// <summary>Tweens not yet over (a stopped one counts until the next tween phase drops it).</summary>
    public int Count => running.Count + madeWhileUpdating.Count;

    /// <summary>Ended tweens waiting to be reused.</summary>
    public int Pooled => pool.Count;

    internal TweenPool Pool => pool;

    /// <summary>
    /// Makes tweens ahead, so the tweens of play start without allocating: at least this
    /// many moves, fades (alpha and colour each), value tweens and path moves wait for use.
    /// </summary>
    public void Reserve(int moves, int fades, int values, int paths) => pool.Reserve(moves, fades, values, paths);

    internal void Add(Tween tween)
    {
        tween.Registered = true;
        (updating ? madeWhileUpdating : running).Add(tween);
        CollectionsMarshal.GetValueRefOrAddDefault(countByTarget, tween.Target, out _)++;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        updating = true;
        try
        {
            // Only the tweens that were there when the phase began; Add parks the rest.
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = running[i];
                tween.Advance(tween.IsUnscaled ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            updating = false;
            DropFinished();
            running.AddRange(madeWhileUpdating);
            madeWhileUpdating.Clear();
        }
    }

    /// <summary>Stops every tween of the object; the runtime calls this when the object is destroyed.</summary>
    public void KillAllOf(GameObject target)
    {
        if (!countByTarget.ContainsKey(target)) return;
        KillWhere(running, target, null);
        KillWhere(madeWhileUpdating, target, null);
    }

    /// <summary>Stops the object's tweens of this name; returns how many were stopped.</summary>
    public int Stop(GameObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!countByTarget.ContainsKey(target)) return 0;
        return KillWhere(running, target, name) + KillWhere(madeWhileUpdating, target, name);
    }

    public bool IsTweening(GameObject target, string? name = null) =>
        countByTarget.ContainsKey(target) && (Any(running, target, name) || Any(madeWhileUpdating, target, name));

    private static int KillWhere(List<Tween> list, GameObject target, string? name)
    {
        var stopped = 0;
        foreach (var t in list)
        {
            if (t.IsPlaying && ReferenceEquals(t.Target, target) && (name is null || t.Name == name))
            {
                t.Kill();
                stopped++;
            }
        }

        return stopped;
    }

    private static bool Any(List<Tween> list, GameObject target, string? name)
    {
        foreach (var t in list)
        {
            if (t.IsPlaying && ReferenceEquals(t.Target, target) && (name is null || t.Name == name)) return true;
        }

        return false;
    }

    private void DropFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsPlaying && !t.Target.IsDestroyed)
            {
                running[kept++] = t;
                continue;
            }

            t.Registered = false;
            ref var n = ref CollectionsMarshal.GetValueRefOrNullRef(countByTarget, t.Target);
            if (!Unsafe.IsNullRef(ref n) && --n <= 0) countByTarget.Remove(t.Target);
            if (t.Recyclable) pool.Return(t);
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
