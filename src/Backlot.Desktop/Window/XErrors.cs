using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>
/// Keeps X errors from ending the game unsaved: Xlib's own handlers end the process at once, on any error and when the
/// connection goes. An error about the game's window being gone, as when another program destroys it or the session ends,
/// is taken for a close, as is the display's word that it is gone (<see cref="Destroyed"/>); a connection lost saves and
/// ends the game with success, since nothing can be drawn or heard any more. Other errors are logged, each kind once.
/// </summary>
internal static unsafe class XErrors
{
    private const byte kBadWindow = 3;
    private const byte kBadDrawable = 9;

    // Offsets into an error as Xlib gives it.
    private const int kResourceOffset = 16;
    private const int kCodeOffset = 32;
    private const int kRequestOffset = 33;

    private static readonly HashSet<(byte Code, byte Request)> s_Logged = [];
    private static nuint s_Drawable;
    private static bool s_Gone, s_Lost;
    private static int s_Quiet;
    private static bool s_Refused;

    /// <summary>Saves the game, for a connection that is gone.</summary>
    public static Action? Lost { get; set; }

    /// <summary>From the window's opening on.</summary>
    public static void Watch()
    {
        if (s_Drawable != 0 || XServer.Display == 0)
            return;
        s_Drawable = ((delegate* unmanaged<nuint>)GlLibrary.Find("glXGetCurrentDrawable"))();
        XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnLost);
    }

    /// <summary>
    /// Until it is disposed, the display's refusals are answers, not faults, as when asking after a window that may not be
    /// there: they are only noted, neither taken for a close nor logged. Works before the watch begins too.
    /// </summary>
    public static Quiet Quietly()
    {
        var previous = XSetErrorHandler(&OnError);
        s_Quiet++;
        return new Quiet(previous);
    }

    /// <summary>A stretch of requests whose refusals are noted; see <see cref="Quietly"/>.</summary>
    public readonly ref struct Quiet(delegate* unmanaged<nint, nint, int> previous)
    {
        /// <summary>Whether the display has refused a request since the stretch began or was last cleared.</summary>
        public bool Refused => s_Refused;

        public void Clear() => s_Refused = false;

        public void Dispose()
        {
            if (--s_Quiet == 0)
                s_Refused = false;
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        if (s_Quiet > 0)
        {
            s_Refused = true;
            return 0;
        }
        // Once the window is gone, what is let go of with it is refused too.
        if (s_Gone)
            return 0;
        var (resource, code, request) = (*(nuint*)(error + kResourceOffset), *(byte*)(error + kCodeOffset),
            *(byte*)(error + kRequestOffset));
        if (code is kBadWindow or kBadDrawable && IsOurs(resource))
            TakeForClose();
        else if (s_Logged.Add((code, request)))
            Log.Warning($"[Window] The display refused a request ({request}) with error {code}; the game carries on.");
        return 0;
    }

    /// <summary>
    /// The display's word that a window is gone. A paused game asks nothing of its window, so no refusal would ever tell
    /// it; the game's own window, let go of as it quits, is no news.
    /// </summary>
    public static void Destroyed(nuint window)
    {
        if (!s_Gone && !Application.QuitRequested && IsOurs(window))
            TakeForClose();
    }

    private static bool IsOurs(nuint resource) => resource <= s_Drawable && resource + XPicture.kWindowsSought > s_Drawable;

    private static void TakeForClose()
    {
        s_Gone = true;
        Log.Info("[Window] The window was closed from outside the game.");
        Application.Quit();
    }

    // Xlib ends the process when this returns, so it ends it itself, once saved.
    [UnmanagedCallersOnly]
    private static int OnLost(nint display)
    {
        // Saving may call on the display again, and come back here.
        if (s_Lost)
            Environment.Exit(0);
        s_Lost = true;
        Log.Info("[Window] The connection to the display was lost.");
        try
        {
            Lost?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Environment.Exit(0);
        return 0;
    }

    [DllImport(XServer.kLibrary)]
    private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [DllImport(XServer.kLibrary)]
    private static extern delegate* unmanaged<nint, int> XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
