using Brightleaf.Engine.Audio;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>The music operations: the level and area tracks, the boss fight, the star and muting.</summary>
public sealed partial class GameMusicManager
{
    public void PlayMainMusic() => RequestTrack(MainMusic);

    public void PlayCastleMusic() => RequestTrack(CastleMusic);

    public void PlayCloudsMusic() => RequestTrack(CloudsMusic);

    public void PlayUndergroundMusic() => RequestTrack(UndergroundMusic);

    public void PlayWaterMusic() => RequestTrack(WaterMusic);

    /// <summary>Back to the level's own track, e.g. on leaving the bonus area.</summary>
    public void PlayMainClip() => RequestTrack(mainClip);

    /// <summary>The boss track interrupts even the star music.</summary>
    public void PlayBossMusic()
    {
        savedClip = BossMusic;
        SwitchTo(BossMusic);
    }

    /// <summary>Plays a given track at once (the checkpoint's remembered music).</summary>
    public void PlayAudioClip(AudioClip? clip)
    {
        savedClip = clip;
        SwitchTo(clip);
    }

    /// <summary>
    /// The star track; the star's protection and the return to the saved track both end
    /// after exactly the track's length of game time. A second star restarts the track but
    /// the first star's end still comes at its own time.
    /// </summary>
    public void PlayStarMusic()
    {
        SwitchTo(StarMusic);
        var length = StarMusic?.Length ?? 0f;
        Invoke(playSavedClipCall, length);
        Invoke(disablePlayerProtectedCall, length);
    }

    /// <summary>Returns to the track the level should be playing, unless play is over for the player.</summary>
    public void PlaySavedClip()
    {
        if (PlayerIsOutOfPlay()) return;
        SwitchTo(savedClip);
    }

    public AudioClip? GetAudioClip() => savedClip;

    /// <summary>Mutes or unmutes the music player only; a second mute keeps the first remembered volume.</summary>
    public void MuteMusic(bool mute)
    {
        if (audioSource is null) return;
        if (mute)
        {
            if (audioSource.Volume > 0f) savedVolume = audioSource.Volume;
            audioSource.Volume = 0f;
        }
        else
        {
            audioSource.Volume = savedVolume;
        }
    }

    public void DisablePlayerProtected() => EndPlayerStarProtection();

    /// <summary>True while the star track is on the music player.</summary>
    public bool IsStarMusicPlaying => audioSource is not null && StarMusic is not null && ReferenceEquals(audioSource.Clip, StarMusic);

    private void RequestTrack(AudioClip? clip)
    {
        savedClip = clip;
        if (!IsStarMusicPlaying) SwitchTo(clip);
    }

    private void SwitchTo(AudioClip? clip)
    {
        if (audioSource is null) return;
        audioSource.Clip = clip;
        if (clip is null) audioSource.Stop();
        else audioSource.Play();
    }

    private static bool PlayerIsOutOfPlay() => PlayerLink.IsOutOfPlay(GameManager.Instance.playerController);

    private static void EndPlayerStarProtection() => PlayerLink.EndStarProtection(GameManager.Instance.playerController);
}
