using System.Buffers.Binary;
using System.Text;

namespace Brightleaf.Desktop.Tests;

/// <summary>
/// Plays a tone through the real output in a child process whose OpenAL writes to a WAV
/// file instead of a sound card, then listens to the file.
/// </summary>
public class SoundOutputTests
{
    [Fact]
    public void A_played_clip_is_really_heard_for_about_its_length_also_after_the_device_took_its_samples_over()
    {
        var dir = Directory.CreateTempSubdirectory("brightleaf-sound-");
        try
        {
            var wav = Path.Combine(dir.FullName, "out.wav");
            var conf = Path.Combine(dir.FullName, "alsoft.conf");
            File.WriteAllText(conf, $"[general]\ndrivers=wave\nfrequency=44100\nchannels=mono\nsample-type=int16\n[wave]\nfile={wav}\n");
            var (code, output) = Tools.Run(new Dictionary<string, string> { ["ALSOFT_CONF"] = conf }, "tone", "--hz", "440", "--seconds", "0.5");
            Assert.True(code == 0, $"tone failed ({code}):\n{output}");
            Assert.Contains("samples let go once on the device: yes", output);

            // The device stays open between the two outputs: the file holds the first play,
            // from the device's copy, then the second, from samples rendered again.
            var samples = ReadMono16(File.ReadAllBytes(wav));
            var bursts = Bursts(samples, threshold: 1000, gap: 44100 / 20);
            Assert.True(bursts.Count == 2, $"{bursts.Count} tones heard, want 2");
            foreach (var (start, end) in bursts)
            {
                // The tone fades out exponentially, so its audible part ends a little before 0.5 s.
                Assert.InRange((end - start) / 44100.0, 0.3, 0.6);
                var peak = 0;
                for (var i = start; i <= end; i++) peak = Math.Max(peak, Math.Abs((int)samples[i]));
                Assert.True(peak > 8000, $"peak {peak} is too quiet");
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void More_voices_than_the_device_has_are_skipped_with_one_log_line_and_finished_ones_are_released()
    {
        var dir = Directory.CreateTempSubdirectory("brightleaf-voices-");
        try
        {
            var conf = Path.Combine(dir.FullName, "alsoft.conf");
            File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={Path.Combine(dir.FullName, "out.wav")}\n");
            var (code, output) = Tools.Run(new Dictionary<string, string> { ["ALSOFT_CONF"] = conf }, "tone", "--seconds", "0.2", "--voices", "400");
            Assert.True(code == 0, $"tone failed ({code}):\n{output}");
            var match = System.Text.RegularExpressions.Regex.Match(output, @"(\d+) of 400 voices started, 0 still held");
            Assert.True(match.Success, output);
            var started = int.Parse(match.Groups[1].Value);
            Assert.InRange(started, 32, 400);
            var skippedLines = output.Split('\n').Count(l => l.Contains("no free voice"));
            Assert.Equal(started < 400 ? 1 : 0, skippedLines);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_master_music_and_effects_volumes_and_the_mute_are_heard_at_once_on_what_plays_streamed_music_too()
    {
        var dir = Directory.CreateTempSubdirectory("brightleaf-volumes-");
        try
        {
            var wav = Path.Combine(dir.FullName, "out.wav");
            var conf = Path.Combine(dir.FullName, "alsoft.conf");
            File.WriteAllText(conf, $"[general]\ndrivers=wave\nfrequency=44100\nchannels=mono\nsample-type=int16\n[wave]\nfile={wav}\n");
            var (code, output) = Tools.Run(new Dictionary<string, string> { ["ALSOFT_CONF"] = conf }, "volumes");
            Assert.True(code == 0, $"volumes failed ({code}):\n{output}");
            Assert.Contains("music streamed: yes, ran dry 0 times", output); // the music plays on a streaming voice, as the game's does

            // Each step is measured in its middle, clear of the moment the volumes change.
            var samples = ReadMono16(File.ReadAllBytes(wav));
            var start = Array.FindIndex(samples, s => Math.Abs((int)s) > 1000);
            Assert.True(start >= 0, "the output is silent");
            const int rate = 44100;
            var step = (int)(Brightleaf.Tools.VolumesCommand.StepSeconds * rate);
            var report = new List<string>();
            var worst = 0.0;
            for (var i = 0; i < Brightleaf.Tools.VolumesCommand.Steps.Length; i++)
            {
                var (options, muted) = Brightleaf.Tools.VolumesCommand.Steps[i];
                var window = samples.AsSpan(start + i * step + step / 5, step * 3 / 5);
                var on = muted ? 0.0 : options.MasterVolume / 100.0;
                double music = 0.4 * on * options.MusicVolume / 100.0, effect = 0.4 * on * options.EffectsVolume / 100.0;
                var heardMusic = Level(window, Brightleaf.Tools.VolumesCommand.MusicHz, rate);
                var heardEffect = Level(window, Brightleaf.Tools.VolumesCommand.EffectHz, rate);
                worst = Math.Max(worst, Math.Max(Math.Abs(heardMusic - music), Math.Abs(heardEffect - effect)));
                report.Add($"step {i}: music {heardMusic:F3} (want {music:F3}), effect {heardEffect:F3} (want {effect:F3})");
            }

            Assert.True(worst < 0.01, string.Join("\n", report));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>The stretches louder than the threshold, joined across quiet gaps shorter than <paramref name="gap"/> samples.</summary>
    private static List<(int Start, int End)> Bursts(short[] samples, int threshold, int gap)
    {
        var bursts = new List<(int Start, int End)>();
        for (var i = 0; i < samples.Length; i++)
        {
            if (Math.Abs((int)samples[i]) <= threshold) continue;
            if (bursts.Count > 0 && i - bursts[^1].End < gap) bursts[^1] = (bursts[^1].Start, i);
            else bursts.Add((i, i));
        }

        return bursts;
    }

    /// <summary>The amplitude (0 to 1) of one frequency in the samples (Goertzel's filter).</summary>
    private static double Level(ReadOnlySpan<short> samples, float hz, int rate)
    {
        var w = 2 * Math.PI * hz / rate;
        var c = 2 * Math.Cos(w);
        double a = 0, b = 0;
        foreach (var x in samples) (a, b) = (x + c * a - b, a);
        var re = a - b * Math.Cos(w);
        var im = b * Math.Sin(w);
        return 2 * Math.Sqrt(re * re + im * im) / samples.Length / short.MaxValue;
    }

    /// <summary>The samples of a 16-bit mono WAV; a data chunk whose size was never written runs to the end of the file.</summary>
    private static short[] ReadMono16(byte[] wav)
    {
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = Encoding.ASCII.GetString(wav, pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(pos + 4));
            if (id == "fmt ")
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(pos + 10)));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(pos + 22)));
            }

            if (id == "data")
            {
                var start = pos + 8;
                var length = size <= 0 || start + size > wav.Length ? wav.Length - start : size;
                var samples = new short[length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(start + i * 2));
                return samples;
            }

            pos += 8 + Math.Max(0, size);
        }

        throw new InvalidDataException("no data chunk");
    }
}
