using Brightleaf.Engine.Audio;

namespace Brightleaf.Engine.Tests.Audio;

/// <summary>The player's master, music and effects volumes reach the output, also for voices already playing, one-shots too.</summary>
public class VolumeChannelTests
{
    [Fact]
    public void ChannelAndMasterVolumesReachTheOutputAtOnce()
    {
        var output = new VolumeRecorder();
        var runtime = new Runtime(randomSeed: 1);
        runtime.Audio.Output = output;
        var clip = new AudioClip("tune", new short[44100]);
        var holder = new GameObject("Music");
        var music = holder.AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0.8f, Channel = AudioChannel.Music });
        runtime.Spawn(holder);

        runtime.Audio.SetVolume(AudioChannel.Music, 0.5f);
        music.Play();
        Assert.Equal(0.4f, output.Volumes[1], 4);

        runtime.Audio.SetVolume(AudioChannel.Music, 0.25f);
        Assert.Equal(0.2f, output.Volumes[1], 4);

        // Effects have their own volume; the music's does not touch them.
        runtime.Audio.SetVolume(AudioChannel.Effects, 0.6f);
        runtime.Audio.PlayOneShot(clip, 0.5f);
        Assert.Equal(0.3f, output.Volumes[2], 4);
        Assert.Equal(0.2f, output.Volumes[1], 4);

        // A one-shot still playing follows its channel too; a finished one is left alone.
        runtime.Audio.SetVolume(AudioChannel.Effects, 0.2f);
        Assert.Equal(0.1f, output.Volumes[2], 4);
        output.Finished.Add(2);
        runtime.Audio.SetVolume(AudioChannel.Effects, 1f);
        Assert.Equal(0.1f, output.Volumes[2], 4);

        // The master multiplies the game's own mute; either at 0 silences everything.
        runtime.Audio.MasterVolume = 0.5f;
        Assert.Equal(0.5f, output.Master, 4);
        runtime.Audio.GlobalVolume = 0f;
        Assert.Equal(0f, output.Master);
        runtime.Audio.GlobalVolume = 1f;
        Assert.Equal(0.5f, output.Master, 4);

        // A stopped voice no longer follows the channel.
        music.Stop();
        runtime.Audio.SetVolume(AudioChannel.Music, 1f);
        Assert.Equal(0.2f, output.Volumes[1], 4);
    }

    private sealed class VolumeRecorder : IAudioOutput
    {
        public Dictionary<int, float> Volumes { get; } = [];

        public float Master { get; private set; } = 1f;

        public int Start(AudioClip clip, float volume, bool loop)
        {
            var id = Volumes.Count + 1;
            Volumes[id] = volume;
            return id;
        }

        public void Stop(int voice) { }

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

        public void SetMasterVolume(float volume) => Master = volume;

        public HashSet<int> Finished { get; } = [];

        public bool IsPlaying(int voice) => !Finished.Contains(voice);
    }
}
