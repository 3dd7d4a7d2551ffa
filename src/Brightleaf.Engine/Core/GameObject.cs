namespace Brightleaf.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, a transform and components.
/// An object is built detached (no runtime) and comes alive when it is spawned into a
/// runtime; from then on its components get their lifecycle calls.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject", string tag = Tags.Untagged)
    {
        Name = name;
        Tag = tag;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; }

    /// <summary>Physics layer, 0 to 31, read by the layer collision matrix.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            Runtime?.Physics.MarkStructureChanged();
        }
    }

    public Transform Transform { get; }

    /// <summary>The runtime this object lives in; null while detached.</summary>
    public Runtime? Runtime { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the Destroy call until the end of the frame removes the object.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    /// <summary>Marked to survive scene changes.</summary>
    public bool SurvivesSceneChanges { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>Alive: spawned and not destroyed.</summary>
    public bool IsAlive => Runtime is not null && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the list itself, for the runtime's walks (no enumerator is made).</summary>
    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyChanged(wasActive);
    }

    /// <summary>Adds a component built by the caller, so designer values set in an initialiser are in place before Awake.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        components.Add(component);
        HeardMessages |= UpdateKindCache.MessagesOf(component.GetType());
        if (Runtime is not null && !IsDestroyed) Runtime.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>First component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    public override string ToString() => $"{Name} ({Tag})";

    /// <summary>The physics messages some component of this object overrides: the others need not be sent here.</summary>
    internal MessageKinds HeardMessages { get; private set; }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        HeardMessages = MessageKinds.None;
        foreach (var c in components) HeardMessages |= UpdateKindCache.MessagesOf(c.GetType());
    }

    internal void BindRuntime(Runtime runtime) => Runtime = runtime;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsBeingDestroyed = false;
    }

    /// <summary>Called after activation or parenting changed, with the old active-in-hierarchy state.</summary>
    internal void OnHierarchyChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive || Runtime is null || IsDestroyed) return;
        Runtime.ActiveStateChanged(this, isActive);
    }
}
