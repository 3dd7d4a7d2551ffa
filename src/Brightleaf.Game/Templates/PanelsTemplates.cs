/*
 * Builds the panels laid over the game from UiBuilder parts and wires them to the game's menu
 * controller. Each public method makes one panel under its parent, binds any buttons to their
 * handlers, stores the panel in a field of menus and returns it. Labels whose text changes later
 * are handed to menus, to GameManager or to a component on the panel. Framed and Title give the
 * dialog panels a common look; Store builds its own backdrop. GetReady takes an already built
 * loading object, so that one has to be made first. Offsets are measured from an anchor, with y
 * growing upward.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>The panels over the game: pause, time-out / game over, level finish, store, rate dialog, get-ready banner and loading.</summary>
public static class PanelsTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(112f, 46f);
    private const string StoreTitle = "STORE";
    /// <summary>
    /// Alpha 0.62 lets the game show through behind a framed panel.
    /// </summary>
    private static readonly Color Dim = new(0.07f, 0.07f, 0.12f, 0.62f);

    /// <summary>The pause panel: resume, the store (when the game has one), settings, restart and menu, and a hint line naming the keys.</summary>
    public static GameObject Pause(UiBuilder ui, GameMenusController menus, GameObject parent, bool withStore)
    {
        // The store row adds 56, exactly one row step, so the space under the last row is the same
        // either way.
        var height = withStore ? 380f : 324f;
        var (panel, board) = Framed(ui, "PauseGUI", parent, new Vector2(360f, height));
        var top = height * 0.5f;
        menus.PauseText = Title(ui, board, "PauseText", StaticStrings.pauseText, top - 47f);
        // Rows are counted down from the board's top edge. With the store, top is 190 and the rows
        // fall at 69, 13, -43 and -99; without it, top is 162 and they fall at 41, -15 and -71.
        // The hint then sits 65 below the last row in both cases. Another row needs another 56 of
        // height.
        var row = top - 121f;
        ui.Button("ResumeButton", board, Centre, new Vector2(0f, row), new Vector2(220f, 46f), "Resume", "green", menus.ResumeGame);
        if (withStore)
        {
            row -= 56f;
            ui.Button("StoreButton", board, Centre, new Vector2(0f, row), new Vector2(220f, 46f), "Store", "yellow", menus.ShowStoreGUI);
        }

        row -= 56f;
        ui.Button("SettingsButton", board, Centre, new Vector2(0f, row), new Vector2(220f, 46f), "Settings", "blue", menus.ShowSettingsGUI);
        row -= 56f;
        ui.Button(GameNames.RestartButton, board, Centre, new Vector2(-58f, row), new Vector2(104f, 46f), "Restart", "yellow", menus.RestartLevel);
        ui.Button(GameNames.MenuButton, board, Centre, new Vector2(58f, row), new Vector2(104f, 46f), "Menu", "blue", menus.GoToMenu);
        // The hint gets a function, not a string: GameKeys.Current is read on each call, so the
        // text can follow a change of keys after the panel is built.
        SettingsTemplates.Hint(ui, board, "PauseHint", new Vector2(0f, -top + 26f), 320f).source = () => ControlsTexts.PauseHint(GameKeys.Current);
        menus.PauseGUI = panel;
        return panel;
    }

    /// <summary>
    /// The title goes to menus.TimeoutText so its wording can be replaced later. The buttons are
    /// 112 wide at -64 and 64, which leaves 16 between them.
    /// </summary>
    public static GameObject Timeout(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var (panel, board) = Framed(ui, "TimeoutGUI", parent, new Vector2(360f, 220f));
        menus.TimeoutText = Title(ui, board, "TimeoutText", StaticStrings.timeoutText, 50f);
        ui.Button(GameNames.RestartButton, board, Centre, new Vector2(-64f, -46f), ButtonSize, "Restart", "yellow", menus.RestartLevel);
        ui.Button(GameNames.MenuButton, board, Centre, new Vector2(64f, -46f), ButtonSize, "Menu", "blue", menus.GoToMenu);
        menus.TimeoutGUI = panel;
        return panel;
    }

    /// <summary>The level-finish panel: title, three stars, the counted score, the high-score line and three buttons that wake at the end of the count.</summary>
    public static GameObject LevelFinish(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var (panel, board) = Framed(ui, "LevelFinishGUI", parent, new Vector2(440f, 340f), boardY: -8f);
        menus.LevelCompleteText = Title(ui, board, "LevelCompleteText", StaticStrings.levelCompleteText, 126f);
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -70, 0 and 70, 14 apart, and the middle one is raised by 8, to
            // y 70 against 62.
            var star = UiBuilder.Box($"Star{i}", board, Centre, new Vector2((i - 1) * 70f, 62f + (i == 1 ? 8f : 0f)), new Vector2(56f, 56f));
            // The first star is always earned, so the template shows it lit.
            ui.Picture(star, ui.Ui(InterfaceArtNames.FinishStar(i, lit: i == 0)));
            menus.LevelFinishStars.Add(star);
            // A lit picture that is not found is skipped, so the list holds no nulls, but its
            // indexes match the stars only when all three exist. Both lists are appended to, so
            // building this panel twice for one menus would double the stars.
            if (ui.Ui(InterfaceArtNames.FinishStar(i, lit: true)) is { } lit) menus.StarEnabledSprites.Add(lit);
        }

        menus.StarEnabledSprite = ui.Ui(InterfaceArtNames.FinishStar(1, lit: true));
        // The score stands on a second line under the caption, hence the 50 of height; 0 is what
        // shows before counting.
        menus.ScoreLevelFinishText = ui.Label("ScoreLevelFinishText", board, Centre, new Vector2(0f, -10f), new Vector2(400f, 50f), StaticStrings.scoreLevelCompleteText + "\n0", 2f);
        var high = ui.Label("HighscoreText", board, Centre, new Vector2(0f, -58f), new Vector2(400f, 30f), StaticStrings.highscoreText, 2f, UiBuilder.Title);
        // Starts hidden, and has to be activated when there is a high score to show.
        high.SetActive(false);
        menus.HighscoreText = high;

        // Direct children of the panel, found by name when the count-up ends.
        menus.levelCompleteRestartButton = ui.Button(GameNames.RestartButton, panel, Centre, new Vector2(-124f, -124f), ButtonSize, "Restart", "yellow", menus.RestartLevel, interactable: false);
        // These offsets start from the panel's centre, while the board lies 8 lower, so -124 is
        // 116 below the board's centre.
        menus.levelCompleteMenuButton = ui.Button(GameNames.MenuButton, panel, Centre, new Vector2(0f, -124f), ButtonSize, "Menu", "blue", menus.GoToMenu, interactable: false);
        menus.levelCompleteNextLevelButton = ui.Button(GameNames.NextLevelButton, panel, Centre, new Vector2(124f, -124f), ButtonSize, "Next", "green", menus.LoadNextLevel, interactable: false);
        menus.LevelFinishGUI = panel;
        return panel;
    }

    /// <summary>The store's frame: opening freezes play, "Back" resumes it. The goods are laid out by the store itself.</summary>
    public static GameObject Store(UiBuilder ui, GameMenusController menus, GameObject parent, GameObject? contents)
    {
        // Not made by Framed, because the backdrop is white with a MenusBackdrop in place of the
        // dim tint.
        var panel = UiBuilder.Fill("StoreGUI", parent, active: false);
        ui.Picture(panel, null, Color.White, raycast: true);
        panel.AddComponent(new MenusBackdrop());
        var board = UiBuilder.Box("StoreBoard", panel, Centre, Vector2.Zero, new Vector2(600f, 440f));
        ui.Picture(board, ui.Ui(InterfaceArtNames.Panel));
        Title(ui, board, "StoreTitle", StoreTitle, 186f);
        var purse = UiBuilder.Box("StorePurse", board, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(200f, 34f));
        ui.Picture(purse, ui.Ui(InterfaceArtNames.Toast));
        var coin = UiBuilder.Box("StoreCoinIcon", purse, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(22f, 22f));
        ui.Picture(coin, ui.Ui(InterfaceArtNames.Coin));
        var purseText = ui.Label("StoreCoinsText", purse, Centre, new Vector2(12f, 1f), new Vector2(160f, 30f), "", 2f, UiBuilder.Light);
        // GameManager.Instance must exist before the store is built. A later build replaces this
        // reference with its own label.
        GameManager.Instance.storeCoinsObject = purseText;
        // Spans y 111 to -139 on the board, which leaves 12 to the purse above and 20 to the back
        // button below.
        var items = UiBuilder.Box("StoreItems", board, Centre, new Vector2(0f, -14f), new Vector2(560f, 250f));
        // With worldPositionStays false the goods keep their local placement, now relative to this
        // box. Null contents leave the box empty.
        contents?.Transform.SetParent(items.Transform, worldPositionStays: false);
        // One of the two looks after the purse label: the store's controller when the contents
        // carry one, otherwise a PurseLabel on the label itself. Null contents take the second
        // way.
        if (contents?.GetComponent<StoreGUIController>() is { } store)
        {
            store.Coins = purseText;
            store.background = panel;
        }
        else
        {
            purseText.AddComponent(new PurseLabel());
        }

        var back = ui.Button("StoreBackButton", board, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(160f, 46f), "Back", "green", menus.ResumeGame);
        // The first button is looked up by path, so renaming that item or its button leaves first
        // null without an error, as do null contents. The back button is set in every case.
        panel.AddComponent(new StoreFocus { back = back.GetComponent<Button>(), first = contents?.Transform.Find("Strawberry/Button")?.GameObject.GetComponent<Button>() });
        menus.StoreGUI = panel;
        return panel;
    }

    /// <summary>
    /// The rate dialog, shown over the level-finish panel: OK opens the store page, Later
    /// asks again another time, Never stops asking. OK and Never end the asking for good.
    /// </summary>
    public static GameObject Rate(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var (panel, board) = Framed(ui, "RateGUI", parent, new Vector2(460f, 220f));
        // Created before the buttons because their handlers are its methods, and added to the
        // panel only once its text and button fields are filled.
        var rate = new RateGUIController { gui = panel };
        rate.text = ui.Label("RateText", board, Centre, new Vector2(0f, 34f), new Vector2(430f, 90f), StaticStrings.RateDialogText, 2f);
        rate.okButton = ui.Button("RateOkButton", board, Centre, new Vector2(-140f, -58f), ButtonSize, StaticStrings.RateDialogOkText, "green", rate.OpenStore);
        rate.laterButton = ui.Button("RateLaterButton", board, Centre, new Vector2(0f, -58f), ButtonSize, StaticStrings.RateDialogLaterText, "blue", rate.LaterShow);
        rate.neverButton = ui.Button("RateNeverButton", board, Centre, new Vector2(140f, -58f), ButtonSize, StaticStrings.RateDialogNeverText, "yellow", rate.NeverShow);
        panel.AddComponent(rate);
        menus.RateGUI = panel;
        return panel;
    }

    /// <summary>The "Get Ready!" banner: two bars that slide in over a frozen game and the level's name.</summary>
    public static GameObject GetReady(UiBuilder ui, GameMenusController menus, GameObject parent, GameObject loading)
    {
        var banner = UiBuilder.Fill("GetReadyGUI", parent);
        // Anchored to the top edge with its centre 70 below it, so a bar 140 high ends flush with
        // the screen's edge; the bottom bar mirrors this.
        var top = UiBuilder.Box("TopBar", banner, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(800f, 140f));
        var topImage = ui.Picture(top, ui.Ui(InterfaceArtNames.Toast));
        var bottom = UiBuilder.Box("BottomBar", banner, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(800f, 140f));
        var bottomImage = ui.Picture(bottom, ui.Ui(InterfaceArtNames.Toast));
        var textPlate = UiBuilder.Box("ReadyPlate", banner, Centre, Vector2.Zero, new Vector2(380f, 120f));
        ui.Picture(textPlate, ui.Ui(InterfaceArtNames.Banner));
        var text = ui.Label("ReadyText", textPlate, Centre, new Vector2(0f, 4f), new Vector2(360f, 100f), StaticStrings.getReadyText, 3f, UiBuilder.Light);
        banner.AddComponent(new AnimateStartGame { top = topImage, bottom = bottomImage, loadingCanvas = loading, GUI = parent, text = text });
        // Works on the same two bars as AnimateStartGame, through their rectangles instead of
        // their pictures. The label is the plate, not the text, so the text moves along as its
        // child.
        banner.AddComponent(new GetReadyAnimation
        {
            topBar = top.GetComponent<RectTransform>(),
            bottomBar = bottom.GetComponent<RectTransform>(),
            label = textPlate.GetComponent<RectTransform>(),
        });
        menus.GetReadyGUI = banner;
        return banner;
    }

    /// <summary>The loading panel: the world's picture with "Loading..." on a bar.</summary>
    public static GameObject Loading(UiBuilder ui, GameMenusController menus, GameObject? parent, Sprite[] worldPictures)
    {
        var panel = UiBuilder.Fill("LoadingGUI", parent);
        var picture = UiBuilder.Fill("LoadingBackground", panel);
        // An empty array gives a background without a sprite, but the array itself must not be
        // null.
        ui.Picture(picture, worldPictures.Length > 0 ? worldPictures[0] : null, Color.White, raycast: true);
        var bar = UiBuilder.Box("LoadingBar", panel, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(800f, 64f));
        ui.Picture(bar, ui.Ui(InterfaceArtNames.Toast));
        var text = ui.Label("LoadingText", bar, Centre, new Vector2(0f, 2f), new Vector2(600f, 50f), StaticStrings.loadingText, 3f, UiBuilder.Light);
        // Gets the whole array as well as the background object, so the picture chosen above is
        // only the starting one.
        panel.AddComponent(new LoadingCanvas { background = picture, text = text, backgrounds = worldPictures });
        menus.LoadingGUI = panel;
        return panel;
    }

    /// <summary>
    /// Makes the shared frame: a full-size, dimmed panel that starts inactive, and a board centred
    /// on it, moved up or down by boardY. Both are returned because the panel is what gets shown
    /// and hidden, while most parts belong on the board.
    /// </summary>
    private static (GameObject Panel, GameObject Board) Framed(UiBuilder ui, string name, GameObject parent, Vector2 boardSize, float boardY = 0f)
    {
        var panel = UiBuilder.Fill(name, parent, active: false);
        ui.Picture(panel, null, Dim, raycast: true);
        var board = UiBuilder.Box(name + "Board", panel, Centre, new Vector2(0f, boardY), boardSize);
        ui.Picture(board, ui.Ui(InterfaceArtNames.Panel));
        return (panel, board);
    }

    /// <summary>
    /// The width follows the board, less 12 on each side: a 360 board gives a 336 title. The board
    /// must therefore already have its RectTransform and final size.
    /// </summary>
    private static GameObject Title(UiBuilder ui, GameObject board, string name, string value, float fromCentre) =>
        ui.Label(name, board, Centre, new Vector2(0f, fromCentre), new Vector2(board.GetComponent<RectTransform>()!.SizeDelta.X - 24f, 44f), value, 3f, UiBuilder.Title);
}
