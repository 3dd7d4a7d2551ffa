using System.Numerics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// A whole level that ends in a boss hall, as the boss levels do (Maps/level020.tmx: a run
/// with coins and a checkpoint, then boss 1's hall), read from a maps folder as level 20.
/// The player dies in the fight and starts again at the checkpoint: the boss sleeps again
/// with all its lives, the level's music and the countdown are back, and the second fight,
/// won, finishes level 20 and opens world 2.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BossLevelPlaythroughTests
{
    private const int Fall = 760;     // the boss has lost a life
    private const int Restart = 930;  // the death panel is up by then
    private const int Replay = 1000;  // the level is built again, its start banner up

    [Fact]
    public void A_death_in_the_fight_restarts_at_the_checkpoint_and_the_won_fight_finishes_the_level()
    {
        (int Lives, bool Started, bool Bar, float X)? replay = null;
        var unlocked = new Dictionary<int, int>();
        var maxScore = 0;
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 20,
            MapsFolder = PlaythroughScripts.Folder("Maps"),
            Script = PlaythroughScripts.Load("bosslevel020.keys"),
            Frames = 1800,
            BeforeFrame = (rt, frame) =>
            {
                var gm = GameManager.Instance;
                if (frame == Fall)
                {
                    Assert.True(gm.checkpointReached);
                    var p = PlaythroughScripts.Player(rt).Transform;
                    p.Position = new Vector3(p.Position.X, -20f, 0f);
                }

                if (frame == Restart) PlaythroughScripts.Menus(rt).RestartLevel();
                if (frame == Replay && rt.FindComponent<EnemyControllerBase>() is { isBoss: true } boss)
                {
                    var bar = PlaythroughScripts.Menus(rt).bossLifeBar?.GameObject.ActiveSelf ?? false;
                    replay = (boss.lifes, boss.started, bar, PlaythroughScripts.Player(rt).Transform.Position.X);
                }

                maxScore = gm.maxScore;
                foreach (var level in (int[])[21, 41]) unlocked[level] = rt.Settings.GetInt(PrefsKeys.UnlockedLevels(level));
            },
        });

        // The first fight: woken, one stomp, then the fall.
        var awakes = trace.Events.Where(e => e is { Kind: "boss", Detail: "awake" }).Select(e => e.Frame).ToList();
        Assert.Equal(2, awakes.Count);
        Assert.Contains(trace.Events, e => e is { Kind: "boss", Detail: "lives 2" } && e.Frame < Fall);
        Assert.Single(trace.Events, e => e is { Kind: "player", Detail: "dead" });

        // Back at the checkpoint the boss sleeps with all its lives and no bar, the level's
        // music plays and the countdown runs until the boss wakes again.
        Assert.Equal((3, false, false), replay is { } r ? (r.Lives, r.Started, r.Bar) : default);
        Assert.InRange(replay!.Value.X, 49f, 52f);
        var levelMusic = trace.EventsOf("music").Last(e => e.Frame < awakes[1]);
        Assert.True(levelMusic.Frame > Restart && levelMusic.Detail != "BossMusic", $"{levelMusic.Detail} at {levelMusic.Frame}");
        Assert.True(trace.Samples[Replay].TimeLeft > trace.Samples[awakes[1]].TimeLeft);
        Assert.Equal(trace.Samples[awakes[1] + 1].TimeLeft, trace.Samples[^1].TimeLeft);
        Assert.Contains(trace.EventsOf("music"), e => e.Detail == "BossMusic" && e.Frame - awakes[1] is 0 or 1);

        // The win finishes level 20 once, 3 s later, with the boss's points; the level's
        // reference score is its coins and the boss (no flag); world 2 opens, world 3 does not.
        var beaten = Assert.Single(trace.Events, e => e is { Kind: "boss", Detail: "beaten" }).Frame;
        var finish = Assert.Single(trace.Events, e => e is { Kind: "show", Detail: "LevelFinishGUI" }).Frame;
        Assert.InRange(finish - beaten, 179, 181);
        Assert.Equal(8 * Points.Coin + Points.Boss, maxScore);
        Assert.True(trace.Samples[finish].Score >= Points.Boss);
        Assert.Equal(1, unlocked[21]);
        Assert.Equal(0, unlocked[41]);
    }
}
