using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Starts the real game scene as a new process would: a fresh game state at the chosen
/// level, the runtime's random numbers seeded with 1 (as the desktop host seeds them) and
/// the scene registered with the game's assets. A headless runtime gets the event system
/// the desktop host brings, so a script's arrows and Enter reach the panels' buttons.
/// </summary>
public static class PlaytestSession
{
    public const int RandomSeed = 1;

    public static Runtime CreateRuntime(PlaytestOptions options)
    {
        var runtime = new Runtime(randomSeed: RandomSeed);
        var events = new GameObject("EventSystem");
        events.AddComponent(new EventSystem());
        runtime.Spawn(events);
        runtime.DontDestroyOnLoad(events);
        Register(runtime, options);
        return runtime;
    }

    /// <summary>Resets the game state and registers the scene; the desktop host calls it once its runtime exists.</summary>
    public static void Register(Runtime runtime, PlaytestOptions options)
    {
        GameManager.ResetForTests();
        GameManager.Instance.CurrentLevel = options.Level;
        var map = options.MapFile;
        var level = options.LevelBuilder
            ?? (map is not null ? assets => LevelBuilders.FromMapFile(assets, map)
                : options.MapsFolder is { } folder ? assets => LevelBuilders.FromFolder(assets, folder)
                : SourceOrShippedLevels());
        var setup = new GameSceneSetup(GameAssets.Shared) { Level = level };
        GameScenes.Register(runtime, setup);
    }

    /// <summary>
    /// The maps of the source tree when the tools run inside it, so a map just written by
    /// build-maps plays at once; else the maps copied beside the program.
    /// </summary>
    private static Func<GameAssets, GameObject> SourceOrShippedLevels()
    {
        var root = SourceTree.FindRoot();
        if (root is null || !Directory.Exists(SourceTree.MapsFolder(root))) return LevelBuilders.Default;
        var folder = SourceTree.MapsFolder(root);
        return assets => LevelBuilders.FromFolder(assets, folder);
    }
}
