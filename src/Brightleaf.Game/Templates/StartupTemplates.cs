using Brightleaf.Engine;
using Brightleaf.Engine.Ads;
using Brightleaf.Game.App;
using Brightleaf.Game.App.HouseAds;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.Templates;

/// <summary>The start-up scene's two managers: the ads manager and the update check, with the build's settings.</summary>
public static class StartupTemplates
{
    /// <summary>The second network's rewarded placement (its other placements are interstitial cards).</summary>
    public const string RewardedPlacement = "Android_Rewarded";

    public static GameObject AdsManagerObject(IVeloAds? velo, IQuarnAds? quarn) =>
        Single("AdsManager", new AdsManager
        {
            childDirectedApp = BuildSettings.ChildDirected,
            bannerID = BuildSettings.VeloBannerId,
            interstitialID = BuildSettings.VeloInterstitialId,
            rewardID = BuildSettings.VeloRewardedId,
            quarnadsID = BuildSettings.QuarnGameId,
            testMode = BuildSettings.AdsTestMode,
            rewardPlacementId = RewardedPlacement,
            publisherPrefix = BuildSettings.VeloPublisherPrefixBase64,
            testDeviceHashedIds = BuildSettings.ConsentTestDevices,
            Velo = velo,
            Quarn = quarn,
        });

    public static GameObject AppManagerObject(string updateUrl) => Single("AppManager", new AppManager { appUpdateJsonUrl = updateUrl });

    /// <summary>The desktop's house networks, sharing one host and the given behaviour.</summary>
    public static (IVeloAds Velo, IQuarnAds Quarn) HouseNetworks(Runtime runtime, GameAssets assets, HouseAdOptions options)
    {
        var host = HouseAdsHost.For(runtime, assets);
        var consent = new HouseConsentService(host, assets, options, runtime.Settings, runtime.Platform);
        return (new HouseVeloAds(host, assets, options, consent), new HouseQuarnAds(host, assets, options, [RewardedPlacement]));
    }

    private static GameObject Single(string name, Component component)
    {
        var go = new GameObject(name);
        go.AddComponent(component);
        return go;
    }
}
