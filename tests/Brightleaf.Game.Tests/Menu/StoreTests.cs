/*
 * Plays a hand-built level, opens the store through the pause panel and checks what a purchase
 * does to coins, saved settings, labels and the player. OpenStore prepares the run with a chosen
 * purse, Buy invokes an offer by name, and LastToast and Label read what the player would see. The
 * level contains one hidden block, so that the offer revealing such blocks has something to act
 * on. Game state is shared, so the class runs in the game-state collection.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Scene;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

/// <summary>The store opened from the pause panel of a running level, bought from as a player would.</summary>
[Collection(GameStateCollection.Name)]
public class StoreTests
{
    /// <summary>
    /// Each name is that of a StoreGUIController method, which Buy looks up by reflection; nameof
    /// makes a renamed method break the build instead of the lookup.
    /// </summary>
    public static TheoryData<string, int> Offers => new()
    {
        { nameof(StoreGUIController.BuyStrawberry), StaticStrings.StorePriceStrawberry },
        { nameof(StoreGUIController.BuyLollipop), StaticStrings.StorePriceLollipop },
        { nameof(StoreGUIController.BuyShield), StaticStrings.StorePriceShield },
        { nameof(StoreGUIController.BuyHiddenBlocks), StaticStrings.StorePriceShowHidden },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_sells_at_its_price_saves_the_purse_and_works_at_once_but_not_for_one_coin_less(string offer, int price)
    {
        // One coin short: refused, nothing changes.
        var (run, store) = OpenStore(price - 1);
        Buy(store, offer);
        Assert.Equal(StaticStrings.purchaseFailedText, LastToast(run));
        Assert.Equal(price - 1, run.Game.coins);
        Assert.Equal(1, run.Player!.lifes);
        Assert.False(run.Player.isProtectedByStar);
        // The block's renderer stays off until the hidden blocks offer is bought, which makes it
        // the sign of that purchase.
        Assert.False(HiddenRender(run).Enabled);

        // Exactly the price: bought, the purse is empty, saved and shown on both labels.
        (run, store) = OpenStore(price);
        Buy(store, offer);
        Assert.Equal(StaticStrings.purchaseCompleteText, LastToast(run));
        Assert.Equal(0, run.Game.coins);
        Assert.Equal(0, run.Runtime.Settings.GetInt(StaticStrings.PrefsCoins));
        Assert.Equal("Coins: 0", Label(run.Game.storeCoinsObject));
        Assert.Equal(StaticStrings.coinsText + "\n0", Label(run.Game.gameCoinsObject));

        var player = run.Player!;
        // The number of lives also marks the player's power: from 1, a strawberry leads to 2, and
        // a lollipop to 3 with shooting.
        switch (offer)
        {
            case nameof(StoreGUIController.BuyStrawberry):
                Assert.Equal((2, false), (player.lifes, player.canShot));
                break;
            case nameof(StoreGUIController.BuyLollipop):
                Assert.Equal((3, true), (player.lifes, player.canShot));
                break;
            case nameof(StoreGUIController.BuyShield):
                Assert.True(player.isProtectedByStar);
                break;
            // BuyHiddenBlocks is the one offer left, so a new entry in Offers needs its own case
            // or it would be checked as this one.
            default:
                Assert.True(HiddenRender(run).Enabled);
                Assert.True(run.Find(GameNames.HiddenBlockEdges).ActiveSelf);
                break;
        }
    }

    [Fact]
    public void Power_for_a_shooting_player_makes_it_two_lives_and_hidden_blocks_charge_twice()
    {
        // The purse covers one strawberry and two hidden block purchases exactly, so ending at 0
        // proves that the second, which has nothing more to reveal, was charged as well.
        var (run, store) = OpenStore(StaticStrings.StorePriceStrawberry + 2 * StaticStrings.StorePriceShowHidden);
        run.Player!.lifes = 3;
        run.Player.canShot = true;
        store.BuyStrawberry();
        // The strawberry sets the lives to 2 rather than adding one, so a player with 3 drops to 2
        // instead of rising to 4.
        Assert.Equal(2, run.Player.lifes);
        Assert.True(run.Player.canShot, "the purchase leaves shooting alone");

        store.BuyHiddenBlocks();
        store.BuyHiddenBlocks();
        Assert.Equal(0, run.Game.coins);
        Assert.Equal(0, run.Runtime.Settings.GetInt(StaticStrings.PrefsCoins));
    }

    [Fact]
    public void The_store_shows_its_offers_from_the_pause_panel_and_back_returns_to_play()
    {
        var (run, store) = OpenStore(321);
        Assert.Equal("Coins: 321", Label(store.Coins));
        // Opening the store keeps the pause in force, so game time stands still while the player
        // shops.
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.Equal(StaticStrings.StorePriceStrawberryText, Label(store.Strawberry, "Title"));
        Assert.Equal("100", Label(store.Strawberry, "Button/Price"));
        Assert.Equal("200", Label(store.Lollipop, "Button/Price"));
        Assert.Equal(StaticStrings.StorePriceShowHiddenText, Label(store.ShowHiddenBlocks, "Title"));
        Assert.Equal("Free 50 Coins", Label(store.WatchVideoCoins, "Title"));
        Assert.Equal(StaticStrings.StorePriceWatchVideo, Label(store.WatchVideoCoins, "Price"));
        Assert.Equal("250", Label(store.Transform.Find("Shield")?.GameObject, "Button/Price"));

        // The keyboard: the first offer has the focus; Escape is "Back".
        var events = run.Runtime.FindComponent<EventSystem>()!;
        Assert.Same(store.Strawberry!.Transform.Find("Button")!.GameObject.GetComponent<Button>(), events.Focused);
        run.Runtime.Input.KeyDown(Engine.Input.Key.Escape);
        run.Step();
        // One Escape closes the store and restarts time, without a further step to leave the
        // pause.
        Assert.False(run.Menus.StoreGUI!.ActiveSelf);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    private static (SceneRun Run, StoreGUIController Store) OpenStore(int coins)
    {
        var run = SceneRun.Start(builder: WithHiddenBlock);
        // The running level gets an event system here because the keyboard focus check looks one
        // up.
        var events = new GameObject("EventSystem");
        events.AddComponent(new EventSystem());
        run.Runtime.Spawn(events);
        // With reset the purse becomes exactly this amount, which the tests at the price and one
        // coin below it depend on.
        run.Menus.UpdateCoinsText(coins, reset: true);
        run.Menus.PauseGame();
        run.Step();
        var storeButton = run.Find("StoreButton").GetComponent<Button>()!;
        storeButton.Click();
        // The click is followed by a frame before the store controller is looked up and handed to
        // the test.
        run.Step();
        return (run, run.Runtime.FindComponent<StoreGUIController>()!);
    }

    private static GameObject WithHiddenBlock(Assets.GameAssets assets)
    {
        var level = HandBuiltLevel.Flat()(assets);
        var block = BlockTemplates.HiddenBlock(assets.Art);
        // Passing false keeps the local values instead of the world position; the next line then
        // places the block relative to the level.
        block.Transform.SetParent(level.Transform, false);
        block.Transform.LocalPosition = new Vector3(12.5f, -4.5f, 0f);
        return level;
    }

    private static void Buy(StoreGUIController store, string offer) =>
        typeof(StoreGUIController).GetMethod(offer)!.Invoke(store, null);

    private static SpriteRenderer HiddenRender(SceneRun run) => run.Find(GameNames.HiddenBlockBody).GetComponent<SpriteRenderer>()!;

    private static string? LastToast(SceneRun run)
    {
        // Earlier toasts may still exist, so the last one in the runtime's object order is taken
        // as the newest.
        var toasts = run.Runtime.Objects.Select(o => o.GetComponent<ToastController>()).Where(t => t is not null).ToList();
        return Label(toasts.LastOrDefault()?.text);
    }

    private static string? Label(GameObject? o, string? path = null)
    {
        // A missing object, child or Text gives null instead of an exception, so the caller's
        // assertion fails with the text it expected.
        var target = path is null ? o : o?.Transform.Find(path)?.GameObject;
        return target?.GetComponent<Text>()?.Value;
    }
}
