using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>What kind of thing a path names, told before it is opened.</summary>
internal enum FileKind
{
    Missing,
    Regular,

    /// <summary>A folder, named pipe, device or socket: opening a pipe for reading would wait for a writer forever.</summary>
    Other,
}

/// <summary>
/// Looks up a path's kind without opening it. .NET has no public call that tells a named
/// pipe from a file, so on Unix this asks the runtime's own native helper, whose file
/// status begins with the mode bits on every Unix it supports.
/// </summary>
internal static class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private static bool nativeMissing;

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsWindows() && !nativeMissing)
        {
            try
            {
                if (Stat(path, out var status) != 0) return FileKind.Missing;
                return (status.Mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                nativeMissing = true;
            }
        }

        if (File.Exists(path)) return FileKind.Regular;
        return Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
    }

    // Larger than the runtime's status record, which it fills in full.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct NativeFileStatus
    {
        [FieldOffset(4)]
        public int Mode;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out NativeFileStatus status);
}
