namespace Brightleaf.Engine.Ads;

/// <summary>
/// The second ad network's client: initialisation with a game identifier, one banner at a
/// fixed place, and full-screen placements loaded and shown by name, reported through
/// listeners. Every call-back arrives on the main loop.
/// </summary>
public interface IQuarnAds
{
    bool IsInitialized { get; }

    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode, IQuarnInitializationListener listener);

    void SetBannerPosition(QuarnBannerPosition position);

    void LoadBanner(string placementId);

    void ShowBanner(string placementId);

    /// <summary>Hides the banner, keeping it loaded unless <paramref name="destroy"/>.</summary>
    void HideBanner(bool destroy = false);

    void Load(string placementId, IQuarnLoadListener listener);

    void Show(string placementId, IQuarnShowListener listener);
}

public enum QuarnBannerPosition
{
    TopCenter,
    BottomCenter,
}

/// <summary>How a shown placement ended.</summary>
public enum QuarnShowCompletionState
{
    SKIPPED = 0,
    COMPLETED = 1,
    UNKNOWN = 2,
}

public enum QuarnInitializationError
{
    UNKNOWN,
    INTERNAL_ERROR,
    INVALID_ARGUMENT,
}

public enum QuarnLoadError
{
    UNKNOWN,
    INITIALIZE_FAILED,
    INTERNAL_ERROR,
    INVALID_ARGUMENT,
    NO_FILL,
    TIMEOUT,
}

public enum QuarnShowError
{
    UNKNOWN,
    NOT_INITIALIZED,
    NOT_READY,
    VIDEO_PLAYER_ERROR,
    INVALID_ARGUMENT,
    INTERNAL_ERROR,
}

public interface IQuarnInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(QuarnInitializationError error, string message);
}

public interface IQuarnLoadListener
{
    void OnQuarnAdsAdLoaded(string placementId);

    void OnQuarnAdsFailedToLoad(string placementId, QuarnLoadError error, string message);
}

public interface IQuarnShowListener
{
    void OnQuarnAdsShowFailure(string placementId, QuarnShowError error, string message);

    void OnQuarnAdsShowStart(string placementId);

    void OnQuarnAdsShowClick(string placementId);

    void OnQuarnAdsShowComplete(string placementId, QuarnShowCompletionState completionState);
}
