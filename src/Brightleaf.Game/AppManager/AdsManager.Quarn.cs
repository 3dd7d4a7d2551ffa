/*
 * Drives the second ad network: a banner, an interstitial and a rewarded video, each chosen by its
 * placement id. Loads and shows of the two full-screen kinds pass this object as listener, so
 * their results arrive later in the OnQuarnAds call-backs, which compare the placement id to pick
 * the next step. The manager's other parts come here when the first network has nothing to show,
 * and a failed rewarded show goes back the other way. Without a client the requests do nothing.
 */
using Brightleaf.Engine.Ads;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.App;

/// <summary>The second network: its banner, its placements and the listener call-backs.</summary>
public sealed partial class AdsManager : IQuarnInitializationListener, IQuarnLoadListener, IQuarnShowListener
{
    // Kept from the load call-backs so the menu can tell whether any video is there to watch.
    private bool quarnRewardedLoaded;

    public void InitQuarnAds()
    {
        // The pattern also fails on a null client and on one that is already initialized, so
        // InitAd and InitializeAds may both come through here.
        if (Quarn is { IsInitialized: false, IsSupported: true }) Quarn.Initialize(quarnadsID, testMode, this);
    }

    public void LoadBannerQuarn()
    {
        if (Quarn is null) return;
        Quarn.SetBannerPosition(QuarnBannerPosition.BottomCenter);
        Quarn.LoadBanner(bannerPlacementId);
    }

    public void ShowBannerQuarn() => Quarn?.ShowBanner(bannerPlacementId);

    public void HideBannerQuarn() => Quarn?.HideBanner();

    public void LoadInterstitialQuarn()
    {
        if (Quarn is null) return;
        Log.Info("Loading Ad: " + interstitialPlacementId);
        Quarn.Load(interstitialPlacementId, this);
    }

    public void ShowInterstitialQuarn()
    {
        if (Quarn is null) return;
        Log.Info("Showing Ad: " + interstitialPlacementId);
        Quarn.Show(interstitialPlacementId, this);
    }

    public void ShowBackupInterstitial() => ShowInterstitialQuarn();

    public void LoadRewardedQuarn()
    {
        if (Quarn is null) return;
        Log.Info("Loading Ad: " + rewardPlacementId);
        Quarn.Load(rewardPlacementId, this);
    }

    public void ShowRewardedQuarn()
    {
        if (Quarn is null) return;
        // Cleared before the show, so HasRewardedVideo stops counting this video until
        // OnQuarnAdsAdLoaded reports another.
        if (quarnRewardedLoaded) quarnRewardedLoaded = false;
        Quarn.Show(rewardPlacementId, this);
    }

    public void OnInitializationComplete() => Log.Info("Quarn Ads initialization complete.");

    public void OnInitializationFailed(QuarnInitializationError error, string message) =>
        Log.Info($"Quarn Ads Initialization Failed: {error} - {message}");

    public void OnQuarnAdsAdLoaded(string placementId)
    {
        if (placementId == rewardPlacementId) quarnRewardedLoaded = true;
    }

    public void OnQuarnAdsFailedToLoad(string placementId, QuarnLoadError error, string message)
    {
        Log.Info($"Error loading Ad Unit: {placementId} - {error} - {message}");
        if (placementId == interstitialPlacementId) LoadInterstitialQuarn();
        else if (placementId == rewardPlacementId) LoadRewardedQuarn();
        else if (placementId == bannerPlacementId) LoadBannerQuarn();
    }

    public void OnQuarnAdsShowFailure(string placementId, QuarnShowError error, string message)
    {
        if (placementId != rewardPlacementId) return;
        Log.Info($"Error showing Ad Unit {placementId}: {error} - {message}");
        // Calls the held ad directly: ShowRewardedVelo would turn to ShowRewardedQuarn when its ad
        // is not ready, and a failure there would lead back here. RewardType is unchanged, so the
        // same reward is granted.
        if (rewardedAd is not null && rewardedAd.CanShowAd()) ShowHeldRewardedVelo(rewardedAd);
    }

    public void OnQuarnAdsShowStart(string placementId)
    {
    }

    public void OnQuarnAdsShowClick(string placementId)
    {
    }

    public void OnQuarnAdsShowComplete(string placementId, QuarnShowCompletionState completionState)
    {
        // The next interstitial is requested whatever the completion state, since nothing is
        // earned by watching it.
        if (placementId == interstitialPlacementId)
        {
            LoadInterstitialQuarn();
            return;
        }

        if (placementId != rewardPlacementId) return;
        if (completionState == QuarnShowCompletionState.COMPLETED)
        {
            Log.Info("Quarn Ads Rewarded Ad Completed");
            DoneRewardAds();
            LoadRewardedQuarn();
        }
        else
        {
            CancelRewardAds();
        }
    }
}
