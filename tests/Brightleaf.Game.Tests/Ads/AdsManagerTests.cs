/*
 * Runs the ads manager through the real start-up scene with simulated networks and checks what the
 * player would notice: cards, coins, unlocked levels, pause and sound. AdsRun boots the runtime
 * and UntilMenu steps it until the ads have had time to load. A test then asks for an ad, steps so
 * the card can appear, and closes or watches it. Results are read from log line counts, the game
 * manager and the stored settings. The managers are reached through static instances, so the class
 * belongs to the game state collection, whose tests do not run in parallel with each other.
 */
using Brightleaf.Engine;
using Brightleaf.Game.App;
using Brightleaf.Game.App.HouseAds;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Ads;

/// <summary>The ads manager over the desktop's house networks: pacing, rewarded turns, fallbacks, rewards and start-up.</summary>
[Collection(GameStateCollection.Name)]
public class AdsManagerTests
{
    /// <summary>
    /// AdsRun.Count compares whole log lines, so these texts must match the logged ones exactly.
    /// They also tell which network served the ad.
    /// </summary>
    private const string VeloInterstitialShown = "Showing interstitial ad.";
    private const string QuarnInterstitialShown = "Showing Ad: Android_Interstitial";
    private const string VeloRewarded = "Rewarded ad rewarded the user. Type: Reward, amount: 1.";
    private const string QuarnRewarded = "Quarn Ads Rewarded Ad Completed";

    /// <summary>
    /// Calls 1, 2 and 5 use the plain counter and give show, skip, show. Calls 3 and 6 use the home
    /// counter and give show, skip. Calls 4, 7 and 8 use the pause counter and give show, skip,
    /// show. A shared counter would break this pattern.
    /// </summary>
    [Fact]
    public void Each_pacing_counter_shows_on_its_first_and_third_call_and_the_three_are_independent()
    {
        using var run = new AdsRun().UntilMenu();
        var calls = new (Action Call, string Shown)[]
        {
            (run.Ads.ShowInterstitial, VeloInterstitialShown),
            (run.Ads.ShowInterstitial, VeloInterstitialShown),
            (run.Ads.ShowInterstitialHome, VeloInterstitialShown),
            (run.Ads.ShowInterstitialPause, QuarnInterstitialShown),
            (run.Ads.ShowInterstitial, VeloInterstitialShown),
            (run.Ads.ShowInterstitialHome, VeloInterstitialShown),
            (run.Ads.ShowInterstitialPause, QuarnInterstitialShown),
            (run.Ads.ShowInterstitialPause, QuarnInterstitialShown),
        };
        bool[] expected = [true, false, true, true, true, false, false, true];

        for (var i = 0; i < calls.Length; i++)
        {
            // Lines stay in the log for the whole run, so each call is judged by the increase.
            var before = run.Count(calls[i].Shown);
            calls[i].Call();
            run.Runner.Step();
            Assert.True(expected[i] == (run.Card is not null), $"call {i + 1}: a card is {(expected[i] ? "" : "not ")}expected");
            Assert.Equal(expected[i] ? before + 1 : before, run.Count(calls[i].Shown));
            // This does no harm after a skipped call, as CloseCard accepts that there is no card.
            run.CloseCard();
            // Each closed card is followed by a fresh load, ready before the next call.
            run.Runner.Step(10);
        }
    }

    [Fact]
    public void A_full_screen_ad_pauses_the_game_and_silences_it_and_gives_both_back_on_close()
    {
        using var run = new AdsRun().UntilMenu();
        run.Ads.ShowInterstitial();
        run.Runner.Step();
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.Equal(0f, run.Runtime.Audio.GlobalVolume);
        run.CloseCard();
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.Equal(1f, run.Runtime.Audio.GlobalVolume);
        Assert.Equal(1, run.Count("Interstitial Ad full screen content closed."));
    }

