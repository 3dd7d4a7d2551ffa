using System.Numerics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>Dying after level 1's checkpoint and restarting from the death panel resumes at the checkpoint with its snapshot.</summary>
[Collection(GameStateCollection.Name)]
public class CheckpointRestartTests
{
    private const int Fall = 1130;    // past the checkpoint after the second pipe
    private const int Restart = 1300; // the death panel is up by then
    private const int Check = 1500;   // play has started again after the banner

    [Fact]
    public void A_restart_after_death_resumes_at_the_checkpoint_with_its_score_bounds_background_and_music()
    {
        (int Score, float Min, float Max)? saved = null;
        (float X, int Score, float Min, float Max, bool Same)? resumed = null;
        Dictionary<EnemyControllerBase, float>? asleep = null;
        var pendingFrames = 0;
        var bannerUp = false;
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 1,
            Script = PlaythroughScripts.Load("level001.keys"),
            Frames = Check + 1,
            BeforeFrame = (rt, frame) =>
            {
                var gm = GameManager.Instance;
                if (frame == Fall)
                {
                    Assert.True(gm.checkpointReached);
                    saved = (gm.scoreCheckpoint, gm.checkpointMinMapBounds, gm.checkpointMaxMapBounds);
                    var p = PlaythroughScripts.Player(rt).Transform;
                    p.Position = new Vector3(p.Position.X, -20f, 0f); // out of the level
                }

                if (frame == Restart) PlaythroughScripts.Menus(rt).RestartLevel();

                // Loading and the banner after the restart: not one enemy wakes or walks.
                if (frame > Restart && gm.playPending)
                {
                    pendingFrames++;
                    var enemies = rt.Objects.Select(o => o.GetComponent<EnemyControllerBase>()).OfType<EnemyControllerBase>().Where(e => e.IsActiveAndEnabled);
                    if (asleep is not { Count: > 0 }) asleep = enemies.ToDictionary(e => e, e => e.Transform.Position.X); // once the level is built
                    foreach (var (enemy, x0) in asleep)
                        Assert.True(!enemy.started && enemy.Transform.Position.X == x0, $"frame {frame}: {enemy.Name} moved from {x0} to {enemy.Transform.Position.X}");
                }
                // The resumed state is read as play starts again: the script's keys still held
                // then walk the new player on. The banner freezes time until play starts.
                if (frame > Restart && resumed is null)
                {
                    bannerUp |= rt.Time.TimeScale == 0f;
                    if (bannerUp && rt.Time.TimeScale > 0f)
                    {
                        var back = rt.FindComponent<GameBackground>()!;
                        resumed = (PlaythroughScripts.Player(rt).Transform.Position.X, gm.score, gm.mapBoundsMin, gm.mapBoundsMax,
                            gm.checkpointBackgroundSprites is { } s && s[0] == back.back1 && s[1] == back.back2);
                    }
                }
            },
        });

        Assert.Single(trace.Events, e => e is { Kind: "player", Detail: "dead" });
        Assert.True(pendingFrames > 20 && asleep is { Count: > 0 }, $"{pendingFrames} frames of loading, {asleep?.Count} enemies");
        var replayFrame = trace.EventsOf("play").Last().Frame;
        Assert.All(trace.Samples.Where(s => s.Frame > Restart && s.Frame <= replayFrame + 60), s => Assert.Equal(3, s.Hearts));
        Assert.Equal(2, trace.EventsOf("scene").Count());
        Assert.NotNull(saved);
        Assert.NotNull(resumed);
        var (x, score, min, max, sameBackground) = resumed.Value;
        Assert.InRange(x, 104f, 107f); // at the post, not at the level's start
        Assert.Equal(saved.Value.Score, score);
        Assert.True(min >= saved.Value.Min);
        Assert.Equal(saved.Value.Max, max);
        Assert.True(sameBackground);
        // The track that played at the checkpoint starts again with play.
        var replay = trace.EventsOf("play").Last().Frame;
        Assert.Contains(trace.Events, e => e is { Kind: "music", Detail: "MainMusic" } && e.Frame == replay);
    }
}
