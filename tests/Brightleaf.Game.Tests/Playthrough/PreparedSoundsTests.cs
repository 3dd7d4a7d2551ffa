using Brightleaf.Engine.Audio;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// Every sound of a recorded play-through has its device buffer made while the level
/// loads: a clip first met in play would build it then, in the middle of a frame
/// (a cannon's first shot made 35 KB of garbage that way).
/// </summary>
[Collection(GameStateCollection.Name)]
public class PreparedSoundsTests
{
    [Theory]
    [InlineData(1, 1900)]
    [InlineData(2, 1900)]
    [InlineData(3, 1900)]
    [InlineData(20, 3400)] // the run to boss 1's hall and the fight
    public void Every_clip_played_in_the_run_was_prepared_with_the_level(int level, int frames)
    {
        PreparingCheck? check = null;
        PlaytestRunner.Run(new PlaytestOptions
        {
            Level = level,
            Script = PlaythroughScripts.Load($"level{level:000}.keys"),
            Frames = frames,
            BeforeFrame = (rt, frame) =>
            {
                if (frame == 0) rt.Audio.Output = check = new PreparingCheck(rt.Audio.Output);
            },
        });

        Assert.NotNull(check);
        Assert.NotEmpty(check.Played);
        Assert.Empty(check.Unprepared);
        if (level == 20) Assert.Contains(check.Played, name => name.StartsWith("boss", StringComparison.Ordinal));
    }

    /// <summary>Passes everything on, noting the clips prepared and those started without it.</summary>
    private sealed class PreparingCheck(IAudioOutput inner) : IAudioOutput
    {
        private readonly HashSet<AudioClip> prepared = [];

        public List<string> Played { get; } = [];

        public SortedSet<string> Unprepared { get; } = new(StringComparer.Ordinal);

        public void Prepare(AudioClip clip)
        {
            prepared.Add(clip);
            inner.Prepare(clip);
        }

        public int Start(AudioClip clip, float volume, bool loop)
        {
            Played.Add(clip.Name);
            if (!prepared.Contains(clip)) Unprepared.Add(clip.Name);
            return inner.Start(clip, volume, loop);
        }

        public void Stop(int voice) => inner.Stop(voice);

        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);

        public void SetMasterVolume(float volume) => inner.SetMasterVolume(volume);

        public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    }
}
