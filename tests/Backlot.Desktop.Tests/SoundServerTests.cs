using System.Diagnostics;

namespace Backlot.Desktop.Tests;

public sealed class SoundServerTests : IDisposable
{
    private static readonly TimeSpan kClosing = TimeSpan.FromSeconds(5);

    private readonly TempFolder m_Folder = new();
    private readonly VirtualDisplay m_Display = new();
    private readonly SoundServer m_Sound = new();

    public SoundServerTests() => m_Display.GameEnvironment["PULSE_SERVER"] = m_Sound.Address;

    [Fact]
    public void A_sound_server_that_dies_under_the_game_is_said_once_and_the_window_still_closes_with_the_save_written()
    {
        var (game, window) = Open();
        VirtualDisplay.WaitUntil(m_Sound.IsPlayedTo, "the game's sound");

        m_Sound.Kill();
        VirtualDisplay.WaitUntil(() => LogSays("[Sound] The sound device went away"), "the loss in the log");
        var lines = CloseWithTheSizeSaved(game, window);
        Assert.Equal("The sound device went away, so the game goes on silent.", Assert.Single(lines));
    }

    [Fact]
    public void A_sound_server_that_hangs_before_the_game_starts_leaves_it_silent_and_closing()
    {
        m_Sound.Freeze();
        var (game, window) = Open();

        var lines = CloseWithTheSizeSaved(game, window);
        Assert.Equal("The sound device doesn't answer, so the game will be silent.", Assert.Single(lines));
    }

    public void Dispose()
    {
        m_Display.Dispose();
        m_Sound.Dispose();
        m_Folder.Dispose();
    }

    private (Process Game, long Window) Open()
    {
        // Focus changes would save; only the close should.
        var game = m_Display.Play("--data-dir", m_Folder.Path, "--size", "640x360", "--offline", "--background");
        long window = m_Display.AwaitWindow();
        VirtualDisplay.WaitUntil(() => Saved().Contains("Outfit_Tavorin_Gear"), "the menu's save");
        return (game, window);
    }

    /// <summary>Resizes the window, which only the save at the close keeps, closes it and gives what the game said.</summary>
    private string[] CloseWithTheSizeSaved(Process game, long window)
    {
        m_Display.Do($"windowsize {window} 700 420 sleep 0.5");
        Assert.DoesNotContain("\"Window_Width\": 700", Saved());

        var closing = Stopwatch.StartNew();
        WindowManager.AskToClose(m_Display.Name, window);
        Assert.True(game.WaitForExit(kClosing), "The game didn't end within 5 s of its window's close.");
        Assert.True(closing.Elapsed < kClosing);
        var (code, lines) = VirtualDisplay.EndOf(game);
        Assert.Equal(0, code);
        Assert.Contains("\"Window_Width\": 700", Saved());
        return lines;
    }

    private string Saved() => Read("preferences.json");

    private bool LogSays(string text) => Read("game.log").Contains(text);

    private string Read(string file)
    {
        try
        {
            return File.ReadAllText(m_Folder[file]);
        }
        catch (IOException)
        {
            return "";
        }
    }
}
