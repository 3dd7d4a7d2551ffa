/*
 * Holds the one-show logic common to both full-screen ads. Each subclass's Show passes Open a
 * function that builds its card; Open checks for obstacles, hands the card to the host and turns
 * closing or failure into events raised through host.After.
 */
using Brightleaf.Engine.Ads;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>A loaded house card of the first network, shown once.</summary>
internal abstract class HouseVeloFullScreen(HouseVeloAds network, GameAssets assets, int creative) : IVeloFullScreenAd
{
    private bool used;
    private bool destroyed;

    protected HouseVeloAds Network => network;

    protected GameAssets Assets => assets;

    protected int Creative => creative;

    public VeloResponseInfo ResponseInfo { get; } = new($"house-{creative}", "Brightleaf house ads");

    public event Action? OnAdFullScreenContentClosed;

    public event Action<VeloAdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !used && !destroyed;

    public void Destroy() => destroyed = true;

    /// <summary>Takes the one show; false (and the failure reported next frame) when it cannot open.</summary>
    protected bool Open(Func<Action<bool>, Engine.GameObject> build)
    {
        // Set before the checks, so a failed attempt also spends the ad and CanShowAd turns false.
        used = true;
        string? why = null;
        if (destroyed) why = "The ad was destroyed.";
        else if (network.Options.Velo == HouseFill.ShowFails) why = "The ad could not open its full-screen content.";
        else if (network.Host.IsShowingFullScreen) why = "Another ad is on screen.";
        // The card is built only if no obstacle was found. The host can still refuse it, which
        // leads to the fallback message below. The closing flag is ignored here.
        if (why is null && network.Host.ShowFullScreen(build(_ => network.Host.After(0f, () => OnAdFullScreenContentClosed?.Invoke())))) return true;
        var error = new VeloAdError(1, why ?? "Another ad is on screen.");
        network.Host.After(0f, () => OnAdFullScreenContentFailed?.Invoke(error));
        return false;
    }
}

internal sealed class HouseVeloInterstitial(HouseVeloAds network, GameAssets assets, int creative)
    : HouseVeloFullScreen(network, assets, creative), IVeloInterstitialAd
{
    public void Show() => Open(closed => HouseAdCreatives.Interstitial(Assets, Creative, () => closed(true)));
}

internal sealed class HouseVeloRewarded(HouseVeloAds network, GameAssets assets, int creative)
    : HouseVeloFullScreen(network, assets, creative), IVeloRewardedAd
{
    /// <summary>What one watched run grants, as the network reports it.</summary>
    public static readonly VeloReward Reward = new("Reward", 1);

    /// <summary>
    /// The card gets the reward callback directly, apart from closing, so the closed event says
    /// nothing about whether a reward was earned.
    /// </summary>
    public void Show(Action<VeloReward> onUserEarnedReward) =>
        Open(closed => HouseAdCreatives.Rewarded(Assets, Creative, Network.Options.RewardSeconds, () => onUserEarnedReward(Reward), closed));
}
