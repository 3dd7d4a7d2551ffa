using System.Reflection;
using System.Runtime.InteropServices;

namespace Brightleaf.Desktop.Window;

/// <summary>
/// The few SDL calls MonoGame does not expose: the event watch that hears every device
/// event as it happens, and the screen saver switch. SDL is MonoGame's window layer and is
/// already loaded; a missing function leaves the caller on its fallback.
/// </summary>
public static class SdlLibrary
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];
    private static IntPtr library;

    /// <summary>SDL's event filter: the user data and a pointer to the event; the return value is ignored for watches.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatchFn(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void VoidFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int BoolFn();

    public static T? Function<T>(string name) where T : Delegate
    {
        if (library == IntPtr.Zero)
        {
            foreach (var candidate in LibraryNames)
            {
                if (NativeLibrary.TryLoad(candidate, Assembly.GetExecutingAssembly(), null, out library)) break;
            }
        }

        if (library == IntPtr.Zero || !NativeLibrary.TryGetExport(library, name, out var export)) return null;
        return Marshal.GetDelegateForFunctionPointer<T>(export);
    }

    /// <summary>Adds a watch on SDL's event queue; the caller keeps <paramref name="filter"/> alive. False when SDL has none.</summary>
    public static bool AddEventWatch(EventFilter filter)
    {
        var add = Function<AddEventWatchFn>("SDL_AddEventWatch");
        if (add is null) return false;
        add(Marshal.GetFunctionPointerForDelegate(filter), IntPtr.Zero);
        return true;
    }

    /// <summary>Stops or allows the screen saver and display sleep. False when SDL has no such call.</summary>
    public static bool SetScreenSaverAllowed(bool allowed)
    {
        var call = Function<VoidFn>(allowed ? "SDL_EnableScreenSaver" : "SDL_DisableScreenSaver");
        call?.Invoke();
        return call is not null;
    }

    /// <summary>Whether the display may sleep now; null when SDL cannot say.</summary>
    public static bool? ScreenSaverAllowed()
    {
        var call = Function<BoolFn>("SDL_IsScreenSaverEnabled");
        return call is null ? null : call() != 0;
    }
}
