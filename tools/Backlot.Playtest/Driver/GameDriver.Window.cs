using System.Diagnostics;
using Raylib_cs;

namespace Backlot.Playtest;

public sealed partial class GameDriver
{
    private string? m_WindowId;

    private static (int, int) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Resizes the window as a player would, through the display, and draws a frame at the new size; none minimises it.
    /// Without a window, only the game hears of it.
    /// </summary>
    public GameDriver Resize(int width, int height)
    {
        if (Window is null)
        {
            Engine.Screen.Resize(width, height);
            return Frames();
        }

        m_WindowId ??= WindowTool("search", "--sync", "--pid", $"{Environment.ProcessId}").Split('\n')[0];
        if (width <= 0 || height <= 0)
            WindowTool("windowunmap", "--sync", m_WindowId);
        else
            WindowTool("windowmap", "--sync", m_WindowId, "windowsize", "--sync", m_WindowId, $"{width}", $"{height}");

        // The window hears of its new size with the next events, and the game follows as the desktop's loop does.
        for (var waited = Stopwatch.StartNew(); width > 0 && height > 0 && WindowSize != (width, height); Thread.Sleep(10))
        {
            Raylib.PollInputEvents();
            if (waited.Elapsed.TotalSeconds > 5)
                throw new PlayException($"The window stays {WindowSize}, not {(width, height)}.");
        }
        Engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Frames();
        return Show();
    }

    /// <summary>Draws the scene as it stands, when there is a window.</summary>
    public GameDriver Show()
    {
        Window?.Show();
        return this;
    }

    private static string WindowTool(params string[] words)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", words) { RedirectStandardOutput = true })
            ?? throw new PlayException("Could not start xdotool.");
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new PlayException($"xdotool {string.Join(' ', words)} failed.");
    }
}
