using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Backlot.Playtest;

/// <summary>An X server of a command's own, so that the keys and the focus that it gives go to the game it starts alone.</summary>
internal sealed class OwnScreen : IDisposable
{
    private const string kX11 = "libX11.so.6";

    private readonly Process m_Server;
    private readonly Process? m_WindowManager;
    private nint m_Other;
    private long m_OtherWindow;

    /// <param name="windowManager">Whether a window manager runs on it, which minimises, restores and moves the focus.</param>
    public OwnScreen(bool windowManager = false)
    {
        var server = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        m_Server = Process.Start(server) ?? throw new PlayException("Could not start Xvfb.");
        Display = ":" + m_Server.StandardOutput.ReadLine();
        if (!windowManager)
            return;
        try
        {
            m_WindowManager = Process.Start(WithDisplay(new ProcessStartInfo("openbox", ["--sm-disable"])));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Dispose();
            throw new PlayException("This needs a window manager: apt-get install openbox");
        }
    }

    public string Display { get; }

    /// <summary>Sets the process to start on this screen.</summary>
    public ProcessStartInfo WithDisplay(ProcessStartInfo start)
    {
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (Display, null);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        return start;
    }

    /// <summary>What xdotool printed, or none when it failed, as before the window shows.</summary>
    public string? Keys(params string[] words)
    {
        using var tool = Process.Start(WithDisplay(new ProcessStartInfo("xdotool", words)))
            ?? throw new PlayException("Could not start xdotool.");
        string output = tool.StandardOutput.ReadToEnd();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : null;
    }

    /// <summary>The first window that the process shows, once it shows.</summary>
    public string? WindowOf(Process process) => Keys("search", "--onlyvisible", "--pid", $"{process.Id}")?.Split('\n')[0];

    /// <summary>Opens a window of another program's and gives it the focus, as a player who turns to something else.</summary>
    public void TurnAway()
    {
        if (m_Other == 0)
        {
            m_Other = XOpenDisplay(Display);
            m_OtherWindow = XCreateSimpleWindow(m_Other, XDefaultRootWindow(m_Other), 0, 0, 400, 300, 0, 0, 0);
            XMapWindow(m_Other, m_OtherWindow);
            XFlush(m_Other);
        }
        Keys("sleep", "0.3", "windowactivate", "--sync", $"{m_OtherWindow}");
    }

    public void Dispose()
    {
        if (m_Other != 0)
            XCloseDisplay(m_Other);
        foreach (var process in new[] { m_WindowManager, m_Server })
        {
            if (process is null || process.HasExited)
                continue;
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    [DllImport(kX11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(kX11)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(kX11)]
    private static extern long XCreateSimpleWindow(
        nint display, long parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [DllImport(kX11)]
    private static extern int XMapWindow(nint display, long window);

    [DllImport(kX11)]
    private static extern int XFlush(nint display);

    [DllImport(kX11)]
    private static extern int XCloseDisplay(nint display);
}
