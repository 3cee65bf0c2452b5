using System.Runtime.InteropServices;

namespace Backlot.Desktop.Tests;

/// <summary>What a window manager does for the player, on a display that has none.</summary>
internal static class WindowManager
{
    private const string kX11 = "libX11.so.6";
    private const int kClientMessage = 33;
    private const int kIconic = 3;

    /// <summary>Presses the window's close button.</summary>
    public static void AskToClose(string? displayName, long window)
    {
        nint display = XOpenDisplay(displayName);
        long[] message = new long[24];
        (message[0], message[4]) = (kClientMessage, window);
        (message[5], message[6]) = (XInternAtom(display, "WM_PROTOCOLS", false), 32);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
        Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
        _ = XCloseDisplay(display);
    }

    /// <summary>Destroys the window from another program, as a session that ends or a crashed window manager may.</summary>
    public static void Destroy(string? displayName, long window)
    {
        nint display = XOpenDisplay(displayName);
        _ = XDestroyWindow(display, window);
        _ = XCloseDisplay(display);
    }

    /// <summary>Tells the window that it has been minimised.</summary>
    public static void Minimise(string? displayName, long window)
    {
        nint display = XOpenDisplay(displayName);
        long state = XInternAtom(display, "WM_STATE", false);
        _ = XChangeProperty(display, window, state, state, 32, 0, [kIconic, 0], 2);
        _ = XCloseDisplay(display);
    }

    [DllImport(kX11)]
    private static extern int XChangeProperty(
        nint display, long window, long property, long type, int bits, int mode, long[] items, int count);

    [DllImport(kX11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(kX11)]
    private static extern long XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(kX11)]
    private static extern int XSendEvent(nint display, long window, bool propagate, long mask, long[] message);

    [DllImport(kX11)]
    private static extern int XDestroyWindow(nint display, long window);

    [DllImport(kX11)]
    private static extern int XCloseDisplay(nint display);
}
