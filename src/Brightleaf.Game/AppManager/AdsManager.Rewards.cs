using System.Globalization;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.App;

/// <summary>The interstitial pacing, the rewarded requests and what a watched rewarded ad grants.</summary>
public sealed partial class AdsManager
{
    public const string RewardAddCoin = "AddCoin";
    public const string RewardUnlockLevel = "UnlockLevel";
    public const string RewardRespawn = "Respawn";

    /// <summary>When a level-end panel is left: every other call shows an interstitial.</summary>
    public void ShowInterstitial()
    {
        if (mAdCount % 2 == 0)
        {
            mAdCount = 1;
            ShowInterstitialVelo();
        }
        else
        {
            mAdCount++;
        }
    }

    /// <summary>When the level selection opens: every other call shows an interstitial.</summary>
    public void ShowInterstitialHome()
    {
        if (adCountHome % 2 == 0)
        {
            adCountHome = 1;
            ShowInterstitialVelo();
        }
        else
        {
            adCountHome++;
        }
    }

    /// <summary>When the pause panel opens: every other call shows the second network's interstitial.</summary>
    public void ShowInterstitialPause()
    {
        if (adCountPause % 2 == 0)
        {
            adCountPause = 1;
            ShowInterstitialQuarn();
        }
        else
        {
            adCountPause++;
        }
    }

    /// <summary>Shows a rewarded ad for a reward kind; the requests take turns between the networks, the first network first.</summary>
    public void ShowRewardedAd(string rewardtype)
    {
        RewardType = rewardtype;
        if (typeRwd != 0)
        {
            ShowRewardedQuarn();
            typeRwd = 0;
        }
        else
        {
            ShowRewardedVelo();
            typeRwd = 1;
        }
    }

    /// <summary>The rewarded ad was watched to the end: coins, or the next level unlocked.</summary>
    public void DoneRewardAds()
    {
        switch (RewardType)
        {
            case RewardAddCoin:
                AddRewardCoins();
                break;
            case RewardUnlockLevel:
                UnlockRewardLevel();
                break;
        }
    }

    /// <summary>The rewarded ad was not watched to the end: nothing is granted.</summary>
    public void CancelRewardAds()
    {
    }

    private void AddRewardCoins()
    {
        var gm = GameManager.Instance;
        gm.coins += StaticStrings.StorePriceCoinsRewardForWatchVideo;
        Runtime.Settings.SetInt(StaticStrings.PrefsCoins, gm.coins);
        var coins = gm.coins.ToString(CultureInfo.InvariantCulture);
        SetLabel(gm.gameCoinsObject, StaticStrings.coinsText + "\n" + coins, "in-game coin label");
        SetLabel(gm.storeCoinsObject, StaticStrings.coinsText + " " + coins, "store coin label");
    }

    private void UnlockRewardLevel()
    {
        var settings = Runtime.Settings;
        var max = settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl);
        var level = max >= 2 ? max + 1 : 2;
        if (level > StaticStrings.LevelsCount) return;
        settings.SetInt(StaticStrings.PrefsMaxUnlockedLvl, level);
        settings.SetInt(PrefsKeys.UnlockedLevels(level), 1);
        Runtime.Scenes.Load(Runtime.Scenes.ActiveSceneName);
        settings.SetInt(PrefsKeys.UnlockLevel, 1);
    }

    // The coins are already added and saved; a label that is gone only costs its refresh.
    private static void SetLabel(GameObject? labelObject, string value, string what)
    {
        var label = labelObject is { IsDestroyed: false } ? labelObject.GetComponent<Text>() : null;
        if (label is null)
        {
            Log.Info($"Rewarded coins: the {what} is not there to show them.");
            return;
        }

        label.Value = value;
    }
}
