/*
 * Writes a 44-byte header and then the samples; the path overload creates or overwrites the file
 * and passes its stream on.
 */
using System.Text;

namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>Writes a clip as a 16-bit PCM RIFF WAVE file, for listening to renders outside the game.</summary>
public static class WaveFileWriter
{
    public static void Write(Stream stream, AudioClip clip)
    {
        // Disposing the writer flushes it but leaves the caller's stream open.
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // This size leaves out the first 8 bytes of the file: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        // The cast selects the two-byte overload; an int would take four bytes and shift the later
        // fields.
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write(s);
    }

    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }
}
