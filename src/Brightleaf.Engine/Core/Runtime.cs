using System.Numerics;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine;

/// <summary>
/// One engine instance: the objects of the running scene and every service they use.
/// <see cref="Step"/> runs one frame in the order documented in docs/engine.md. Several
/// runtimes can live side by side (tests do); nothing in here is process-wide.
/// </summary>
public sealed class Runtime
{
    private readonly List<GameObject> objects = [];
    private readonly List<Component?> behaviours = [];

    // The components of types that override FixedUpdate, Update and LateUpdate, each in the
    // order they came alive, so a phase walks only those that have something to do.
    private readonly List<Component> fixedUpdates = [];
    private readonly List<Component> frameUpdates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<GameObject> pendingDestroy = new(64);
    private readonly List<Component> pendingComponentDestroy = new(32);
    private readonly List<(GameObject Target, double At)> delayedDestroy = [];
    private readonly List<IComponentObserver> observers = [];
    private readonly Stack<List<Component>> spareLists = new();
    private int behaviourHoles;

    // Set whenever a pending Start may have become due: a component came, or an object's
    // activity or a component's enabled flag changed. Left clear, the pending list holds only
    // components that were inactive at the last look and still are, and is not walked again.
    private bool startsMayBeDue;
    private int objectHoles;

    public Runtime(IPlatformServices? platform = null, ISettingsStore? settings = null, int randomSeed = 0)
    {
        Random = new GameRandom(randomSeed);
        Settings = settings ?? new MemorySettingsStore();
        Time = new GameTime();
        Faults = new ComponentFaults(this);
        Scheduler = new Scheduler(Time, Faults);
        Coroutines = new CoroutineRunner(Time, Faults);
        Input = new InputState();
        Platform = platform ?? new HeadlessPlatformServices();
        Audio = new AudioSystem(Time);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Scenes = new SceneManager(this);
        AddObserver(Physics);
    }

    public GameTime Time { get; }

    /// <summary>Contains exceptions thrown by components' own calls (docs/engine.md).</summary>
    public ComponentFaults Faults { get; }

    public Scheduler Scheduler { get; }

    public CoroutineRunner Coroutines { get; }

    public InputState Input { get; }

    public AudioSystem Audio { get; }

    public PhysicsWorld Physics { get; }

    public TweenSystem Tweens { get; }

    public SceneManager Scenes { get; }

    public IPlatformServices Platform { get; }

    /// <summary>The saved progress (in memory unless the host opened the file).</summary>
    public ISettingsStore Settings { get; }

    /// <summary>The game's random numbers; seeded, so a run with the same inputs repeats exactly.</summary>
    public GameRandom Random { get; }

    /// <summary>Every live object, roots and children, in spawn order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>True while the window is minimised or unfocused; components heard OnApplicationPause.</summary>
    public bool ApplicationPaused { get; private set; }

    public void AddObserver(IComponentObserver observer)
    {
        observers.Add(observer);
        foreach (var c in behaviours)
        {
            if (c is not null) observer.ComponentAdded(c);
        }
    }

    // ---- Object life ----

    /// <summary>Object trees brought to life so far (the benches tell frames that made objects from the others).</summary>
    public long SpawnCount { get; private set; }

    /// <summary>Brings a detached object tree to life under an optional parent.</summary>
    public GameObject Spawn(GameObject root, Transform? parent = null)
    {
        if (root.Runtime is not null) throw new InvalidOperationException($"'{root.Name}' is already spawned.");
        SpawnCount++;
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);

        // A list of its own: an Awake or OnEnable below may spawn or (de)activate objects itself.
        var spawned = RentList();
        Bind(root, spawned);
        foreach (var c in spawned) Register(c);

        // Awake every component first so that OnEnable may rely on its neighbours.
        foreach (var c in spawned)
        {
            if (!c.Awoken && c.GameObject.ActiveInHierarchy) Wake(c);
        }

        foreach (var c in spawned)
        {
            if (c.IsActiveAndEnabled && !c.LiveEnabled) Enable(c);
        }

