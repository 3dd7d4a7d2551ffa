using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Watches a running game scene after every frame and writes down the player's state and
/// what changed: scene loads, the time scale, the start of play, panels opening and
/// closing, the focused button, sounds and music starting, the player dying or finishing.
/// </summary>
public sealed class PlaytestRecorder
{
    private readonly Runtime runtime;
    private readonly PlaytestSoundLog sounds;
    private readonly Dictionary<string, bool> panelShown = new(StringComparer.Ordinal);
    private readonly List<string> pendingScenes = [];
    private readonly EventSystem? events;
    private Button? lastFocused;
    private float lastTimeScale = -1f;
    private bool lastStarted;
    private bool lastDead;
    private bool lastFinished;
    private EnemyBossBase? boss;
    private int bossLives = -1;
    private bool bossAwake;

    public PlaytestRecorder(Runtime runtime, int level)
    {
        this.runtime = runtime;
        sounds = new PlaytestSoundLog(runtime.Audio.Output);
        runtime.Audio.Output = sounds;
        runtime.Scenes.SceneLoaded += name => pendingScenes.Add(name);
        events = runtime.FindComponent<EventSystem>();
        Trace = new PlaytestTrace { Level = level };
    }

    public PlaytestTrace Trace { get; }

    /// <summary>Records the state after frame <paramref name="frame"/> has been stepped.</summary>
    public void AfterFrame(int frame)
    {
        var gm = GameManager.Instance;
        foreach (var scene in pendingScenes)
        {
            Note(frame, "scene", scene);
            if (scene == GameNames.GameScene) Note(frame, "level", gm.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        pendingScenes.Clear();
        var scale = runtime.Time.TimeScale;
        if (scale != lastTimeScale) Note(frame, "timeScale", scale.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        lastTimeScale = scale;
        if (gm.gameStarted != lastStarted) Note(frame, gm.gameStarted ? "play" : "stop", "");
        lastStarted = gm.gameStarted;

        foreach (var (clip, loop) in sounds.Started) Note(frame, loop ? "music" : "sound", clip);
        sounds.Drain();
        WatchPanels(frame, gm.gameMenusController);
        WatchFocus(frame);

        var player = gm.playerController is { IsDestroyed: false } p ? p : null;
        if (player is not null)
        {
            if (player.isDead && !lastDead) Note(frame, "player", "dead");
            if (player.levelFinished && !lastFinished) Note(frame, "player", "finished");
            lastDead = player.isDead;
            lastFinished = player.levelFinished;
        }

        WatchBoss(frame);
        var body = player?.GameObject.GetComponent<Rigidbody2D>();
        var position = player?.Transform.Position ?? default;
        var velocity = body?.Velocity ?? default;
        Trace.Samples.Add(new PlaytestSample(
            frame, runtime.Time.Time, scale, player is not null, position.X, position.Y, velocity.X, velocity.Y,
            player?.lifes ?? 0, player?.secondLifes ?? 0, gm.score, gm.coins, player?.time ?? 0));
    }

    /// <summary>The level's boss: when it wakes, each life it loses and its defeat.</summary>
    private void WatchBoss(int frame)
    {
        if (boss is null || boss.IsDestroyed)
        {
            boss = runtime.FindComponent<EnemyBossBase>();
            bossLives = -1;
            bossAwake = false;
        }

        if (boss?.baseScript is not { } enemy) return;
        if (enemy.started && !bossAwake) Note(frame, "boss", "awake");
        bossAwake = enemy.started;
        if (bossLives >= 0 && enemy.lifes != bossLives) Note(frame, "boss", enemy.lifes <= 0 ? "beaten" : $"lives {enemy.lifes}");
        bossLives = enemy.lifes;
    }

    private void WatchPanels(int frame, GameMenusController? menus)
    {
        // With no menus the remembered states stay as they are, so no panel is noted as hidden
        // just because its controller is gone.
        if (menus is null || menus.IsDestroyed) return;
        Watch(frame, "LoadingGUI", menus.LoadingGUI);
        Watch(frame, "GetReadyGUI", menus.GetReadyGUI);
        Watch(frame, "MainGUI", menus.MainGUI);
        Watch(frame, "HurryUpGUI", menus.HurryUpGUI);
        Watch(frame, "PauseGUI", menus.PauseGUI);
        Watch(frame, "StoreGUI", menus.StoreGUI);
        Watch(frame, "TimeoutGUI", menus.TimeoutGUI);
        Watch(frame, "LevelFinishGUI", menus.LevelFinishGUI);
        Watch(frame, "RateGUI", menus.RateGUI);
    }

    private void WatchFocus(int frame)
    {
        var focused = events?.Focused is { IsDestroyed: false } f ? f : null;
        if (focused == lastFocused) return;
        lastFocused = focused;
        Note(frame, "focus", focused?.Name ?? "");
    }

    private void Watch(int frame, string name, GameObject? panel)
    {
        var shown = panel is { IsDestroyed: false, ActiveSelf: true };
        var known = panelShown.TryGetValue(name, out var before);
        if (known ? before != shown : shown) Note(frame, shown ? "show" : "hide", name);
        panelShown[name] = shown;

        // The stars the finish panel is about to count up to, by the same rule that saves them.
        if (shown && (!known || !before) && name == "LevelFinishGUI")
        {
            var gm = GameManager.Instance;
            Trace.MaxScore = gm.maxScore;
            Trace.Stars = PlayerController.StarsFor(gm.score, gm.maxScore);
            Note(frame, "stars", Trace.Stars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void Note(int frame, string kind, string detail) => Trace.Events.Add(new PlaytestEvent(frame, kind, detail));
}
