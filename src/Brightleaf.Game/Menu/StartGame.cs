using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The main menu: the title menu with its buttons, the level selection and its strip of
/// world pages, the cookie notice and the menu's loading panel. Builds the world pages
/// from the saved progress when the menu starts.
/// </summary>
public sealed partial class StartGame : Component
{
    public GameObject? LoadingGUI;
    public GameObject? MenuGUI;
    public GameObject? LevelSelectGUI;
    public GameObject? ButtonsGUI;
    public GameObject? CookiesGUI;
    public GameObject? SettingsGUI;
    public Func<GameObject>? ToastGUI;
    public Func<GameObject>? buttonTemplate;
    public Func<GameObject>? levelSelectWorldView;
    public GameObject? SoundButton;
    public Sprite[] soundSprites = [];

    /// <summary>Where toasts appear: the menu's canvas.</summary>
    public Transform? toastParent;

    public override void Start()
    {
        Time.TimeScale = 1f;

        // A slide cut short by leaving the menu never completed; a fresh menu has none running.
        GameManager.Instance.canSlideWorlds = true;
        if (SoundPreference.IsMuted(Runtime.Settings))
        {
            ShowSoundSprite(1);
            Runtime.Audio.GlobalVolume = 0f;
        }

        Runtime.Platform.TargetFrameRate = StaticStrings.TargetFrameRate;
        MenuGUI?.SetActive(true);
        var settings = Runtime.Settings;
        var notLoaded = GameManager.Instance.levelNotLoaded;
        GameManager.Instance.levelNotLoaded = 0;
        if (notLoaded > 0)
        {
            // Back from a level that could not be built: the selection, with a word why.
            LevelSelectGUI?.SetActive(true);
            ShowToast(MenuTexts.LevelNotLoaded(notLoaded));
        }
        else if (settings.HasKey(PrefsKeys.UnlockLevel) && settings.GetInt(PrefsKeys.UnlockLevel) == 1)
        {
            LevelSelectGUI?.SetActive(true);
            settings.SetInt(PrefsKeys.UnlockLevel, 0);
        }
        else
        {
            LevelSelectGUI?.SetActive(false);
        }

        GameManager.Instance.loadingGUIMenu = LoadingGUI;
        InitWorldsGUI();
        ShowCookiesDialogOnce();
        App.AdsManager.instance?.ShowBanner();
    }

    /// <summary>Builds one page per world and shifts the strip to the page of the highest unlocked level.</summary>
    public void InitWorldsGUI()
    {
        var strip = ButtonsGUI?.GetComponent<RectTransform>();
        if (strip is null || levelSelectWorldView is null) return;
        var page = WorldPages.FirstPage(Runtime.Settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl));
        var shift = -WorldPages.PageWidth * page * strip.Transform.LocalScale.X;
        strip.OffsetMin = strip.OffsetMin with { X = strip.OffsetMin.X + shift };
        strip.OffsetMax = strip.OffsetMax with { X = strip.OffsetMax.X + shift };
        for (var i = 0; i < WorldPages.PageCount; i++)
        {
            var view = Runtime.Spawn(levelSelectWorldView(), strip.Transform);
            view.GetComponent<LevelSelectWorldView>()?.Init(i);
        }
    }

    private void ShowSoundSprite(int index)
    {
        var image = SoundButton?.GetComponent<Image>();
        if (image is not null && index < soundSprites.Length) image.Sprite = soundSprites[index];
    }

    private void ShowToast(string message)
    {
        if (ToastGUI is null) return;
        var toast = Runtime.Spawn(ToastGUI(), toastParent ?? Transform);
        toast.GetComponent<ToastController>()?.SetText(message);
    }
}
