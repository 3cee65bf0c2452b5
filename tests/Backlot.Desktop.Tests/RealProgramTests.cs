/*
 * Runs the whole game as a process on a virtual display and treats its window as a desktop would:
 * it resizes, hides, closes and destroys it. What happens inside is read from the files in the
 * data folder, preferences.json and game.log, which the tests poll until an expected text turns
 * up. A test starts with Open, or with a plain Play where it gives no size, and finishes with
 * Close, which also checks the exit code, the printed lines and the log. Starts that share the
 * folder within a test show what the game remembers.
 */
using System.Diagnostics;
using Backlot.Playtest;
using Backlot.Server;

namespace Backlot.Desktop.Tests;

public sealed class RealProgramTests : IDisposable
{
    /// <summary>
    /// Tiny, very flat, very narrow and odd sizes, ending on the one the game was opened with.
    /// </summary>
    private static readonly string[] s_Sizes = ["1 1", "2400 30", "17 900", "1023 577", "2 3", "640 360"];

    /// <summary>
    /// xUnit makes a new instance for each test case, so saves and windows don't carry over from
    /// one to the next.
    /// </summary>
    private readonly TempFolder m_Folder = new();
    private readonly VirtualDisplay m_Display = new();

    [Fact]
    public void An_offline_game_bears_any_resize_at_any_moment_and_its_close_button_ends_it()
    {
        var (game, window) = Open("--offline");
        // The first round comes before the wait for a save, so it strikes while the game is still
        // starting.
        ResizeWildly(window);
        AwaitSaved("Outfit_Tavorin_Gear");

        // Through the privacy notice, into a run.
        for (int round = 0; round < 3; round++)
        {
            m_Display.Do($"windowfocus {window} key space");
            ResizeWildly(window);
        }
        m_Display.Do($"windowmove {window} 0 0 windowsize {window} 1280 720");
        // The last 1280 * 300 pixels are the bottom 300 rows of the screen. A picture left at
        // 640x360 in the top corner would end at row 360 and not reach them, so many colours there
        // mean that the larger size was drawn.
        VirtualDisplay.WaitUntil(() => m_Display.Pixels()[^(1280 * 300)..].Distinct().Count() > 500, "a picture of the new size");

        Close(game, window);
        // Offline play must not set up a server's folder.
        Assert.False(Directory.Exists(m_Folder["server"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_destroyed_from_outside_is_taken_for_a_close_and_the_game_saves_and_ends_cleanly(bool resting)
    {
        var (game, window) = Open("--offline");
        AwaitSaved("Outfit_Tavorin_Gear");
        m_Display.Do($"windowfocus {window} key space");
        // A size is kept by the save at the close.
        m_Display.Do($"windowsize {window} 800 500");
        AwaitGeometry(window, "800x500");
        // Without the focus the game rests, and asks nothing of its window that could be refused.
        if (resting)
        {
            m_Display.Do("search --maxdepth 0 --name .* windowfocus");
            AwaitLogged("pause message: True");
        }
        Close(game, () => WindowManager.Destroy(m_Display.Name, window));
        Assert.Contains(File.ReadLines(m_Folder["game.log"]), line => line.Contains("closed from outside"));
        // The window no longer exists when the game saves, so the width must come from what the
        // game had noted before.
        Assert.Contains("\"Window_Width\": 800", File.ReadAllText(m_Folder["preferences.json"]));
    }

    [Fact]
    public async Task A_game_signs_in_to_the_server_that_it_is_given()
    {
        using var serverFolder = new TempFolder();
        await using var server = LocalServer.Start(new() { DataFolder = serverFolder.Path });
        var (game, window) = Open("--server", server.Address);
        // The identifier stops being provisional in the save, which is the sign awaited here that
        // the sign-in went through.
        AwaitSaved("\"AnonymousIdentifierIsProvisional\": \"false\"");

        Close(game, window);
        Assert.False(Directory.Exists(m_Folder["server"]));
    }

    [Fact]
    public void F11_and_Alt_Enter_switch_to_full_screen_and_back_and_the_next_start_opens_as_the_window_was_left()
    {
        var (game, window) = Open("--offline");
        AwaitSaved("Outfit_Tavorin_Gear");
        m_Display.Do($"windowfocus {window} key F11");
        // The full screen takes the display's whole 1280x720.
        AwaitGeometry(window, "1280x720");
        AwaitSaved("\"Window_FullScreen\": 1");
        Close(game, window);

        // Full screen again; back to the window it was, then made larger by hand.
        (game, window) = (m_Display.Play("--data-dir", m_Folder.Path, "--offline"), m_Display.AwaitWindow());
        AwaitGeometry(window, "1280x720");
        m_Display.Do($"windowfocus {window} key alt+Return");
        // This start was given no size, so 640x360 can come only from the save, which must keep
        // the window's size apart from that of the full screen.
        AwaitGeometry(window, "640x360");
        m_Display.Do($"windowsize {window} 800 500");
        AwaitGeometry(window, "800x500");
        Close(game, window);

        (game, window) = (m_Display.Play("--data-dir", m_Folder.Path, "--offline"), m_Display.AwaitWindow());
        AwaitGeometry(window, "800x500");
        Close(game, window);
    }

    [Fact]
    public void A_remembered_size_larger_than_the_screen_is_cut_to_it()
    {
        File.WriteAllText(m_Folder["preferences.json"],
            """{ "ints": { "Window_Width": 3440, "Window_Height": 1440 }, "floats": {}, "texts": {} }""");
        var game = m_Display.Play("--data-dir", m_Folder.Path, "--offline");
        long window = m_Display.AwaitWindow();
        AwaitGeometry(window, $"{VirtualDisplay.kWidth}x{VirtualDisplay.kHeight}");
        Close(game, window);
        // The size after the cut is what gets saved, in place of the 3440 that was asked for.
        Assert.Contains($"\"Window_Width\": {VirtualDisplay.kWidth}", File.ReadAllText(m_Folder["preferences.json"]));
    }

    public void Dispose()
    {
        m_Display.Dispose();
        m_Folder.Dispose();
    }

    private (Process Game, long Window) Open(params string[] options)
    {
        var game = m_Display.Play(["--data-dir", m_Folder.Path, "--size", "640x360", .. options]);
        return (game, m_Display.AwaitWindow());
    }

    private void ResizeWildly(long window)
    {
        foreach (string size in s_Sizes)
            m_Display.Do($"windowsize {window} {size} sleep 0.15");
        // Hides the window and shows it again. An unmapped window loses the focus, so it is given
        // back at the end.
        m_Display.Do($"windowunmap {window} sleep 0.3 windowmap --sync {window} windowfocus {window}");
    }

    /// <summary>
    /// Asks with a new xdotool process at each try, because a resize is a request that takes effect
    /// some time after it is sent.
    /// </summary>
    private void AwaitGeometry(long window, string size) => VirtualDisplay.WaitUntil(() =>
    {
        var probe = m_Display.Start("xdotool", "getwindowgeometry", $"{window}");
        probe.WaitForExit();
        return probe.StandardOutput.ReadToEnd().Contains($"Geometry: {size}", StringComparison.Ordinal);
    }, $"a window of {size}");

    private void AwaitSaved(string text) => AwaitIn("preferences.json", text, $"a save with {text}");

    private void AwaitLogged(string text) => AwaitIn("game.log", text, $"a log of {text}");

    private void AwaitIn(string file, string text, string what) => VirtualDisplay.WaitUntil(() =>
    {
        try
        {
            // The game may not have written the file yet, or may be writing it now. Both show as
            // an IOException, which counts as "not yet" and lets the wait go on.
            return File.ReadAllText(m_Folder[file]).Contains(text);
        }
        catch (IOException)
        {
            return false;
        }
    }, what);

    private void Close(Process game, long window) => Close(game, () => WindowManager.AskToClose(m_Display.Name, window));

    /// <summary>
    /// Takes the way of closing as an action, so that a polite request and a destroyed window are
    /// held to the same end: exit code 0, nothing printed but a missing sound device, and no error
    /// in the log beyond the routine ones.
    /// </summary>
    private void Close(Process game, Action close)
    {
        close();
        var (code, lines) = VirtualDisplay.EndOf(game);
        Assert.Equal(0, code);
        Assert.All(lines, line => Assert.StartsWith("No sound device", line));
        Assert.DoesNotContain(File.ReadLines(m_Folder["game.log"]),
            line => line.Contains(" Error: ") && !RoutineLines.Include(new LogLine(LogLevel.Error, line, "")));
    }
}
