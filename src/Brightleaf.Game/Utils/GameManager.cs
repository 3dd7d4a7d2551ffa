using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The one in-memory game state. Created on first use and kept for the life of the
/// process, so its fields carry over when scenes are reloaded.
/// </summary>
public sealed class GameManager
{
    private static GameManager? instance;

    public float mapBoundsMin;
    public float mapBoundsMax;
    public float bonusMapPosition;
    public float mapWidth;
    public float cameraWidth;
    public GameObject? player;
    public GameObject? GameGUICanvas;
    public PlayerController? playerController;
    public Enums.BonusLevelType BonusLevelType = Enums.BonusLevelType.Underground;
    public Vector2 bonusFallPosition;
    public Vector2 bonusSpawnPosition;
    public Vector2 bonusCloudsSpawn;
    public int CurrentLevel = 1;
    public GameMenusController? gameMenusController;
    public bool gameStarted;
    public GameObject? loadingGUIMenu;
    public bool canSlideWorlds = true;
    public bool firstStart = true;
    public Sprite? menusBackSprite;
    public GameObject? gameCoinsObject;
    public GameObject? storeCoinsObject;
    public GameMusicManager? MusicManager;
    public bool checkpointReached;
    public Vector2 checkpointPosition;
    public float checkpointMaxMapBounds;
    public float checkpointMinMapBounds;
    public bool checkpointExitedBonus;
    public bool checkpointIsSwimming;
    public float checkpointMovementVelocity;
    public List<Sprite>? checkpointBackgroundSprites;
    public int coinsCheckpoint;
    public int scoreCheckpoint;
    public AudioClip? audioClipCheckpoint;
    public int maxScore;
    public int score;
    public int coins;

    /// <summary>The keys and pad buttons in force (the saved ones once the start-up scene has read them).</summary>
    public ControlBindings controls = ControlBindings.Defaults();

    /// <summary>Whether a touch screen was used more recently than a key or pad (the on-screen controls' Auto rule).</summary>
    public bool touchUsedLast;

    /// <summary>
    /// The game scene is built but its level-start banner has not started play yet. Enemies
    /// stay asleep meanwhile, so a player (restarted at a checkpoint, say) is never hit
    /// before it can move.
    /// </summary>
    public bool playPending;

    /// <summary>
    /// A level whose map could not be built, 0 when none: the menu opens the level selection
    /// with a notice about it, then clears it.
    /// </summary>
    public int levelNotLoaded;

    private GameManager()
    {
    }

    /// <summary>The game state, created on the first call.</summary>
    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Starts a level from its beginning; a level never starts with fewer than 10 coins.</summary>
    public void Reset()
    {
        gameStarted = false;
        mapBoundsMin = 0;
        score = 0;
        checkpointReached = false;
        if (coins < 10)
        {
            coins = 10;
            gameMenusController?.UpdateCoinsText(10, true);
        }
    }

    /// <summary>Drops the state so the next <see cref="Instance"/> starts afresh, as at process start (tests).</summary>
    internal static void ResetForTests()
    {
        instance = null;

        // The start-up managers are process-wide too; a test starts without them.
        App.AdsManager.ResetForTests();
        App.AppManager.ResetForTests();
        App.UpdatePopup.ResetForTests();
    }
}
