/*
 * Drives the game's menus in a headless run of the real scene: counters, pausing, level-end
 * panels, the rate dialog, scene changes and timed messages. Each test calls the menus or presses
 * keys, steps frames where the effect needs them, and then reads panels, labels, time scale,
 * volume or stored settings. Time scale ties much of it together, since pausing sets it to 0 and
 * resuming restores 1. The run works on the static GameManager, so starting another run replaces
 * the state that an earlier one reads.
 */
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

[Collection(GameStateCollection.Name)]
public class MenusTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case begins with play already
    /// started on level 1 and a reset manager.
    /// </summary>
    private readonly SceneRun run = SceneRun.Start();

    private static string Label(Engine.GameObject? o) => o!.GetComponent<Text>()!.Value;

    [Fact]
    public void Coins_add_up_and_a_level_reset_below_ten_shows_exactly_ten()
    {
        // A fresh game holds 10 coins, so adding 5 gives 15. The later reset starts from 3 and
        // must lift the purse to 10 and refresh the label too.
        run.Menus.UpdateCoinsText(5, false);
        Assert.Equal(15, run.Game.coins);
        Assert.Equal("Coins:\n15", Label(run.Menus.CoinsText));
        run.Game.coins = 3;
        run.Game.Reset();
        Assert.Equal("Coins:\n10", Label(run.Menus.CoinsText));
        run.Menus.UpdateScoreText(100, false);
        run.Menus.UpdateScoreText(50, false);
        Assert.Equal("Score:\n150", Label(run.Menus.ScoreText));
    }

    /// <summary>
    /// Counts 1 to 3 light hearts from the left. The values 4 and -1 lie outside the range and show
    /// none, rather than being clamped to three or zero hearts.
    /// </summary>
    [Theory]
    [InlineData(0, "---")]
    [InlineData(1, "+--")]
    [InlineData(2, "++-")]
    [InlineData(3, "+++")]
    [InlineData(4, "---")]
    [InlineData(-1, "---")]
    public void Hearts_show_by_count_and_odd_counts_show_none(int n, string shown)
    {
        run.Menus.SetHeart(n);
        Assert.Equal(shown, string.Concat(run.Menus.heart.Select(h => h.ActiveSelf ? '+' : '-')));
    }

    [Fact]
    public void Pause_freezes_play_mutes_saves_the_purse_and_resume_undoes_it()
    {
        // An amount unlike the starting 10 proves that pausing writes the current purse to the
        // settings.
        run.Game.coins = 42;
        var ads = new CountingAds();
        run.Menus.Ads = ads;
        run.Menus.PauseGame();
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.Equal(0f, run.Music.MusicSource!.Volume);
        Assert.True(run.Menus.PauseGUI!.ActiveSelf);
        Assert.False(run.Menus.MainGUI!.ActiveSelf);
        Assert.Equal(42, run.Runtime.Settings.GetInt(StaticStrings.PrefsCoins));
        Assert.Equal(1, ads.Pauses);

        // Opening the store from the pause panel checks that one resume closes both panels.
        run.Menus.ShowStoreGUI();
        run.Menus.ResumeGame();
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.Equal(1f, run.Music.MusicSource!.Volume);
        Assert.False(run.Menus.PauseGUI!.ActiveSelf || run.Menus.StoreGUI!.ActiveSelf);
        Assert.True(run.Menus.MainGUI!.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_play_and_closes_the_pause_panel_but_not_a_level_end_panel()
    {
        run.Runtime.Input.KeyDown(Engine.Input.Key.Escape);
        run.Step();
        Assert.True(run.Menus.PauseGUI!.ActiveSelf);
        // The key is released and a frame stepped before the next press, so that P arrives as a
        // separate key press. P closes the panel that Escape opened, so either key works as the
        // toggle.
        run.Runtime.Input.KeyUp(Engine.Input.Key.Escape);
        run.Step();
        run.Runtime.Input.KeyDown(Engine.Input.Key.P);
        run.Step();
        Assert.False(run.Menus.PauseGUI!.ActiveSelf);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);

        run.Runtime.Input.KeyUp(Engine.Input.Key.P);
        // With the time-out panel up, Escape must not open the pause panel on top of it.
        run.Menus.TimeoutShow();
        run.Step();
        run.Runtime.Input.KeyDown(Engine.Input.Key.Escape);
        run.Step();
        Assert.False(run.Menus.PauseGUI!.ActiveSelf);
    }

    [Fact]
    public void Escape_while_the_player_is_dying_neither_pauses_nor_brings_the_music_back()
    {
        // The death coroutine is started directly and given a frame, so the player is already
        // dying when Escape arrives. The volume must still be 0 afterwards, because a pause and
        // resume would otherwise unmute the music.
        run.Player!.StartCoroutine(run.Player.Die(false));
        run.Step();
        run.Runtime.Input.KeyDown(Engine.Input.Key.Escape);
        run.Step();
        Assert.False(run.Menus.PauseGUI!.ActiveSelf);
        Assert.Equal(0f, run.Music.MusicSource!.Volume);
        Assert.False(run.Menus.MainGUI!.ActiveSelf);
    }

    [Fact]
    public void Pausing_once_the_level_is_finished_does_nothing()
    {
        run.Player!.levelFinished = true;
        run.Menus.PauseGame();
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.False(run.Menus.PauseGUI!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_app_pauses_only_in_play_without_a_panel_up()
    {
        run.Menus.TimeoutShow();
        run.Runtime.SetApplicationPaused(true);
        run.Step();
        Assert.False(run.Menus.PauseGUI!.ActiveSelf);

        // A second run is needed because the first already has an end panel up. Starting it resets
        // the shared manager, so only the new run may be read from here on.
        var fresh = SceneRun.Start();
        fresh.Runtime.SetApplicationPaused(true);
        fresh.Step();
        Assert.True(fresh.Menus.PauseGUI!.ActiveSelf);
    }

    [Fact]
    public void After_the_final_boss_the_next_button_goes_and_the_other_two_are_centred()
    {
        run.Menus.LevelFinishShow(gameComplete: true);
        Assert.False(run.Menus.levelCompleteNextLevelButton!.ActiveSelf);
        // With the next button hidden, the remaining two sit symmetrically at -60 and 60 around
        // the centre.
        Assert.Equal(-60f, run.Menus.levelCompleteRestartButton!.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Equal(60f, run.Menus.levelCompleteMenuButton!.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Equal(StaticStrings.gameFinishedText, Label(run.Menus.LevelCompleteText));
        Assert.True(run.Menus.IsEndGame);
    }

    [Fact]
    public void A_finish_star_lights_by_its_index_and_the_others_keep_their_look()
    {
        var stars = run.Menus.LevelFinishStars.Select(s => s.GetComponent<Image>()!).ToArray();
        var before = stars.Select(s => s.Sprite).ToArray();
        // The index is zero-based, so 2 lights the third star. The call with 3 must leave the
        // first two untouched.
        run.Menus.UpdateLevelFinishStars(2);
        run.Menus.UpdateLevelFinishStars(3);
        Assert.Equal((before[0], before[1]), (stars[0].Sprite, stars[1].Sprite));
        Assert.Same(SceneRun.Assets.Interface.Get(InterfaceArtNames.FinishStar(2, lit: true)), stars[2].Sprite);
        Assert.NotSame(before[2], stars[2].Sprite);
    }

    [Fact]
    public void The_finish_buttons_wake_only_at_the_end_of_the_count()
    {
        // The panel opens with its buttons disabled, and only the separate enable call, made when
        // the count ends, lets them be clicked.
        run.Menus.LevelFinishShow(false);
        var buttons = new[] { run.Menus.levelCompleteRestartButton!, run.Menus.levelCompleteMenuButton!, run.Menus.levelCompleteNextLevelButton! };
        Assert.All(buttons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        run.Menus.EnableLevelFinishButtons();
        Assert.All(buttons, b => Assert.True(b.GetComponent<Button>()!.Interactable));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_leaving_a_level_end_panel_shows_an_interstitial(bool fromTimeout)
    {
        var ads = new CountingAds();
        run.Menus.Ads = ads;
        // Both branches then restart the level, so the panel being left is the only difference: 1
        // interstitial after a time-out, 0 after a pause.
        if (fromTimeout) run.Menus.TimeoutShow();
        else run.Menus.PauseGame();
        run.Menus.RestartLevel();
        Assert.Equal(fromTimeout ? 1 : 0, ads.Interstitials);
        Assert.False(run.Menus.IsEndGame);
    }

    [Fact]
    public void Death_panels_say_time_out_or_game_over()
    {
        // Time-out and game over share one panel and one label, so the second call must replace
        // the text of the first.
        run.Menus.TimeoutShow();
        Assert.Equal(StaticStrings.timeoutText, Label(run.Menus.TimeoutText));
        run.Menus.GameOverShow();
        Assert.Equal(StaticStrings.gameOverText, Label(run.Menus.TimeoutText));
        Assert.True(run.Menus.TimeoutGUI!.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_rate_dialog_comes_every_fifth_finish_until_rated()
    {
        var settings = run.Runtime.Settings;
        var shownAt = new List<int>();
        for (var finish = 1; finish <= 10; finish++)
        {
            // The dialog is hidden before each finish, or one left open from finish 5 would be
            // recorded again at 6.
            run.Menus.RateGUI!.SetActive(false);
            run.Menus.EnableLevelFinishButtons();
            if (run.Menus.RateGUI.ActiveSelf) shownAt.Add(finish);
        }

        Assert.Equal([5, 10], shownAt);
        // Once rated, a finish must not even advance the counter, so it stays at 3.
        settings.SetInt(StaticStrings.PrefsRateDialog, 3);
        settings.SetInt(StaticStrings.PrefsRateWasDone, 1);
        run.Menus.EnableLevelFinishButtons();
        Assert.Equal(3, settings.GetInt(StaticStrings.PrefsRateDialog));
    }

    /// <summary>
    /// OK marks the rating done and opens one page, never marks it done without a page, and later
    /// leaves it undone so the dialog can return.
    /// </summary>
    [Theory]
    [InlineData("RateOkButton", 1, 1)]
    [InlineData("RateNeverButton", 1, 0)]
    [InlineData("RateLaterButton", 0, 0)]
    public void The_rate_dialog_over_the_finish_panel_rates_refuses_or_asks_later(string button, int rateDone, int pagesOpened)
    {
        var platform = (HeadlessPlatformServices)run.Runtime.Platform;
        // The counter is set one short of the threshold, so the next finish opens the dialog.
        run.Runtime.Settings.SetInt(StaticStrings.PrefsRateDialog, StaticStrings.ShowRateDialogEvery - 1);
        run.Menus.EnableLevelFinishButtons();
        Assert.True(run.Menus.RateGUI!.ActiveSelf);
        run.Step();
        Assert.Equal(StaticStrings.RateDialogNeverText, Label(run.Find("RateNeverButtonCaption")));

        run.Find(button).GetComponent<Button>()!.Click();
        Assert.False(run.Menus.RateGUI.ActiveSelf);
        Assert.Equal(rateDone, run.Runtime.Settings.GetInt(StaticStrings.PrefsRateWasDone));
        Assert.Equal(pagesOpened, platform.OpenedUrls.Count);
    }

    [Fact]
    public void The_hurry_up_banner_stays_five_seconds_of_play_and_waits_through_a_pause()
    {
        run.Menus.ShowHurryUpText();
        // At 60 frames a second this is 1 s of play. The 600 paused frames must not count, and the
        // 245 after resuming bring play time to about 5.08 s, just past the banner's five seconds.
        run.Step(60);
        run.Menus.PauseGame();
        run.Step(600);
        Assert.True(run.Menus.HurryUpGUI!.ActiveSelf);
        run.Menus.ResumeGame();
        run.Step(4 * 60 + 5);
        Assert.False(run.Menus.HurryUpGUI!.ActiveSelf);
    }

    [Fact]
    public void Next_level_loads_the_scene_afresh_and_menu_goes_to_the_main_menu()
    {
        run.Game.score = 700;
        run.Menus.LoadNextLevel();
        // The load takes effect on a stepped frame. The start of the run was load 1, so this is
        // load 2 and the menu scene below is load 3.
        run.Step();
        Assert.Equal((2, 0), (run.Game.CurrentLevel, run.Game.score));
        Assert.Equal(2, run.Runtime.Scenes.LoadCount);

        // The property looks up the manager's current controller on each read, so this local holds
        // the one belonging to the reloaded scene across the next change.
        var menus = run.Menus;
        menus.GoToMenu();
        Assert.True(menus.LoadingGUI!.ActiveSelf);
        run.Step();
        Assert.Equal("MenuScene", run.Runtime.Scenes.ActiveSceneName);
        Assert.Equal((2, 3), (run.Game.CurrentLevel, run.Runtime.Scenes.LoadCount));
    }

    [Fact]
    public void The_coin_toast_says_so_and_removes_itself()
    {
        run.Menus.ShowToastNeedCoin();
        run.Step();
        var toast = run.Find("Toast");
        Assert.Equal("Need 5 coins", Label(run.Find("ToastText")));
        // Pausing sets the time scale to 0, so the toast disappearing within 150 frames shows that
        // its removal does not depend on play time.
        run.Menus.PauseGame();
        run.Step(150);
        Assert.False(toast.IsAlive);
    }

    /// <summary>
    /// Counts the calls instead of showing ads. Assign it to the menus before the action under
    /// test, or the calls are missed.
    /// </summary>
    private sealed class CountingAds : IInterstitialAds
    {
        public int Interstitials { get; private set; }

        public int Pauses { get; private set; }

        public void ShowInterstitial() => Interstitials++;

        public void ShowInterstitialPause() => Pauses++;
    }
}
