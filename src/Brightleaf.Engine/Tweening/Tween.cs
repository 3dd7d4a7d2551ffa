using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Tweening;

/// <summary>
/// One running tween of an object. A tween is made by one of the static factories
/// (<see cref="MoveTo(GameObject, System.Numerics.Vector3, float, Space)"/> and friends),
/// which register it at once; the fluent options that follow set it up before it first
/// updates in the frame's tween phase. Start values are read when the tween begins,
/// after its delay, so tweens chained one after another carry on from where the last
/// one ended.
/// </summary>
public abstract partial class Tween
{
    private Ease ease;
    private LoopType loopType;
    private int cycleCount = 1;
    private float duration;
    private float speed;
    private float delayLeft;
    private float elapsed;
    private int cyclesDone;
    private bool begun;
    private bool snapToTarget = true;
    private TweenCall? onStart;
    private TweenCall? onComplete;
    private Action? onUpdate;
    private Action<float>? onUpdateValue;

    private readonly PlainCall completeCall = new();
    private readonly PlainCall startCall = new();
    private GameObject? target;
    private TweenCall? argumentComplete;
    private TweenCall? argumentStart;

    private protected Tween() { }

    /// <summary>The object tweened; a tween the system has taken back to reuse has none.</summary>
    public GameObject Target => target!;

    /// <summary>
    /// Made by a plain factory: once it has ended and left the tween phase, the system takes
    /// it back and sets it up again for a later tween. The <c>ref</c> factories' tweens are
    /// the caller's and are never taken back.
    /// </summary>
    internal bool Recyclable { get; set; }

    /// <summary>Set while the tween is in its system's lists; only a tween that has left them can be set up again.</summary>
    internal bool Registered { get; set; }

    public string? Name { get; private set; }

    /// <summary>Runs by real time, so it goes on while the time scale is 0.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True until the tween completes or is stopped.</summary>
    public bool IsPlaying => !IsKilled && !IsCompleted;