    /// <summary>
    /// The two strings are the log lines expected for the first and the second request, naming the
    /// network that ends up paying the reward.
    /// </summary>
    public static TheoryData<HouseFill, HouseFill, string, string> RewardedCases => new()
    {
        // Turns: the first network, then the second.
        { HouseFill.Fill, HouseFill.Fill, VeloRewarded, QuarnRewarded },
        // The first network has nothing: both turns end on the second (the second turn's own).
        { HouseFill.NoFill, HouseFill.Fill, QuarnRewarded, QuarnRewarded },
        // The second network cannot show: its turn falls back to the first.
        { HouseFill.Fill, HouseFill.ShowFails, VeloRewarded, VeloRewarded },
    };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void Rewarded_requests_take_turns_and_fall_back_to_the_other_network(HouseFill velo, HouseFill quarn, string first, string second)
    {
        using var run = new AdsRun(AdsRun.Quick(velo, quarn)).UntilMenu();
        GameManager.Instance.coins = 0;
        foreach (var (expected, turn) in new[] { (first, 1), (second, 2) })
        {
            // Both turns can expect the same line, as when the first network has no fill: the
            // count then goes from 0 to 1 and from 1 to 2.
            var before = run.Count(expected);
            run.Ads.ShowRewardedAd(AdsManager.RewardAddCoin);
            run.Runner.Step(2);
            run.Watch(toTheEnd: true);
            Assert.Equal(before + 1, run.Count(expected));
            // Coins add up over the turns, so the second pass expects twice the reward. Paying
            // twice for one video would show here.
            Assert.Equal(turn * StaticStrings.StorePriceCoinsRewardForWatchVideo, GameManager.Instance.coins);
            run.Runner.Step(10);
        }

        Assert.Equal(0, AdsManager.typeRwd);
    }

    [Fact]
    public void A_skipped_video_grants_nothing_on_either_network_and_both_failing_grants_nothing()
    {
        // Each part has its own run, disposed before the next begins, because starting a run
        // resets the static game manager.
        using (var run = new AdsRun().UntilMenu())
        {
            GameManager.Instance.coins = 7;
            run.Ads.ShowRewardedAd(AdsManager.RewardAddCoin);
            run.Watch(toTheEnd: false);
            // Networks take turns, so this second request puts the skip on the other network.
            run.Ads.ShowRewardedAd(AdsManager.RewardAddCoin);
            run.Watch(toTheEnd: false);
            Assert.Equal(7, GameManager.Instance.coins);
            // The stored total is checked as well, since a reward would also be saved.
            Assert.Equal(0, run.Runtime.Settings.GetInt(StaticStrings.PrefsCoins));
        }

        using (var run = new AdsRun(AdsRun.Quick(HouseFill.ShowFails, HouseFill.ShowFails)).UntilMenu())
        {
            GameManager.Instance.coins = 7;
            run.Ads.ShowRewardedAd(AdsManager.RewardAddCoin);
            // Watch cannot be used here because it insists on a card. The frames give both
            // networks time to fail.
            run.Runner.Step(10);
            Assert.Null(run.Card);
            Assert.Equal(7, GameManager.Instance.coins);
        }
    }

