/*
 * Checks how GameMusicManager shares one looping AudioSource between area, star and boss music,
 * and how it plays effects on separate objects. The constructor resets the GameManager singleton
 * and spawns a manager for level 1; its source and manager are the fields most tests use. Spawn
 * fills the manager with silent clips of known length, named after their fields, so tests can tell
 * tracks apart by name. Time passes only through stepped frames, which lets a test stop just
 * before or after a clip's end.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

[Collection(GameStateCollection.Name)]
public class MusicTests
{
    /// <summary>
    /// The star track is far shorter than the 30-second area tracks, so a test can outlast it
    /// without another track running out.
    /// </summary>
    private const float StarSeconds = 2f;
    private readonly Runtime rt = new();
    private readonly AudioSource player;
    private readonly GameMusicManager music;

    public MusicTests()
    {
        GameManager.ResetForTests();
        music = Spawn(level: 1, out player);
    }

    /// <summary>
    /// At 1000 samples a second the array length sets the duration: 0.5 s is 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>
    /// A second call adds another manager to the same runtime, while the player field still refers
    /// to the first one's source; use the out value for the new one.
    /// </summary>
    private GameMusicManager Spawn(int level, out AudioSource source)
    {
        GameManager.Instance.CurrentLevel = level;
        var o = new GameObject("GameMusic");
        source = o.AddComponent(new AudioSource { Loop = true, Volume = 0.8f });
        var manager = o.AddComponent(new GameMusicManager
        {
            MainMusic = Clip("MainMusic", 30f),
            CastleMusic = Clip("CastleMusic", 30f),
            UndergroundMusic = Clip("UndergroundMusic", 30f),
            WaterMusic = Clip("WaterMusic", 30f),
            CloudsMusic = Clip("CloudsMusic", 30f),
            BossMusic = Clip("BossMusic", 30f),
            StarMusic = Clip("StarMusic", StarSeconds),
            coinClip = Clip("coinClip", 0.5f),
            flagDownClip = Clip("flagDownClip", 1f),
            levelClearClip = Clip("levelClearClip", 1f),
        });
        rt.Spawn(o);
        rt.StepFrames(1);
        return manager;
    }

    /// <summary>
    /// Names the clip the source holds, whether or not it is sounding.
    /// </summary>
    private string? Playing => player.Clip?.Name;

    /// <summary>
    /// Steps at 60 frames a second, rounded to whole frames: 0.05 s is 3 frames.
    /// </summary>
    private void Seconds(float s) => rt.StepFrames((int)MathF.Round(s * 60f));

    [Fact]
    public void Area_music_asked_for_during_the_star_waits_until_the_star_ends()
    {
        music.PlayMainMusic();
        music.PlayStarMusic();
        Seconds(0.5f);
        music.PlayUndergroundMusic();
        Assert.Equal("StarMusic", Playing);
        // GetAudioClip already reports the waiting track, although the source still holds the
        // star.
        Assert.Same(music.UndergroundMusic, music.GetAudioClip());
        // The star began 0.5 s ago, so this reaches 2.05 s, three frames past its end.
        Seconds(StarSeconds - 0.5f + 0.05f);
        Assert.Equal("UndergroundMusic", Playing);
    }

    [Fact]
    public void A_second_star_restarts_the_track_but_the_first_stars_end_still_comes_on_time()
    {
        music.PlayMainMusic();
        music.PlayStarMusic();
        Seconds(1f);
        var started = rt.Audio.PlayedCount;
        music.PlayStarMusic();
        // The name alone could not show a restart, as it stays the same; the played count does.
        Assert.Equal(("StarMusic", started + 1), (Playing, rt.Audio.PlayedCount));
        // This is 2.05 s after the first star but only 1.05 s after the second, so only the first
        // one's end can have brought the main music back.
        Seconds(StarSeconds - 1f + 0.05f);
        Assert.Equal("MainMusic", Playing);
    }

    [Fact]
    public void When_the_star_ends_after_the_player_died_the_music_stays_as_it_is()
    {
        music.PlayMainMusic();
        music.PlayStarMusic();
        var hero = rt.Spawn(Templates.PlayerTemplates.Player(SceneRun.Assets.Art, SceneRun.Assets.Sounds));
        rt.StepFrames(1);
        var controller = hero.GetComponent<PlayerController>()!;
        GameManager.Instance.playerController = controller;
        // Death comes while the star is still running, so its end finds a dead player and must not
        // start the main music.
        controller.isDead = true;
        Seconds(StarSeconds + 0.1f);
        Assert.Equal("StarMusic", Playing);
    }

    [Fact]
    public void The_boss_and_a_given_track_interrupt_the_star_at_once()
    {
        music.PlayStarMusic();
        music.PlayBossMusic();
        Assert.Equal("BossMusic", Playing);
        music.PlayStarMusic();
        music.PlayAudioClip(music.WaterMusic);
        Assert.Equal("WaterMusic", Playing);
    }

    [Fact]
    public void Two_mutes_and_one_unmute_bring_back_the_volume_from_before_the_first()
    {
        music.PlayMainMusic();
        music.MuteMusic(true);
        // The volume is already 0 here; saving it again would make the unmute restore silence
        // instead of 0.8.
        music.MuteMusic(true);
        Assert.Equal(0f, player.Volume);
        music.MuteMusic(false);
        Assert.Equal(0.8f, player.Volume);
    }

    [Theory]
    [InlineData(30, "CastleMusic")]
    [InlineData(31, "MainMusic")]
    public void Leaving_a_bonus_area_returns_to_the_levels_own_track(int level, string track)
    {
        var manager = Spawn(level, out var source);
        manager.PlayUndergroundMusic();
        manager.PlayMainClip();
        Assert.Equal(track, source.Clip?.Name);
    }

    [Fact]
    public void Effects_overlap_on_players_of_their_own_and_a_finished_player_plays_the_next()
    {
        rt.StepFrames(1);
        // The number of effect players made while loading is read rather than fixed, so the test
        // holds if that number changes.
        var prepared = CountEffects();
        music.PlayCoinSound();
        music.PlayCoinSound();
        // A null clip starts nothing, so the count below stays at two.
        music.PlayClip(null);
        Assert.Equal(2, PlayingEffects());
        Seconds(0.6f);
        Assert.Equal(0, PlayingEffects());

        // More at once than were made while loading: one more player joins, the rest are used again.
        for (var i = 0; i <= prepared; i++) music.PlayCoinSound();
        // With 4 players made, for example, 5 sounds need 5 players: the 4 idle ones and one new.
        // A larger count would mean finished players were not used again.
        Assert.Equal((prepared + 1, prepared + 1), (CountEffects(), PlayingEffects()));
    }

    [Fact]
    public void The_flag_sound_is_followed_by_the_level_clear_sound_once_it_has_ended()
    {
        music.PlayFlagDownSound();
        Assert.Equal("flagDownClip", rt.Audio.LastPlayed?.Name);
        // Stops at 0.9 s of the 1 s flag clip; the next 0.2 s cross its end.
        Seconds(0.9f);
        Assert.Equal("flagDownClip", rt.Audio.LastPlayed?.Name);
        Seconds(0.2f);
        Assert.Equal("levelClearClip", rt.Audio.LastPlayed?.Name);
    }

    private int CountEffects() => rt.Objects.Count(o => o.IsAlive && o.Name == GameMusicManager.EffectPlayerName);

    private int PlayingEffects() => rt.Objects.Count(o => o.IsAlive && o.Name == GameMusicManager.EffectPlayerName && o.GetComponent<AudioSource>()!.IsPlaying);
}
