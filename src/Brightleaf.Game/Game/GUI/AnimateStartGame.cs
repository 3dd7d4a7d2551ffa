using System.Globalization;
using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// The "Get Ready!" banner: shown over the loading panel, it freezes the game while its
/// animation plays on real time, then starts play, the level timer and the music.
/// </summary>
public sealed class AnimateStartGame : Component
{
    /// <summary>Seconds between the scene's start and the frozen banner.</summary>
    public const float BeginDelay = 0.4f;

    public Image? top;
    public Image? bottom;
    public GameObject? loadingCanvas;
    public GameObject? GUI;
    public GameObject? text;

    public override void Awake() => GameManager.Instance.playPending = true;

    // Left with the scene before play began: nothing is pending any more.
    public override void OnDestroy() => GameManager.Instance.playPending = false;

    public override void Start()
    {
        var label = text?.GetComponent<Text>();
        if (label is not null) label.Value = BannerText(GameManager.Instance.CurrentLevel);
        Invoke(Begin, BeginDelay);
    }

    /// <summary>"Get Ready!" on one line, "Level N" on the next.</summary>
    public static string BannerText(int level) =>
        StaticStrings.getReadyText + " " + level.ToString(CultureInfo.InvariantCulture);

    public void Begin()
    {
        Time.TimeScale = 0f;
        loadingCanvas?.SetActive(false);
        GetComponent<GetReadyAnimation>()?.SetBool(GetReadyAnimation.StartParameter, true);
    }

    /// <summary>Called by the banner's animation at its end: play begins.</summary>
    public void hide()
    {
        GameObject.SetActive(false);
        Time.TimeScale = 1f;
        var gm = GameManager.Instance;
        gm.gameMenusController?.ShowControlsGUI();
        gm.gameStarted = true;
        gm.playPending = false;
        PlayerLink.StartTimer(gm.playerController);

        var music = gm.MusicManager;
        if (music is null) return;
        if (gm.checkpointReached) music.PlayAudioClip(gm.audioClipCheckpoint);
        else if (gm.CurrentLevel % 10 != 0) music.PlayMainMusic();
        else music.PlayCastleMusic();
    }
}
