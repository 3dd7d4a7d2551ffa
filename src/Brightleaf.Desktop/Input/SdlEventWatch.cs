using System.Runtime.InteropServices;
using Brightleaf.Desktop.Window;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Hears SDL's mouse and gamepad events the moment SDL queues them, so a click or a button
/// press that goes down and up between two frames still reaches <see cref="DeviceInput"/>,
/// which MonoGame's once-a-frame device state would miss. SDL calls the watch on the thread
/// that pumps events, which is the game's main thread.
/// </summary>
internal sealed class SdlEventWatch
{
    // SDL_EventType values and the field offsets of the events read here (SDL 2).
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint ControllerButtonDown = 0x650;
    private const uint ControllerButtonUp = 0x651;
    private const int MouseWhich = 12;
    private const int MouseButton = 16;
    private const int MouseX = 20;
    private const int MouseY = 24;
    private const int ControllerButton = 12;
    private const byte LeftButton = 1;

    // Mouse events SDL makes up from touches carry this device id; touches are read as fingers.
    private const uint TouchMouse = 0xFFFFFFFF;

    private readonly DeviceInput devices;
    private readonly SdlLibrary.EventFilter filter;

    private SdlEventWatch(DeviceInput devices)
    {
        this.devices = devices;
        filter = OnEvent;
    }

    /// <summary>Starts the watch; null when SDL offers none (the devices then stay polled).</summary>
    public static SdlEventWatch? Start(DeviceInput devices)
    {
        var watch = new SdlEventWatch(devices);
        return SdlLibrary.AddEventWatch(watch.filter) ? watch : null;
    }

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e);
        switch (type)
        {
            case MouseMotion when (uint)Marshal.ReadInt32(e, MouseWhich) != TouchMouse:
                devices.MouseMoved(Marshal.ReadInt32(e, MouseX), Marshal.ReadInt32(e, MouseY));
                break;
            case MouseButtonDown or MouseButtonUp when Marshal.ReadByte(e, MouseButton) == LeftButton
                                                     && (uint)Marshal.ReadInt32(e, MouseWhich) != TouchMouse:
                devices.MouseButton(type == MouseButtonDown, Marshal.ReadInt32(e, MouseX), Marshal.ReadInt32(e, MouseY));
                break;
            case ControllerButtonDown or ControllerButtonUp:
                devices.PadButton((PadButton)Marshal.ReadByte(e, ControllerButton), type == ControllerButtonDown);
                break;
        }

        return 1;
    }
}
