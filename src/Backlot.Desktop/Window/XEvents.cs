using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>
/// Overhears events on their way in from an X server that the window library keeps too little of. It keeps only each
/// mouse button's last state, so a touchpad's tap, pressed and released between two polls, would never be seen; it keeps
/// its presses of keys, what they typed and the clicks in queues of their own, so the order in which they came, which
/// decides the field that a character goes to, is lost in a slow frame; it reads Alt once a poll, so an Alt let go before
/// the poll would let the Enter that it held through to the game; and it tells neither of an exposure, after which a paused
/// game must draw again, nor of the window's destruction by another program, which a paused game would never hear of
/// otherwise. Other systems rely on frequent polling.
/// </summary>
internal static unsafe class XEvents
{
    private const int kKeyPress = 2;
    private const int kKeyRelease = 3;
    private const int kButtonPress = 4;
    private const int kButtonRelease = 5;
    private const int kFocusOut = 10;
    private const int kExpose = 12;
    private const int kDestroyNotify = 17;
    private const int kControlMask = 1 << 2;
    private const int kAltMask = 1 << 3;

    // Offsets into an event as the X protocol sends it.
    private const int kDetailOffset = 1;
    private const int kXOffset = 24;
    private const int kYOffset = 26;
    private const int kStateOffset = 28;
    private const int kDestroyedOffset = 8;

    private static readonly delegate* unmanaged<nint, void*, byte*, int>[] s_Decoders =
        new delegate* unmanaged<nint, void*, byte*, int>[kDestroyNotify + 1];

    private static readonly HashSet<byte> s_HeldKeys = [];
    private static bool s_Listening;
    private static int s_Exposed;

    /// <summary>The presses of keys and mouse buttons, and the mouse buttons let go, in the order they came.</summary>
    public static ConcurrentQueue<HeardInput> Heard { get; } = new();

    /// <summary>False where the window isn't an X window.</summary>
    public static bool Listen()
    {
        nint display = XServer.Display;
        if (display == 0)
            return false;
        if (s_Listening)
            return true;
        s_Listening = true;
        foreach (int kind in new[] { kKeyPress, kKeyRelease, kButtonPress, kButtonRelease, kFocusOut, kExpose, kDestroyNotify })
            s_Decoders[kind] = XESetWireToEvent(display, kind, &Overhear);
        return true;
    }

    /// <summary>Whether part of the window was laid bare since the last call, and must be drawn again.</summary>
    public static bool TakeExposure() => Interlocked.Exchange(ref s_Exposed, 0) != 0;

    [DllImport(XServer.kLibrary)]
    private static extern delegate* unmanaged<nint, void*, byte*, int> XESetWireToEvent(
        nint display, int kind, delegate* unmanaged<nint, void*, byte*, int> decode);

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, void* decoded, byte* wire)
    {
        int kind = wire[0] & 0x7F;
        byte detail = wire[kDetailOffset];
        switch (kind)
        {
            case kKeyPress:
                int state = *(ushort*)(wire + kStateOffset);
                Heard.Enqueue(new HeardInput
                {
                    Keycode = detail,
                    Fresh = s_HeldKeys.Add(detail),
                    Alt = (state & kAltMask) != 0,
                    Control = (state & kControlMask) != 0,
                });
                break;
            case kKeyRelease:
                s_HeldKeys.Remove(detail);
                break;
            // The window library lets go of every key as the focus leaves, and the releases go elsewhere.
            case kFocusOut:
                s_HeldKeys.Clear();
                break;
            case kButtonPress or kButtonRelease when ButtonOf(detail) is { } button:
                Heard.Enqueue(new HeardInput
                {
                    Button = button,
                    Down = kind == kButtonPress,
                    X = *(short*)(wire + kXOffset),
                    Y = *(short*)(wire + kYOffset),
                });
                break;
            case kExpose:
                Interlocked.Exchange(ref s_Exposed, 1);
                break;
            case kDestroyNotify:
                XErrors.Destroyed(*(uint*)(wire + kDestroyedOffset));
                break;
        }
        return s_Decoders[kind](display, decoded, wire);
    }

    private static Key? ButtonOf(byte detail) => detail switch
    {
        1 => Key.MouseLeft,
        2 => Key.MouseMiddle,
        3 => Key.MouseRight,
        _ => null,
    };
}
