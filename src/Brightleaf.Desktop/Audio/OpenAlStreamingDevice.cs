using System.Reflection;
using System.Runtime.InteropServices;
using Brightleaf.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Brightleaf.Desktop.Audio;

/// <summary>
/// Streaming sources on MonoGame's OpenAL context. MonoGame takes every source the device
/// has for its own pool when it opens the device (256 with OpenAL Soft), so no new source
/// can be made: each streaming voice borrows one from that pool by holding a
/// <see cref="DynamicSoundEffectInstance"/>, which reserves a source when it is made and
/// never touches it while it is not played, and drives the source itself through its own
/// queue of buffers (MonoGame's own streaming would make a buffer object per piece, on the
/// game thread). MonoGame keeps the source's name in an internal field, read once when the
/// voice is made; when a MonoGame version lacks it, no streaming device is made and the
/// output plays streamed clips whole.
/// </summary>
public sealed class OpenAlStreamingDevice : IStreamingDevice
{
    private static readonly FieldInfo? SourceField =
        typeof(SoundEffectInstance).GetField("SourceId", BindingFlags.Instance | BindingFlags.NonPublic);

    private readonly Lock gate = new();
    private readonly Dictionary<int, DynamicSoundEffectInstance> holders = [];
    private readonly nint device;

    private OpenAlStreamingDevice(nint device) => this.device = device;

    /// <summary>The device over MonoGame's open OpenAL context; null (with a log line) when it cannot be had.</summary>
    public static OpenAlStreamingDevice? TryCreate()
    {
        try
        {
            if (SourceField?.FieldType != typeof(int))
            {
                Log.Error("This MonoGame keeps no source name where the music streaming looks; music plays as whole clips.");
                return null;
            }

            var context = OpenAl.GetCurrentContext();
            var device = context == 0 ? 0 : OpenAl.GetContextsDevice(context);
            if (device != 0) return new OpenAlStreamingDevice(device);
            Log.Error("No OpenAL context is current; music plays as whole clips.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error($"OpenAL cannot be called for the music streaming ({e.Message}); music plays as whole clips.");
        }

        return null;
    }

    public int CreateSource()
    {
        DynamicSoundEffectInstance holder;
        try
        {
            holder = new DynamicSoundEffectInstance(44100, AudioChannels.Mono);
        }
        catch (InstancePlayLimitException)
        {
            return 0;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or ObjectDisposedException)
        {
            Log.Error($"No source for a music voice ({e.GetType().Name}: {e.Message}).");
            return 0;
        }

        var source = (int)SourceField!.GetValue(holder)!;
        lock (gate) holders[source] = holder;

        // Whatever an effect left on the source, it plays as music: in the middle, as recorded.
        Stop(source);
        OpenAl.Source(source, OpenAl.Looping, 0);
        OpenAl.Source(source, OpenAl.SourceRelative, 1);
        OpenAl.Source(source, OpenAl.Position, 0f, 0f, 0f);
        OpenAl.Source(source, OpenAl.Pitch, 1f);
        OpenAl.Source(source, OpenAl.Gain, 0f);
        return source;
    }

    public void ReleaseSource(int source)
    {
        Stop(source);
        DynamicSoundEffectInstance? holder;
        lock (gate) holders.Remove(source, out holder);
        holder?.Dispose();
    }

    public int CreateBuffer()
    {
        OpenAl.GenBuffers(1, out var buffer);
        return buffer;
    }

    public void DeleteBuffer(int buffer) => OpenAl.DeleteBuffers(1, ref buffer);

    public void Queue(int source, int buffer, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        var format = channels == 2 ? OpenAl.FormatStereo16 : OpenAl.FormatMono16;
        OpenAl.BufferData(buffer, format, ref MemoryMarshal.GetReference(samples), samples.Length * sizeof(short), sampleRate);
        OpenAl.SourceQueueBuffers(source, 1, ref buffer);
    }

    public int TakeFinished(int source, Span<int> into)
    {
        OpenAl.GetSource(source, OpenAl.BuffersProcessed, out var finished);
        finished = Math.Min(finished, into.Length);
        if (finished > 0) OpenAl.SourceUnqueueBuffers(source, finished, ref into[0]);
        return Math.Max(finished, 0);
    }

    public bool IsStopped(int source)
    {
        OpenAl.GetSource(source, OpenAl.SourceState, out var state);
        return state is OpenAl.Stopped or OpenAl.Initial;
    }

    public void Play(int source) => OpenAl.SourcePlay(source);

    public void Stop(int source)
    {
        OpenAl.SourceStop(source);
        OpenAl.Source(source, OpenAl.Buffer, 0);
    }

    public void SetGain(int source, float gain) => OpenAl.Source(source, OpenAl.Gain, gain);

    public bool IsConnected
    {
        get
        {
            // A device without the disconnect extension leaves the value as it is: connected.
            var connected = 1;
            OpenAl.GetInteger(device, OpenAl.AlcConnected, 1, ref connected);
            return connected != 0;
        }
    }
}
