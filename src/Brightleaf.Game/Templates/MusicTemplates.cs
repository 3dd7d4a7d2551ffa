/*
 * Builds the game scene's sound object: one looping audio source on the music channel, and a
 * GameMusicManager holding the clips for music and effects. MusicPlayer looks up every clip by its
 * SoundNames key while building, so the manager has them all as soon as the object is returned.
 * Nothing here starts a track; choosing and playing clips is left to the manager.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>The game scene's music player with every track and effect clip.</summary>
public static class MusicTemplates
{
    /// <summary>
    /// Public so that other code can refer to the object by the same name it is created with.
    /// </summary>
    public const string ObjectName = "GameMusic";

    public static GameObject MusicPlayer(GameAssets assets)
    {
        var s = assets.Sounds;
        var o = new GameObject(ObjectName);
        // No clip is set and PlayOnAwake is not requested, unlike the menu's music source, because
        // the track depends on the level. The source is added before the manager, so it is already
        // on the object when the manager is attached.
        o.AddComponent(new AudioSource { Loop = true, Volume = 1f, Channel = AudioChannel.Music });
        // A new named clip needs both a field on the manager and a line here. The six cannon and
        // boss clips have no field of their own and go into the othersPlayed list instead.
        o.AddComponent(new GameMusicManager
        {
            MainMusic = s.Get(SoundNames.MainMusic),
            CloudsMusic = s.Get(SoundNames.CloudsMusic),
            UndergroundMusic = s.Get(SoundNames.UndergroundMusic),
            WaterMusic = s.Get(SoundNames.WaterMusic),
            CastleMusic = s.Get(SoundNames.CastleMusic),
            BossMusic = s.Get(SoundNames.BossMusic),
            StarMusic = s.Get(SoundNames.StarMusic),
            coinClip = s.Get(SoundNames.coinClip),
            enemyStompClip = s.Get(SoundNames.enemyStompClip),
            jumpNormalClip = s.Get(SoundNames.jumpNormalClip),
            jumpWaterClip = s.Get(SoundNames.jumpWaterClip),
            hitBlockClip = s.Get(SoundNames.hitBlockClip),
            destroyBlockClip = s.Get(SoundNames.destroyBlockClip),
            mushroomAppearClip = s.Get(SoundNames.mushroomAppearClip),
            playerGrowupClip = s.Get(SoundNames.playerGrowupClip),
            playerDecreaseLifeClip = s.Get(SoundNames.playerDecreaseLifeClip),
            shotClip = s.Get(SoundNames.shotClip),
            enemyDeadClip = s.Get(SoundNames.enemyDeadClip),
            enterPipeClip = s.Get(SoundNames.enterPipeClip),
            iceBlockClip = s.Get(SoundNames.iceBlockClip),
            runningTimeClip = s.Get(SoundNames.runningTimeClip),
            trampoline1Clip = s.Get(SoundNames.trampoline1Clip),
            trampoline2Clip = s.Get(SoundNames.trampoline2Clip),
            slidingEnemyBounceClip = s.Get(SoundNames.slidingEnemyBounceClip),
            baloonClip = s.Get(SoundNames.baloonClip),
            enemyStoneClip = s.Get(SoundNames.enemyStoneClip),
            explosionClip = s.Get(SoundNames.explosionClip),
            fallingBlockClip = s.Get(SoundNames.fallingBlockClip),
            flyingFishClip = s.Get(SoundNames.flyingFishClip),
            ghostClip = s.Get(SoundNames.ghostClip),
            gameOverClip = s.Get(SoundNames.gameOverClip),
            flagDownClip = s.Get(SoundNames.flagDownClip),
            levelClearClip = s.Get(SoundNames.levelClearClip),
            highscoreClip = s.Get(SoundNames.highscoreClip),
            othersPlayed =
            [
                s.Get(SoundNames.cannonShotClip), s.Get(SoundNames.bossFightClip), s.Get(SoundNames.bossJumpClip),
                s.Get(SoundNames.bossGroundClip), s.Get(SoundNames.bossSwoopClip), s.Get(SoundNames.bossGrowlClip),
            ],
        });
        // The object is returned without a parent, so placing it in the scene is up to the caller.
        return o;
    }
}
