using System.Collections.Concurrent;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Game.Assets.Sounds;

/// <summary>
/// The game's clips by name. Each renders from its text definition on first use; call
/// <see cref="RenderInBackground"/> at start-up so they are ready before they are needed
/// without holding up the first frame. Safe to use from any thread: a clip renders once,
/// and a caller that needs it while it renders waits for that one clip. The music tracks
/// are streamed clips, synthesized while they play; every other clip is held whole and can
/// be rendered again, so the sound device may take the samples over and the clip let go of
/// its own copy.
/// </summary>
public sealed class SoundCatalog
{
    private static readonly Lazy<SoundCatalog> SharedCatalog = new(() => new SoundCatalog(ContentPaths.Combine("audio")));

    private readonly Dictionary<string, Slot> clips = [];
    private readonly object gate = new();
    private Task? background;

    public SoundCatalog(string audioFolder)
    {
        AudioFolder = audioFolder;
        foreach (var name in SoundNames.All)
            clips[name] = new Slot(audioFolder, name);
    }

    /// <summary>The catalogue of the game's content folder.</summary>
    public static SoundCatalog Shared => SharedCatalog.Value;

    public string AudioFolder { get; }

    /// <summary>The clip of that name; an unknown name is logged and gives a short silence.</summary>
    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip.Get();
        Log.Error($"Sound '{name}' is not in the catalogue; playing silence");
        return SoundDefinitionLoader.Silence(name);
    }

    public bool IsRendered(string name) => clips.TryGetValue(name, out var clip) && clip.IsRendered;

    /// <summary>Starts rendering every clip on worker threads (once); the task ends when all are ready.</summary>
    public Task RenderInBackground()
    {
        lock (gate) return background ??= Task.Run(RenderAll);
    }

    /// <summary>
    /// Renders every clip now, spread over the cores, one at a time each, in order: the
    /// menu's and the first level's tracks first (a track is measured for its level here;
    /// it is synthesized while it plays), then the rest.
    /// </summary>
    public void RenderAll()
    {
        string[] order =
        [
            .. SoundNames.Music.OrderBy(n => n == SoundNames.MenuMusic ? 0 : n == SoundNames.MainMusic ? 1 : 2),
            .. clips.Keys.Except(SoundNames.Music),
        ];
        var names = Partitioner.Create(order.Where(clips.ContainsKey), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(names, name => clips[name].Get());
    }

    /// <summary>One clip, rendered on first use; a held one can render its samples again after letting them go.</summary>
    private sealed class Slot(string audioFolder, string name)
    {
        private readonly object gate = new();
        private AudioClip? clip;

        public bool IsRendered => Volatile.Read(ref clip) is not null;

        public AudioClip Get()
        {
            if (Volatile.Read(ref clip) is { } rendered) return rendered;
            lock (gate)
            {
                if (clip is not null) return clip;
                var made = SoundDefinitionLoader.Load(audioFolder, name);
                if (!made.IsStreamed) made.RenderAgain = () => SoundDefinitionLoader.Load(audioFolder, name).Samples;
                Volatile.Write(ref clip, made);
                return made;
            }
        }
    }
}
