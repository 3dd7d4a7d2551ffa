using System.Reflection;
using System.Runtime.InteropServices;

namespace Brightleaf.Desktop.Window;

/// <summary>Asks SDL (MonoGame's window layer) which video driver it opened, to tell a real display from an invisible fallback.</summary>
public static class VideoDriver
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriver();

    /// <summary>The driver's name ("x11", "wayland", "windows" ...), or null when SDL cannot say.</summary>
    public static string? Current()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_GetCurrentVideoDriver", out var export)) return null;
            var driver = Marshal.GetDelegateForFunctionPointer<GetCurrentVideoDriver>(export)();
            return driver == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(driver);
        }

        return null;
    }

    /// <summary>True for SDL's drivers that draw to no screen at all.</summary>
    public static bool IsInvisible(string? driver) => driver is "offscreen" or "dummy" or "evdev";
}
