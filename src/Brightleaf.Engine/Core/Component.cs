using System.Collections;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine;

/// <summary>
/// A behaviour attached to an object. Public fields of a game component are the
/// designer's settings; the lifecycle methods are called by the runtime in the frame
/// order documented in docs/engine.md.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>The runtime of the owning object; only valid once the object is spawned.</summary>
    public Runtime Runtime => GameObject.Runtime ?? throw new InvalidOperationException($"'{GameObject.Name}' is not spawned.");

    public GameTime Time => Runtime.Time;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Disabled components get no updates and no physics messages.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject?.Runtime is { } rt && !IsDestroyed) rt.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while OnEnable has run without a matching OnDisable.</summary>
    internal bool LiveEnabled { get; set; }

    internal UpdateKinds UpdateKinds { get; set; }

    /// <summary>Switched off after one of its calls threw; enabling it again clears this.</summary>
    internal bool Faulted { get; set; }

    internal MessageKinds HeardMessages { get; set; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public virtual void Awake() { }

    public virtual void OnEnable() { }

    public virtual void Start() { }

    public virtual void FixedUpdate() { }

    public virtual void Update() { }

    public virtual void LateUpdate() { }

    public virtual void OnDisable() { }

    public virtual void OnDestroy() { }

    public virtual void OnTriggerEnter2D(Collider2D other) { }

    public virtual void OnTriggerStay2D(Collider2D other) { }

    public virtual void OnTriggerExit2D(Collider2D other) { }

    public virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Called when the app is paused (window minimised or unfocused) or resumed.</summary>
    public virtual void OnApplicationPause(bool paused) { }

    // Scheduled calls: the operation itself is the key, so cancelling by name survives renames.

    public void Invoke(Action operation, float delay) => Runtime.Scheduler.Schedule(this, operation, delay, -1f);

    public void InvokeRepeating(Action operation, float delay, float repeatRate) =>
        Runtime.Scheduler.Schedule(this, operation, delay, repeatRate);

    public void CancelInvoke(Action operation) => Runtime.Scheduler.Cancel(this, operation);

    public void CancelInvoke() => Runtime.Scheduler.CancelAll(this);

    public bool IsInvoking(Action operation) => Runtime.Scheduler.IsPending(this, operation);

    public bool IsInvoking() => Runtime.Scheduler.IsPending(this);

    // Timed sequences.

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => Runtime.Coroutines.Stop(coroutine);

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    // Object management, as shortcuts to the runtime.

    public void Destroy(GameObject target) => Runtime.Destroy(target);

    public void Destroy(GameObject target, float delay) => Runtime.Destroy(target, delay);

    public void Destroy(Component target) => Runtime.Destroy(target);

    internal void Attach(GameObject owner) => GameObject = owner;
}

[Flags]
internal enum UpdateKinds
{
    None = 0,
    Fixed = 1,
    Frame = 2,
    Late = 4,
}

/// <summary>The physics messages a component type overrides.</summary>
[Flags]
internal enum MessageKinds
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
}
