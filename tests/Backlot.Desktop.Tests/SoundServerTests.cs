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
    public void A_sound_server_that_starts_after_the_game_or_comes_back_is_played_to_and_the_silence_is_told_once()
    {
        m_Sound.Kill();
        var (game, window) = Open();
        m_Sound.Start();
        AwaitSound(1, "the game's sound on a server that started after it");

        m_Sound.Kill();
        VirtualDisplay.WaitUntil(() => LogSays("[Sound] The sound device went away"), "the loss in the log");
        m_Sound.Start();
        AwaitSound(2, "the game's sound on the server come back");

        var lines = CloseWithTheSizeSaved(game, window);
        const string kBack = "The sound device answers, so the game plays its sound again.";
        Assert.Equal(["No sound device was found, so the game will be silent.", kBack,
            "The sound device went away, so the game goes on silent.", kBack], lines);
        // Nobody reads the error stream of a game that a test starts, as of one started from a menu.
        Assert.Single(Read("game.log").Split('\n'), line => line.Contains("[Sound] The player is told that the game is silent."));
    }

    [Fact]
    public void A_sound_server_slow_to_answer_is_played_to_once_it_answers()
    {
        using var slow = new SlowPassage(m_Sound.Address, TimeSpan.FromSeconds(2.5));
        m_Display.GameEnvironment["PULSE_SERVER"] = slow.Address;
        var (game, window) = Open();
        AwaitSound(1, "the game's sound on a server slow to answer");

        var lines = CloseWithTheSizeSaved(game, window);
        Assert.Equal(["The sound device doesn't answer, so the game will be silent.",
            "The sound device answers, so the game plays its sound again."], lines);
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
        // The menu's save, and the first one of the latest time that the clock has shown, which a new folder lacks.
        VirtualDisplay.WaitUntil(() => Saved() is var saved && saved.Contains("Outfit_Tavorin_Gear") && saved.Contains("LatestTimeSeen"),
            "the menu's save");
        return (game, window);
    }

    /// <summary>
    /// Waits for the game to say that it plays for the given time, and for its stream on the server: a stream alone may be
    /// of an opening that the game has yet to take up.
    /// </summary>
    private void AwaitSound(int time, string what) => VirtualDisplay.WaitUntil(
        () => Read("game.log").Split('\n').Count(line => line.Contains("[Sound] The sound device answers")) >= time && m_Sound.IsPlayedTo(),
        what);

    /// <summary>Resizes the window, which only the save at the close keeps, closes it and gives what the game said.</summary>
    private string[] CloseWithTheSizeSaved(Process game, long window)
    {
        m_Display.Do($"windowsize {window} 700 420 sleep 0.5");
        Assert.DoesNotContain("\"Window_Width\": 700", Saved());

        // The game's own time: on a crowded machine its main thread may wait seconds for a processor, which no game can help.
        long waitedBefore = NanosecondsWaitingToRun(game), waited = waitedBefore;
        var closing = Stopwatch.StartNew();
        WindowManager.AskToClose(m_Display.Name, window);
        while (!game.WaitForExit(TimeSpan.FromSeconds(0.1)))
        {
            waited = Math.Max(waited, NanosecondsWaitingToRun(game));
            Assert.True(closing.Elapsed < TimeSpan.FromMinutes(2), "The game never ended after its window's close.");
        }
        var own = closing.Elapsed - TimeSpan.FromTicks((waited - waitedBefore) / 100);
        Assert.True(own < kClosing, $"The game took {own.TotalSeconds:0.0} s of its own to end after its window's close.");
        var (code, lines) = VirtualDisplay.EndOf(game);
        Assert.Equal(0, code);
        Assert.Contains("\"Window_Width\": 700", Saved());
        return lines;
    }

    /// <summary>How long the game's main thread has been ready to run but had no processor, so far; 0 once it has ended.</summary>
    private static long NanosecondsWaitingToRun(Process game)
    {
        try
        {
            return File.ReadAllText($"/proc/{game.Id}/schedstat").Split(' ') is [_, var waiting, ..]
                && long.TryParse(waiting, CultureInfo.InvariantCulture, out long nanoseconds) ? nanoseconds : 0;
        }
        catch (IOException)
        {
            return 0;
        }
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
