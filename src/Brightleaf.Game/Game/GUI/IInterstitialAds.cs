namespace Brightleaf.Game.Game.GUI;

/// <summary>The interstitial requests the game scene makes of the ads manager.</summary>
public interface IInterstitialAds
{
    /// <summary>After a level-end panel, when the player leaves it.</summary>
    void ShowInterstitial();

    /// <summary>When the pause panel opens.</summary>
    void ShowInterstitialPause();
}
