using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Turns an enemy into a boss fight: when the boss wakes the countdown stops and the boss
/// music starts; when it dies the music goes quiet, the level-clear sound plays and, a few
/// seconds later, the level finishes, opening the next world or, after the final boss,
/// completing the game.
/// </summary>
public sealed class EnemyBossBase : Engine.Component
{
    public float dieAnimationSpeed = 0.15f;
    public float showFinishSceneWithDelay = 3.0f;
    public bool isFinalBoss;
    public EnemyControllerBase? baseScript;
    public bool started;
    public bool levelClearShowed;
    public bool TimerStop;
    public AudioSource? audioSource;

    /// <summary>The log line of the final boss's death.</summary>
    public const string FinalBossKilledLog = "Final boss killed";

    /// <summary>The log line of any other boss's death.</summary>
    public const string BossKilledLog = "Boss killed, show game finish";

    /// <summary>Levels come in worlds of this many; a boss opens the next world.</summary>
    public const int LevelsPerWorld = 20;

    private readonly Action bossKilledCall;
    private readonly List<Engine.GameObject> traps = [];

    public EnemyBossBase() => bossKilledCall = BossKilled;

    public override void Start()
    {
        baseScript = GetComponent<EnemyControllerBase>();
        audioSource = GetComponent<AudioSource>();
        if (baseScript is null)
        {
            Log.Error($"Boss '{Name}' has no enemy behaviour; it can neither fight nor finish the level.");
            Enabled = false;
        }
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null) return;

        if (!started && baseScript.lifes <= 0) HandleDeath(baseScript);

        if (baseScript.started && !TimerStop)
        {
            audioSource?.Play();
            TimerStop = true;
            var gm = GameManager.Instance;
            gm.playerController?.StopTimer();
            gm.MusicManager?.PlayBossMusic();
            gm.gameMenusController?.bossLifeBar?.Follow(baseScript);
        }
    }

    /// <summary>The delayed end of the fight.</summary>
    public void BossKilled() => showLevelClear();

    /// <summary>Finishes the level, once however often it is asked.</summary>
    public void showLevelClear()
    {
        if (levelClearShowed) return;
        levelClearShowed = true;

        var gm = GameManager.Instance;
        var player = gm.playerController;

        // A player who died in the seconds after the kill already has the game-over panel;
        // a level-finish panel on top of it would offer "next level" from a lost life.
        if (player is not null && player.isDead)
        {
            Log.Info($"Boss of level {gm.CurrentLevel} killed, but the player died before the level finished.");
            return;
        }

        if (isFinalBoss)
        {
            Log.Info(FinalBossKilledLog);
            gm.gameMenusController?.HideMainGUI();
            player?.LevelFinished(true);
            return;
        }

        var next = FirstLevelOfNextWorld(gm.CurrentLevel);
        if (next <= StaticStrings.LevelsCount) Runtime.Settings.SetInt(PrefsKeys.UnlockedLevels(next), 1);
        gm.gameMenusController?.HideMainGUI();
        player?.LevelFinished(false);
        Log.Info(BossKilledLog);
    }

    /// <summary>The first level of the block of 20 after the one <paramref name="level"/> is in: 1 to 20 give 21, 21 to 40 give 41.</summary>
    public static int FirstLevelOfNextWorld(int level) => ((level - 1) / LevelsPerWorld * LevelsPerWorld) + LevelsPerWorld + 1;

    /// <summary>
    /// A boss beaten in the air (mid-leap, mid-swoop) would hang there, held by the stop its
    /// death makes: it falls to the ground instead and lies there. Its box meets only the
    /// ground, so it neither blocks the player nor falls through the floor.
    /// </summary>
    private static void DropToTheGround(EnemyControllerBase enemy)
    {
        if (enemy.rigid is null || enemy.coll is null) return;
        enemy.rigid.IsKinematic = false;
        enemy.rigid.GravityScale = 1f;
        enemy.coll.IsTrigger = false;
    }

    private void HandleDeath(EnemyControllerBase enemy)
    {
        audioSource?.Stop();
        started = true;

        // The death frames began with the blow, their first wait timed at the walk's pace
        // when the blow landed before this update: start them again, every frame at the boss's own.
        enemy.animationSpeed = dieAnimationSpeed;
        if (enemy.dieSprites.Length > 1)
        {
            enemy.StopAllCoroutines();
            enemy.StartCoroutine(enemy.DieAnimationLong(false));
        }

        DropToTheGround(enemy);
        var music = GameManager.Instance.MusicManager;
        music?.MuteMusic(true);
        music?.PlayLevelClearSound();
        BurstMissiles();
        Invoke(bossKilledCall, showFinishSceneWithDelay);
    }

    /// <summary>
    /// The beaten boss's missiles still in flight burst with it: a throw from its last
    /// moments must not cost the player the level in the seconds before it finishes.
    /// </summary>
    private void BurstMissiles()
    {
        Runtime.FindAllWithTag(GameTags.Trap, traps);
        foreach (var trap in traps)
        {
            if (trap.GetComponent<EnemyBossBullet>() is not null) Destroy(trap);
        }

        traps.Clear();
    }
}
