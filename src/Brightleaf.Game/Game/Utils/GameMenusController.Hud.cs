using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The heads-up display: score, coins, time, hearts, the hurry-up banner and toasts.</summary>
public sealed partial class GameMenusController
{
    /// <summary>Shown when the player shoots without enough coins.</summary>
    public const string NeedCoinsToast = "Need 5 coins";

    private readonly HudNumberLabel coinsLabel = new(StaticStrings.coinsText);
    private readonly HudNumberLabel scoreLabel = new(StaticStrings.scoreText);
    private readonly HudNumberLabel timeLabel = new(StaticStrings.timeText);
    private readonly HudNumberLabel finishScoreLabel = new(StaticStrings.scoreLevelCompleteText);

    /// <summary>With reset the purse becomes the value, otherwise the value is added; the HUD then shows the total.</summary>
    public void UpdateCoinsText(int coins, bool reset)
    {
        var gm = GameManager.Instance;
        gm.coins = reset ? coins : gm.coins + coins;
        coinsLabel.Show(CoinsTextText, gm.coins);
    }

    /// <summary>With reset the score becomes the value, otherwise the value is added; the HUD then shows the total.</summary>
    public void UpdateScoreText(int score, bool reset)
    {
        var gm = GameManager.Instance;
        gm.score = reset ? score : gm.score + score;
        scoreLabel.Show(ScoreTextText, gm.score);
    }

    public void UpdateTimeText(int time) => timeLabel.Show(TimeTextText, time);

    // Made with the controller, so the banner's end is scheduled without garbage.
    private readonly Action hideHurryUpCall;

    public GameMenusController() => hideHurryUpCall = HideHurryUp;

    /// <summary>Shows the banner for 5 s of game time, so a pause holds it up.</summary>
    public void ShowHurryUpText()
    {
        HurryUpGUI?.SetActive(true);
        Invoke(hideHurryUpCall, 5f);
    }

    public void HideHurryUp() => HurryUpGUI?.SetActive(false);

    /// <summary>1 shows the first heart, 2 the first two, 3 all; any other count shows none.</summary>
    public void SetHeart(int n)
    {
        var shown = n is >= 1 and <= 3 ? n : 0;
        for (var i = 0; i < heart.Count; i++) heart[i].SetActive(i < shown);
    }

    public void ShowToastNeedCoin() => ShowToast(NeedCoinsToast);

    /// <summary>Puts a self-removing message box over the interface.</summary>
    public void ShowToast(string message)
    {
        if (ToastGUI is null) return;
        var toast = Runtime.Spawn(ToastGUI(), GUIS?.Transform);
        toast.GetComponent<ToastController>()?.SetText(message);
    }

    public void HideMainGUI() => MainGUI?.SetActive(false);

    /// <summary>Shows the HUD; the on-screen pad only when on-screen controls are enabled.</summary>
    public void ShowControlsGUI()
    {
        MainGUI?.SetActive(true);
        if (!StaticStrings.EnableOnScreenControls) ControlsGUI?.SetActive(false);
    }

    public void HideGUIS() => GUIS?.SetActive(false);

    public void ShowGUIS() => GUIS?.SetActive(true);

    /// <summary>The star at the index lights up with the earned-star image.</summary>
    public void UpdateLevelFinishStars(int star)
    {
        if (star < 0 || star >= LevelFinishStars.Count) return;
        var lit = star < StarEnabledSprites.Count ? StarEnabledSprites[star] : StarEnabledSprite;
        var image = LevelFinishStars[star].GetComponent<Image>();
        if (image is not null && lit is not null) image.Sprite = lit;
    }

    public void UpdateLevelFinishScoreText(int score) =>
        finishScoreLabel.Show(ScoreLevelFinishText?.GetComponent<Text>(), score);

    public void ShowLevelFinishHighScoreText() => HighscoreText?.SetActive(true);

    public void UpdateLevelFinishHighScoreText(string text) => SetLabel(HighscoreText, text);

    /// <summary>"Highscore" and the number, written into the label without a new text.</summary>
    public void UpdateLevelFinishHighScoreText(int highScore)
    {
        var label = HighscoreText?.GetComponent<Text>();
        if (label is null) return;
        var caption = StaticStrings.highscoreText;
        Span<char> text = stackalloc char[caption.Length + 12];
        caption.CopyTo(text);
        text[caption.Length] = ' ';
        highScore.TryFormat(text[(caption.Length + 1)..], out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetChars(text[..(caption.Length + 1 + written)]);
    }
}
