/*
 * Checks the page that ends a versus or tournament run: who won, what is paid and counted, and
 * which buttons and cards appear. Most tests boot the whole game through Play, open the page with
 * Show, hand it a result with ShowResult, and use Offered to wait for a button. Show must come
 * first, because it sets the game type that ShowResult depends on and installs a league with known
 * prices. Money, trophies and win or loss counters are read back from the user's settings by key.
 */
using Backlot.Playtest;
using Result = Backlot.Game.End1v1Result.LocalResultState;

namespace Backlot.Game.Tests;

public class MatchResultTests : WholeGame
{
    private static End1v1Result Page => End1v1Result.Instance;

    /// <summary>
    /// A missing key reads as 0, so a test that must tell a removed key from a zero one asks HasKey
    /// instead.
    /// </summary>
    private static int Setting(string key) => User.Instance.SettingOr(key, 0);

    /// <summary>
    /// The rows follow the order of precedence. Walking away outweighs everything, so a 0 to 9
    /// score still wins if the opponent left. A lost connection comes next, and the local one is
    /// looked at first: with both gone, 9 to 0 is a loss. Goals count only when both sides stayed
    /// connected.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true, 0, 9, Result.Win)]
    [InlineData(true, true, true, true, 2, 3, Result.Lose)]
    [InlineData(false, false, false, false, 9, 0, Result.Lose)]
    [InlineData(false, true, false, false, 0, 9, Result.Win)]
    [InlineData(false, true, false, true, 4, 3, Result.Win)]
    [InlineData(false, true, false, true, 3, 3, Result.Draw)]
    [InlineData(false, true, false, true, 2, 3, Result.Lose)]
    public void Walking_away_then_a_lost_connection_then_the_goals_decide(bool localAbandoned, bool localConnected,
        bool opponentAbandoned, bool opponentConnected, int mine, int theirs, Result expected) =>
        Assert.Equal(expected,
            End1v1Result.Decide(localAbandoned, localConnected, opponentAbandoned, opponentConnected, mine, theirs));

    [Fact]
    public void Of_two_people_the_primary_player_wins_the_coin_and_against_a_bot_the_player_does()
    {
        var reply = new MatchmakingResponse { PrimaryUserId = "ada" };
        // Both devices hold the same reply and compare it with their own user, so one sees heads
        // and the other tails. Without a match, as against a bot, the face is heads.
        Assert.Equal(
            [FlippingCoin.CoinFace.Heads, FlippingCoin.CoinFace.Tails, FlippingCoin.CoinFace.Heads],
            [End1v1Result.CoinFaceFor(new MatchData(reply, "ada")), End1v1Result.CoinFaceFor(new MatchData(reply, "bruno")),
                End1v1Result.CoinFaceFor(null)]);
    }

    [Fact]
    public void Goals_become_trophies_whole_and_the_rest_is_carried_to_the_next_match() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var config = TBS2GlobalConfig.Instance;
        int level = User.Instance.Level, per = config.GetGoalsPerOneVsOneTrophy(100);
        int target = config.GetActionXP(level, "TargetOneVsOne");
        Preferences.SetInt(End1v1Result.GOALS_CARRIED_OVER_PREFS, 3);
        // A league award of 1,000 is there to exceed the level's cap, so the sum below shows that
        // the cap is what gets paid.
        Page.m_Config = League(winTrophies: 1_000);

        // The 3 goals carried over make 2 * per + 4 in all: two full shares, each worth the
        // level's target, and 4 goals left to carry.
        int won = Page.CalculateTrophiesAwarded(Result.Win, score: 2 * per + 1);
        Assert.Equal((config.GetActionXP(level, "1v1Cap") + 2 * target, 4),
            (won, Preferences.GetInt(End1v1Result.GOALS_CARRIED_OVER_PREFS)));