    /// <summary>
    /// With nothing stored (0), level 1 counts as the highest open one, so level 2 opens; 7 gives
    /// 8. At the last level nothing changes and the scene is not reloaded.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(7, 8)]
    [InlineData(-1, -1)]
    public void A_watched_unlock_opens_the_level_after_the_highest_and_reloads_the_scene(int storedMax, int expectedMax)
    {
        // -1 stands for the last level.
        if (storedMax < 0) (storedMax, expectedMax) = (StaticStrings.LevelsCount, StaticStrings.LevelsCount);
        using var run = new AdsRun().UntilMenu();
        var settings = run.Runtime.Settings;
        // The 0 case leaves the setting absent, as on a first start, instead of writing a zero.
        if (storedMax > 0) settings.SetInt(StaticStrings.PrefsMaxUnlockedLvl, storedMax);
        // A reload creates a new StartGame, so comparing references later tells whether the scene
        // was loaded again.
        var menuBefore = run.Runtime.FindComponent<StartGame>();

        run.Ads.RewardType = AdsManager.RewardUnlockLevel;
        // The reward is granted directly, without showing a video, so this covers just what
        // follows a completed ad.
        run.Ads.DoneRewardAds();
        run.Runner.Step(2);

        var unlocked = expectedMax != storedMax;
        Assert.Equal(expectedMax, settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl));
        // At the last level this flag stays 0, because the grant writes nothing.
        Assert.Equal(unlocked ? 1 : 0, settings.GetInt(PrefsKeys.UnlockedLevels(expectedMax)));
        Assert.Equal(unlocked, !ReferenceEquals(menuBefore, run.Runtime.FindComponent<StartGame>()));
        if (unlocked) Assert.True(run.Runtime.FindComponent<StartGame>()!.LevelSelectGUI!.ActiveSelf, "the menu opens on the level selection");
    }

    /// <summary>
    /// Unlike the direct grant above, this goes the whole way from the menu's button handler
    /// through the video to the stored unlock.
    /// </summary>
    [Fact]
    public void The_menus_unlock_button_watches_a_video_and_unlocks_level_two()
    {
        using var run = new AdsRun().UntilMenu();
        run.Runtime.FindComponent<StartGame>()!.UnlockNextLevel();
        run.Watch(toTheEnd: true);
        Assert.Equal(2, run.Runtime.Settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl));
        Assert.Equal(1, run.Runtime.Settings.GetInt(PrefsKeys.UnlockedLevels(2)));
    }

    [Fact]
    public void Coins_from_a_video_are_added_and_saved_when_no_store_label_is_there()
    {
        using var run = new AdsRun().UntilMenu();
        var gm = GameManager.Instance;
        gm.coins = 12;
        // The grant must work with no labels to update. The video is worth 50 coins, so 12 becomes
        // 62, both in memory and in the settings.
        gm.storeCoinsObject = null;
        gm.gameCoinsObject = null;
        run.Ads.RewardType = AdsManager.RewardAddCoin;
        run.Ads.DoneRewardAds();
        Assert.Equal(62, gm.coins);
        Assert.Equal(62, run.Runtime.Settings.GetInt(StaticStrings.PrefsCoins));
    }

    [Fact]
    public void A_second_start_up_keeps_the_first_manager_and_starts_the_networks_once()
    {
        using var run = new AdsRun().UntilMenu();
        var first = run.Ads;
        run.Runtime.Scenes.Load(StartupScene.Name);
        run.UntilMenu();
        Assert.Same(first, AdsManager.instance);
        Assert.False(first.IsDestroyed);
        // The start-up scene brings a manager with it on each load, so the later one must give way
        // and leave a single holder.
        Assert.Single(run.Runtime.Objects, o => o.GetComponent<AdsManager>() is not null);
        Assert.Equal(1, run.Count("Quarn Ads initialization complete."));
    }

    /// <summary>
    /// The columns are the simulated consent behaviour, the answer stored before start-up (null for
    /// none) and whether ads should start. The third row shows that a stored answer alone does not
    /// permit ads.
    /// </summary>
    public static TheoryData<HouseConsent, int?, bool> ConsentCases => new()
    {
        { HouseConsent.Ask, HouseConsentService.NotPersonalised, true },
        // A failed update of the consent information still starts the ads.
        { HouseConsent.UpdateFails, null, true },
        // No permission or a broken form: the menu comes after the same 2 s, without ads.
        { HouseConsent.NoPermission, HouseConsentService.Personalised, false },
        { HouseConsent.FormFails, null, false },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void Start_up_reaches_the_menu_whatever_consent_says_and_starts_ads_only_when_allowed(HouseConsent consent, int? stored, bool ads)
    {
        using var run = new AdsRun(AdsRun.Quick(consent: consent), stored);
        run.UntilMenu();
        Assert.Equal(ads, AdsManager.isInitialized.HasValue);
        Assert.Equal(ads, run.Ads.HasRewardedVideo);
        // With ads running there is a video to watch, so the toast check below applies just to the
        // cases without them.
        if (ads) return;

        // The free-coins and unlock buttons then say there is no video.
        run.Runtime.FindComponent<StartGame>()!.UnlockNextLevel();
        run.Runner.Step();
        Assert.Contains(run.Runtime.Objects, o => o.GetComponent<ToastController>() is { } t && t.text?.GetComponent<Engine.UI.Text>()?.Value == StaticStrings.NoVideoAdText);
    }

    [Fact]
    public void A_first_start_shows_the_consent_form_and_keeps_the_answer()
    {
        // Null leaves the consent key unset, which is what brings the form up.
        using var run = new AdsRun(consent: null);
        Assert.True(run.Runner.StepUntil(() => run.Runtime.FindComponent<HouseConsentForm>() is not null, 60), "the form comes up");
        // The game is held at time scale 0 while the form waits for an answer.
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        // The second button is the refusal of personalised ads, as the stored value below
        // confirms. Ads still start after it.
        run.Runtime.FindComponent<HouseConsentForm>()!.buttons[1].Click();
        run.UntilMenu();
        Assert.Equal(HouseConsentService.NotPersonalised, run.Runtime.Settings.GetInt(HouseConsentService.ConsentKey));
        Assert.True(AdsManager.isInitialized.HasValue);
    }
}
