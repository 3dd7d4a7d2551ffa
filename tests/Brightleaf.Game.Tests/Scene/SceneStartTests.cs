/*
 * Checks how a level starts: the loading panel, the frozen get-ready banner, then play with its
 * HUD and music. The scene tests step a run through those stages or let it reach play, while the
 * loading picture is checked by a direct call without a scene.
 */
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

[Collection(GameStateCollection.Name)]
public class SceneStartTests
{
    [Fact]
    public void Loading_then_a_frozen_banner_then_play_with_the_HUD_the_timer_and_the_music()
    {
        var run = SceneRun.Start(level: 12, play: false);
        run.Step();
        Assert.True(run.Menus.LoadingGUI!.ActiveSelf);
        Assert.False(run.Menus.MainGUI!.ActiveSelf);
        Assert.Equal("Get Ready!\nLevel 12", run.Find("ReadyText").GetComponent<Text>()!.Value);

        // The banner freezes time, so a time scale of 0 marks the moment it has replaced the
        // loading panel. Play has not started yet.
        run.Runner.StepUntil(() => run.Runtime.Time.TimeScale == 0f, 60);
        Assert.False(run.Menus.LoadingGUI!.ActiveSelf);
        Assert.False(run.Game.gameStarted);

        run.StepUntilPlaying();
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.True(run.Menus.MainGUI!.ActiveSelf);
        Assert.False(run.Menus.GetReadyGUI!.ActiveSelf);
        Assert.Same(run.Music.MainMusic, run.Music.MusicSource!.Clip);
        Assert.Equal(StaticStrings.loadingText, run.Menus.LoadingGUI!.Transform.Find("LoadingBar/LoadingText")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(30, false, "CastleMusic")]
    [InlineData(10, false, "CastleMusic")]
    [InlineData(31, false, "MainMusic")]
    [InlineData(12, true, "WaterMusic")]
    public void Play_starts_with_the_castle_music_every_tenth_level_and_with_the_checkpoints_track_on_a_resume(int level, bool fromCheckpoint, string track)
    {
        // The callback runs after the manager is reset and before the scene loads, so the scene
        // starts with the checkpoint already set. Level 12 would normally play the main music,
        // which makes the water track proof of the resume.
        var run = SceneRun.Start(level, prepare: gm =>
        {
            gm.checkpointReached = fromCheckpoint;
            gm.audioClipCheckpoint = fromCheckpoint ? SceneRun.Assets.Sounds.Get(track) : null;
        });
        Assert.Equal(track, run.Music.MusicSource!.Clip!.Name);
        Assert.Equal(track, run.Music.GetAudioClip()!.Name);
    }

    /// <summary>
    /// Levels 1 to 20 use picture 0 and 21 begins picture 1. Level 130 falls in the seventh world,
    /// index 6, and 170 stays on that last picture instead of running past the seven.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(130, 6)]
    [InlineData(170, 6)]
    public void The_loading_panel_shows_one_picture_per_world_of_twenty_levels(int level, int picture)
    {
        var pictures = Enumerable.Range(0, 7).Select(i => new Sprite($"w{i}", new Texture("t", 1, 1), new RectInt(0, 0, 1, 1), default)).ToArray();
        Assert.Same(pictures[picture], LoadingCanvas.BackgroundFor(level, pictures));
    }
}
