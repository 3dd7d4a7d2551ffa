/*
 * Builds the store panel's goods as one object tree with a StoreGUIController on its root. Goods
 * creates the controller first, because every offer's button is handed one of its methods as the
 * press action, then keeps most offers in the controller's fields and attaches it last. Offer and
 * VideoOffer both start from Plate and add a picture with Icon; they differ in where the price
 * label hangs. Child names such as "Title", "Button" and "Price" act as lookup paths, so renaming
 * one breaks the code that finds it.
 */
using System.Globalization;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The store's goods, laid into the store panel: "Power", "Bomb" and the shield on the top
/// row, "Show hidden blocks" and the free coins below. Each offer is a plate with its
/// "Title", the thing it sells and a "Button" with its "Price".
/// </summary>
public static class StoreTemplates
{
    public const string GoodsName = "StoreGoods";

    /// <summary>
    /// Anchor at the middle of the parent, so positions used with it are offsets from there.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The sizes fit the positions in Goods: small plates stand 188 apart and are 176 wide, wide
    /// ones 284 apart and 272 wide, so both rows keep a gap of 12.
    /// </summary>
    private static readonly Vector2 SmallOffer = new(176f, 118f);
    private static readonly Vector2 WideOffer = new(272f, 100f);

    // The reward's figure in the coins' own gold, readable on the dark plate.
    private static readonly Color Gold = Color.FromBytes(255, 214, 74);

    public static GameObject Goods(GameAssets assets)
    {
        var ui = new UiBuilder(assets);
        var goods = UiBuilder.Fill(GoodsName, null);
        // The toast is built by the lambda when the controller calls it, not while the goods are
        // laid out.
        var store = new StoreGUIController { toastTemplate = () => HudTemplates.Toast(ui) };

        store.Strawberry = Offer(ui, goods, "Strawberry", new Vector2(-188f, 62f), SmallOffer, assets.Art.Get("item/mushroom"), store.BuyStrawberry);
        store.Lollipop = Offer(ui, goods, "Lollipop", new Vector2(0f, 62f), SmallOffer, assets.Art.Get("item/flower_0"), store.BuyLollipop);
        // This offer is held only in a local, since the controller gets no reference to it; its
        // texts must therefore be written here.
        var shield = Offer(ui, goods, "Shield", new Vector2(188f, 62f), SmallOffer, assets.Art.Get("item/star_0"), store.BuyShield);
        // The shield is laid out here with its own title and price.
        SetText(shield, "Title", StaticStrings.StorePriceShieldText);
        SetText(shield, "Button/Price", StaticStrings.StorePriceShield.ToString(CultureInfo.InvariantCulture));
        store.ShowHiddenBlocks = Offer(ui, goods, "ShowHiddenBlocks", new Vector2(-142f, -66f), WideOffer, assets.Art.Get("block/bonus_0"), store.BuyHiddenBlocks);
        store.WatchVideoCoins = VideoOffer(ui, goods, new Vector2(142f, -66f), store.ShowVideoAd);
        // Attached after the offer fields are filled, so the component never sits on the object
        // without them.
        goods.AddComponent(store);
        return goods;
    }

    /// <summary>
    /// Title and price are left empty for the caller or the controller to fill. The buy action runs
    /// on a button press.
    /// </summary>
    private static GameObject Offer(UiBuilder ui, GameObject parent, string name, Vector2 position, Vector2 size, Sprite thing, Action buy)
    {
        var offer = Plate(ui, parent, name, position, size);
        // The width alone picks the layout. At 272 the picture goes left to x = -136 + 44 = -92
        // and the button right to x = 136 - 80 = 56; at 176 both are centred.
        var wide = size.X > SmallOffer.X;
        Icon(ui, offer, wide ? new Vector2(-size.X * 0.5f + 44f, -8f) : new Vector2(0f, 4f), thing, 2.5f);
        var buttonAt = wide ? new Vector2(size.X * 0.5f - 80f, 26f) : new Vector2(0f, 24f);
        var button = ui.Button("Button", offer, new Vector2(0.5f, 0f), buttonAt - new Vector2(0f, 0f), new Vector2(124f, 38f), "", "yellow", buy);
        // The button's own caption is hidden because the coin and the price label take its place.
        button.Transform.Find("ButtonCaption")?.GameObject.SetActive(false);
        var coin = UiBuilder.Box("Coin", button, new Vector2(0f, 0.5f), new Vector2(22f, 2f), new Vector2(20f, 20f));
        ui.Picture(coin, ui.Ui(InterfaceArtNames.Coin));
        var price = ui.Label("Price", button, Centre, new Vector2(12f, 3f), new Vector2(90f, 30f), "", 2f, UiBuilder.Ink);
        // The label is told which button to follow, with a depth of 4, so the price can move with
        // the pressed face.
        price.AddComponent(new PressedOffset { button = button.GetComponent<Button>(), depth = 4f });
        return offer;
    }

