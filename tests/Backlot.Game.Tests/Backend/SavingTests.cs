/*
 * Plays the whole game through Play and checks what ends up in preferences.json, and what the
 * player is told when saving or loading goes wrong. Tests that need a special data folder prepare
 * it first, set game.DataDir and only then call Boot, so that the game starts on the prepared
 * files. They then compare three things: the values in memory, the message on the screen and the
 * text of the file. Played supplies the save of a player well into the game.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class SavingTests : WholeGame
{
    [Fact]
    public void What_changes_in_a_run_waits_but_is_not_lost_when_the_window_closes() => Play(game =>
    {
        static string OnDisk() => File.ReadAllText(Path.Combine(Application.DataFolder, "preferences.json"));
        game.Boot().StartRun();
        User.Instance.SetSetting("FoundInTheRun", 1);
        // Setting the server's time twelve seconds back is another change made during the run; it
        // must not carry the setting to disk either.
        WispNetTime.SynchroniseWithServerTime(WispNetTime.EpochNow - 12);
        game.Frames(2);
        Assert.DoesNotContain("FoundInTheRun", OnDisk());

        // Nothing else happens between the two checks, so it is the shutdown that writes the
        // waiting setting.
        Application.Shutdown();
        Assert.Contains("FoundInTheRun", OnDisk());
    });

    [Fact]
    public void A_language_chosen_between_runs_is_on_disk_at_once() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups().Tap("Settings").Tap("Language/Change").Wait(0.5);
        game.Tap(Texts.Get("Language_de")).Tap("OK").Frames(2);
        // Read after two frames and without a Shutdown, so the change must have been written by
        // itself.
        Assert.Contains("\"GameLanguage\": \"de\"", File.ReadAllText(Path.Combine(Application.DataFolder, "preferences.json")));
    });
}

public class DamagedSaveTests : WholeGame
{
    [Fact]
    public void A_save_emptied_by_mistake_gives_way_to_its_backup_and_the_player_is_told() => Play(game =>
    {
        using var folder = new TempFolder();
        // This is valid JSON with its three sections present, so parsing alone can't reject it;
        // the lack of any value has to be what sends the game to the backup.
        File.WriteAllText(folder["preferences.json"], """{"ints":{},"floats":{},"texts":{}}""");
        File.WriteAllText(folder["preferences.json.bak"], Played(coins: 719_945));
        game.DataDir = folder.Path;
        game.Boot();

        Assert.Equal(719_945, Preferences.GetInt("Currency_Coins"));
        Assert.Equal((Panels.kMessage, Texts.Get(LocalisationEnum.Save_RestoredTitle)), (game.Screen, Message.Instance.m_TitleLabel?.Text));
        game.ReturnToMenu().Wait(2);
        Assert.Equal(Panels.kMainMenu, game.Screen);
    });

    [Theory]
    [InlineData("coins of the wrong kind")]
    [InlineData("a folder in the draft's place")]
    public void An_odd_file_costs_no_more_than_it_must_and_the_player_is_told_what_to_do(string odd) => Play(game =>
    {
        using var folder = new TempFolder();
        string save = Played(coins: 719_945);
        // A folder under the name of the draft keeps a file from being created there. In the other
        // case the coins become text where a number belongs.
        if (odd == "a folder in the draft's place")
            Directory.CreateDirectory(folder["preferences.json.new"]);
        else
            save = save.Replace("719945", "\"abc\"");
        File.WriteAllText(folder["preferences.json"], save);
        // The backup gets the same content, so it offers no better value for the coins.
        File.WriteAllText(folder["preferences.json.bak"], save);
        game.DataDir = folder.Path;
        game.Boot();
        // The save holds 40 gems; the change to 41 gives the game something to write, which the
        // last line looks for on disk.
        User.Instance.SetSetting(User.UserKeys.Currency_Gems, 41);
        game.Frames(2);

        var (title, text) = odd == "a folder in the draft's place"
            ? (LocalisationEnum.Save_BlockedTitle, LocalisationEnum.Save_DraftBlocked)
            : (LocalisationEnum.Save_LostTitle, LocalisationEnum.Save_Mended);
        Assert.Equal((Panels.kMessage, Texts.Get(title), Texts.Get(text, folder.Path)),
            (game.Screen, Message.Instance.m_TitleLabel?.Text, Message.Instance.m_MessageLabel?.Text));
        // Only the unreadable coins fall to 0. The trophies keep their 900 in both cases, so one
        // bad value must not cost its neighbours.
        Assert.Equal((odd == "coins of the wrong kind" ? 0 : 719_945, 900), (Preferences.GetInt("Currency_Coins"), Preferences.GetInt("Currency_Trophies")));
        game.ReturnToMenu().Wait(2);
        Assert.Equal(Panels.kMainMenu, game.Screen);
        Assert.Contains("\"Currency_Gems\": 41", File.ReadAllText(folder["preferences.json"]));
    });

    [Fact]
    public void A_disk_that_fills_up_is_told_of_once_and_what_was_saved_stays() => Play(game =>
    {
        using var disk = SmallDisk.Mount(kilobytes: 4096);
        // Where no small disk can be mounted, the test ends here and passes without checking
        // anything.
        if (disk is null)
            return;
        game.DataDir = disk["data"];
        game.Boot();
        User.Instance.SetSetting(User.UserKeys.Currency_Coins, 1234);
        game.Frames(2);
        // By now 1234 is on disk. The later values, 4321 and 5555, find no room.
        disk.Fill();
        User.Instance.SetSetting(User.UserKeys.Currency_Coins, 4321);
        game.Frames(2);

        Assert.Equal((Panels.kMessage, Texts.Get(LocalisationEnum.Save_DiskFull)), (game.Screen, Message.Instance.m_MessageLabel?.Text));
        game.ReturnToMenu().Wait(2);
        User.Instance.SetSetting(User.UserKeys.Currency_Coins, 5555);
        game.Wait(2);
        // The second failed save must not bring the message up again, so the main menu stays in
        // front.
        Assert.Equal(Panels.kMainMenu, game.Screen);
        // A failed write must leave the earlier file whole, with neither a later value nor a
        // cut-off text in its place.
        Assert.Contains("\"Currency_Coins\": 1234", File.ReadAllText(Path.Combine(game.DataDir, "preferences.json")));
    });

    /// <summary>
    /// Three dollar signs make only triple braces an interpolation, so the braces of the JSON can
    /// stand as they are. The backslashes are literal as well and reach the file, where they escape
    /// the JSON held inside the OwnedItems text.
    /// </summary>
    private static string Played(int coins) => $$$"""
        {"ints":{"Currency_Coins":{{{coins}}},"Currency_Gems":40,"Currency_Trophies":900,"privacy_done":1,"BestScore":5000,
          "TutorialComplete":1,"GameStat_Runs":80,"Upgrade_Magnet":3,"Boost_HeadStart":2,"FTUX_Level":9},
         "floats":{},"texts":{"OwnedItems":"{\"Items\":[490]}"}}
        """;
}
