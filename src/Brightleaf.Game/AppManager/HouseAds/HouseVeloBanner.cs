/*
 * Tracks a banner's loaded, wanted and destroyed states, so Show may come before or after the load
 * completes.
 */
using Brightleaf.Engine.Ads;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>The first network's banner view: shown at the bottom centre once its load came back filled.</summary>
internal sealed class HouseVeloBanner(HouseVeloAds network, GameAssets assets) : IVeloBannerView
{
    private bool loaded;
    private bool wanted;
    private bool destroyed;
    private int creative;

    public void LoadAd(VeloAdRequest request) => network.Answer(error =>
    {
        // The answer may arrive after Destroy, and must then not bring the banner back.
        if (destroyed || error is not null) return;
        loaded = true;
        if (wanted) Show();
    });

    public void Show()
    {
        // Recorded before the check, so an early Show is carried out when LoadAd's answer arrives.
        wanted = true;
        if (!loaded || destroyed) return;
        network.Host.ShowBanner(this, () => HouseAdCreatives.Banner(assets, creative++));
    }

    public void Hide()
    {
        wanted = false;
        network.Host.HideBanner(this);
    }

    public void Destroy()
    {
        destroyed = true;
        network.Host.DestroyBanner(this);
    }
}
