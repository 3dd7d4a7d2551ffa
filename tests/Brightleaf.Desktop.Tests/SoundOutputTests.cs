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
            // Requiring "0 still held" makes the test fail if any finished voice is not released.
            var match = System.Text.RegularExpressions.Regex.Match(output, @"(\d+) of 400 voices started, 0 still held");
            Assert.True(match.Success, output);
            var started = int.Parse(match.Groups[1].Value);
            // The number of voices depends on the device, so only a range is checked.
            Assert.InRange(started, 32, 400);
            var skippedLines = output.Split('\n').Count(l => l.Contains("no free voice"));
            // If 256 of 400 start, the 144 skipped must share one log line; if all start, there
            // must be none.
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

    [Fact]
    public void The_music_heard_in_play_is_each_track_as_rendered_whole_without_a_gap_through_a_change_of_track()
    {
        var dir = Directory.CreateTempSubdirectory("brightleaf-hear-");
        try
        {
            var wav = Path.Combine(dir.FullName, "out.wav");
            var conf = Path.Combine(dir.FullName, "alsoft.conf");
            File.WriteAllText(conf, $"[general]\ndrivers=wave\nfrequency=44100\nchannels=mono\nsample-type=int16\n[wave]\nfile={wav}\n");
            var script = Path.Combine(SourceRoot(), "tests", "Brightleaf.Game.Tests", "Playthrough", "Scripts", "level001.keys");

            // Level 1's run down the pipe into the underground room, in real time, the effects silent.
            var (code, output) = Tools.Run(new Dictionary<string, string> { ["ALSOFT_CONF"] = conf }, "hear", "--level", "1", "--input", script, "--frames", "900");
            Assert.True(code == 0, $"hear failed ({code}):\n{output}");
            Assert.Contains("music streamed yes, ran dry 0 times", output);
            var changes = System.Text.RegularExpressions.Regex.Matches(output, @"music (\w+) at ([\d.]+) s")
                .Select(m => (Name: m.Groups[1].Value, At: double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)))
                .ToList();
            Assert.Equal(["MainMusic", "UndergroundMusic"], changes.Select(c => c.Name));

            var heard = ReadMono16(File.ReadAllBytes(wav));
            var catalog = new Brightleaf.Game.Assets.Sounds.SoundCatalog(Path.Combine(Engine.Platform.ContentPaths.Root, "audio"));
            var main = catalog.Get("MainMusic").Samples;
            var under = catalog.Get("UndergroundMusic").Samples;
            const int rate = 44100;
            var mainAt = Align(heard, main, changes[0].At);
            var underAt = Align(heard, under, changes[1].At);

            // The whole first track to the change, then the second as far as the run goes; the
            // first 2 ms of a track share the device's fade-out of the one before.
            AssertHeardAs(heard, mainAt, main, underAt - mainAt - rate / 500, "MainMusic");
            AssertHeardAs(heard, underAt + rate / 500, under.AsSpan(rate / 500).ToArray(), Math.Min(2 * rate, heard.Length - underAt - rate / 2), "UndergroundMusic");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>Where the track starts in the recording: the best match of its first half second within a second of the time the player said.</summary>
    private static int Align(short[] heard, short[] track, double aboutSeconds)
    {
        const int rate = 44100;
        var probe = track.AsSpan(0, rate / 2);
        var best = (Score: double.MinValue, At: 0);
        for (var at = Math.Max(0, (int)((aboutSeconds - 1) * rate)); at < Math.Min(heard.Length - probe.Length, (int)((aboutSeconds + 0.5) * rate)); at++)
        {
            double dot = 0, energy = 1;
            for (var i = 0; i < probe.Length; i += 4)
            {
                dot += (double)heard[at + i] * probe[i];
                energy += (double)heard[at + i] * heard[at + i];
            }

            var score = dot / Math.Sqrt(energy);
            if (score > best.Score) best = (score, at);
        }

        return best.At;
    }

    private static void AssertHeardAs(short[] heard, int at, short[] track, int frames, string name)
    {
        Assert.True(frames > 44100, $"{name}: only {frames} frames to compare");
        var worst = 0;
        var worstAt = 0;
        for (var i = 0; i < frames; i++)
        {
            var off = Math.Abs(heard[at + i] - track[i % track.Length]);
            if (off <= worst) continue;
            worst = off;
            worstAt = i;
        }

        // The device mixes at the music's full volume; a step of dither is all it adds.
        Assert.True(worst <= 3, $"{name}: {worst} steps off at {worstAt / 44100.0:F3} s of {frames / 44100.0:F1} s compared");
    }

    private static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests run inside the source tree");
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
        // Chunks begin after the 12-byte header: "RIFF", a size and the form type.
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = Encoding.ASCII.GetString(wav, pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(pos + 4));
            if (id == "fmt ")
            {
                // The chunk's data starts at pos + 8; the channel count is 2 bytes in and the bits
                // per sample 14 bytes in.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(pos + 10)));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(pos + 22)));
            }

            if (id == "data")
            {
                var start = pos + 8;
                // A zero, negative or too large size falls back to the rest of the file.
                var length = size <= 0 || start + size > wav.Length ? wav.Length - start : size;
                var samples = new short[length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(start + i * 2));
                return samples;
            }

            // A negative size counts as zero, so the position moves forward by at least 8 and the
            // loop ends.
            pos += 8 + Math.Max(0, size);
        }

        throw new InvalidDataException("no data chunk");
    }
}
