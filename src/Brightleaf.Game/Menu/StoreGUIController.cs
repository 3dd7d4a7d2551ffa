using System.Globalization;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.App;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The store of the game scene: power-ups, the shield and the reveal of hidden blocks for
/// coins, applied at once to the running level, and free coins for a rewarded video. Each
/// purchase is confirmed or refused with a toast, and the purse is saved at once.
/// </summary>
public sealed partial class StoreGUIController : Component
{
    public GameObject? background;
    public Func<GameObject>? toastTemplate;
    public GameObject? Coins;
    public GameObject? WatchVideoCoins;
    public GameObject? Strawberry;
    public GameObject? Lollipop;
    public GameObject? ShowHiddenBlocks;

    public override void Start()
    {
        var gm = GameManager.Instance;
        gm.storeCoinsObject = Coins;
        var image = background?.GetComponent<Image>();
        if (image is not null && gm.menusBackSprite is not null) image.Sprite = gm.menusBackSprite;

        SetText(WatchVideoCoins, "Title", "Free " + StaticStrings.StorePriceCoinsRewardForWatchVideo.ToString(CultureInfo.InvariantCulture) + " " + StaticStrings.StoreCoinsText);
        SetText(Strawberry, "Title", StaticStrings.StorePriceStrawberryText);
        SetText(Lollipop, "Title", StaticStrings.StorePriceLollipopText);
        SetText(ShowHiddenBlocks, "Title", StaticStrings.StorePriceShowHiddenText);
        SetText(WatchVideoCoins, "Price", StaticStrings.StorePriceWatchVideo);
        SetText(Strawberry, "Button/Price", Decimal(StaticStrings.StorePriceStrawberry));
        SetText(Lollipop, "Button/Price", Decimal(StaticStrings.StorePriceLollipop));
        SetText(ShowHiddenBlocks, "Button/Price", Decimal(StaticStrings.StorePriceShowHidden));
    }

    public override void OnEnable() => SetText(Coins, null, StaticStrings.coinsText + " " + Decimal(GameManager.Instance.coins));

    /// <summary>"Power": the player grows.</summary>
    public void BuyStrawberry() => Buy(StaticStrings.StorePriceStrawberry, static p => p.IncreaseLifeTo(2));

    /// <summary>"Bomb": the player grows and can shoot.</summary>
    public void BuyLollipop() => Buy(StaticStrings.StorePriceLollipop, static p => p.IncreaseLifeTo(3));

    /// <summary>The shield: the star's protection.</summary>
    public void BuyShield() => Buy(StaticStrings.StorePriceShield, static p => p.StartProtectedByStar(0));

    /// <summary>Every hidden block of the level shows and turns solid.</summary>
    public void BuyHiddenBlocks() => Buy(StaticStrings.StorePriceShowHidden, _ => HiddenBlocks.RevealAll(Runtime));

    /// <summary>Free coins for a rewarded video; the ads manager credits them when it has run to the end.</summary>
    public void ShowVideoAd()
    {
        if (AdsManager.instance is not { IsDestroyed: false } ads) return;
        if (ads.HasRewardedVideo) ads.ShowRewardedAd(AdsManager.RewardAddCoin);
        else ShowToast(StaticStrings.NoVideoAdText);
    }

    private void Buy(int price, Action<PlayerController> effect)
    {
        var gm = GameManager.Instance;
        if (gm.coins < price)
        {
            ShowToast(StaticStrings.purchaseFailedText);
            return;
        }

        // Without a player there is nothing to apply the goods to, so nothing is charged.
        if (gm.playerController is not { IsDestroyed: false } player)
        {
            Log.Error("Store: no player in the level; the purchase is not made.");
            return;
        }

        effect(player);
        ShowToast(StaticStrings.purchaseCompleteText);
        gm.coins -= price;
        updateCoinsTexts();
    }

    private void updateCoinsTexts()
    {
        var gm = GameManager.Instance;
        Runtime.Settings.SetInt(StaticStrings.PrefsCoins, gm.coins);
        var coins = Decimal(gm.coins);
        SetText(gm.gameCoinsObject, null, StaticStrings.coinsText + "\n" + coins);
        SetText(gm.storeCoinsObject, null, StaticStrings.coinsText + " " + coins);
    }

    private void ShowToast(string message)
    {
        if (toastTemplate is null) return;
        var toast = Runtime.Spawn(toastTemplate(), Transform);
        toast.GetComponent<ToastController>()?.SetText(message);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(GameObject? offer, string? path, string value)
    {
        if (offer is null || offer.IsDestroyed) return;
        var target = path is null ? offer : offer.Transform.Find(path)?.GameObject;
        var text = target?.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }
}
