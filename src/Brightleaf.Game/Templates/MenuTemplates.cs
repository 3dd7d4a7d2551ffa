/*
 * Builds the main menu's object tree in code: a root with music and click sound, and a canvas
 * holding the panels. MainMenu creates the StartGame controller first, hands it to the panel
 * builders so that buttons can call its methods, stores the resulting panels in its fields, and
 * attaches it last. World pages, level buttons and toasts are not built up front; the controller
 * gets factories for them. TitleCard stands apart, with a root and canvas of its own and no
 * buttons.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;
using static Brightleaf.Game.Menu.UiBuild;

namespace Brightleaf.Game.Templates;

/// <summary>The main menu: the title menu, the level selection with its world pages and level buttons, and the menu's loading panel.</summary>
public static class MenuTemplates
{
    private static readonly Color TitleColour = new(1f, 0.878f, 0.376f, 1f);
    /// <summary>
    /// Anchors are fractions of the parent, with x running right and y running up. Offsets from
    /// them follow the same directions, so a button at TopRight needs negative x and y to lie
    /// inside the screen, while one at Bottom needs a positive y.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The object named "MenuController": the menu music, the menu controller and the menu's canvas.</summary>
    public static GameObject MainMenu(MenuAssets assets)
    {
        var root = new GameObject(GameNames.MenuController);
        root.AddComponent(new AudioSource { Clip = assets.MenuMusic, Loop = true, PlayOnAwake = true, Channel = AudioChannel.Music });
        var clicks = new GameObject("SoundsManager");
        clicks.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The inner AddComponent runs first, so the audio source is already on this object when
        // SoundsManager is attached with a reference to it.
        clicks.AddComponent(new SoundsManager { ButtonClick = clicks.AddComponent(new AudioSource { Clip = assets.ButtonClick }) });
        // Created now but attached only at the end: the buttons below need its methods as
        // handlers, and its fields are filled from the panels as they are built.
        var menu = new StartGame();
        var canvasObject = new GameObject("MenuCanvas");
        canvasObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        canvasObject.AddComponent(new Canvas());
        var canvas = canvasObject.Transform;

        // One array is shared by the title menu, the world pages and the loading panel. It must
        // hold at least one picture, since the title menu and the loading panel read index 0
        // without a check.
        var pictures = assets.WorldPictures();
        menu.MenuGUI = TitleMenu(assets, canvas, menu, pictures[0], out var soundIcon);
        menu.SoundButton = soundIcon;
        // The order matters to whoever indexes the array: 0 is sound on, 1 is sound off. The
        // button itself starts with the sound-on icon.
        menu.soundSprites = [assets.Sprite(MenuArtNames.SoundOn), assets.Sprite(MenuArtNames.SoundOff)];
        menu.LevelSelectGUI = LevelSelect(assets, canvas, menu, out var strip);
        menu.ButtonsGUI = strip;
        // Each call builds a new page, but all pages share the same picture array, so changing an
        // element would show up in every page.
        menu.levelSelectWorldView = () => WorldPage(assets, pictures);
        menu.buttonTemplate = () => LevelButtonTemplate(assets);
        // The settings panel is built with UiBuilder on the shared game assets, unlike the other
        // panels here, which draw from the MenuAssets argument.
        var settings = SettingsTemplates.Panel(new UiBuilder(GameAssets.Shared), canvasObject);
        settings.closed = menu.SettingsClosed;
        menu.SettingsGUI = settings.GameObject;
        menu.CookiesGUI = DialogTemplates.CookiesDialog(assets, canvas);
        // The controller gets no reference to this panel; only the focus ring's modal list below
        // receives it.
        var update = UpdateTemplates.UpdatePanel(assets, canvas);
        menu.LoadingGUI = LoadingPanel(assets, canvas, pictures);
        menu.ToastGUI = () => DialogTemplates.Toast(assets);
        menu.toastParent = canvas;

        // Created after all the panels as the canvas's last child. It takes no raycasts, so the
        // frame cannot catch a click meant for the button it surrounds.
        var ring = Stretched("FocusRing", canvas);
        AddImage(ring, assets.Sprite(MenuArtNames.Focus), borderScale: 2f).RaycastTarget = false;
        // The update notice and the cookie notice sit over the settings and the level selection,
        // which sit over the title menu.
        ring.AddComponent(new MenuFocus { modals = [update, menu.CookiesGUI, menu.SettingsGUI, menu.LevelSelectGUI] });
        // Attached once every field is set, so the controller never runs on this object with half
        // of its panels missing.
        root.AddComponent(menu);
        return root;
    }

    /// <summary>The start-up card: the title on the first world's picture (the ads manager moves on to the menu).</summary>
    public static GameObject TitleCard(MenuAssets assets)
    {
        var root = new GameObject("StartupTitle");
        root.AddComponent(new Canvas());
        var back = Stretched("Background", root.Transform);
        AddImage(back, assets.Backgrounds.Loading(1), sliced: false);
        var title = Placed("Title", root.Transform, Middle, new Vector2(0f, 40f), new Vector2(700f, 90f));
        Label("Text", title.Transform, assets.Font, MenuTexts.Title, 7f, TitleColour, shadow: true);
        return root;
    }

    /// <summary>
    /// Returns the panel and, through soundIcon, the icon object of the sound button, which the
    /// caller stores in the controller as SoundButton.
    /// </summary>
    private static GameObject TitleMenu(MenuAssets assets, Transform canvas, StartGame menu, Sprite picture, out GameObject soundIcon)
    {
        var panel = Stretched("MenuGUI", canvas);
        var back = Stretched("Background", panel.Transform);
        AddImage(back, picture, sliced: false).RaycastTarget = false;

        var title = Placed("Title", panel.Transform, Middle, new Vector2(0f, 125f), new Vector2(700f, 90f));
        Label("Text", title.Transform, assets.Font, MenuTexts.Title, 7f, TitleColour, shadow: true);
        Sparkle(assets, panel.Transform, new Vector2(-205f, 165f));
        Sparkle(assets, panel.Transform, new Vector2(190f, 168f));
        Sparkle(assets, panel.Transform, new Vector2(228f, 92f));
        Sparkle(assets, panel.Transform, new Vector2(-232f, 95f));

        // The play button sits in the middle under the title. The four buttons after it form a
        // row: 150 wide at x -255, -85, 85 and 255, so centres are 170 apart, gaps are 20, and the
        // row spans -330 to 330.
        IconButton("PlayButton", panel.Transform, assets, Middle, new Vector2(0f, 8f), new Vector2(220f, 68f), MenuArtNames.Play, menu.ShowLevelSelectGUI, out _, MenuTexts.Play, 4f);
        IconButton("SoundButton", panel.Transform, assets, Bottom, new Vector2(-255f, 80f), new Vector2(150f, 56f), MenuArtNames.SoundOn, menu.MuteSounds, out soundIcon, MenuTexts.Sound, 2f);
        IconButton("RateButton", panel.Transform, assets, Bottom, new Vector2(-85f, 80f), new Vector2(150f, 56f), MenuArtNames.Star, menu.RateButton, out _, MenuTexts.Rate, 2f);
        IconButton("UnlockButton", panel.Transform, assets, Bottom, new Vector2(85f, 80f), new Vector2(150f, 56f), MenuArtNames.Unlock, menu.UnlockNextLevel, out _, MenuTexts.Unlock, 2f);
        IconButton("ExitButton", panel.Transform, assets, Bottom, new Vector2(255f, 80f), new Vector2(150f, 56f), MenuArtNames.Exit, menu.ExitGame, out _, MenuTexts.Exit, 2f);
        IconButton("SettingsButton", panel.Transform, assets, TopRight, new Vector2(-42f, -36f), new Vector2(60f, 52f), MenuArtNames.Gear, menu.ShowSettingsGUI, out _);
        return panel;
    }

    private static void Sparkle(MenuAssets assets, Transform parent, Vector2 position)
    {
        var go = Placed("Sparkle", parent, Middle, position, new Vector2(27f, 27f));
        // The image starts without a sprite; its pictures come from the animation frames set up
        // below.
        AddImage(go, null, sliced: false).RaycastTarget = false;
        var frames = assets.Art.Frames(MenuArtNames.Sparkle);
        // The state is named by MenuEffect's own constant, so the two cannot drift apart. At 12
        // frames a second each frame lasts about 83 ms.
        var controller = new AnimatorController().AddState(new AnimationState(MenuEffect.StateName, frames, 12f, loop: true));
        go.AddComponent(new Animator { Controller = controller });
        go.AddComponent(new MenuEffect());
    }

    private static GameObject LevelSelect(MenuAssets assets, Transform canvas, StartGame menu, out GameObject strip)
    {
        var panel = Stretched("LevelSelectGUI", canvas);
        // The strip starts empty and goes back to the caller as the controller's ButtonsGUI. The
        // back button is a child of the panel, not of the strip, so moving the strip leaves it in
        // place.
        strip = Stretched("ButtonsGUI", panel.Transform);
        strip.AddComponent(new WorldStripCulling());
        IconButton("BackButton", panel.Transform, assets, TopLeft, new Vector2(42f, -36f), new Vector2(60f, 52f), MenuArtNames.Home, menu.ShowMainMenuGUI, out _);
        return panel;
    }

    /// <summary>One world page: picture, heading, arrows; its level buttons come from <see cref="LevelButtonTemplate"/>.</summary>
    public static GameObject WorldPage(MenuAssets assets, Sprite[] pictures)
    {
        var page = Stretched("WorldPage", null);
        // Made before the arrows, which take its PrevWorld and NextWorld as handlers, and added to
        // the page only after its fields are set.
        var view = new LevelSelectWorldView { backgroundSprites = pictures, buttonTemplate = () => LevelButtonTemplate(assets) };
        var back = Stretched("Background", page.Transform);
        // With no pictures the background gets a null sprite instead of failing on index 0.
        AddImage(back, pictures.Length > 0 ? pictures[0] : null, sliced: false).RaycastTarget = false;
        view.BackgroundObject = back;

        var heading = Placed("Heading", page.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(400f, 36f));
        view.worldTitle = Label("Text", heading.Transform, assets.Font, MenuTexts.World, 3f, Color.White, shadow: true);
        // Label puts the shadow beside the text under the same parent, as a separate object.
        // ShadowOf is given the title as its source; if no shadow is found, the step is skipped.
        view.worldTitle.GameObject.Transform.Parent!.Find("TextShadow")?.GameObject.AddComponent(new ShadowOf { source = view.worldTitle });

        view.prevButton = IconButton("PrevButton", page.Transform, assets, Middle, new Vector2(-320f, 35f), new Vector2(60f, 60f), MenuArtNames.Left, view.PrevWorld, out _);
        view.nextButton = IconButton("NextButton", page.Transform, assets, Middle, new Vector2(320f, 35f), new Vector2(60f, 60f), MenuArtNames.Right, view.NextWorld, out _);
        page.AddComponent(view);
        return page;
    }

    /// <summary>A level button: a gold tile with the number, the castle for every tenth level, and the stars below.</summary>
    public static GameObject LevelButtonTemplate(MenuAssets assets)
    {
        var go = Placed("LevelButton", null, Middle, Vector2.Zero, new Vector2(62f, 62f));
        // Created first because the button below needs its LoadLevel method. Star sprites are
        // stored from index 0, so the picture for two stars is at index 1.
        var level = new LevelButton
        {
            lockedSprite = assets.Sprite(MenuArtNames.LevelLocked),
            starsSprites = [assets.Sprite(MenuArtNames.Stars(1)), assets.Sprite(MenuArtNames.Stars(2)), assets.Sprite(MenuArtNames.Stars(3))],
        };
        AddButton(go, assets.Sprite(MenuArtNames.Tile), assets.Sprite(MenuArtNames.TilePressed), level.LoadLevel);

        var number = Stretched("Number", go.Transform);
        // Lifting the bottom edge by 6 leaves a 56-high area in the 62-high tile, its centre 3
        // above the tile's own. The castle's offset of 3 lines up with it.
        number.GetComponent<RectTransform>()!.Stretch(bottom: 6f);
        number.AddComponent(new Text { Font = assets.Font, Scale = 3f, Color = UiBuild.Ink });
        level.textObject = number;

        var castle = Placed("Castle", go.Transform, Middle, new Vector2(0f, 3f), new Vector2(40f, 40f));
        AddImage(castle, assets.Sprite(MenuArtNames.Castle), sliced: false).RaycastTarget = false;
        // Hidden at first, so a button shows its number unless the castle is switched on.
        castle.SetActive(false);
        level.castleImage = castle;

        // The stars sit inside the tile, just above its bottom bevel, at one and a half art pixels a
        // pixel, so they never reach the tile below; the number moves up above them (LevelButton).
        var stars = Placed("Stars", go.Transform, Bottom, new Vector2(0f, 15f), new Vector2(46.5f, 16.5f));
        // The box of 46.5 by 16.5 is 31 by 11 art pixels at 1.5 each. The one-star picture is only
        // the starting sprite.
        AddImage(stars, assets.Sprite(MenuArtNames.Stars(1)), sliced: false).RaycastTarget = false;
        level.stars = stars;
        go.AddComponent(level);
        return go;
    }

    private static GameObject LoadingPanel(MenuAssets assets, Transform canvas, Sprite[] pictures)
    {
        var panel = Stretched("LoadingGUI", canvas);
        var back = Stretched("Background", panel.Transform);
        // The image is kept because MenuLoadingPanel receives it together with all the world
        // pictures; the first one is just the initial look.
        var image = AddImage(back, pictures[0], sliced: false);
        var shade = Stretched("Shade", panel.Transform);
        shade.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.35f) });
        var label = Label("Text", panel.Transform, assets.Font, StaticStrings.loadingText, 4f, Color.White, shadow: true);
        panel.AddComponent(new MenuLoadingPanel { background = image, text = label, backgrounds = pictures });
        // Built hidden, after its component and children are in place; it appears when something
        // activates it.
        panel.SetActive(false);
        return panel;
    }
}
