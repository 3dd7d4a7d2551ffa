using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>
/// Where the desktop's house ads appear: one canvas over everything that lives for the
/// whole run. It delivers the networks' call-backs on the main loop after their latency
/// (real time), holds the one banner at the bottom centre and the one full-screen card.
/// While a card is up the game is paused (time scale 0), the sound is off and the keys
/// belong to the card; what the game asks of time and volume meanwhile is kept and given
/// back when the card closes.
/// </summary>
public sealed class HouseAdsHost : Component
{
    public const string ObjectName = "HouseAds";
    public const int SortingOrder = 900;

    private readonly List<(double Due, Action Action)> pending = [];
    private readonly List<Action> due = [];
    private GameObject? banner;
    private object? bannerOwner;
    private GameObject? card;
    private float heldTimeScale = 1f;
    private float heldVolume = 1f;
    private Button? heldFocus;

    public GameAssets? assets;
    private GameObject? bannerLayer;
    private GameObject? cardLayer;

    /// <summary>True while a full-screen card covers the game.</summary>
    public bool IsShowingFullScreen => card is { IsDestroyed: false };

    public InputOwner Keys => new(Runtime.Input, this);

    /// <summary>The host of a runtime, made on first use and kept across scenes.</summary>
    public static HouseAdsHost For(Runtime runtime, GameAssets assets)
    {
        if (runtime.FindComponent<HouseAdsHost>() is { } host) return host;
        var root = new GameObject(ObjectName);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        root.AddComponent(new RectTransform()).Stretch();
        host = root.AddComponent(new HouseAdsHost { assets = assets });
        // Banners draw under cards: two layers in that order.
        host.bannerLayer = Layer("BannerLayer", root);
        host.cardLayer = Layer("CardLayer", root);
        runtime.Spawn(root);
        runtime.DontDestroyOnLoad(root);
        return host;
    }

    private static GameObject Layer(string name, GameObject root)
    {
        var layer = new GameObject(name);
        layer.AddComponent(new RectTransform()).Stretch();
        layer.Transform.SetParent(root.Transform, worldPositionStays: false);
        return layer;
    }

    /// <summary>Runs an action on the main loop after some seconds of real time.</summary>
    public void After(float seconds, Action action) => pending.Add((Time.RealtimeSinceStartup + seconds, action));

    public void ShowBanner(object owner, Func<GameObject> build)
    {
        if (banner is { IsDestroyed: false } && !ReferenceEquals(bannerOwner, owner)) Destroy(banner);
        if (banner is null || banner.IsDestroyed || !ReferenceEquals(bannerOwner, owner))
        {
            banner = Runtime.Spawn(build(), (bannerLayer ?? GameObject).Transform);
            bannerOwner = owner;
        }

        banner.SetActive(true);
    }

    public void HideBanner(object owner)
    {
        if (banner is { IsDestroyed: false } && ReferenceEquals(bannerOwner, owner)) banner.SetActive(false);
    }

    public void DestroyBanner(object owner)
    {
        if (banner is null || !ReferenceEquals(bannerOwner, owner)) return;
        if (!banner.IsDestroyed) Destroy(banner);
        banner = null;
        bannerOwner = null;
    }

    /// <summary>Puts a full-screen card over the game; false when one is already up.</summary>
    public bool ShowFullScreen(GameObject built)
    {
        if (IsShowingFullScreen) return false;
        heldTimeScale = Time.TimeScale;
        heldVolume = Runtime.Audio.GlobalVolume;
        var events = Runtime.FindComponent<EventSystem>();
        heldFocus = events?.Focused;
        events?.SetFocus(null);
        if (built.GetComponent<HouseAdCard>() is { } ad) ad.host = this;
        card = Runtime.Spawn(built, (cardLayer ?? GameObject).Transform);
        Hold();
        return true;
    }

    /// <summary>Takes the card down and gives the game back its time, sound and keys.</summary>
    public void CloseFullScreen()
    {
        if (card is null) return;
        if (!card.IsDestroyed) Destroy(card);
        card = null;
        Time.TimeScale = heldTimeScale;
        Runtime.Audio.GlobalVolume = heldVolume;
        if (ReferenceEquals(Runtime.Input.KeyOwner, this)) Runtime.Input.KeyOwner = null;
        if (heldFocus is { IsDestroyed: false }) Runtime.FindComponent<EventSystem>()?.SetFocus(heldFocus);
        heldFocus = null;
    }

    public override void Update()
    {
        Hold();
        if (pending.Count == 0) return;
        var now = Time.RealtimeSinceStartup;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            due.Add(pending[i].Action);
            pending.RemoveAt(i--);
        }

        foreach (var action in due) action();
        due.Clear();
    }

    public override void LateUpdate() => Hold();

    public override void OnDestroy()
    {
        if (IsShowingFullScreen) CloseFullScreen();
    }

    // A scene that starts under the card sets its own time scale and volume; keep what it asked for and keep the game paused.
    private void Hold()
    {
        if (!IsShowingFullScreen) return;
        if (Time.TimeScale != 0f)
        {
            heldTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }

        if (Runtime.Audio.GlobalVolume != 0f)
        {
            heldVolume = Runtime.Audio.GlobalVolume;
            Runtime.Audio.GlobalVolume = 0f;
        }

        Runtime.Input.KeyOwner = this;
    }
}

/// <summary>The keys as the owner of the keyboard reads them.</summary>
public readonly struct InputOwner(Engine.Input.InputState input, object owner)
{
    public bool Pressed(Engine.Input.Key key) => input.GetKeyDownFor(owner, key);
}