        ReturnList(spawned);
        return root;
    }

    /// <summary>Spawns a detached tree at a world position.</summary>
    public GameObject Spawn(GameObject root, Vector3 position, Transform? parent = null)
    {
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.Position = position;
        return Spawn(root);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || !target.IsAlive || target.IsBeingDestroyed) return;
        target.IsBeingDestroyed = true;
        pendingDestroy.Add(target);
    }

    /// <summary>Destroys the object after a delay of game time.</summary>
    public void Destroy(GameObject? target, float delay)
    {
        if (target is null || !target.IsAlive) return;
        if (delay <= 0f) Destroy(target);
        else delayedDestroy.Add((target, Time.Time + delay));
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        pendingComponentDestroy.Add(target);
    }

    /// <summary>Keeps a root object alive through scene changes.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        if (target.Transform.Parent is not null) target.Transform.SetParent(null);
        target.SurvivesSceneChanges = true;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy && !o.IsBeingDestroyed) return o;
        }

        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in objects)
        {
            if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy && !o.IsBeingDestroyed) results.Add(o);
        }
    }

    /// <summary>First active object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy && !o.IsBeingDestroyed) return o;
        }

        return null;
    }

    /// <summary>First live component of type T on any active object.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var c in behaviours)
        {
            if (c is T t && c.GameObject.ActiveInHierarchy && !c.IsDestroyed) return t;
        }

        return null;
    }

    // ---- The frame ----

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Step(double realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();

        // A small tolerance keeps exactly-1/60 frames at one step each despite float rounding.
        const double tolerance = 1e-6;
        while (Time.FixedAccumulator + tolerance >= GameTime.FixedStep)
        {
            RunPendingStarts();
            Time.InFixedStep = true;
            RunUpdates(UpdateKinds.Fixed);
            Physics.Step(GameTime.FixedStep);
            Time.InFixedStep = false;
            Time.AdvanceFixed();
        }

        if (Time.FixedAccumulator < 0) Time.FixedAccumulator = 0;

        RunPendingStarts();
        RunUpdates(UpdateKinds.Frame);
        Scheduler.Run();
        Coroutines.Run();
        Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        RunUpdates(UpdateKinds.Late);
        EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of exactly 1/60 s.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step(1.0 / 60.0);
    }

    /// <summary>Tells every active component that the app was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (ApplicationPaused == paused) return;
        ApplicationPaused = paused;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var c = behaviours[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            try
            {
                c.OnApplicationPause(paused);
            }
            catch (Exception e)
            {
                Faults.Contain(c, nameof(Component.OnApplicationPause), e);
            }
        }
    }

    // ---- Physics messages, delivered to the enabled components of an active object ----

    internal void SendTriggerEnter(GameObject target, Collider2D other) => Send(target, other, MessageKinds.TriggerEnter, static (c, o) => c.OnTriggerEnter2D(o));

    internal void SendTriggerStay(GameObject target, Collider2D other) => Send(target, other, MessageKinds.TriggerStay, static (c, o) => c.OnTriggerStay2D(o));

    internal void SendTriggerExit(GameObject target, Collider2D other) => Send(target, other, MessageKinds.TriggerExit, static (c, o) => c.OnTriggerExit2D(o));

    internal void SendCollisionEnter(GameObject target, Collision2D collision) => Send(target, collision, MessageKinds.CollisionEnter, static (c, o) => c.OnCollisionEnter2D(o));

    // The messages are static lambdas, made once, so a contact costs no allocation. A component
    // that does not override the message would do nothing with it, so it is not even asked
    // whether it is active (a walk up its parents).
    private void Send<T>(GameObject target, T argument, MessageKinds kind, Action<Component, T> message)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.HeardMessages & kind) == 0 || !c.IsActiveAndEnabled) continue;
            try
            {
                message(c, argument);
            }
            catch (Exception e)
            {
                Faults.Contain(c, typeof(T) == typeof(Collision2D) ? "collision message" : "trigger message", e);
            }
        }
    }

    // ---- Called by objects and components ----

    internal void ComponentAdded(Component c)
    {
        Register(c);
        if (c.GameObject.ActiveInHierarchy)
        {
            Wake(c);
            if (c.IsActiveAndEnabled) Enable(c);
        }
    }

    internal void ActiveStateChanged(GameObject root, bool nowActive)
    {
        startsMayBeDue = true;
        var affected = RentList();
        CollectActiveSubtree(root, affected);
        if (nowActive)
        {
            foreach (var c in affected)
            {
                if (!c.Awoken) Wake(c);
            }

            foreach (var c in affected)
            {
                if (c.IsActiveAndEnabled && !c.LiveEnabled) Enable(c);
            }
        }
        else
        {
            foreach (var c in affected)
            {
                if (c.LiveEnabled) Disable(c);
                Coroutines.StopAll(c);
            }
        }

        ReturnList(affected);
    }

    internal void EnabledChanged(Component c)
    {
        startsMayBeDue = true;
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled)
        {
            c.Faulted = false;
            if (!c.Awoken) Wake(c);
            if (!c.LiveEnabled) Enable(c);
        }
        else if (c.LiveEnabled)
        {
            Disable(c);
        }
    }

    // ---- Internals ----

    private void Bind(GameObject o, List<Component> into)
    {
        o.BindRuntime(this);
        objects.Add(o);
        into.AddRange(o.ComponentList);
        for (var i = 0; i < o.Transform.ChildCount; i++) Bind(o.Transform.GetChild(i).GameObject, into);
    }

    // Made with room for a panel's or a piece's components, so switching one on or off in play allocates nothing.
    private List<Component> RentList() => spareLists.Count > 0 ? spareLists.Pop() : new List<Component>(64);

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private void Register(Component c)
    {
        (c.UpdateKinds, c.HeardMessages) = UpdateKindCache.Of(c.GetType());
        behaviours.Add(c);
        if ((c.UpdateKinds & UpdateKinds.Fixed) != 0) fixedUpdates.Add(c);
        if ((c.UpdateKinds & UpdateKinds.Frame) != 0) frameUpdates.Add(c);
        if ((c.UpdateKinds & UpdateKinds.Late) != 0) lateUpdates.Add(c);
        pendingStart.Add(c);
        startsMayBeDue = true;
        foreach (var o in observers) o.ComponentAdded(c);
    }

    private void Wake(Component c)
    {
        c.Awoken = true;
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            Faults.Contain(c, nameof(Component.Awake), e);
        }
    }

    private void Enable(Component c)
    {
        c.LiveEnabled = true;
        try
        {
            c.OnEnable();
        }
        catch (Exception e)
        {
            Faults.Contain(c, nameof(Component.OnEnable), e);
        }
    }

    private void Disable(Component c)
    {
        c.LiveEnabled = false;
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            Faults.Contain(c, nameof(Component.OnDisable), e);
        }
    }

    private static void CollectActiveSubtree(GameObject o, List<Component> into)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed) into.Add(list[i]);
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf) CollectActiveSubtree(child, into);
        }
    }

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0 || !startsMayBeDue) return;

        // A Start below that activates or adds something sets the flag again for the next look.
        startsMayBeDue = false;
        var kept = 0;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled)
            {
                pendingStart[kept++] = c;
                continue;
            }

            c.Started = true;
            try
            {
                c.Start();
            }
            catch (Exception e)
            {
                Faults.Contain(c, nameof(Component.Start), e);
            }
        }

        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    private void RunUpdates(UpdateKinds kind)
    {
        var list = kind switch
        {
            UpdateKinds.Fixed => fixedUpdates,
            UpdateKinds.Frame => frameUpdates,
            _ => lateUpdates,
        };

        // Components that come alive during the phase wait for the next one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case UpdateKinds.Fixed: c.FixedUpdate(); break;
                    case UpdateKinds.Frame: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Faults.Contain(c, UpdateName(kind), e);
            }
        }
    }

    private static string UpdateName(UpdateKinds kind) => kind switch
    {
        UpdateKinds.Fixed => nameof(Component.FixedUpdate),
        UpdateKinds.Frame => nameof(Component.Update),
        _ => nameof(Component.LateUpdate),
    };

    private void EndFrame()
    {
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (delayedDestroy[i].At <= Time.Time)
            {
                Destroy(delayedDestroy[i].Target);
                delayedDestroy.RemoveAt(i);
            }
        }

        ProcessDestroys();
        Scenes.ApplyPendingLoad();
        Scheduler.Compact();
        CompactBehaviours();
        Time.EndFrame();
    }

    internal void ProcessDestroys()
    {
        for (var i = 0; i < pendingComponentDestroy.Count; i++) DestroyComponentNow(pendingComponentDestroy[i], detach: true);
        pendingComponentDestroy.Clear();

        // Destroy calls made by OnDestroy join the same pass.
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            var root = pendingDestroy[i];
            if (root.IsDestroyed) continue;
            DestroyTree(root);
            root.Transform.DetachFromParentForDestroy();
        }

        pendingDestroy.Clear();
    }

    /// <summary>Destroys every live root that does not survive scene changes, at once.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var o in objects)
        {
            if (o.Transform.Parent is null && !o.SurvivesSceneChanges && !o.IsDestroyed) Destroy(o);
        }

        ProcessDestroys();
        delayedDestroy.Clear();
    }

    private void DestroyTree(GameObject o)
    {
        for (var i = o.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(o.Transform.GetChild(i).GameObject);
        var list = o.Components;
        for (var i = 0; i < list.Count; i++) DestroyComponentNow(list[i], detach: false);
        Tweens.KillAllOf(o);
        o.MarkDestroyed();
        objectHoles++;
    }

    private void DestroyComponentNow(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        if (c.LiveEnabled) Disable(c);
        if (c.Awoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                Faults.Contain(c, nameof(Component.OnDestroy), e);
            }
        }

        c.IsDestroyed = true;

        // The next look at the pending Starts lets go of it.
        if (!c.Started) startsMayBeDue = true;
        Scheduler.CancelAll(c);
        Coroutines.StopAll(c);
        foreach (var obs in observers) obs.ComponentRemoved(c);
        behaviourHoles++;
        if (detach) c.GameObject.RemoveComponent(c);
    }

    private void CompactBehaviours()
    {
        if (behaviourHoles > 0)
        {
            behaviours.RemoveAll(static c => c is null || c.IsDestroyed);
            fixedUpdates.RemoveAll(static c => c.IsDestroyed);
            frameUpdates.RemoveAll(static c => c.IsDestroyed);
            lateUpdates.RemoveAll(static c => c.IsDestroyed);
            behaviourHoles = 0;
        }

        if (objectHoles > 0)
        {
            objects.RemoveAll(static o => o.IsDestroyed);
            objectHoles = 0;
        }
    }
}