        // A loss pays the goals alone, and never takes trophies.
        Assert.Equal((target, 0), (Page.CalculateTrophiesAwarded(Result.Lose, score: per - 4),
            Preferences.GetInt(End1v1Result.GOALS_CARRIED_OVER_PREFS)));
    });

    [Fact]
    public void A_win_pays_its_coins_and_counts_once_and_a_refused_replay_asks_for_the_whole_fee() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        // The two per-category counters, 2 and 1, are added up under the single total key, and the
        // Rookie key is gone once the page has opened.
        User.Instance.SetSetting("_1v1Cat_Rookie_Single_Winner", 2);
        User.Instance.SetSetting("_1v1Cat_Champion_New_Single_Winner", 1);
        User.Instance.SetSetting(End1v1Result.COINS_SETTING_KEY, 10);
        Show(GameController.GameType.OneVsOne);
        Assert.Equal((3, false), (Setting(End1v1Result.WINS_TOTAL_KEY), User.Instance.HasKey("_1v1Cat_Rookie_Single_Winner")));

        Page.ShowResult(Result.Win);
        // The second result must be ignored: no loss is counted, and the reward of 150 is paid
        // only once on top of the 10 coins.
        Page.ShowResult(Result.Lose);
        Offered(game, "Play again");
        Assert.Equal((4, 0, 10 + 150), (Setting(End1v1Result.WINS_TOTAL_KEY), Setting("Street_Single_Loser"),
            Setting(End1v1Result.COINS_SETTING_KEY)));
        Assert.Equal("You win!", Page.m_ResultLabel.Text);

        // One coin short of the fee of 50, so this catches any replay that would start for less
        // than the full price.
        User.Instance.SetSetting(End1v1Result.COINS_SETTING_KEY, 49);
        game.Tap("Play again").Wait(1);
        Assert.True(game.Shows(nameof(NeedMoreCoinsPopup)));
        Assert.True(Page.IsScreenActive);
    });

    [Fact]
    public void A_win_that_reaches_the_next_league_says_so_over_the_page() => Play(game =>
    {
        // The game has to be online before it boots, and the wait that follows ends only when more
        // than one league is loaded.
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups().Until(() => MatchManager.Instance.Configs.Count > 1, 10, "the leagues");
        var park = MatchManager.Instance.ConfigsAsArray().OfType<OneVsOneConfig>().OrderBy(league => league.minTrophies)
            .ElementAt(1);
        // One trophy short of the second league, so whatever the win pays is enough to cross the
        // limit.
        User.Instance.SetSetting("Currency_Trophies", park.minTrophies - 1);
        Show(GameController.GameType.OneVsOne);

        Page.ShowResult(Result.Win);
        // A new level may put its own rewards in front of the rank popup, so either may come
        // first.
        game.Until(() => game.CanTap("Collect rewards") || OneVsOneRankPopup.Instance.IsScreenActive, 8, "the rewards");
        if (game.CanTap("Collect rewards"))
            game.Tap("Collect rewards");
        game.Until(() => OneVsOneRankPopup.Instance.IsScreenActive, 8, "the rank popup");
        Assert.Equal((OneVsOneRankPopup.eRankAction.RANK_UP, park.Category),
            (OneVsOneRankPopup.Instance.m_RankAction, OneVsOneRankPopup.Instance.m_Config?.Category));
        game.Tap("Ok");
        Offered(game, "Play again");
        Assert.True(Page.IsScreenActive);
    });

    [Fact]
    public void A_draw_pays_a_wins_trophies_and_gives_the_fee_back_once_before_the_replay() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting(End1v1Result.COINS_SETTING_KEY, 0);
        int trophies = Setting("Currency_Trophies");
        Show(GameController.GameType.OneVsOne);

        Page.ShowResult(Result.Draw);
        Offered(game, "Collect refund");
        // The replay is held back until the refund is collected, so the fee cannot be skipped over
        // or returned later.
        Assert.False(game.CanTap("Play again"));
        Assert.Equal((1, 0), (Setting("Street_Single_Draw"), Setting(End1v1Result.COINS_SETTING_KEY)));
        Assert.True(Setting("Currency_Trophies") > trophies);

        game.Tap("Collect refund");
        // Calls the handler directly after the tap has used the button; a second refund would make
        // the balance 100 instead of 50.
        Page.Button_RefundCollect();
        Assert.Equal(50, Setting(End1v1Result.COINS_SETTING_KEY));
        Assert.True(game.Wait(1).CanTap("Play again"));
    });

    [Fact]
    public void A_question_to_forfeit_that_the_final_whistle_beats_is_taken_back_and_the_goals_decide() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        Show(GameController.GameType.OneVsOne);
        // Only asks the question. The result below arrives while it is open and must close it
        // without counting a loss.
        Page.Button_ForfeitPressed();
        game.Wait(0.5);
        Assert.Equal(nameof(Message), game.Screen);

        Page.ShowResult(Result.Win);
        game.Wait(1);
        Assert.Equal((false, 0, "You win!"),
            (Message.Instance.IsScreenActive, Setting("Street_Single_Loser"), Page.m_ResultLabel.Text));
    });

    [Fact]
    public void A_forced_forfeit_is_one_loss_with_no_full_time_a_late_forfeit_none_and_other_runs_are_refused() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        Show(GameController.GameType.OneVsOne);

        // The yes handler runs here without the question having been asked, and it must neither
        // count a loss nor hide the full-time ribbon.
        Page.OnForfeitYesCallback();
        game.Wait(1);
        Assert.Equal((0, true), (Setting("Street_Single_Loser"), Page.m_FullTimeRibbon!.ActiveInHierarchy));

        // Losing the connection can be reported more than once but counts one loss. The ribbon
        // goes away because the match did not run to its end.
        Page.ForceDisconnectionForfeit();
        Page.ForceDisconnectionForfeit();
        game.Wait(1);
        Assert.Equal((1, "You lose", false),
            (Setting("Street_Single_Loser"), Page.m_ResultLabel.Text, Page.m_FullTimeRibbon.ActiveInHierarchy));

        Show(GameController.GameType.Standard);
        // The page refuses a run that is neither versus nor tournament, and the message names the
        // type so the wrong caller can be found.
        var refused = Assert.Throws<InvalidOperationException>(() => Page.ShowResult(Result.Win));
        Assert.Contains("invalid game type: Standard", refused.Message);
    });

    [Fact]
    public void Escape_on_a_result_goes_back_to_the_leagues_as_its_button_does() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        Show(GameController.GameType.OneVsOne);
        Page.ShowResult(Result.Lose);
        // Waits for the page to finish bringing in its buttons, so that Escape meets the settled
        // page.
        Offered(game, "Play again");
        Assert.Equal("You lose", Page.m_ResultLabel.Text);

        game.Press(Key.Escape).Wait(1);
        Assert.Equal((false, true), (Page.IsScreenActive, game.Shows(nameof(OneVsOneMatchSelectionScreen))));
    });

    [Fact]
    public void Each_card_shows_the_character_its_side_runs_with_and_the_initials_of_the_name_beside_it() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        // An empty list of times keeps the bot from scoring; only the character in the metadata
        // matters here.
        var recorded = new BotReplay { Timestamps = [], MetaData = new JsonMap { [FernholtMatchmakingUtils.CHARACTER_KEY] = "Zuri" } };
        var bot = new OneOnOneReplayBot(recorded) { PlayerData = { Name = "Tomas Keeper", IsBot = true } };
        var match = Fixtures.Match(MatchManager.Instance.MePlayer, bot);
        match.MatchConfirmed = true;
        // The match must be confirmed and in place before Show, as the page fills its cards from
        // it.
        MatchManager.Instance.SetTournamentActiveOneVsOne(match);
        Show(GameController.GameType.OneVsOne);
        game.Wait(0.5);

        var (mine, theirs) = (Page.m_Player!, Page.m_Opponent!);
        Assert.Equal(("Tomas Keeper", "TK", true), (theirs.mName!.Text, theirs.m_Badge!.m_Initials.Text, theirs.m_Badge.Object.ActiveInHierarchy));
        // Compares the texture objects themselves, so this relies on loading the same path twice
        // giving the same instance.
        Assert.Same(Bust("Zuri"), theirs.mTexture!.Texture);
        Assert.Same(Bust(CharacterManager.Instance.CharacterName), mine.mTexture!.Texture);
        // Guards the test itself: if the player also ran as Zuri, the two cards could be swapped
        // without anyone noticing.
        Assert.NotEqual("Zuri", CharacterManager.Instance.CharacterName);
    });

    [Fact]
    public void A_level_tournament_match_against_a_bot_goes_to_the_coin_and_holds_its_trophies_back() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        int trophies = Setting("Currency_Trophies");
        Show(GameController.GameType.Tournament);

        Page.ShowResult(Result.Draw);
        game.Wait(3);
        // The coin falls to the player, so one match counts both as a draw and as a match win, but
        // not yet as a tournament win.
        Assert.Equal((1, 1, 0), (Setting("Street_TournMatch_Draw"), Setting("Street_TournMatch_Winner"),
            Setting("Street_Tourn_Winner")));
        Assert.Equal("You're through! Next up: Semi-final", Page.m_TournamentResultLabel?.Text);
        Assert.Equal(trophies, Setting("Currency_Trophies"));
        // Trophies earned in the middle of a tournament wait here and do not reach the balance.
        Assert.True(Page.DeferredTrophies > 0);
    });

    [Fact]
    public void A_lost_cup_match_keeps_its_opponent_and_score_on_the_page_when_the_next_cup_is_too_dear() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var bot = new OneOnOneReplayBot(new BotReplay { Timestamps = [] }) { PlayerData = { Name = "Sena Header", IsBot = true } };
        var match = Fixtures.Match(MatchManager.Instance.MePlayer, bot);
        (match.MatchConfirmed, bot.Score) = (true, 8);
        MatchManager.Instance.SetTournamentActiveOneVsOne(match);
        TournamentManager.Instance.ActiveTournament = new TournamentData { Brackets = [new(), new(), new()] };
        Show(GameController.GameType.Tournament);
        Page.ShowResult(Result.Lose);
        Offered(game, "Play again");

        // Less than the fee of 50, so the replay is refused and the player returns to the page.
        User.Instance.SetSetting(End1v1Result.COINS_SETTING_KEY, 10);
        game.Tap("Play again").Wait(1);
        Assert.True(game.Shows(nameof(NeedMoreCoinsPopup)));
        game.Press(Key.Escape).Wait(1);
        var theirs = Page.m_Opponent!;
        // The refused replay must not have cleared the finished match, or the card would lose its
        // name and score.
        Assert.Equal((true, "Sena Header", "8"), (Page.IsScreenActive, theirs.mName!.Text, theirs.mScore!.Text));
    });

    [Theory]
    [InlineData(GameController.GameType.OneVsOne)]
    [InlineData(GameController.GameType.Tournament)]
    public void The_way_back_to_the_leagues_stays_put_as_the_replay_pops_in_beside_it(GameController.GameType type) =>
        Play(game =>
        {
            game.Boot(Profiles.Returning).ClearPopups();
            Show(type);
            game.Wait(1);
            Page.ShowResult(Result.Lose);
            // Measures the button early, before the replay can be tapped, so the later comparison
            // catches any shift caused by its arrival.
            game.Frames(3);
            var shown = LeaguesButton();
            Assert.False(game.CanTap("Play again"));

            Offered(game, "Play again");
            Assert.Equal(shown, LeaguesButton());
        });

    private static Rect LeaguesButton() =>
        Page.GetAllInChildren<Widget>().First(widget => widget.Name == "Leagues" && widget.Object.ActiveInHierarchy).ScreenRect;

    /// <summary>Waits for the page's button, collecting a new level on the way.</summary>
    private static void Offered(GameDriver game, string button)
    {
        game.Until(() => game.CanTap(button) || game.CanTap("Collect rewards"), 8, button);
        // Rewards for a new level cover the button, so they are collected first and the wait then
        // starts again with its own limit of 8.
        if (game.CanTap("Collect rewards"))
            game.Tap("Collect rewards").Until(() => game.CanTap(button), 8, button);
    }

    /// <summary>The page as a run of that kind ends on it, with the streak's widget left out.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1280, 1024)]
    public void The_wallet_and_the_full_time_ribbon_keep_clear_of_each_other_and_the_card_stays_on_the_screen(int width, int height) =>
        Play(game =>
        {
            // Russian's ribbon is among the longest.
            game.Language = "ru";
            game.Boot(Profiles.Returning).ClearPopups();
            // The size is set before the page opens, so the page is laid out for it from the
            // start.
            Screen.Resize(width, height);
            Show(GameController.GameType.OneVsOne);
            Page.ShowResult(Result.Win);
            game.Wait(2);

            var widgets = Page.GetAllInChildren<Widget>();
            // Searches the list fetched above, so it finds only widgets that existed after the
            // two-second wait.
            Rect Named(string name) => widgets.First(widget => widget.Name == name && widget.Object.ActiveInHierarchy).ScreenRect;
            var (wallet, ribbon, card) = (Named("Wallet"), Named("Ribbon"), Named("Result Card"));
            Assert.False(wallet.Overlaps(ribbon), $"The wallet at {wallet} covers the ribbon at {ribbon}.");
            Assert.True(card.Y >= 0 && card.YMax <= Screen.Height, $"The card at {card} leaves the screen of {Screen.Height}.");
        });

    [Fact]
    public void Every_shin_pads_name_reads_at_its_size_beside_its_picture_in_every_language() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        Show(GameController.GameType.OneVsOne);
        Page.ShowResult(Result.Win);
        game.Wait(1);
        var pads = Page.m_ShinPads!;
        string[] items = ["Tav_Champion_Shins", "Tav_Ironclad_Shins", "Tav_Rookie_Shins", "Tav_Striker_Shins", "Tav_Tape_Shins"];
        List<string> faults = [];
        // Languages come from the folders on disk, so a new one is checked without touching this
        // test, while a new pair of shin pads must be added to the list above.
        foreach (string code in Directory.GetDirectories(Path.Combine(Application.AssetsFolder, "resources", "Languages"))
            .Select(Path.GetFileName).OfType<string>())
        {
            Preferences.SetString("GameLanguage", code);
            // Init has to run after the preference is set, since it is what loads the texts for
            // the chosen language.
            LocalisationManager.Instance.Init();
            foreach (string item in items)
            {
                pads.SetShinpads(item, item);
                // Gives the label time to lay out the new name before its printed size is read.
                game.Frames(2);
                var name = pads.m_OpponentShinpadName!;
                // A name fails if it is cut off, shrunk too far from its intended size, or too
                // small in absolute terms. Failures are collected so that one run lists them all.
                if (name.IsClipped || name.PrintedFontSize < Label.kReadableShare * name.FontSize
                    || name.PrintedFontSize < Label.kSmallestReadable)
                    faults.Add($"{code}: \"{name.PrintedText}\" at {name.PrintedFontSize}");
            }
        }
        Assert.Empty(faults);
    });

    private static void Show(GameController.GameType type)
    {
        // The type is set before the menu opens, and the league and streak after it, so that
        // whatever opening the page puts there is replaced by the test's own values.
        GameController.Instance.ActiveGameType = type;
        Page.ShowMenu();
        (Page.m_Config, Page.m_WinStreak) = (League(), null);
    }

    private static Texture? Bust(string? character) => Resources.Load<Texture>($"Characters/Heads/{character}");

    /// <summary>
    /// Other tests count on these figures: a fee of 50, a reward of 150, and the name Street at the
    /// front of the counter keys.
    /// </summary>
    private static OneVsOneConfig League(int winTrophies = 12) => new()
    {
        Category = "Street",
        name = "Street",
        cost = new() { amount = 50 },
        reward = new() { amount = 150 },
        winTrophies = winTrophies,
    };
}
