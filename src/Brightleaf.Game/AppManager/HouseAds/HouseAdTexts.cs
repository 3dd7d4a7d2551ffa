/*
 * Holds the wording for the banner, the full-screen cards and a privacy question. HouseAdCreatives
 * picks from Worlds and BannerLines by wrapping a number over the array's length, so BannerLines
 * can grow freely, while a new world also needs a row in HouseAdCreatives.Cast and a loading
 * background. HouseAdCard steps through Features in order, and Features needs at least one entry
 * because the first is shown when the card is built.
 */
namespace Brightleaf.Game.App.HouseAds;

/// <summary>What the house ads say: the game's own worlds and features.</summary>
public static class HouseAdTexts
{
    public const string AdTag = "AD";
    public const string Title = "BRIGHTLEAF";
    /// <summary>
    /// Replaces Skip on the rewarded card's button once the run is earned.
    /// </summary>
    public const string Close = "Close";
    public const string Skip = "Skip";
    public const string Continue = "Continue";
    public const string RewardIn = "Reward in";
    /// <summary>
    /// Takes the headline's place at the end of the run; the card empties its list of headlines
    /// then, so no feature line overwrites it.
    /// </summary>
    public const string RewardEarned = "Reward earned!";

    /// <summary>One card per world: its name and what the player does there.</summary>
    public static readonly (string Headline, string Line)[] Worlds =
    [
        ("WORLD 1: GREEN MEADOWS", "Run, jump and grab every leaf coin."),
        ("WORLD 2: SUNNY DESERT", "Stomp, kick and dodge your way across."),
        ("WORLD 3: DEEP FOREST", "Strike the blocks and find what hides inside."),
        ("WORLD 4: SNOWY PEAKS", "Ride the platforms over the deep gaps."),
        ("WORLD 5: THE VOLCANO", "Take the flower and shoot bouncing shots."),
        ("WORLD 6: SKY RUINS", "Float to the clouds on a balloon."),
        ("WORLD 7: NIGHT ICE", "Beat the last boss and finish the game."),
    ];

    /// <summary>The lines a rewarded run steps through.</summary>
    public static readonly string[] Features =
    [
        "130 LEVELS IN 7 WORLDS",
        "HIDDEN BONUS AREAS",
        "SWIM, RIDE AND BOUNCE",
        "BEAT THE BOSSES",
    ];

    /// <summary>The banner's second line, in turn.</summary>
    public static readonly string[] BannerLines =
    [
        "130 levels in 7 worlds",
        "Find the hidden bonus areas",
        "Stomp, kick and shoot",
        "Beat every boss",
    ];

    public const string ConsentTitle = "YOUR PRIVACY";

    /// <summary>
    /// The space that ends the first piece keeps the two sentences apart when they are joined.
    /// </summary>
    public const string ConsentMessage =
        "Brightleaf is free because it shows ads. May our ad partners use your device's identifiers to pick ads for you? " +
        "You can also choose ads that are not personalised. Either way, the game stays the same.";

    public const string ConsentPersonalised = "Personalised ads";
    public const string ConsentNotPersonalised = "Not personalised";
    public const string ConsentPrivacy = "Privacy policy";
}
