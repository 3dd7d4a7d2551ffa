using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The one controller of the game scene's interface: the HUD, the pause, store, time-out,
/// game-over and level-finish panels, the rate dialog's timing and the scene changes.
/// Play is paused and resumed through the time scale.
/// </summary>
public sealed partial class GameMenusController : Component
{
    public GameObject? GUIS;
    public GameObject? MainGUI;
    public GameObject? ControlsGUI;

    /// <summary>The settings screen, opened from the pause panel.</summary>
    public GameObject? SettingsGUI;
    public GameObject? LoadingGUI;
    public GameObject? PauseGUI;
    public GameObject? GetReadyGUI;
    public GameObject? TimeoutGUI;
    public GameObject? StoreGUI;
    public GameObject? RateGUI;
    public GameObject? LevelFinishGUI;
    public List<GameObject> LevelFinishStars = [];
    public Sprite? StarEnabledSprite;

    /// <summary>Each star's own lit look, when the art draws the three apart; else <see cref="StarEnabledSprite"/>.</summary>
    public List<Sprite> StarEnabledSprites = [];
    public GameObject? HurryUpGUI;
    public Func<GameObject>? ToastGUI;
    public List<GameObject> heart = [];

    /// <summary>The boss's lives on the HUD; a boss shows it when it wakes.</summary>
    public BossLifeBar? bossLifeBar;
    private bool isEndGame;
    public GameObject? PauseText;
    public GameObject? TimeoutText;
    public GameObject? LevelCompleteText;
    public GameObject? ScoreLevelFinishText;
    public GameObject? HighscoreText;
    public GameObject? ScoreText;
    public GameObject? TimeText;
    public GameObject? CoinsText;
    public GameObject? HurryUpText;
    public GameObject? levelCompleteRestartButton;
    public GameObject? levelCompleteNextLevelButton;
    public GameObject? levelCompleteMenuButton;
    private Text? CoinsTextText;
    private Text? TimeTextText;
    private Text? ScoreTextText;
    private bool GUIActive;

    /// <summary>The interstitial ads, when an ads manager runs; every request is skipped without one.</summary>
    public IInterstitialAds? Ads;

    /// <summary>True once a level-end panel has been shown and no scene change has been asked for since.</summary>
    public bool IsEndGame => isEndGame;

    /// <summary>True while a panel that stops play is up.</summary>
    public bool IsGuiActive => GUIActive;

    public override void Start()
    {
        Runtime.Platform.KeepScreenAwake = true;
        var gm = GameManager.Instance;
        gm.gameMenusController = this;
        Time.TimeScale = 1f;

        MainGUI?.SetActive(false);
        GetReadyGUI?.SetActive(true);
        gm.GameGUICanvas = MainGUI;
        LoadingGUI?.SetActive(true);
        StoreGUI?.SetActive(false);
        HurryUpGUI?.SetActive(false);
        RateGUI?.SetActive(false);

        CoinsTextText = CoinsText?.GetComponent<Text>();
        TimeTextText = TimeText?.GetComponent<Text>();
        ScoreTextText = ScoreText?.GetComponent<Text>();
        gm.gameCoinsObject = CoinsText;
        UpdateTimeText(StaticStrings.TimeForLevel);

        SetLabel(PauseText, StaticStrings.pauseText);
        SetLabel(TimeoutText, StaticStrings.timeoutText);
        SetLabel(LevelCompleteText, StaticStrings.levelCompleteText);
        SetLabel(ScoreLevelFinishText, StaticStrings.scoreLevelCompleteText);
        HighscoreText?.SetActive(false);
        SetLabel(HighscoreText, StaticStrings.highscoreText);
        SetLabel(HurryUpText, StaticStrings.hurryUpText);

        SetHeart(heart.Count);
    }

    private static void SetLabel(GameObject? labelObject, string value)
    {
        var label = labelObject?.GetComponent<Text>();
        if (label is not null) label.Value = value;
    }
}
