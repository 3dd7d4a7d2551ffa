/*
 * Drives the first ad network, holding one banner view, one interstitial and one rewarded ad in
 * the manager's fields. Each full-screen ad goes round a cycle: a load stores the ad and attaches
 * its handlers, a show uses it, and its closing or failure to open starts the next load, which
 * destroys the old one. When an ad is missing or cannot be shown, the show methods turn to the
 * second network. A reward is granted from the show call-back, not from the closing event.
 */
using Brightleaf.Engine.Ads;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.App;

/// <summary>The first network: its banner view, interstitial and rewarded ad.</summary>
public sealed partial class AdsManager
{
    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (bannerView is not null)
        {
            Log.Info("Destroying banner view.");
            bannerView.Destroy();
            bannerView = null;
        }

        // Stays null without a client, which sends ShowBannerVelo to the second network.
        bannerView = Velo?.CreateBannerView(ID() + bannerID, VeloAdPosition.Bottom);
    }

    public void LoadBannerVelo()
    {
        if (Velo is null) return;
        if (bannerView is null) CreateBannerView();
        var request = new VeloAdRequest();
        Log.Info("Loading banner ad.");
        bannerView?.LoadAd(request);
        // Hidden straight after the request, so a banner loaded at start-up stays off the screen
        // until ShowBanner asks for it.
        HideBannerVelo();
    }

    public void ShowBannerVelo()
    {
        if (bannerView is null)
        {
            ShowBannerQuarn();
            return;
        }

        Log.Info("Showing banner view.");
        bannerView.Show();
    }

    public void HideBannerVelo()
    {
        if (bannerView is null) return;
        Log.Info("Hiding banner view.");
        bannerView.Hide();
    }

    public void ShowBanner() => ShowBannerVelo();

    /// <summary>
    /// Hides both banners because ShowBannerVelo may have put up either one.
    /// </summary>
    public void HideBanner()
    {
        HideBannerVelo();
        HideBannerQuarn();
    }

    public void LoadInterstitialVelo()
    {
        if (Velo is null) return;
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            // Cleared until the new ad arrives: shows in between, or after a failed load, go to
            // the second network rather than to a destroyed ad.
            interstitialAd = null;
        }

        Log.Info("Loading the interstitial ad.");
        Velo.LoadInterstitial(ID() + interstitialID, new VeloAdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }

            Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitialAd = ad;
            RegisterReloadHandlerInterstitialAd(ad);
        });
    }

    /// <summary>
    /// The handlers belong to one ad object, so each loaded ad must be registered once; a second
    /// registration would start two loads per closing.
    /// </summary>
    public void RegisterReloadHandlerInterstitialAd(IVeloInterstitialAd ad)
    {
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Interstitial Ad full screen content closed.");
            LoadInterstitialVelo();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + error);
            LoadInterstitialVelo();
        };
    }

    public void ShowInterstitialVelo()
    {
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            Log.Info("Showing interstitial ad.");
            interstitialAd.Show();
        }
        else
        {
            Log.Error("Interstitial ad is not ready yet.");
            ShowInterstitialQuarn();
        }
    }

    public void LoadRewardedVelo()
    {
        if (Velo is null) return;
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }

        Log.Info("Loading the rewarded ad.");
        Velo.LoadRewarded(ID() + rewardID, new VeloAdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                return;
            }

            Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            rewardedAd = ad;
            RegisterReloadHandlerRewardedAd(ad);
        });
    }

    public void RegisterReloadHandlerRewardedAd(IVeloRewardedAd ad)
    {
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded Ad full screen content closed.");
            LoadRewardedVelo();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            LoadRewardedVelo();
            CancelRewardAds();
        };
    }

    public void ShowRewardedVelo()
    {
        // When ShowRewardedAd leads here, RewardType is already set, so a video completed on the
        // second network grants the same reward.
        if (rewardedAd is null || !rewardedAd.CanShowAd())
        {
            ShowRewardedQuarn();
            return;
        }

        ShowHeldRewardedVelo(rewardedAd);
    }

    /// <summary>
    /// Grants whatever RewardType holds when the call-back runs. The next load is left to the
    /// closing handler from RegisterReloadHandlerRewardedAd.
    /// </summary>
    private void ShowHeldRewardedVelo(IVeloRewardedAd ad) => ad.Show(reward =>
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        DoneRewardAds();
    });
}
