using Brightleaf.Engine;
using Brightleaf.Engine.Audio;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The sound effects, each on an effect player of its own while it lasts.</summary>
public sealed partial class GameMusicManager
{
    /// <summary>
    /// Each slot may stay null, which makes its event silent. Slots are read when the sound is
    /// requested, so a replaced clip is heard from the next call on.
    /// </summary>
    public AudioClip? coinClip;
    public AudioClip? enemyStompClip;
    public AudioClip? jumpNormalClip;
    public AudioClip? jumpWaterClip;
    public AudioClip? hitBlockClip;
    public AudioClip? destroyBlockClip;
    public AudioClip? mushroomAppearClip;
    public AudioClip? playerGrowupClip;
    public AudioClip? playerDecreaseLifeClip;
    public AudioClip? shotClip;
    public AudioClip? enemyDeadClip;
    public AudioClip? enterPipeClip;
    public AudioClip? iceBlockClip;
    public AudioClip? runningTimeClip;
    public AudioClip? trampoline1Clip;
    public AudioClip? trampoline2Clip;
    public AudioClip? slidingEnemyBounceClip;
    public AudioClip? baloonClip;
    public AudioClip? enemyStoneClip;
    public AudioClip? explosionClip;
    public AudioClip? fallingBlockClip;
    public AudioClip? flyingFishClip;
    public AudioClip? ghostClip;
    public AudioClip? gameOverClip;
    public AudioClip? flagDownClip;
    public AudioClip? levelClearClip;
    public AudioClip? highscoreClip;

    /// <summary>Clips that objects made during play (cannon balls, bosses) play on these players: prepared with the rest.</summary>
    public AudioClip[] othersPlayed = [];

    // Effect players kept between effects: each is an object of the scene (gone with it),
    // free again once its clip's length of game time has passed. A few are made while
    // the level loads, so the usual overlaps of play make no garbage.
    private const int PreparedEffectPlayers = 6;
    private readonly List<(AudioSource Source, double FreeAt)> effectPlayers = [];

    /// <summary>Plays a clip on an effect player of its own, free again after the clip's length. No clip, no sound.</summary>
    public void PlayClip(AudioClip? clip)
    {
        if (clip is null) return;
        var source = FreeEffectPlayer(clip.Length);
        source.Clip = clip;
        source.Play();
    }

    private AudioSource FreeEffectPlayer(float length)
    {
        var now = Time.Time;
        for (var i = 0; i < effectPlayers.Count; i++)
        {
            var (source, freeAt) = effectPlayers[i];
            if (freeAt > now || source.IsDestroyed) continue;
            effectPlayers[i] = (source, now + length);
            return source;
        }

        var made = MakeEffectPlayer();
        effectPlayers.Add((made, now + length));
        return made;
    }

    private AudioSource MakeEffectPlayer()
    {
        var effect = new GameObject(EffectPlayerName);
        var source = effect.AddComponent(new AudioSource());
        Runtime.Spawn(effect);
        return source;
    }

    /// <summary>The name of the objects that play the effects.</summary>
    public const string EffectPlayerName = "OneShotAudio";

    /// <summary>The device buffers of every track and effect, and the effect players, made while the level loads.</summary>
    private void PrepareSounds()
    {
        AudioClip?[] clips =
        [
            MainMusic, CloudsMusic, UndergroundMusic, WaterMusic, CastleMusic, BossMusic, StarMusic,
            coinClip, enemyStompClip, jumpNormalClip, jumpWaterClip, hitBlockClip, destroyBlockClip, mushroomAppearClip,
            playerGrowupClip, playerDecreaseLifeClip, shotClip, enemyDeadClip, enterPipeClip, iceBlockClip, runningTimeClip,
            trampoline1Clip, trampoline2Clip, slidingEnemyBounceClip, baloonClip, enemyStoneClip, explosionClip, fallingBlockClip,
            flyingFishClip, ghostClip, gameOverClip, flagDownClip, levelClearClip, highscoreClip,
        ];
        foreach (var clip in clips) Runtime.Audio.Prepare(clip);
        foreach (var clip in othersPlayed) Runtime.Audio.Prepare(clip);
        for (var i = effectPlayers.Count; i < PreparedEffectPlayers; i++) effectPlayers.Add((MakeEffectPlayer(), double.NegativeInfinity));
    }

    public void PlayCoinSound() => PlayClip(coinClip);

    public void PlayEnemyStompSound() => PlayClip(enemyStompClip);

    public void PlayJumpNormalSound() => PlayClip(jumpNormalClip);

    public void PlayJumpWaterSound() => PlayClip(jumpWaterClip);

    public void PlayHitBlockSound() => PlayClip(hitBlockClip);

    public void PlayBlockDestroySound() => PlayClip(destroyBlockClip);

    public void PlayMushroomAppearSound() => PlayClip(mushroomAppearClip);

    public void PlayPlayerGrowupSound() => PlayClip(playerGrowupClip);

    public void PlayPlayerDecreaseSound() => PlayClip(playerDecreaseLifeClip);

    public void PlayShotSound() => PlayClip(shotClip);

    public void PlayEnemyDeadSound() => PlayClip(enemyDeadClip);

    public void PlayEnterPipeSound() => PlayClip(enterPipeClip);

    public void PlayIceBlockSound() => PlayClip(iceBlockClip);

    public void PlayRunningTimeSound() => PlayClip(runningTimeClip);

    public void PlayTrampoline1Sound() => PlayClip(trampoline1Clip);

    public void PlayTrampoline2Sound() => PlayClip(trampoline2Clip);

    public void PlaySlidingEnemyBounceSound() => PlayClip(slidingEnemyBounceClip);

    public void PlayBaloonSound() => PlayClip(baloonClip);

    public void PlayEnemyStoneSound() => PlayClip(enemyStoneClip);

    public void PlayExplosionSound() => PlayClip(explosionClip);

    public void PlayFallingBlockSound() => PlayClip(fallingBlockClip);

    public void PlayFlyingFishSound() => PlayClip(flyingFishClip);

    public void PlayGhostSound() => PlayClip(ghostClip);

    public void PlayGameOverSound() => PlayClip(gameOverClip);

    public void PlayLevelClearSound() => PlayClip(levelClearClip);

    public void PlayHighscoreSound() => PlayClip(highscoreClip);

    /// <summary>The flag sound, then the level-clear sound once it has ended (game time).</summary>
    public void PlayFlagDownSound()
    {
        PlayClip(flagDownClip);
        Invoke(playLevelClearCall, flagDownClip?.Length ?? 0f);
    }
}
