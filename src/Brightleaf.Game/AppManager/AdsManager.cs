using System.Collections;
using System.Text;
using Brightleaf.Engine;
using Brightleaf.Engine.Ads;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Game.GUI;

namespace Brightleaf.Game.App;

/// <summary>
/// The one owner of all advertising: gathers consent, starts the two networks, keeps a
/// banner, an interstitial and a rewarded ad loaded on each, shows them with a fallback
/// from one network to the other, and applies what a rewarded ad earned. It ends the
/// start-up scene by loading the menu 2 s after the networks start. Lives for the whole run.
/// </summary>
public sealed partial class AdsManager : Component, IInterstitialAds
{
    public const string MenuSceneName = "MenuScene";

    /// <summary>Seconds between starting the networks and the menu.</summary>
    public const float MenuDelaySeconds = 2f;

    public IVeloBannerView? bannerView;
    public IVeloInterstitialAd? interstitialAd;
    public IVeloRewardedAd? rewardedAd;
    public bool childDirectedApp;
    public string bannerID = "";
    public string interstitialID = "";
    public string rewardID = "";
    public string quarnadsID = "";
    public bool testMode;
    public string bannerPlacementId = "Android_Banner";
    public string interstitialPlacementId = "Android_Interstitial";
    public string rewardPlacementId = "Android_Rewarded";
    public string? RewardType;

    /// <summary>The first network's publisher prefix, base64 of its UTF-8 text (decoded by <see cref="ID"/>).</summary>
    public string publisherPrefix = "";

    /// <summary>The consent service's two test devices (hashed identifiers).</summary>
    public IReadOnlyList<string> testDeviceHashedIds = [];

    /// <summary>The networks' clients (platform components); without one, its requests are skipped.</summary>
    public IVeloAds? Velo;
    public IQuarnAds? Quarn;

    public static AdsManager? instance;
    public static bool? isInitialized;
    public static int mAdCount;
    public static int adCountHome;
    public static int adCountPause;
    public static int typeRwd;

    private bool menuLoadStarted;

    public override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
            Runtime.DontDestroyOnLoad(GameObject);
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>True when the running manager has the networks started and either one holds a rewarded ad to show.</summary>
    public bool HasRewardedVideo => isInitialized.HasValue && (rewardedAd?.CanShowAd() == true || quarnRewardedLoaded);

    /// <summary>Starts both networks once per run, loads every ad and hands over to the menu 2 s later.</summary>
    public void InitializeAds()
    {
        if (isInitialized.HasValue) return;
        isInitialized = true;
        Velo?.Initialize(static () => { });
        InitQuarnAds();
        LoadAd();
        StartMenuLoad();
    }

    /// <summary>Starts both networks without loading anything or leaving the scene.</summary>
    public void InitAd()
    {
        Velo?.Initialize(static () => { });
        InitQuarnAds();
    }

    public void LoadAd()
    {
        LoadBannerVelo();
        LoadInterstitialVelo();
        LoadRewardedVelo();
        LoadBannerQuarn();
        LoadInterstitialQuarn();
        LoadRewardedQuarn();
    }

    /// <summary>The first network's full unit identifier prefix, decoded at each use.</summary>
    public string ID()
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(publisherPrefix));
        }
        catch (FormatException)
        {
            Log.Error("The ad publisher prefix setting is not base64; the units are asked for without it.");
            return "";
        }
    }

    private void StartMenuLoad()
    {
        if (menuLoadStarted) return;
        menuLoadStarted = true;
        StartCoroutine(LoadMenuScene());
    }

    private IEnumerator LoadMenuScene()
    {
        yield return new WaitForSeconds(MenuDelaySeconds);
        Runtime.Scenes.Load(MenuSceneName);
    }

    /// <summary>Forgets the shared state between tests (each builds its own runtime).</summary>
    internal static void ResetForTests()
    {
        instance = null;
        isInitialized = null;
        mAdCount = adCountHome = adCountPause = typeRwd = 0;
    }
}
