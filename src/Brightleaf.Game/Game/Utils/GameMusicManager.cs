using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The scene's one music player and the player of every sound effect. Exactly one track
/// plays at a time on the own audio source; effects each get a source of their own while
/// they last, so they overlap freely.
/// </summary>
public sealed partial class GameMusicManager : Component
{
    // Scheduled operations made with the player of the music, so scheduling them in play makes no garbage.
    private readonly Action playLevelClearCall;
    private readonly Action playSavedClipCall;
    private readonly Action disablePlayerProtectedCall;

    public GameMusicManager()
    {
        playLevelClearCall = PlayLevelClearSound;
        playSavedClipCall = PlaySavedClip;
        disablePlayerProtectedCall = DisablePlayerProtected;
    }

    public AudioClip? MainMusic;
    public AudioClip? CloudsMusic;
    public AudioClip? UndergroundMusic;
    public AudioClip? WaterMusic;
    public AudioClip? CastleMusic;
    public AudioClip? BossMusic;
    public AudioClip? StarMusic;

    private AudioSource? audioSource;
    private AudioClip? savedClip;
    private float savedVolume = 1f;
    private AudioClip? mainClip;

    /// <summary>The music player on this object (found at start).</summary>
    public AudioSource? MusicSource => audioSource;

    public override void Awake() => FindMusicPlayer();

    public override void Start()
    {
        FindMusicPlayer();
        var gm = GameManager.Instance;
        gm.MusicManager = this;
        savedVolume = audioSource?.Volume ?? 1f;
        mainClip = gm.CurrentLevel % 10 == 0 ? CastleMusic : MainMusic;
        PrepareSounds();
        Runtime.Audio.Prepare(gm.audioClipCheckpoint);
    }

    private void FindMusicPlayer() => audioSource ??= GetComponent<AudioSource>();
}
