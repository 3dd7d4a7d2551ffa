/*
 * Simulates an ad network whose loads share one path: Answer picks the outcome from the options
 * and reports it after a delay. Interstitial and rewarded loads turn a null error into a new ad
 * object, while the banner view calls Answer for itself. The ads and banners reach the host and
 * options through this object.
 */
using Brightleaf.Engine.Ads;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>The desktop's first network: serves the house banner, cards and rewarded runs, and its consent form.</summary>
public sealed class HouseVeloAds(HouseAdsHost host, GameAssets assets, HouseAdOptions options, IVeloConsent consent) : IVeloAds
{
    /// <summary>
    /// Shared by interstitial and rewarded ads; it advances only on a filled load, so failures skip
    /// no index.
    /// </summary>
    private int creative;

    public IVeloConsent Consent { get; } = consent;

    public VeloRequestConfiguration Configuration { get; private set; } = new();

    public bool Initialized { get; private set; }

    internal HouseAdsHost Host => host;

    internal HouseAdOptions Options => options;

    public void Initialize(Action onComplete) => host.After(options.AnswerSeconds, () =>
    {
        Initialized = true;
        onComplete();
    });

    public void SetRequestConfiguration(VeloRequestConfiguration configuration) => Configuration = configuration;

    public IVeloBannerView CreateBannerView(string unitId, VeloAdPosition position) => new HouseVeloBanner(this, assets);

    public void LoadInterstitial(string unitId, VeloAdRequest request, Action<IVeloInterstitialAd?, VeloAdError?> onLoaded) =>
        Answer(error => onLoaded(error is null ? new HouseVeloInterstitial(this, assets, creative++) : null, error));

    public void LoadRewarded(string unitId, VeloAdRequest request, Action<IVeloRewardedAd?, VeloAdError?> onLoaded) =>
        Answer(error => onLoaded(error is null ? new HouseVeloRewarded(this, assets, creative++) : null, error));

    /// <summary>Answers a load after the network's latency: null when filled, else why not.</summary>
    internal void Answer(Action<VeloAdError?> answer)
    {
        // ShowFails falls into the default and loads normally; that failure appears only when the
        // ad is opened.
        var error = options.Velo switch
        {
            HouseFill.NoFill => new VeloAdError(3, "No fill."),
            HouseFill.LoadFails => new VeloAdError(0, "Internal error."),
            _ => null,
        };
        host.After(error is null ? options.AnswerSeconds : options.FailSeconds, () => answer(error));
    }
}
