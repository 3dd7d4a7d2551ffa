/*
 * Gathers the captions, numbers and key names that other types read by field name.
 * RateGUIController copies the RateDialog texts into its labels when it starts, PrefsKeys appends
 * a level number to three of the key names, and PlayerState quotes its key in a log line. Editing
 * a caption changes what is displayed, but editing a key name leaves progress saved under the old
 * name unread. No initialiser reads another field of the class, so the fields can be reordered
 * freely.
 */
namespace Brightleaf.Game.Utils;

/// <summary>
/// The game's tunable numbers, player-visible texts and saved-progress key names. Set
/// once when the type is first used and never written afterwards.
/// </summary>
public static class StaticStrings
{
    // Gameplay and presentation.
    public static readonly float UI_Alpha = 0.5f;
    public static readonly int ProtectLoops = 16;
    /// <summary>
    /// As static readonly rather than const, a switch like this is read at run time: branches on it
    /// raise no unreachable-code warning, but it cannot serve as a case label, attribute argument
    /// or default parameter value.
    /// </summary>
    public static readonly bool EnableOnScreenControls = true;
    public static readonly int TargetFrameRate = 60;
    public static readonly int TimeForLevel = 400;
    public static readonly int PlayHurryUpSoundWhenTime = 50;
    public static readonly bool EnableRateDialog = true;
    public static readonly int ShowRateDialogEvery = 5;
    public static readonly int LevelsCount = 130;
    public static readonly bool UnlockAllLevels = false;

    // Store prices and rewards, in coins.
    public static readonly int StorePriceCoinsRewardForWatchVideo = 50;
    /// <summary>
    /// At 50 coins a video, two videos pay for this, four for an item at 200 and five for the
    /// shield at 250. The 10 coins that GameManager.Reset guarantees buy none of them.
    /// </summary>
    public static readonly int StorePriceStrawberry = 100;
    public static readonly int StorePriceLollipop = 200;
    public static readonly int StorePriceShowHidden = 200;
    public static readonly int StorePriceShield = 250;

    // Store labels.
    public static readonly string StoreCoinsText = "Coins";
    /// <summary>
    /// A caption despite its name; the coins involved are in StorePriceCoinsRewardForWatchVideo.
    /// </summary>
    public static readonly string StorePriceWatchVideo = "Watch Video";
    /// <summary>
    /// The player sees "Power" for the strawberry and "Bomb" for the lollipop, so search by field
    /// name, not by the displayed word.
    /// </summary>
    public static readonly string StorePriceStrawberryText = "Power";
    public static readonly string StorePriceLollipopText = "Bomb";
    public static readonly string StorePriceShowHiddenText = "Show hidden blocks";
    public static readonly string purchaseCompleteText = "Purchase complete!";
    public static readonly string purchaseFailedText = "Not enought coins!";

    // Cookie dialog.
    public static readonly string cookiesDialogTitle = "Cookies";
    public static readonly string cookiesDialogMessage = "We use device IDs to personalize content and ads to offer functionality and analyze social media movement. Such identifiers and other information from your device we provide to social, advertising and analytical partners.";

    /// <summary>The advertising partners' privacy-policy page, opened by "Read more"; a setting of ours.</summary>
    public static readonly string cookiesPolicyUrl = GameSettings.CookiesPolicyUrl;

    public static readonly string cookiesReadMoreButton = "Read more";
    public static readonly string cookiesOkButton = "OK";

    // In-game and menu texts.
    public static readonly string getReadyText = "Get Ready!\nLevel";
    public static readonly string loadingText = "Loading...";
    public static readonly string pauseText = "PAUSED";
    public static readonly string timeoutText = "TIMEOUT";
    public static readonly string gameOverText = "YOU DIED!";
    public static readonly string levelCompleteText = "LEVEL COMPLETE";
    public static readonly string gameFinishedText = "GAME FINISHED";
    /// <summary>
    /// Same text as scoreText but a separate field, so editing one leaves the other unchanged.
    /// </summary>
    public static readonly string scoreLevelCompleteText = "Score:";
    public static readonly string highscoreText = "HIGHSCORE:";
    public static readonly string newHighscoreText = "NEW HIGHSCORE!";
    public static readonly string scoreText = "Score:";
    public static readonly string timeText = "Time:";
    public static readonly string coinsText = "Coins:";
    public static readonly string hurryUpText = "Hurry Up!";
    public static readonly string RateDialogText = "Do you like this game?\nPlease rate it 5 stars :-)";
    public static readonly string RateDialogOkText = "OK";
    public static readonly string RateDialogLaterText = "Later";
    public static readonly string RateDialogNeverText = "Never";

    // Saved-progress key names.
    public static readonly string PrefsCoins = "COINS";
    /// <summary>
    /// Base name only: PrefsKeys.Points(12) gives "POINTS12". PrefsStars and PrefsUnlockedLevels
    /// are extended the same way.
    /// </summary>
    public static readonly string PrefsPoints = "POINTS";
    public static readonly string PrefsStars = "STARS";
    public static readonly string PrefsUnlockedLevels = "UNLOCKED_LEVELS";
    /// <summary>
    /// Holds text such as "2;5", lifes then level; PlayerState.TryParse rejects lifes outside 1 to
    /// 3.
    /// </summary>
    public static readonly string PrefsPlayerState = "PLAYER_STATE";
    public static readonly string PrefsMaxUnlockedLvl = "MAX_UNLOCKED_LVL";
    public static readonly string PrefsPlayerSoundEnabled = "SOUND_ENABLED";
    public static readonly string PrefsRateDialog = "RATE_DIALOG_SHOW_COUNT";
    /// <summary>
    /// Set to 1 by both OK and Never in the rate dialog; Later leaves it untouched.
    /// </summary>
    public static readonly string PrefsRateWasDone = "RATE_WAS_DONE";

    // Declared beside the others: the menu reads the cookie switch and the no-video toast, the cookie dialog its record; the Apple ID and the shield label are not read.
    public static readonly string RateButtonAppleID = "";
    public static readonly string StorePriceShieldText = "Shield";
    public static readonly string NoVideoAdText = "Sorry! There are no video at this moment";
    public static readonly bool showCookiesDialog = true;
    public static readonly string PrefsCookiesDialogDisplayed = "COOKIES_DISPLAYED";
}
