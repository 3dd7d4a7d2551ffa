namespace Brightleaf.Engine.Ads;

/// <summary>
/// The first ad network's client, as the game uses it: initialisation, the global request
/// configuration, banner views, interstitial and rewarded ads, and the consent service.
/// Every call-back arrives on the main loop.
/// </summary>
public interface IVeloAds
{
    /// <summary>Starts the network; <paramref name="onComplete"/> hears when it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>The configuration every later request carries.</summary>
    void SetRequestConfiguration(VeloRequestConfiguration configuration);

    IVeloConsent Consent { get; }

    /// <summary>A new banner view for a unit, standard size, at a place on the screen.</summary>
    IVeloBannerView CreateBannerView(string unitId, VeloAdPosition position);

    /// <summary>Loads an interstitial; the call-back gets the ad, or null and an error.</summary>
    void LoadInterstitial(string unitId, VeloAdRequest request, Action<IVeloInterstitialAd?, VeloAdError?> onLoaded);

    /// <summary>Loads a rewarded ad; the call-back gets the ad, or null and an error.</summary>
    void LoadRewarded(string unitId, VeloAdRequest request, Action<IVeloRewardedAd?, VeloAdError?> onLoaded);
}

public enum VeloAdPosition
{
    Top,
    Bottom,
}

/// <summary>Settings of every request: "true" asks for child-directed treatment.</summary>
public sealed class VeloRequestConfiguration
{
    public string TagForChildDirectedTreatment { get; init; } = "";
}

/// <summary>One ad request; the game sends empty ones.</summary>
public sealed class VeloAdRequest;

/// <summary>Why a load or a show failed.</summary>
public sealed record VeloAdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>What the network answered a load with.</summary>
public sealed record VeloResponseInfo(string ResponseId, string Source)
{
    public override string ToString() => $"{Source} {ResponseId}";
}

/// <summary>The reward a rewarded ad grants.</summary>
public readonly record struct VeloReward(string Type, double Amount);

public interface IVeloBannerView
{
    void LoadAd(VeloAdRequest request);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>A full-screen ad that can be shown once.</summary>
public interface IVeloFullScreenAd
{
    /// <summary>True while the ad is loaded, not shown yet and not destroyed.</summary>
    bool CanShowAd();

    VeloResponseInfo ResponseInfo { get; }

    /// <summary>The ad's full-screen content closed.</summary>
    event Action? OnAdFullScreenContentClosed;

    /// <summary>The ad could not open its full-screen content.</summary>
    event Action<VeloAdError>? OnAdFullScreenContentFailed;

    void Destroy();
}

public interface IVeloInterstitialAd : IVeloFullScreenAd
{
    void Show();
}

public interface IVeloRewardedAd : IVeloFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs only when it was watched to the end.</summary>
    void Show(Action<VeloReward> onUserEarnedReward);
}
