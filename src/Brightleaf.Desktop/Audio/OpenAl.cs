/*
 * Binds the native calls and constants with which OpenAlStreamingDevice drives a source. A buffer
 * is filled by BufferData, queued, played, then unqueued once processed to be filled again. The
 * alc calls lead from the current context to its device, which the connection check queries. A
 * missing library or entry point throws at the first call that needs it, not at load.
 */
using System.Runtime.InteropServices;

namespace Brightleaf.Desktop.Audio;

/// <summary>
/// The OpenAL calls the streaming voices make, on the library MonoGame loads (the name
/// resolves to the same file, so the same device and context). Only blittable arguments:
/// a call allocates nothing. OpenAL Soft is safe to call from any thread.
/// </summary>
internal static class OpenAl
{
    private const string Library = "openal";

    public const int Pitch = 0x1003;
    public const int Position = 0x1004;
    public const int Looping = 0x1007;
    /// <summary>
    /// Setting this to 0 empties a source's whole queue; OpenAL allows that only when the source is
    /// not playing or paused, so SourceStop comes first.
    /// </summary>
    public const int Buffer = 0x1009;
    public const int Gain = 0x100A;
    public const int SourceRelative = 0x202;
    public const int SourceState = 0x1010;
    public const int Stopped = 0x1014;
    public const int Initial = 0x1011;
    public const int BuffersProcessed = 0x1016;
    public const int FormatMono16 = 0x1101;
    public const int FormatStereo16 = 0x1103;
    public const int AlcConnected = 0x313;

    [DllImport(Library, EntryPoint = "alGenBuffers")]
    public static extern void GenBuffers(int count, out int buffer);

    [DllImport(Library, EntryPoint = "alDeleteBuffers")]
    public static extern void DeleteBuffers(int count, ref int buffer);

    /// <summary>
    /// Size is in bytes: a full stereo piece is 4096 frames * 2 channels * 2 bytes = 16384. The
    /// samples are copied before the call returns, so the caller may reuse its array.
    /// </summary>
    [DllImport(Library, EntryPoint = "alBufferData")]
    public static extern void BufferData(int buffer, int format, ref short data, int bytes, int frequency);

    [DllImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static extern void SourceQueueBuffers(int source, int count, ref int buffers);

    /// <summary>
    /// Writes count names starting at the referenced int, so the caller needs room for them all;
    /// count must not exceed BuffersProcessed.
    /// </summary>
    [DllImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static extern void SourceUnqueueBuffers(int source, int count, ref int buffers);

    [DllImport(Library, EntryPoint = "alGetSourcei")]
    public static extern void GetSource(int source, int parameter, out int value);

    [DllImport(Library, EntryPoint = "alSourcei")]
    public static extern void Source(int source, int parameter, int value);

    /// <summary>
    /// The value's type picks the overload: 1f lands here, 1 in alSourcei.
    /// </summary>
    [DllImport(Library, EntryPoint = "alSourcef")]
    public static extern void Source(int source, int parameter, float value);

    [DllImport(Library, EntryPoint = "alSource3f")]
    public static extern void Source(int source, int parameter, float x, float y, float z);

    [DllImport(Library, EntryPoint = "alSourcePlay")]
    public static extern void SourcePlay(int source);

    [DllImport(Library, EntryPoint = "alSourceStop")]
    public static extern void SourceStop(int source);

    [DllImport(Library, EntryPoint = "alcGetCurrentContext")]
    public static extern nint GetCurrentContext();

    [DllImport(Library, EntryPoint = "alcGetContextsDevice")]
    public static extern nint GetContextsDevice(nint context);

    [DllImport(Library, EntryPoint = "alcGetIntegerv")]
    public static extern void GetInteger(nint device, int parameter, int size, ref int value);
}
