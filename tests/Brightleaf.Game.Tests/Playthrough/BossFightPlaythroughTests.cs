using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// Each boss's arena played from its recorded key script (Scripts/bossN.keys): the boss wakes
/// before the player reaches it, the countdown stops and the boss music plays, the player's
/// own moves beat it, and 3 s later the level finishes, opening the next world or, after the
/// final boss, completing the game.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BossFightPlaythroughTests
{
    private const int FramesPerSecond = 60;

    // Boss 1 and 2 play as levels inside their world (not its last level), so the unlock of
    // the next world cannot come from the level finish's own "next level" unlock.
    public static TheoryData<int, int, int?> Fights => new()
    {
        { 1, 11, 21 },
        { 2, 33, 41 },
        { 3, 60, 61 },
        { 4, 80, 81 },
        { 5, 100, 101 },
        { 6, 120, 121 },
        { 7, 125, null },
        { 8, 130, null },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_recorded_fight_beats_the_boss_and_finishes_the_level(int boss, int level, int? unlocks)
    {
        var bossX = 0f;
        var unlocked = new HashSet<int>();
        bool? nextLevelButton = null;
        var missilesAfterTheEnd = 0;
        var lastDeathFrame = 0;
        var deathFrames = 0;
        var loudAfterTheBlow = 0;
        var traps = new List<GameObject>();
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = level,
            MapFile = Path.Combine(ContentPaths.Root, "maps", $"boss{boss}.tmx"),
            Script = PlaythroughScripts.Load($"boss{boss}.keys"),
            Frames = 2100,
            BeforeFrame = (rt, frame) =>
            {
                if (rt.FindComponent<EnemyBossBase>() is { baseScript: { started: false } enemy }) bossX = enemy.Transform.Position.X;
                for (var first = 21; first <= StaticStrings.LevelsCount; first += EnemyBossBase.LevelsPerWorld)
                {
                    if (rt.Settings.GetInt(PrefsKeys.UnlockedLevels(first)) == 1) unlocked.Add(first);
                }

                nextLevelButton = PlaythroughScripts.Menus(rt).levelCompleteNextLevelButton?.ActiveSelf;
                if (rt.FindComponent<EnemyBossBase>() is { started: true, baseScript: { } beaten })
                {
                    deathFrames = beaten.dieSprites.Length;
                    if (lastDeathFrame == 0 && beaten.render.Sprite == beaten.dieSprites[^1]) lastDeathFrame = frame;
                    // Silence until the panel: the music muted, the boss's own growl stopped.
                    var music = GameManager.Instance.MusicManager?.MusicSource;
                    if (!PlaythroughScripts.Menus(rt).IsEndGame && (music is not { Volume: 0f } || beaten.GetComponent<AudioSource>() is { IsPlaying: true })) loudAfterTheBlow++;
                    rt.FindAllWithTag(GameTags.Trap, traps);
                    missilesAfterTheEnd += traps.Count(t => t.GetComponent<EnemyBossBullet>() is not null);
                }
            },
        });

        Assert.DoesNotContain(trace.Events, e => e is { Kind: "player", Detail: "dead" });

        // It wakes as the camera comes near, the player still well short of it; the countdown,
        // running until then, stands still from that frame, and the boss music takes over.
        var awake = Assert.Single(trace.Events, e => e is { Kind: "boss", Detail: "awake" }).Frame;
        Assert.True(trace.Samples[awake].X < bossX - 8f, $"the player at {trace.Samples[awake].X} had nearly reached the boss at {bossX}");
        Assert.True(trace.Samples[FramesPerSecond * 3].TimeLeft > trace.Samples[awake].TimeLeft);
        var timeLeft = trace.Samples[awake + 1].TimeLeft;
        Assert.All(trace.Samples.Skip(awake + 1), s => Assert.Equal(timeLeft, s.TimeLeft));
        Assert.InRange(Assert.Single(trace.EventsOf("music"), e => e.Detail == "BossMusic").Frame, awake, awake + 1);

        // Beaten: the level-clear sound at once, the level-finish panel 3 s later, once.
        var beaten = Assert.Single(trace.Events, e => e is { Kind: "boss", Detail: "beaten" }).Frame;
        Assert.Contains(trace.Events, e => e is { Kind: "sound", Detail: "levelClearClip" } && e.Frame == beaten);
        var finish = Assert.Single(trace.Events, e => e is { Kind: "show", Detail: "LevelFinishGUI" }).Frame;
        Assert.InRange(finish - beaten, 3 * FramesPerSecond - 1, 3 * FramesPerSecond + 1);
        Assert.True(trace.Samples[finish].Score >= 7000, "the boss's 7000 points were awarded");
        Assert.Equal(0, missilesAfterTheEnd); // its last throws burst with it
        Assert.Equal(0, loudAfterTheBlow);
        var deathFrameSteps = (int)MathF.Round(Templates.BossTemplates.DieAnimationSpeed * FramesPerSecond);
        Assert.InRange(lastDeathFrame - beaten, (deathFrames - 1) * deathFrameSteps, ((deathFrames - 1) * deathFrameSteps) + 1); // each death frame 0.15 s

        // The next world opens (none after boss 7: level 125's world is the last); only the
        // final boss's panel is the game-complete one, without a next-level button.
        Assert.Equal(unlocks is { } first ? [first] : [], unlocked);
        Assert.Equal(boss != Templates.BossFights.FinalBoss, nextLevelButton);

        if (boss == 2) AssertLeapsOnTime(trace, awake);
        if (boss == 6) AssertFirstSwoop(trace, awake);
    }

    /// <summary>The jumping boss crouches 1.5 s after waking, leaves the ground 0.5 s later, and again every 4.5 s.</summary>
    private static void AssertLeapsOnTime(PlaytestTrace trace, int awake)
    {
        var crouches = trace.EventsOf("sound").Where(e => e.Detail == "bossFightClip").Select(e => e.Frame).ToList();
        var leaps = trace.EventsOf("sound").Where(e => e.Detail == "bossJumpClip").Select(e => e.Frame).ToList();
        Assert.True(crouches.Count >= 2, $"{crouches.Count} jumps");
        Assert.InRange(crouches[0] - awake, 90, 91);
        for (var i = 0; i < crouches.Count; i++)
        {
            if (i > 0) Assert.Equal(270, crouches[i] - crouches[i - 1]);
            Assert.Equal(30, leaps[i] - crouches[i]);
        }
    }

    /// <summary>The flying boss hovers 4 s after waking before its first swoop, then swoops every 6 s.</summary>
    private static void AssertFirstSwoop(PlaytestTrace trace, int awake)
    {
        var swoops = trace.EventsOf("sound").Where(e => e.Detail == "bossSwoopClip").Select(e => e.Frame).ToList();
        Assert.InRange(swoops[0] - awake, 240, 241);
        Assert.InRange(swoops[1] - swoops[0], 360, 362);
    }
}
