namespace Brightleaf.Game.Assets.Sounds;

/// <summary>
/// The names of every clip and track the game plays. Each name is also the file name of
/// its definition under content/audio (effects/NAME.sfx or .song, music/NAME.song).
/// </summary>
public static class SoundNames
{
    // Music tracks of the game scene.
    public const string MainMusic = "MainMusic";
    public const string CloudsMusic = "CloudsMusic";
    public const string UndergroundMusic = "UndergroundMusic";
    public const string WaterMusic = "WaterMusic";
    public const string CastleMusic = "CastleMusic";
    public const string BossMusic = "BossMusic";
    public const string StarMusic = "StarMusic";

    /// <summary>Played by the main menu's "MenuController".</summary>
    public const string MenuMusic = "MenuMusic";

    // Effects of the game scene's music manager.
    public const string coinClip = "coinClip";
    public const string enemyStompClip = "enemyStompClip";
    public const string jumpNormalClip = "jumpNormalClip";
    public const string jumpWaterClip = "jumpWaterClip";
    public const string hitBlockClip = "hitBlockClip";
    public const string destroyBlockClip = "destroyBlockClip";
    public const string mushroomAppearClip = "mushroomAppearClip";
    public const string playerGrowupClip = "playerGrowupClip";
    public const string playerDecreaseLifeClip = "playerDecreaseLifeClip";
    public const string shotClip = "shotClip";
    public const string enemyDeadClip = "enemyDeadClip";
    public const string enterPipeClip = "enterPipeClip";
    public const string iceBlockClip = "iceBlockClip";
    public const string runningTimeClip = "runningTimeClip";
    public const string trampoline1Clip = "trampoline1Clip";
    public const string trampoline2Clip = "trampoline2Clip";
    public const string slidingEnemyBounceClip = "slidingEnemyBounceClip";
    public const string baloonClip = "baloonClip";
    public const string enemyStoneClip = "enemyStoneClip";
    public const string explosionClip = "explosionClip";
    public const string fallingBlockClip = "fallingBlockClip";
    public const string flyingFishClip = "flyingFishClip";
    public const string ghostClip = "ghostClip";
    public const string gameOverClip = "gameOverClip";
    public const string flagDownClip = "flagDownClip";
    public const string levelClearClip = "levelClearClip";
    public const string highscoreClip = "highscoreClip";

    /// <summary>The player's `DiamondClip`.</summary>
    public const string DiamondClip = "DiamondClip";

    // Boss templates: the jumping boss's three clips, the flying boss's swoop, and the
    // growl every boss's own audio source plays when the fight starts and on landing.
    public const string bossFightClip = "bossFightClip";
    public const string bossJumpClip = "bossJumpClip";
    public const string bossGroundClip = "bossGroundClip";
    public const string bossSwoopClip = "bossSwoopClip";
    public const string bossGrowlClip = "bossGrowlClip";

    /// <summary>The menu's `ButtonClick` source.</summary>
    public const string buttonClickClip = "buttonClickClip";

    /// <summary>The cannon ball's launch (`EnemyCannonBall.audioClip`).</summary>
    public const string cannonShotClip = "cannonShotClip";

    public static readonly IReadOnlyList<string> Music =
    [
        MainMusic, CloudsMusic, UndergroundMusic, WaterMusic, CastleMusic, BossMusic, StarMusic, MenuMusic,
    ];

    public static readonly IReadOnlyList<string> Effects =
    [
        coinClip, enemyStompClip, jumpNormalClip, jumpWaterClip, hitBlockClip, destroyBlockClip,
        mushroomAppearClip, playerGrowupClip, playerDecreaseLifeClip, shotClip, enemyDeadClip,
        enterPipeClip, iceBlockClip, runningTimeClip, trampoline1Clip, trampoline2Clip,
        slidingEnemyBounceClip, baloonClip, enemyStoneClip, explosionClip, fallingBlockClip,
        flyingFishClip, ghostClip, gameOverClip, flagDownClip, levelClearClip, highscoreClip,
        DiamondClip, bossFightClip, bossJumpClip, bossGroundClip, bossSwoopClip, bossGrowlClip,
        buttonClickClip,
        cannonShotClip,
    ];

    public static readonly IReadOnlyList<string> All = [.. Music, .. Effects];
}
