using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine;

/// <summary>
/// Scenes by name. A scene is a builder that spawns its objects; loading one takes
/// effect at the end of the frame: every object not marked to survive is destroyed,
/// then the builder runs.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Runtime>> builders = new(StringComparer.Ordinal);
    private readonly Runtime runtime;
    private string? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Name of the scene that was loaded last ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Number of scene loads so far; lets a host notice a reload of the same scene.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's builder has run.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame; the last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered; the request is ignored.");
            return;
        }

        pending = name;
    }

    /// <summary>Loads a scene at once, outside any frame (the host's start-up, tests).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is null) return;
        var name = pending;
        pending = null;
        runtime.DestroySceneObjects();
        ActiveSceneName = name;
        LoadCount++;
        builders[name](runtime);
        SceneLoaded?.Invoke(name);
    }
}
