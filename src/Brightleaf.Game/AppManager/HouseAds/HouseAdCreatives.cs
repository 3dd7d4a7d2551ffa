/*
 * Builds the object trees for three kinds of house ad and returns each root without a parent, for
 * the caller to place on screen. A creative number picks the text or world and wraps round, so
 * callers can simply keep counting up. The two full-screen builders put a HouseAdCard on the root,
 * and that component does the work afterwards: it reads keys, runs the countdown and reports the
 * close. The rewarded builder also hands it the texts and rectangles that it moves each frame.
 * Backdrop, Tag and Animate are the pieces that the layouts share.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.GUI;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>
/// The house ads' pictures, drawn with the game's own art: a banner for the bottom of the
/// screen, a full-screen card for each world, and the animated rewarded run.
/// </summary>
public static class HouseAdCreatives
{
    public const string BannerName = "HouseBanner";
    public const string InterstitialName = "HouseInterstitial";
    public const string RewardedName = "HouseRewarded";

    /// <summary>The banner's size in canvas units: low enough to pass under the menu's bottom buttons.</summary>
    public static readonly Vector2 BannerSize = new(330f, 46f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Shade = new(0.05f, 0.05f, 0.1f, 0.55f);

    public static GameObject Banner(GameAssets assets, int creative)
    {
        var ui = new UiBuilder(assets);
        // Half the height plus 2 puts the offset from the bottom edge at 46 * 0.5 + 2 = 25 units.
        var banner = UiBuilder.Box(BannerName, null, new Vector2(0.5f, 0f), new Vector2(0f, BannerSize.Y * 0.5f + 2f), BannerSize);
        ui.Picture(banner, ui.Ui(InterfaceArtNames.PanelDark));
        var coinFrame = assets.Art.Frames("item/coin")[0];
        // The coin keeps its own shape, 28 units high.
        var coinSize = new Vector2(coinFrame.Source.Width * 28f / coinFrame.Source.Height, 28f);
        var coin = UiBuilder.Box("Coin", banner, new Vector2(0f, 0.5f), new Vector2(24f, 0f), coinSize);
        var coinImage = ui.Picture(coin, coinFrame);
        Animate(coin, coinImage, assets.Art.Frames("item/coin"), 8f);
        var hero = UiBuilder.Box("Hero", banner, new Vector2(1f, 0.5f), new Vector2(-56f, 0f), new Vector2(16f, 32f));
        ui.Picture(hero, assets.Art.Get("player/idle"));
        ui.Label("Title", banner, new Vector2(0f, 0.5f), new Vector2(160f, 9f), new Vector2(240f, 18f), HouseAdTexts.Title, 2f, UiBuilder.Light, TextAnchor.MiddleLeft);
        // With four lines, creative 5 wraps to index 1, the second line.
        var line = HouseAdTexts.BannerLines[Wrap(creative, HouseAdTexts.BannerLines.Length)];
        ui.Label("Line", banner, new Vector2(0f, 0.5f), new Vector2(160f, -11f), new Vector2(240f, 16f), line, 1f, UiBuilder.Light, TextAnchor.MiddleLeft);
        Tag(ui, banner, new Vector2(1f, 1f), new Vector2(-16f, -10f));
        return banner;
    }

    /// <summary>A world's card: its picture, the game's name, what the world holds, and a way out.</summary>
    public static GameObject Interstitial(GameAssets assets, int creative, Action close)
    {
        var ui = new UiBuilder(assets);
        // The index counts from 0 but the backgrounds count from 1: creative 7 wraps to world 0,
        // which takes Loading(1) and the text of WORLD 1.
        var world = Wrap(creative, HouseAdTexts.Worlds.Length);
        var card = Backdrop(ui, InterstitialName, assets.Backgrounds.Loading(world + 1));
        var board = UiBuilder.Box("Board", card, Centre, new Vector2(0f, 10f), new Vector2(560f, 290f));
        ui.Picture(board, ui.Ui(InterfaceArtNames.Panel));
        ui.Label("Title", board, new Vector2(0.5f, 1f), new Vector2(0f, -42f), new Vector2(520f, 50f), HouseAdTexts.Title, 5f, UiBuilder.Title);
        var (headline, body) = HouseAdTexts.Worlds[world];
        ui.Label("Headline", board, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(520f, 30f), headline, 3f, UiBuilder.Ink);
        ui.Label("Line", board, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(520f, 24f), body, 2f, UiBuilder.Ink);
        Cast(ui, board, new Vector2(0f, -36f), world);
        // Seconds stays 0, which is what makes this card an interstitial. The component has to sit
        // on the root, because HouseAdsHost.ShowFullScreen looks for it there to set its host, and
        // the card ignores keys until it has one.
        var card2 = card.AddComponent(new HouseAdCard());
        ui.Button("ContinueButton", board, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(200f, 46f), HouseAdTexts.Continue, "green", () => card2.Close());
        ui.IconButton("CloseButton", card, new Vector2(1f, 1f), new Vector2(-34f, -34f), new Vector2(48f, 48f), "close", () => card2.Close());
        Tag(ui, card, new Vector2(0f, 1f), new Vector2(26f, -18f));
        // The earned flag is dropped because an interstitial reports true on every close. By the
        // time this runs, the card has already asked its host to take it down and give back time,
        // sound and keys.
        card2.onClosed = _ => close();
        return card;
    }

    /// <summary>The rewarded run: the hero crosses a world for <paramref name="seconds"/> with a countdown and a progress bar.</summary>
    public static GameObject Rewarded(GameAssets assets, int creative, float seconds, Action earned, Action<bool> closed)
    {
        var ui = new UiBuilder(assets);
        var world = Wrap(creative, HouseAdTexts.Worlds.Length);
        var card = Backdrop(ui, RewardedName, assets.Backgrounds.Loading(world + 1));
        // Seconds must be above 0, or the card acts as an interstitial: no countdown runs and
        // onEarned is not called. The headlines array is shared, but the card only swaps its own
        // reference for an empty one at the end, so the texts stay intact for the next run.
        var view = card.AddComponent(new HouseAdCard { seconds = seconds, onEarned = earned, onClosed = closed, headlines = HouseAdTexts.Features });

        var plate = UiBuilder.Box("HeadlinePlate", card, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(520f, 80f));
        ui.Picture(plate, ui.Ui(InterfaceArtNames.Banner));
        // HouseAdCard.Run changes this text in equal shares of the run: four lines over 5 seconds
        // give 1.25 seconds each.
        view.headline = ui.Label("Headline", plate, Centre, new Vector2(0f, 3f), new Vector2(500f, 60f), HouseAdTexts.Features[0], 3f, UiBuilder.Light).GetComponent<Text>();
        ui.Label("Title", card, Centre, new Vector2(0f, 40f), new Vector2(700f, 60f), HouseAdTexts.Title, 6f, UiBuilder.Light);

        // The hero runs along the ground line, coins bob over the way.
        var track = UiBuilder.Box("Track", card, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(800f, 64f));
        // Anchors run from 0.14 to 0.865 in steps of 0.145, which is 116 units on the 800-unit
        // track. Frame rates of 8 to 13 keep the coins from turning in step.
        for (var i = 0; i < 6; i++)
        {
            var coin = UiBuilder.Box($"Coin{i}", track, new Vector2(0.14f + i * 0.145f, 1f), new Vector2(0f, 16f), new Vector2(28f, 28f));
            Animate(coin, ui.Picture(coin, null), assets.Art.Frames("item/coin"), 8f + i);
        }

        // The 0.08 matches the start of the path in HouseAdCard.Run, which sets the anchor to 0.08
        // + 0.84 * t and so ends at 0.92. Change both together, or the hero jumps on the first
        // frame.
        var runner = UiBuilder.Box("Runner", track, new Vector2(0.08f, 0f), new Vector2(0f, 32f), new Vector2(32f, 64f));
        Animate(runner, ui.Picture(runner, null), assets.Art.Frames("player/walk"), 12f);
        view.runner = runner.GetComponent<RectTransform>();

        var bar = UiBuilder.Box("ProgressBar", card, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(520f, 18f));
        ui.Picture(bar, ui.Ui(InterfaceArtNames.PanelDark));
        var fill = UiBuilder.Fill("Fill", bar);
        // A right anchor of 0 starts the bar empty. Run then sets it to the share of time gone, so
        // 2 of 5 seconds gives 0.4.
        fill.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0f, 1f);
        ui.Picture(fill, null, new Color(1f, 0.82f, 0.25f, 1f));
        view.progress = fill.GetComponent<RectTransform>();

        var clock = UiBuilder.Box("Countdown", card, new Vector2(1f, 1f), new Vector2(-150f, -34f), new Vector2(150f, 48f));
        ui.Picture(clock, ui.Ui(InterfaceArtNames.Toast));
        ui.Label("RewardIn", clock, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(100f, 30f), HouseAdTexts.RewardIn, 1f, UiBuilder.Light);
        // The "5" stands only until the first Update writes the seconds left, rounded up; at the
        // end Run writes "OK".
        view.countdown = ui.Label("Seconds", clock, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(50f, 40f), "5", 3f, UiBuilder.Light).GetComponent<Text>();

        // The same button skips and closes. Before the end, view.Close reports false to the closed
        // callback; once the run is earned it reports true.
        var skip = ui.Button("SkipButton", card, new Vector2(1f, 0f), new Vector2(-90f, 34f), new Vector2(140f, 44f), HouseAdTexts.Skip, "blue", view.Close);
        // The caption is found by its object name, so renaming the button means changing this path
        // too. If nothing is found, the card leaves the caption alone when it would turn Skip into
        // Close.
        view.closeCaption = skip.Transform.Find("SkipButtonCaption")?.GameObject.GetComponent<Text>();
        Tag(ui, card, new Vector2(0f, 1f), new Vector2(26f, -18f));
        return card;
    }

    /// <summary>
    /// The shade goes in before the caller's own content, so it dims the picture and not the text
    /// and buttons added later.
    /// </summary>
    private static GameObject Backdrop(UiBuilder ui, string name, Sprite picture)
    {
        var card = UiBuilder.Fill(name, null);
        ui.Picture(card, picture, Color.White, raycast: true);
        var shade = UiBuilder.Fill("Shade", card);
        ui.Picture(shade, null, Shade);
        return card;
    }

    // A row of the game's characters and things, different for each world.
    private static void Cast(UiBuilder ui, GameObject board, Vector2 position, int world)
    {
        // Indexed by world, so there must be a row for each entry of HouseAdTexts.Worlds, in the
        // same order; a world without one would throw. Five names fill a row, at anchors 0.1 to
        // 0.9.
        string[][] casts =
        [
            ["player/idle", "item/coin_0", "enemy/frog/walk_0", "block/bonus_0", "item/mushroom"],
            ["player/jump", "enemy/cactus/walk_0", "item/coin_0", "item/diamond", "block/bonus_0"],
            ["player/idle", "block/bonus_0", "item/star_0", "enemy/spider/walk_0", "item/coin_0"],
            ["player/jump", "item/coin_0", "enemy/bird/walk_0", "item/diamond", "item/mushroom"],
            ["player/shot", "item/flower_0", "enemy/fireball/walk_0", "item/coin_0", "block/bonus_0"],
            ["player/idle", "item/balloon", "item/coin_0", "enemy/bee/walk_0", "item/star_0"],
            ["player/jump", "item/star_0", "boss/7/walk_0", "item/coin_0", "item/diamond"],
        ];
        var row = UiBuilder.Box("Cast", board, Centre, position, new Vector2(500f, 70f));
        var names = casts[world];
        for (var i = 0; i < names.Length; i++)
        {
            // A name missing from the art falls back to a coin, which keeps the row full.
            var sprite = ui.Assets.Art.Has(names[i]) ? ui.Assets.Art.Get(names[i]) : ui.Assets.Art.Get("item/coin_0");
            // Art is drawn at three times its size, and half the height lifts it onto the row's
            // bottom edge: a 16 by 16 sprite becomes 48 by 48, raised by 24.
            var size = new Vector2(sprite.Source.Width * 3f, sprite.Source.Height * 3f);
            var thing = UiBuilder.Box($"Thing{i}", row, new Vector2(0.1f + i * 0.2f, 0f), new Vector2(0f, size.Y * 0.5f), size);
            ui.Picture(thing, sprite);
        }
    }

    /// <summary>
    /// Each of the three layouts adds this label last, after its other content.
    /// </summary>
    private static void Tag(UiBuilder ui, GameObject parent, Vector2 anchor, Vector2 position)
    {
        var tag = UiBuilder.Box("AdTag", parent, anchor, position, new Vector2(30f, 16f));
        ui.Picture(tag, null, new Color(1f, 0.82f, 0.25f, 1f));
        ui.Label("Text", tag, Centre, new Vector2(0f, 1f), new Vector2(30f, 16f), HouseAdTexts.AdTag, 1f, UiBuilder.Ink);
    }

    /// <summary>
    /// The first frame is set at once because some callers pass a picture with no sprite; frames
    /// must therefore not be empty. Unscaled time is needed because the host holds the time scale
    /// at 0 while a card is up, which would freeze the animation.
    /// </summary>
    private static void Animate(GameObject target, Image image, Sprite[] frames, float rate)
    {
        image.Sprite = frames[0];
        var controller = new AnimatorController().AddState(new AnimationState("Run", frames, rate, loop: true));
        target.AddComponent(new Animator { Controller = controller, UseUnscaledTime = true });
    }

    /// <summary>
    /// Adding count before the second remainder keeps negative numbers in range: for 7 entries, -1
    /// gives 6 and 8 gives 1. Count must not be 0.
    /// </summary>
    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
