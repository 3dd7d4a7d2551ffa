/*
 * Plays one short sound per game event, independently of the music player. Each named method
 * passes its own clip slot to PlayClip, which does all the work. No effect object is kept in a
 * field, so overlapping calls share no state, and a sound that has started cannot be stopped from
 * here. PlayFlagDownSound is the only one that chains two sounds, using a delayed call instead of
 * waiting.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The sound effects: each one a temporary source that removes itself when the clip ends.</summary>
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

    /// <summary>Plays a clip on a new object of its own, removed after the clip's length. No clip, no sound.</summary>
    public void PlayClip(AudioClip? clip)
    {
        // Leaves before anything is created, so an empty slot adds no object to the scene and
        // Length below is never read from null.
        if (clip is null) return;
        var effect = new GameObject("OneShotAudio");
        // The clip is set before the source is attached and spawned, so Play already has something
        // to play.
        var source = effect.AddComponent(new AudioSource { Clip = clip });
        Runtime.Spawn(effect);
        source.Play();
        // The delay equals the clip's length: a clip of length 1.5 keeps its object for 1.5.
        // Without this call each effect would leave an object behind.
        Runtime.Destroy(effect, clip.Length);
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
        // Returns as soon as the sound has started, which is why the second sound needs a schedule
        // of its own.
        PlayClip(flagDownClip);
        // With no flag clip the delay is 0 and the level-clear sound is still scheduled. The
        // level-clear clip itself is looked up only when the call fires.
        Invoke(PlayLevelClearSound, flagDownClip?.Length ?? 0f);
    }
}