    // The free coins: the coins and "+50" on the left, the "Watch Video" line on a green button with the video icon.
    private static GameObject VideoOffer(UiBuilder ui, GameObject parent, Vector2 position, Action watch)
    {
        // With the wide plate, left is -136 and buttonX is 46, which puts the coin at x = -110,
        // the reward at -72 and the price line at 58.
        var offer = Plate(ui, parent, "WatchVideoCoins", position, WideOffer);
        var left = -WideOffer.X * 0.5f;
        Icon(ui, offer, new Vector2(left + 26f, -8f), ui.Ui(InterfaceArtNames.Coin), 2f);
        var reward = "+" + StaticStrings.StorePriceCoinsRewardForWatchVideo.ToString(CultureInfo.InvariantCulture);
        ui.Label("Reward", offer, Centre, new Vector2(left + 64f, -7f), new Vector2(44f, 26f), reward, 2f, Gold);
        var buttonX = WideOffer.X * 0.5f - 90f;
        var button = ui.Button("Button", offer, new Vector2(0.5f, 0f), new Vector2(buttonX, 26f), new Vector2(170f, 38f), "", "green", watch);
        button.Transform.Find("ButtonCaption")?.GameObject.SetActive(false);
        var icon = UiBuilder.Box("Video", button, new Vector2(0f, 0.5f), new Vector2(18f, 2f), new Vector2(20f, 20f));
        ui.Picture(icon, ui.Ui(InterfaceArtNames.Icon("video")));
        // This label's parent is the plate, not the button, so its path is "Price" where the other
        // offers have "Button/Price".
        var price = ui.Label("Price", offer, new Vector2(0.5f, 0f), new Vector2(buttonX + 12f, 29f), new Vector2(140f, 30f), "", 2f, UiBuilder.Light);
        price.AddComponent(new PressedOffset { button = button.GetComponent<Button>(), depth = 4f });
        return offer;
    }

    private static GameObject Plate(UiBuilder ui, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var offer = UiBuilder.Box(name, parent, Centre, position, size);
        ui.Picture(offer, ui.Ui(InterfaceArtNames.Toast), new Color(1f, 1f, 1f, 0.92f));
        ui.Label("Title", offer, new Vector2(0.5f, 1f), new Vector2(0f, -17f), new Vector2(size.X - 12f, 24f), "", 2f, UiBuilder.Light);
        return offer;
    }

    private static void Icon(UiBuilder ui, GameObject offer, Vector2 position, Sprite? sprite, float scale)
    {
        // The box follows the sprite's source size: 16 by 16 pixels at scale 2.5 gives 40 by 40.
        // Without a sprite it falls back to 32 by 32.
        var size = sprite is null ? new Vector2(32f, 32f) : new Vector2(sprite.Source.Width * scale, sprite.Source.Height * scale);
        var icon = UiBuilder.Box("Thing", offer, Centre, position, size);
        ui.Picture(icon, sprite);
    }

    /// <summary>
    /// The path is relative to the offer, with a slash between levels. A missing child or Text
    /// component leaves everything unchanged and reports nothing.
    /// </summary>
    private static void SetText(GameObject offer, string path, string value)
    {
        var text = offer.Transform.Find(path)?.GameObject.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }
}
