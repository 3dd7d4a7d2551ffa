using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// The recorded play-throughs of the first levels (the key scripts of the play-through
/// tests), started as the play-test tool starts them: a fresh game state at the level, the
/// random numbers seeded with 1, headless.
/// </summary>
internal static class RecordedRuns
{
    public static readonly int[] Levels = [1, 2, 3];

    /// <summary>Enough frames for each recorded run to reach the castle and the finish to settle.</summary>
    public const int Frames = 1900;

    public static InputScript Script(int level)
    {
        var name = $"level{level:000}.keys";
        return InputScript.Parse(File.ReadAllText(Path.Combine(SourceTree(), "tests", "Brightleaf.Game.Tests", "Playthrough", "Scripts", name)), name);
    }

    /// <summary>The source tree the bench was built in (the folder of Brightleaf.sln above it).</summary>
    public static string SourceTree()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The recorded runs live in the source tree; run the bench from it.");
    }

    public static HeadlessRunner Start(int level, InputScript script, Runtime? runtime = null)
    {
        GameManager.ResetForTests();
        GameManager.Instance.CurrentLevel = level;
        runtime ??= new Runtime(randomSeed: 1);
        GameScenes.Register(runtime, new GameSceneSetup(GameAssets.Shared) { Level = LevelBuilders.Default });
        return new HeadlessRunner(runtime).WithScript(script).Load(GameScene.Name);
    }

    /// <summary>Steps until play starts (the level built, the get-ready banner gone).</summary>
    public static void StepToPlay(HeadlessRunner runner)
    {
        var game = GameManager.Instance;
        while (!game.gameStarted && runner.Frame < 10 * 60) runner.Step();
    }

    /// <summary>True while the player is in control: play started, not paused, no panel up.</summary>
    public static bool Playing(HeadlessRunner runner)
    {
        var game = GameManager.Instance;
        return runner.Runtime.Time.TimeScale > 0f && game.gameStarted && game.gameMenusController is { IsGuiActive: false };
    }
}
