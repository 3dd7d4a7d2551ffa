using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>One level of the level selection: its number (or the castle), its stars, or a lock.</summary>
public sealed class LevelButton : Component
{

    public GameObject? textObject;
    public GameObject? castleImage;
    public GameObject? stars;
    public Sprite? lockedSprite;
    public Sprite[] starsSprites = [];

    /// <summary>The number's font scale; three-digit numbers take the smaller one so they keep clear of the tile's edges.</summary>
    public float numberScale = 3f;
    public float longNumberScale = 2f;

    /// <summary>Canvas units kept free under the number and the castle when the stars show.</summary>
    public float starsRoom = 24f;

    private Text? text;
    private bool locked;
    private int lvl;

    public int Level => lvl;

    public bool IsLocked => locked;

    public void InitButton(int lvl, Vector2 position)
    {
        this.lvl = lvl;
        text = textObject?.GetComponent<Text>();
        Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
        var settings = Runtime.Settings;
        var unlocked = settings.GetInt(PrefsKeys.UnlockedLevels(lvl));
        var earned = settings.GetInt(PrefsKeys.Stars(lvl));
        if (unlocked != 0 || lvl < 2 || StaticStrings.UnlockAllLevels)
        {
            locked = false;
            if (lvl % 10 == 0)
            {
                textObject?.SetActive(false);
                castleImage?.SetActive(true);
            }

            if (text is not null)
            {
                text.Value = lvl.ToString(CultureInfo.InvariantCulture);
                text.Scale = lvl >= 100 ? longNumberScale : numberScale;
            }

            ShowStars(earned);
            if (stars is { ActiveSelf: true }) MakeRoomForStars();
        }
        else
        {
            textObject?.SetActive(false);
            ShowLock();
            locked = true;
            stars?.SetActive(false);
        }
    }

    /// <summary>Starts the level: stops the menu music, shows the loading panel and loads the game scene.</summary>
    public void LoadLevel()
    {
        if (locked) return;
        var game = GameManager.Instance;
        Runtime.Find(GameNames.MenuController)?.GetComponent<AudioSource>()?.Stop();

        // The level is set before the panel opens: the panel pictures that level's world.
        game.CurrentLevel = lvl;
        game.loadingGUIMenu?.SetActive(true);
        StartCoroutine(LoadAfterOneFrame());
        App.AdsManager.instance?.HideBanner();
    }

    /// <summary>
    /// The load waits one frame so the loading panel is on screen while the game scene
    /// builds; a second press in that frame changes nothing.
    /// </summary>
    private IEnumerator LoadAfterOneFrame()
    {
        yield return null;
        Runtime.Scenes.Load(GameNames.GameScene);
    }

    private void ShowStars(int earned)
    {
        if (stars is null) return;
        if (earned == 0)
        {
            stars.SetActive(false);
            return;
        }

        if (earned < 1 || earned > starsSprites.Length)
        {
            Log.Error($"Stored {PrefsKeys.Stars(lvl)} is {earned}, not 0 to {starsSprites.Length}; level {lvl} shows no stars.");
            stars.SetActive(false);
            return;
        }

        var image = stars.GetComponent<Image>();
        if (image is not null) image.Sprite = starsSprites[earned - 1];
        stars.SetActive(true);
    }

    /// <summary>Lifts the number (or the castle) into the tile's upper part, clear of the stars.</summary>
    private void MakeRoomForStars()
    {
        textObject?.GetComponent<RectTransform>()?.Stretch(bottom: starsRoom, top: 2f);
        castleImage?.GetComponent<RectTransform>()?.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, starsRoom * 0.5f + 2f), new Vector2(32f, 32f));
    }

    private void ShowLock()
    {
        if (lockedSprite is null) return;
        var image = GetComponent<Image>();
        if (image is not null) image.Sprite = lockedSprite;

        // The button would put its own look back on the next press or release.
        var button = GetComponent<Button>();
        if (button is not null)
        {
            button.NormalSprite = lockedSprite;
            button.PressedSprite = lockedSprite;
        }
    }
}
