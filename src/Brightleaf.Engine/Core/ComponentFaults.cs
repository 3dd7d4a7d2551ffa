using System.Text;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine;

/// <summary>
/// Keeps one faulty object from ending the game. An exception thrown by a component's own
/// call (an update, a lifecycle call, a physics message, a scheduled call, a timed sequence,
/// a tween call-back, a button's click) is caught where the engine made the call. The
/// component is switched off: disabled, its scheduled calls cancelled and its timed
/// sequences stopped. One error entry names the object, the component, the call and the
/// exception with its stack, and the frame goes on with everything else.
/// </summary>
public sealed class ComponentFaults
{
    private readonly Runtime runtime;

    internal ComponentFaults(Runtime runtime) => this.runtime = runtime;

    /// <summary>Faults contained so far.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Logs the fault and switches <paramref name="owner"/> off. A call-back that belongs to
    /// no component (a plain function) is logged and dropped.
    /// </summary>
    internal void Contain(Component? owner, string call, Exception fault)
    {
        Count++;
        if (owner is null)
        {
            Log.Error($"A {call} threw and was dropped; the game goes on. {fault}");
            return;
        }

        Log.Error($"'{PathOf(owner.GameObject)}': {owner.GetType().Name}.{call} threw; the component is switched off and the game goes on. {fault}");
        owner.Faulted = true;
        runtime.Scheduler.CancelAll(owner);
        runtime.Coroutines.StopAll(owner);

        // Its OnDisable may throw too; that is contained (and logged) like any other call.
        if (!owner.IsDestroyed) owner.Enabled = false;
    }

    /// <summary>The object's place in the tree, "Root/Child/Object", so the log says which one it was.</summary>
    public static string PathOf(GameObject? o)
    {
        if (o is null) return "(no object)";
        var path = new StringBuilder(o.Name);
        for (var t = o.Transform.Parent; t is not null; t = t.Parent) path.Insert(0, t.GameObject.Name + "/");
        return path.ToString();
    }
}
