using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>
/// Overhears mouse buttons on their way in from an X server. The window library keeps only each button's last state, so a
/// touchpad's tap, pressed and released between two polls, would never be seen. Other systems rely on frequent polling.
/// </summary>
internal static unsafe class XClicks
{
    private const int kButtonPress = 4;
    private const int kButtonRelease = 5;

    // Offsets into an event as the X protocol sends it.
    private const int kButtonOffset = 1;
    private const int kXOffset = 24;
    private const int kYOffset = 26;

    private static delegate* unmanaged<nint, void*, byte*, int> s_Decode;

    public static ConcurrentQueue<(Key Button, bool Down, int X, int Y)> Heard { get; } = new();

    /// <summary>False where the window isn't an X window.</summary>
    public static bool Listen()
    {
        nint display = XServer.Display;
        if (display == 0)
            return false;
        XESetWireToEvent(display, kButtonPress, &Overhear);
        s_Decode = XESetWireToEvent(display, kButtonRelease, &Overhear);
        return true;
    }

    [DllImport(XServer.kLibrary)]
    private static extern delegate* unmanaged<nint, void*, byte*, int> XESetWireToEvent(
        nint display, int kind, delegate* unmanaged<nint, void*, byte*, int> decode);

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, void* decoded, byte* wire)
    {
        if (wire[kButtonOffset] switch
        {
            1 => Key.MouseLeft,
            2 => Key.MouseMiddle,
            3 => Key.MouseRight,
            _ =>
            (Key?)null
        } is { } button)
            Heard.Enqueue((button, (wire[0] & 0x7F) == kButtonPress, *(short*)(wire + kXOffset), *(short*)(wire + kYOffset)));
        return s_Decode(display, decoded, wire);
    }
}
