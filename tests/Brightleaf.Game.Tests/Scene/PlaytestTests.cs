/*
 * Runs scripted playtests of level 1 and checks the recorded trace of events and per-frame
 * samples. The script starts once play has begun, and frame numbers in the script, panels and
 * samples share one count, so expectations are offsets from the same constant.
 */
using Brightleaf.Engine.Headless;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Scene;

[Collection(GameStateCollection.Name)]
public class PlaytestTests
{
    private const int Walk = SceneRun.FramesToPlay;

    /// <summary>
    /// With Walk at 160, Right is held from frame 160 to 280 and Space from 200 to 215. The run
    /// lasts 340 frames.
    /// </summary>
    private static readonly InputScript WalkAndJump = InputScript.Parse($"""
        {Walk} down Right
        {Walk + 40} down Space
        {Walk + 55} up Space
        {Walk + 120} up Right
        """);

    private static PlaytestOptions Options(params (int, string)[] panels) =>
        new() { Level = 1, Script = WalkAndJump, Frames = Walk + 180, Panels = panels };

    [Fact]
    public void Level_one_plays_the_same_way_every_time_and_the_trace_tells_the_story()
    {
        var first = PlaytestRunner.Run(Options());
        var second = PlaytestRunner.Run(Options());
        Assert.Equal(first.ToJson(), second.ToJson());

        var play = Assert.Single(first.EventsOf("play")).Frame;
        // Play must begin before the first key press at frame 160, or the walk would be partly
        // lost.
        Assert.InRange(play, 24, Walk - 1);
        Assert.Contains(first.Events, e => e is { Kind: "music", Detail: "MainMusic" } && e.Frame == play);
        Assert.Contains(first.Events, e => e is { Kind: "sound", Detail: "jumpNormalClip" } && e.Frame == Walk + 40);
        var before = first.Samples[Walk - 1];
        var after = first.Samples[Walk + 120];
        Assert.True(after.X > before.X + 5f, $"the player walked from {before.X} only to {after.X}");
        Assert.Equal((1, 3, 10, 400), (before.Power, before.Hearts, before.Coins, before.TimeLeft));
        Assert.True(after.TimeLeft < 400);
    }

    [Fact]
    public void A_cued_panel_opens_at_its_frame_and_freezes_the_trace()
    {
        // The pause comes at frame 220 while Right is still held until 280, so an equal X at
        // frames 230 and 330 shows that the game is frozen.
        var trace = PlaytestRunner.Run(Options((Walk + 60, "pause")));
        Assert.Contains(trace.Events, e => e is { Kind: "show", Detail: "PauseGUI" } && e.Frame == Walk + 60);
        var frozen = trace.Samples[Walk + 70];
        var later = trace.Samples[Walk + 170];
        Assert.Equal(0f, later.TimeScale);
        Assert.Equal((frozen.X, frozen.Time), (later.X, later.Time));
    }
}
