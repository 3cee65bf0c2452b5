/*
 * Starts the game as a separate process and judges it from outside, by its exit code, the lines it
 * prints and the pixels on a virtual display. It covers bad options, machines that can't show the
 * game, a second start on a folder already in use, and an end by signal. Two more tests run in
 * this process under Isolated.Run, because they change process-wide state such as the locale, the
 * PATH and the opener of links.
 */
using System.Diagnostics;

namespace Backlot.Desktop.Tests;

public class ProgramTests
{
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--server ftp://example.com", "--server")]
    public void A_bad_option_gets_one_line_and_exit_code_2(string options, string named)
    {
        // The options are split at spaces, so "--size 0x0" arrives as two arguments, while
        // "--data-dir" arrives alone, without its value.
        var (code, lines) = VirtualDisplay.EndOf(VirtualDisplay.StartGame(null, options.Split(' ')));
        Assert.Equal(2, code);
        Assert.Contains(named, Assert.Single(lines));
    }

    [Theory]
    [InlineData(false, "no display")]
    [InlineData(true, "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_gets_one_line_and_exit_code_1(bool hasDisplay, string reason)
    {
        using var folder = new TempFolder();
        // The second case has a display, but one started without GLX, so it is OpenGL that is
        // missing and not the screen.
        using var display = hasDisplay ? new VirtualDisplay("-extension", "GLX") : null;
        var (code, lines) = VirtualDisplay.EndOf(VirtualDisplay.StartGame(display?.Name, "--data-dir", folder.Path));
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(lines));
    }

    [Fact]
    public void The_game_shows_a_picture_keeps_its_folder_to_itself_and_ends_cleanly()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        var game = display.Play("--data-dir", folder.Path);
        // More than 500 different colours can't come from a blank or plainly filled screen. The
        // check for an exit ends the wait early if the game dies first.
        VirtualDisplay.WaitUntil(() => game.HasExited || display.Pixels().Distinct().Count() > 500, "a picture");

        // Started from an icon, the second says so in a window of its own, which one quick click on its button closes,
        // pressed and let go before the window looks at its events again; Enter too, pressed again should the focus not
        // have reached the window yet, as on a busy machine it sometimes hasn't.
        foreach (var (dismiss, tries) in (ReadOnlySpan<(string, int)>)[
            ("mousemove --window {0} 517 160 sleep 0.3 mousedown 1 mouseup 1", 1), ("windowfocus --sync {0} key Return", 5)])
        {
            var secondGame = display.Play("--data-dir", folder.Path);
            var search = display.Start("xdotool", "search", "--sync", "--onlyvisible", "--name",
                AlreadyRunningWindow.WordsFor(folder.Path).Title);
            VirtualDisplay.WaitUntil(() => search.HasExited || secondGame.HasExited, "the second's window");
            Assert.False(secondGame.HasExited);
            // The search prints the window's number, which takes the place of {0} in the actions.
            string window = search.StandardOutput.ReadLine() ?? "";
            // The wait before the first press is 0, so it follows at once; before a repeat the
            // window gets ten seconds to close. The click has one try and must work at once, Enter
            // has up to five.
            for (int press = 0; press < tries && !secondGame.WaitForExit(press == 0 ? 0 : 10_000); press++)
                display.Do(string.Format(CultureInfo.InvariantCulture, dismiss, window));
            Assert.True(secondGame.WaitForExit(30_000), $"The second's window stayed open after {dismiss}.");
            var second = VirtualDisplay.EndOf(secondGame);
            Assert.Equal(1, second.Code);
            Assert.Contains("already using", Assert.Single(second.Lines));
        }

        // A plain kill sends SIGTERM, which the game must treat as a request to end, with exit
        // code 0.
        display.Start("sh", "-c", $"kill {game.Id}");
        var (code, lines) = VirtualDisplay.EndOf(game);
        Assert.Equal(0, code);
        Assert.All(lines, line => Assert.StartsWith("No sound device", line));
    }

    /// <summary>
    /// A language saved as text decides over the locale, and "zh_cn" is accepted as it is spelt.
    /// One that names no language, like the path, gives English even under de-DE. Where no text can
    /// be read, because the value is a number, the JSON is cut short or there is no file, the
    /// locale decides.
    /// </summary>
    [Theory]
    [InlineData("""{ "texts": { "GameLanguage": "th" } }""", "en-GB", "เกมกำลังทำงานอยู่แล้ว", "ตกลง")]
    [InlineData("""{ "ints": {}, "texts": { "GameLanguage": "zh_cn" } }""", "en-GB", "游戏已在运行", "确定")]
    [InlineData("""{ "texts": { "GameLanguage": "../../elsewhere" } }""", "de-DE", "The game is already running", "OK")]
    [InlineData("""{ "texts": { "GameLanguage": 7 } }""", "ru-RU", "Игра уже запущена", "ОК")]
    [InlineData("""{ "texts": """, "tr-TR", "Oyun zaten çalışıyor", "Tamam")]
    [InlineData(null, "de-DE", "Das Spiel läuft bereits", "OK")]
    public void The_second_start_speaks_the_language_chosen_in_the_game_that_holds_the_folder(string? save, string locale,
        string headline, string button) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        if (save is not null)
            File.WriteAllText(folder["preferences.json"], save);
        Device.Locale = locale;

        var words = AlreadyRunningWindow.WordsFor(folder.Path);
        Assert.Equal((headline, button), (words.Headline, words.Button));
        Assert.DoesNotContain(words.GetType().GetProperties(), text => text.GetValue(words) is "");
        // Looking up the words must leave the first game's save as it was, and must not create one
        // where there was none.
        Assert.Equal(save, File.Exists(folder["preferences.json"]) ? File.ReadAllText(folder["preferences.json"]) : null);
    });

    [Fact]
    public void A_link_reaches_the_desktops_opener_as_one_argument() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        // The script notes how many arguments it got and the first of them. It writes to another
        // name and then renames, so that the awaited file is complete once it exists. mv has its
        // full path because PATH will hold just this folder.
        File.WriteAllText(folder["xdg-open"], "#!/bin/sh\necho \"$# $1\" > \"$0.new\" && /bin/mv \"$0.new\" \"$0.heard\"\n");
        Process.Start("chmod", ["+x", folder["xdg-open"]]).WaitForExit();
        Environment.SetEnvironmentVariable("PATH", folder.Path);
        Links.Opener = SystemBrowser.Open;

        Links.Open("https://example.org/a b?c=$(id);d");
        VirtualDisplay.WaitUntil(() => File.Exists(folder["xdg-open.heard"]), "the opener");
        // The space is escaped as %20, and "$(id);d" comes through as plain text, which shows that
        // no shell read the link on its way.
        Assert.Equal("1 https://example.org/a%20b?c=$(id);d\n", File.ReadAllText(folder["xdg-open.heard"]));
    });
}
