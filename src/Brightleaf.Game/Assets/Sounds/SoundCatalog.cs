using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Game.Assets.Sounds;

/// <summary>
/// The game's clips by name. Each renders from its text definition on first use; call
/// <see cref="RenderInBackground"/> at start-up so they are ready before they are needed
/// without holding up the first frame. Safe to use from any thread: a clip renders once,
/// and a caller that needs it while it renders waits for that one clip.
/// </summary>
public sealed class SoundCatalog
{
    private static readonly Lazy<SoundCatalog> SharedCatalog = new(() => new SoundCatalog(ContentPaths.Combine("audio")));

    private readonly Dictionary<string, Lazy<AudioClip>> clips = [];
    private readonly object gate = new();
    private Task? background;

    public SoundCatalog(string audioFolder)
    {
        AudioFolder = audioFolder;
        foreach (var name in SoundNames.All)
            clips[name] = new Lazy<AudioClip>(() => SoundDefinitionLoader.Load(audioFolder, name), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The catalogue of the game's content folder.</summary>
    public static SoundCatalog Shared => SharedCatalog.Value;

    public string AudioFolder { get; }

    /// <summary>The clip of that name; an unknown name is logged and gives a short silence.</summary>
    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip.Value;
        Log.Error($"Sound '{name}' is not in the catalogue; playing silence");
        return SoundDefinitionLoader.Silence(name);
    }

    public bool IsRendered(string name) => clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>Starts rendering every clip on worker threads (once); the task ends when all are ready.</summary>
    public Task RenderInBackground()
    {
        lock (gate) return background ??= Task.Run(RenderAll);
    }

    /// <summary>Renders every clip now, spread over the processor's cores.</summary>
    public void RenderAll() => Parallel.ForEach(clips.Values, clip => _ = clip.Value);
}