    public bool IsCompleted { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>
    /// The value last applied: a value tween's current value, any other tween's eased
    /// progress through its cycle (0 to 1, beyond it for the overshooting curves).
    /// </summary>
    public float Value { get; private protected set; }

    public Tween Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Seconds per cycle; negative or not-a-number counts as 0 (done on the first update).</summary>
    public Tween Duration(float seconds)
    {
        duration = SafeSeconds(seconds);
        speed = 0f;
        return this;
    }

    /// <summary>
    /// Sets the duration from a speed instead: the change (distance, degrees, value)
    /// divided by <paramref name="unitsPerSecond"/>, measured when the tween begins.
    /// </summary>
    public Tween Speed(float unitsPerSecond)
    {
        if (!(unitsPerSecond > 0f) || float.IsInfinity(unitsPerSecond))
        {
            Log.Error($"Tween of '{Target.Name}': speed {unitsPerSecond} is not a positive number; the duration is kept.");
            return this;
        }

        speed = unitsPerSecond;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delayLeft = SafeSeconds(seconds);
        return this;
    }

    /// <summary>
    /// Repeats the tween. <paramref name="cycles"/> counts every play from one end to the
    /// other (a ping-pong there and back is 2); -1 or any negative number repeats until
    /// stopped, 0 and 1 play once.
    /// </summary>
    public Tween Loop(LoopType type, int cycles = -1)
    {
        loopType = type;
        cycleCount = type == LoopType.None ? 1 : cycles < 0 ? -1 : Math.Max(1, cycles);
        return this;
    }

    /// <summary>A name to stop the tween by (<see cref="Stop(GameObject, string)"/>).</summary>
    public Tween Named(string name)
    {
        Name = name;
        return this;
    }

    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>
    /// On (the default) the finished tween writes its target exactly; off, it writes the
    /// curve's own end value, which can differ from the target in the last bits.
    /// </summary>
    public Tween SnapToTarget(bool snap)
    {
        snapToTarget = snap;
        return this;
    }

    /// <summary>Called once when the tween begins, after its delay.</summary>
    public Tween OnStart(Action operation)
    {
        // The call object is the tween's own and outlives a reuse, so setting one up makes nothing.
        onStart = startCall.Set(operation);
        return this;
    }

    public Tween OnStart<T>(Action<T> operation, T argument)
    {
        onStart = ArgumentCallOf(ref argumentStart, operation, argument);
        return this;
    }

    /// <summary>Called after every update that changed the target.</summary>
    public Tween OnUpdate(Action operation)
    {
        onUpdate = operation;
        return this;
    }

    /// <summary>Called after every update with <see cref="Value"/>.</summary>
    public Tween OnUpdate(Action<float> operation)
    {
        onUpdateValue = operation;
        return this;
    }

    /// <summary>Called once when the last cycle ends; a stopped tween never completes.</summary>
    public Tween OnComplete(Action operation)
    {
        onComplete = completeCall.Set(operation);
        return this;
    }

    public Tween OnComplete<T>(Action<T> operation, T argument)
    {
        onComplete = ArgumentCallOf(ref argumentComplete, operation, argument);
        return this;
    }

    // The tween's own call with an argument: kept while the argument's type stays the same,
    // otherwise swapped for one of the right type from the calls waiting for reuse.
    private static TweenCall ArgumentCallOf<T>(ref TweenCall? kept, Action<T> operation, T argument)
    {
        if (kept is not ArgumentCall<T> call)
        {
            kept?.Recycle();
            kept = call = ArgumentCall<T>.Take();
        }

        return call.Set(operation, argument);
    }

    /// <summary>Stops the tween where it is; its completion is not called.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances the tween by a frame of its clock; false once it is over.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying) return false;
        if (Target.IsDestroyed)
        {
            IsKilled = true;
            return false;
        }

        // A frozen clock freezes the tween entirely, delays and zero-length tweens included.
        if (!(seconds > 0f)) return true;
        if (!begun)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f) return true;
            seconds = -delayLeft;
            delayLeft = 0f;
            begun = true;
            Begin();
            if (speed > 0f) duration = SafeSeconds(Change() / speed);
            if (!Call(onStart)) return false;
            if (!IsPlaying) return false;
        }

        var finished = AdvanceCycles(seconds);
        var reversed = loopType == LoopType.PingPong && (cyclesDone & 1) == 1;
        var progress = finished ? 1f : elapsed / duration;
        if (reversed) progress = 1f - progress;
        Value = Easing.Evaluate(ease, progress);
        Apply(Value, exactEnd: finished && snapToTarget && !reversed);
        if (!CallUpdates()) return false;
        if (!finished) return IsPlaying;
        if (!IsPlaying) return false;
        IsCompleted = true;
        Call(onComplete);
        return false;
    }

    // A call-back that throws ends its tween and switches its component off (ComponentFaults).
    private bool Call(TweenCall? call)
    {
        if (call is null) return true;
        try
        {
            call.Invoke();
            return true;
        }
        catch (Exception e)
        {
            Fault(call.Owner, e);
            return false;
        }
    }

    private bool CallUpdates()
    {
        var calling = (Delegate?)onUpdate;
        try
        {
            onUpdate?.Invoke();
            calling = onUpdateValue;
            onUpdateValue?.Invoke(Value);
            return true;
        }
        catch (Exception e)
        {
            Fault(calling?.Target as Component, e);
            return false;
        }
    }

    private void Fault(Component? owner, Exception e)
    {
        IsKilled = true;
        if (Target.Runtime is { } runtime) runtime.Faults.Contain(owner, "tween call-back", e);
        else Log.Error($"A call-back of a tween of '{Target.Name}' threw; the tween is stopped. {e}");
    }

    /// <summary>Puts an ended tween back to the state of a fresh one of this object with this duration.</summary>
    private protected void Rearm(GameObject of, float seconds)
    {
        target = of;
        ease = default;
        loopType = LoopType.None;
        cycleCount = 1;
        duration = SafeSeconds(seconds);
        speed = 0f;
        delayLeft = 0f;
        elapsed = 0f;
        cyclesDone = 0;
        begun = false;
        snapToTarget = true;
        onStart = null;
        onComplete = null;
        onUpdate = null;
        onUpdateValue = null;
        Name = null;
        IsUnscaled = false;
        IsCompleted = false;
        IsKilled = false;
        Value = 0f;
    }

    /// <summary>
    /// Lets go of the object and the call-backs of a tween the system takes back, so a tween
    /// waiting for reuse keeps nothing of a level alive; its ended state stays readable.
    /// </summary>
    internal void Release()
    {
        target = null;
        onStart = null;
        onComplete = null;
        onUpdate = null;
        onUpdateValue = null;
        startCall.Clear();
        completeCall.Clear();
        argumentStart?.Recycle();
        argumentComplete?.Recycle();
        argumentStart = null;
        argumentComplete = null;
        ReleaseTarget();
    }

    /// <summary>Drops what a kind keeps of its object (the renderers of a colour tween).</summary>
    private protected virtual void ReleaseTarget() { }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the target at eased progress; <paramref name="exactEnd"/> asks for the end values exactly.</summary>
    private protected abstract void Apply(float eased, bool exactEnd);

    /// <summary>The size of the change, for tweens timed by speed.</summary>
    private protected abstract float Change();

    private protected static float Lerp(float from, float to, float eased, bool exactEnd) =>
        exactEnd ? to : from + ((to - from) * eased);

    private static float SafeSeconds(float seconds) => seconds > 0f && !float.IsInfinity(seconds) ? seconds : 0f;

    /// <summary>Moves time on through the cycles; true when the last one ended.</summary>
    private bool AdvanceCycles(float seconds)
    {
        // A zero-length tween has nothing to repeat: it ends on its first update.
        if (duration <= 0f) return true;
        elapsed += seconds;
        while (elapsed >= duration)
        {
            if (cycleCount > 0 && cyclesDone + 1 >= cycleCount) return true;
            elapsed -= duration;
            cyclesDone++;
        }

        return false;
    }
}
