/*
 * Checks PlaytestRunner from end to end: a key script drives level 1 without a window, and the
 * returned trace of events and per-frame samples is compared with what the keys should cause.
 * Script frames count from Walk, by which play must have begun. The walking script serves the
 * repeatability and freeze tests, while the panel test builds a script from each row's key list.
 */
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Scene;

[Collection(GameStateCollection.Name)]
public class PlaytestTests
{
    private const int Walk = SceneRun.FramesToPlay;

    /// <summary>
    /// Right is held for 120 frames and Space for 15 of them, so the jump happens during the walk.
    /// </summary>
    private static readonly InputScript WalkAndJump = InputScript.Parse($"""
        {Walk} down Right
        {Walk + 40} down Space
        {Walk + 55} up Space
        {Walk + 120} up Right
        """);

    /// <summary>
    /// The 60 frames after Right is released leave room for the samples read at Walk + 120 and Walk
    /// + 170.
    /// </summary>
    private static PlaytestOptions Options(params (int, string)[] panels) =>
        new() { Level = 1, Script = WalkAndJump, Frames = Walk + 180, Panels = panels };

    [Fact]
    public void Level_one_plays_the_same_way_every_time_and_the_trace_tells_the_story()
    {
        var first = PlaytestRunner.Run(Options());
        var second = PlaytestRunner.Run(Options());
        // Comparing the whole JSON catches a difference in any recorded event or sample, not just
        // in the values checked below.
        Assert.Equal(first.ToJson(), second.ToJson());

        var play = Assert.Single(first.EventsOf("play")).Frame;
        Assert.InRange(play, 24, Walk - 1);
        Assert.Contains(first.Events, e => e is { Kind: "music", Detail: "MainMusic" } && e.Frame == play);
        Assert.Contains(first.Events, e => e is { Kind: "sound", Detail: "jumpNormalClip" } && e.Frame == Walk + 40);
        // Samples are indexed by frame, so this is the last one before Right goes down.
        var before = first.Samples[Walk - 1];
        var after = first.Samples[Walk + 120];
        Assert.True(after.X > before.X + 5f, $"the player walked from {before.X} only to {after.X}");
        Assert.Equal((1, 3, 10, 400), (before.Power, before.Hearts, before.Coins, before.TimeLeft));
        Assert.True(after.TimeLeft < 400);
        Assert.Empty(first.EventsOf("focus")); // in play the arrows and Space steer the player only
    }

    public static TheoryData<string, string, string[], string, string> PanelPresses() => new()
    {
        // cue (none: Escape pauses), the keys pressed in turn, the buttons focused, the outcome
        { "", "Escape Down Enter", ["ResumeButton"], "hide", "PauseGUI" },
        { "", "Escape Down Down Down Down Enter", ["ResumeButton", "StoreButton", "SettingsButton", GameNames.RestartButton], "level", "1" },
        { "", "Escape Down Down Down Down Right Enter", ["ResumeButton", "StoreButton", "SettingsButton", GameNames.RestartButton, GameNames.MenuButton], "scene", GameNames.MenuScene },
        { "finish", "Right Right Right Enter", [GameNames.RestartButton, GameNames.MenuButton, GameNames.NextLevelButton], "level", "2" },
    };

    [Theory]
    [MemberData(nameof(PanelPresses))]
    public void A_script_moves_between_a_panels_buttons_and_presses_one(string cue, string keys, string[] focused, string kind, string detail)
    {
        // Well after play has begun, since Escape has to pause a running level; a cued panel opens
        // five frames earlier, before the first key.
        const int Open = Walk + 60;
        var frame = Open;
        var lines = new List<string>();
        foreach (var key in keys.Split(' '))
        {
            lines.Add($"{frame} down {key}");
            lines.Add($"{frame + 1} up {key}");
            // Each key is held for one frame and the next follows ten frames later, so presses
            // never overlap.
            frame += 10;
        }

        // Undoes the loop's last step to get the frame of the final Enter: three keys give Open +
        // 20.
        var pressed = frame - 10;
        var options = new PlaytestOptions
        {
            Level = 1,
            Script = InputScript.Parse(string.Join('\n', lines)),
            Frames = pressed + 30,
            Panels = cue.Length > 0 ? [(Open - 5, cue)] : [],
        };
        var trace = PlaytestRunner.Run(options);

        // The first arrow key focuses the first button instead of moving past it, so three Rights
        // visit three buttons. Focus events without a name are left out.
        Assert.Equal(focused, trace.EventsOf("focus").Where(e => e.Detail.Length > 0).Select(e => e.Detail));
        // The outcome may come up to two frames after Enter, but not before it, so an earlier key
        // cannot pass for the press.
        Assert.Contains(trace.Events, e => e.Kind == kind && e.Detail == detail && e.Frame >= pressed && e.Frame <= pressed + 2);
    }

    [Fact]
    public void A_cued_panel_opens_at_its_frame_and_freezes_the_trace()
    {
        var trace = PlaytestRunner.Run(Options((Walk + 60, "pause")));
        Assert.Contains(trace.Events, e => e is { Kind: "show", Detail: "PauseGUI" } && e.Frame == Walk + 60);
        // Right stays down until Walk + 120, so an unchanged X shows that the pause, not a
        // released key, holds the player.
        var frozen = trace.Samples[Walk + 70];
        var later = trace.Samples[Walk + 170];
        Assert.Equal(0f, later.TimeScale);
        Assert.Equal((frozen.X, frozen.Time), (later.X, later.Time));
    }
}
