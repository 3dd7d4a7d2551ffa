/*
 * Simulates an ad network on top of the host, which does the showing and delays the callbacks.
 * Full-screen ads go through Initialize, Load and Show: Load records a filled placement, and Show
 * spends that record and puts up a card. The banner keeps separate loaded and wanted flags, so
 * showing and loading may come in either order. The options decide which calls fail, and listeners
 * are told through host.After, not inside the call itself.
 */
using Brightleaf.Engine.Ads;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>
/// The desktop's second network: the house banner and cards behind placement names. The
/// placements in <paramref name="rewardedPlacements"/> are rewarded runs, the others
/// interstitial cards. A shown placement must be loaded again.
/// </summary>
public sealed class HouseQuarnAds(HouseAdsHost host, GameAssets assets, HouseAdOptions options, IReadOnlyCollection<string> rewardedPlacements) : IQuarnAds
{
    /// <summary>
    /// Placements filled and not yet shown; names are compared by exact case.
    /// </summary>
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Set as soon as Initialize is called, even if the identifier is then refused. Loading needs
    /// only this flag, while Show needs IsInitialized.
    /// </summary>
    private bool initializeAsked;
    private bool bannerLoaded;
    private bool bannerWanted;
    private string bannerPlacement = "";
    /// <summary>
    /// One running index for banners and both kinds of card.
    /// </summary>
    private int creative = 3;

    public bool IsInitialized { get; private set; }

    public bool IsSupported => true;

    public QuarnBannerPosition BannerPosition { get; private set; } = QuarnBannerPosition.BottomCenter;

    public void Initialize(string gameId, bool testMode, IQuarnInitializationListener listener)
    {
        initializeAsked = true;
        // Empty needs its own test because All is true for an empty string. "123" passes, "12a" is
        // refused.
        if (gameId.Length == 0 || !gameId.All(char.IsAsciiDigit))
        {
            host.After(options.AnswerSeconds, () => listener.OnInitializationFailed(QuarnInitializationError.INVALID_ARGUMENT, "The game identifier is not a number."));
            return;
        }

        host.After(options.AnswerSeconds, () =>
        {
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void SetBannerPosition(QuarnBannerPosition position) => BannerPosition = position;

    public void LoadBanner(string placementId)
    {
        bannerPlacement = placementId;
        // A banner load that cannot fill ends silently, as there is no listener to tell; the
        // placement name is remembered all the same.
        if (options.Quarn is HouseFill.NoFill or HouseFill.LoadFails || !initializeAsked) return;
        host.After(options.AnswerSeconds, () =>
        {
            bannerLoaded = true;
            // Completes a ShowBanner that came before the load finished. It reads the field, so
            // the placement named last is the one shown.
            if (bannerWanted) ShowBanner(bannerPlacement);
        });
    }

    public void ShowBanner(string placementId)
    {
        bannerWanted = true;
        if (!bannerLoaded || placementId != bannerPlacement) return;
        // The host gets a factory, so the index advances only when a banner is really built.
        host.ShowBanner(this, () => HouseAdCreatives.Banner(assets, creative++));
    }

    public void HideBanner(bool destroy = false)
    {
        bannerWanted = false;
        if (destroy)
        {
            // Destroying drops the load too, so LoadBanner must run again; a plain hide keeps it
            // and ShowBanner is enough.
            bannerLoaded = false;
            host.DestroyBanner(this);
        }
        else
        {
            host.HideBanner(this);
        }
    }

    public void Load(string placementId, IQuarnLoadListener listener)
    {
        // The outcome is settled at the time of the call; only its report is delayed.
        var (error, message) = !initializeAsked
            ? (QuarnLoadError.INITIALIZE_FAILED, "The network is not initialised.")
            : options.Quarn switch
            {
                HouseFill.NoFill => (QuarnLoadError.NO_FILL, "No fill."),
                HouseFill.LoadFails => (QuarnLoadError.INTERNAL_ERROR, "Internal error."),
                _ => ((QuarnLoadError?)null, ""),
            };
        if (error is { } failed)
        {
            host.After(options.FailSeconds, () => listener.OnQuarnAdsFailedToLoad(placementId, failed, message));
            return;
        }

        host.After(options.AnswerSeconds, () =>
        {
            loaded.Add(placementId);
            listener.OnQuarnAdsAdLoaded(placementId);
        });
    }

    public void Show(string placementId, IQuarnShowListener listener)
    {
        // The first matching reason wins, so an unloaded placement reports NOT_READY even while
        // another ad is up.
        var (error, message) =
            !IsInitialized ? (QuarnShowError.NOT_INITIALIZED, "The network is not initialised.")
            : !loaded.Contains(placementId) ? (QuarnShowError.NOT_READY, "The placement is not loaded.")
            : options.Quarn == HouseFill.ShowFails ? (QuarnShowError.VIDEO_PLAYER_ERROR, "The ad could not be played.")
            : host.IsShowingFullScreen ? (QuarnShowError.INTERNAL_ERROR, "Another ad is on screen.")
            : ((QuarnShowError?)null, "");
        if (error is { } failed)
        {
            host.After(0f, () => listener.OnQuarnAdsShowFailure(placementId, failed, message));
            return;
        }

        // Spent only after the checks pass: a placement refused because another ad is on screen
        // stays loaded and can be tried again.
        loaded.Remove(placementId);
        void Closed(bool earned) => host.After(0f, () =>
            listener.OnQuarnAdsShowComplete(placementId, earned ? QuarnShowCompletionState.COMPLETED : QuarnShowCompletionState.SKIPPED));
        // The rewarded card's earned callback is empty because the completion state carries the
        // result: COMPLETED if earned, SKIPPED if not. An interstitial always closes as COMPLETED.
        var card = rewardedPlacements.Contains(placementId)
            ? HouseAdCreatives.Rewarded(assets, creative++, options.RewardSeconds, static () => { }, Closed)
            : HouseAdCreatives.Interstitial(assets, creative++, () => Closed(true));
        host.ShowFullScreen(card);
        host.After(0f, () => listener.OnQuarnAdsShowStart(placementId));
    }
}
