/*
 * Checks scene changes through the runtime's scene registry. A scene is a name with a build
 * function; LoadNow builds at once, while Load only files a request that the next Step carries
 * out. Objects marked with DontDestroyOnLoad outlive the change.
 */
namespace Brightleaf.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_destroys_all_but_survivors_at_the_end_of_the_frame()
    {
        var runtime = new Runtime();
        var built = 0;
        runtime.Scenes.Register("GameScene", rt =>
        {
            built++;
            rt.Spawn(new GameObject("level"));
        });
        runtime.Scenes.Register("MenuScene", rt => rt.Spawn(new GameObject("menu")));
        runtime.Scenes.LoadNow("GameScene");
        var keeper = runtime.Spawn(new GameObject("keeper"));
        runtime.DontDestroyOnLoad(keeper);
        var level = runtime.Find("level")!;

        // Loading the active scene again is a real reload: the old level goes, the builder runs a
        // second time and a new level takes its place.
        runtime.Scenes.Load(runtime.Scenes.ActiveSceneName);
        Assert.False(level.IsDestroyed);
        runtime.Step(1.0 / 60);

        Assert.True(level.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(2, built);
        Assert.NotSame(level, runtime.Find("level"));
        Assert.Equal("GameScene", runtime.Scenes.ActiveSceneName);

        runtime.Scenes.Load("MenuScene");
        runtime.Step(1.0 / 60);
        Assert.Equal("MenuScene", runtime.Scenes.ActiveSceneName);
        Assert.Null(runtime.Find("level"));
        Assert.NotNull(runtime.Find("keeper"));
    }

    [Fact]
    public void Unknown_scene_is_refused_and_the_current_one_stays()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("A", rt => rt.Spawn(new GameObject("a")));
        runtime.Scenes.LoadNow("A");
        // An unknown name neither throws nor tears down the running scene, so a mistyped name
        // leaves the objects of "A" alone.
        runtime.Scenes.Load("Nope");
        runtime.Step(1.0 / 60);
        Assert.Equal("A", runtime.Scenes.ActiveSceneName);
        Assert.NotNull(runtime.Find("a"));
    }
}
