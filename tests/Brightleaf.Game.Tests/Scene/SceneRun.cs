using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>The real game scene run headless from a fresh game state, on a hand-built level or none.</summary>
internal sealed class SceneRun
{
    /// <summary>Frames from the scene's start until play has begun (0.4 s to the banner, then its 2 s animation).</summary>
    public const int FramesToPlay = 160;

    private SceneRun(Runtime runtime)
    {
        Runtime = runtime;
        Runner = new HeadlessRunner(runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public static GameAssets Assets => GameAssets.Shared;

    public GameManager Game => GameManager.Instance;

    public GameMenusController Menus => Game.gameMenusController!;

    public GameMusicManager Music => Game.MusicManager!;

    public PlayerController? Player => Game.playerController;

    public CameraFollowPlayer Camera => Runtime.FindComponent<CameraFollowPlayer>()!;

    public GameBackground Background => Runtime.FindComponent<GameBackground>()!;

    /// <summary>Loads "GameScene" at a level; with <paramref name="play"/> it also runs until the banner has started play.</summary>
    public static SceneRun Start(int level = 1, Func<GameAssets, GameObject>? builder = null, bool play = true, Action<GameManager>? prepare = null)
    {
        GameManager.ResetForTests();
        GameManager.Instance.CurrentLevel = level;
        prepare?.Invoke(GameManager.Instance);
        var runtime = new Runtime(randomSeed: 1);
        GameScenes.Register(runtime, new GameSceneSetup(Assets) { Level = builder ?? HandBuiltLevel.Flat() });
        var run = new SceneRun(runtime);
        run.Runner.Load(GameScene.Name);
        if (play) run.StepUntilPlaying();
        return run;
    }

    public void StepUntilPlaying() =>
        Assert.True(Runner.StepUntil(() => Game.gameStarted, FramesToPlay * 2), "the get-ready banner never started play");

    public void Step(int frames = 1) => Runner.Step(frames);

    public GameObject Find(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");
}
