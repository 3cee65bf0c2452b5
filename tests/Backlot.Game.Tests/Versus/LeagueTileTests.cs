/*
 * Checks the league card of the one-on-one mode, from its entry rules to its list of friend
 * challenges, along with the rules for league changes, invitations and invented opponents. Tests
 * that need the game run inside Play: they boot a returning profile, get the card from Tile and,
 * for challenges, sign in and pass made-up replies to FriendChallengeManager.OnChallengeList. Tile
 * hands out the rank popup's card again and again, so a later call changes what an earlier
 * reference shows. The other tests call static methods and run without Play.
 */
using Backlot.Playtest;
using static Backlot.Playtest.FriendChallenges;

namespace Backlot.Game.Tests;

public class LeagueTileTests : WholeGame
{
    /// <summary>
    /// The reward is always twice the fee and a win gives 15 trophies, so tests that check those
    /// figures depend on this helper.
    /// </summary>
    private static OneVsOneConfig League(string category, int fee, OneVsOneConfig.Currency.Cost currency =
        OneVsOneConfig.Currency.Cost.Coins, int minTrophies = 0, int revives = 3) => new()
        {
            Category = category,
            name = "OneVsOneLeague_" + category,
            duration = 60,
            revives = revives,
            cost = new() { amount = fee, type = currency },
            reward = new() { amount = fee * 2 },
            winTrophies = 15,
            _minTrophies = minTrophies,
        };

    [Fact]
    public void The_card_asks_for_trophies_and_the_fee_and_offers_an_advert_to_a_player_with_half_of_it() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        // Street is the league that gets entered, so it is put among those the match manager
        // holds.
        var tile = Tile(HeldLeagues.Hold(League("Street", 100)));

        (int Coins, string Shown)[] cases =
            [(49, nameof(NeedMoreCoinsPopup)), (50, nameof(WatchAdvertPopup)), (100, "entered")];
        foreach (var (coins, shown) in cases)
        {
            // Each case starts afresh: an earlier entry changes the game type and may leave a
            // search category behind.
            User.Instance.SetSetting("Currency_Coins", coins);
            GameController.Instance.ActiveGameType = GameController.GameType.Standard;
            if (OneVsOneMatchmakingScreen.HasInstance)
                OneVsOneMatchmakingScreen.Instance.m_ActiveSearchCategory = "";
            if (shown == "entered" && !OneVsOneMatchmakingScreen.HasInstance)
            {
                // Without the matchmaking screen in the scene, entering shows only in the game type.
                Assert.Throws<InvalidOperationException>(tile.Callback_Click);
                Assert.Equal(GameController.GameType.OneVsOne, GameController.Instance.ActiveGameType);
                continue;
            }
            tile.Callback_Click();
            game.Wait(0.5);
            bool entered = GameController.Instance.ActiveGameType == GameController.GameType.OneVsOne
                && OneVsOneMatchmakingScreen.HasInstance && OneVsOneMatchmakingScreen.Instance.IsScreenActive;
            Assert.True(shown == "entered" ? entered : game.Shows(shown) && !entered, $"{coins} coins: {game.Screen}");
            if (shown != "entered")
                UIScreenBase.TopScreen!.HideMenu();
            // Offline the search fails at once, and closing its box closes the matchmaking screen.
            else if (Message.Instance.IsScreenActive)
                Message.Instance.OnTickPressed();
        }

        // Gems are never made up by an advert; a league beyond the player's trophies is locked.
        tile = Tile(League("Park", 20, OneVsOneConfig.Currency.Cost.Gems));
        tile.Callback_Click();
        game.Wait(0.5);
        Assert.True(game.Shows(nameof(NeedMoreTicketsPopup)));
        UIScreenBase.TopScreen!.HideMenu();
        // The fee is 0, so only the 300 trophies can lock it.
        tile = Tile(League("Stadium", 0, minTrophies: 300));
        Assert.False(tile.m_ButtonMain.IsEnabled);
        GameController.Instance.ActiveGameType = GameController.GameType.Standard;
        // Calls the handler past the disabled button: it has to refuse by itself and leave the
        // game type alone.
        tile.Callback_Click();
        Assert.Equal(GameController.GameType.Standard, GameController.Instance.ActiveGameType);
    });

    [Fact]
    public void The_card_lists_the_five_newest_challenges_of_its_league_and_asks_a_signed_out_player_to_sign_in() =>
        Play(game =>
        {
            game.Boot(Profiles.Returning).ClearPopups();
            var tile = Tile(League("Street", 50, revives: 1));
            // These texts are read before the calls below refill the same card.
            Assert.Equal(["Street League", "60 s", "1 revive", "+15"],
                [tile.m_Category.Text, tile.m_Time.Text, tile.m_Revives.Text, tile.m_TrophyWinAmount!.Text]);
            Assert.Equal("2 revives", Tile(League("Street", 50, revives: 2)).m_Revives.Text);
            Assert.Equal("0 revives", Tile(League("Street", 50, revives: 0)).m_Revives.Text);

            // Nobody is signed in yet, so the card turns to the login face instead of the list.
            tile.OnViewChallengesSelected();
            game.Wait(1);
            Assert.Equal(OneVsOneConfigTile.CardFace.FACEBOOK_LOGIN, tile.ActiveFace);
            Assert.True(tile.m_FacebookLoginRoot.ActiveInHierarchy);

            SignIn();
            // A is one hour old and F six, so F is the sixth newest and drops out of the five. G
            // is left out for its league.
            FernholtChallenge[] received = [.. "ABCDEF".Select((name, hours) => Received(name.ToString(), "Waiting", age: (hours + 1) * kHour))];
            FriendChallengeManager.Instance.OnChallengeList(Reply([.. received, Received("G", "Waiting", league: "Park")]), null);
            tile.OnViewChallengesSelected();
            game.Wait(1);
            Assert.Equal(OneVsOneConfigTile.CardFace.CHALLENGES, tile.ActiveFace);
            Assert.Equal(["A", "B", "C", "D", "E"], Bars(tile).Select(bar => bar.m_NameLabel.Text));
            Assert.False(tile.m_NoChallengesMessage.ActiveSelf);

            // With an empty reply in place, ChallengesSetup refills the open list without the card
            // being opened again.
            FriendChallengeManager.Instance.OnChallengeList(Reply(), null);
            tile.ChallengesSetup();
            game.Wait(0.5);
            Assert.Empty(Bars(tile));
            Assert.True(tile.m_NoChallengesMessage.ActiveInHierarchy);
        });

    [Fact]
    public void A_card_that_offers_the_advert_keeps_its_name_and_its_buttons_inside_its_frame() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var tile = Tile(League("Street", 100));
        // As it stands for a player with half of the fee while the day's video is on offer.
        tile.m_WatchAdvert.SetActive(true);
        game.Wait(0.5);

        var widgets = tile.Object.GetAllInChildren<Widget>();
        // Takes the first widget of that name; a missing one throws, so a renamed part cannot pass
        // unnoticed.
        Rect Named(string name) => widgets.First(widget => widget.Name == name).ScreenRect;
        var card = Named("Card");
        foreach (var part in new[] { Named("Header"), Named("Challenge Buttons") })
            Assert.True(part.Y >= card.Y && part.YMax <= card.YMax, $"{part} stands out of the card at {card}.");
    });

    /// <summary>
    /// Flags a last line of one word under a line with several: "wait for / reply" fails, while
    /// "wait / reply" passes, as the line above had no word to spare.
    /// </summary>
    [Fact]
    public void A_challenge_waiting_for_an_answer_leaves_no_word_alone_below_two_in_any_language() => Play(game =>
        Assert.Empty(FaultsInEachLanguage(game, Sent("Oskar Keeper", "Waiting"), bar => bar.m_TextOnlyLabel, lines =>
            lines.Length > 1 && !lines[^1].Contains(' ') && lines[^2].Contains(' '))));

    [Theory]
    [InlineData("Rejected")]
    [InlineData("ChallengerWon")]
    [InlineData("ChallengerLost")]
    public void A_challenges_result_reads_at_its_size_beside_its_button_in_any_language(string state) => Play(game =>
        Assert.Empty(FaultsInEachLanguage(game, Sent("Mateo Toepoke", state), bar => bar.m_ResultLabel, _ => false)));

    /// <summary>The challenge's row in each language where its label is clipped, shrunk below readable or badly broken.</summary>
    private static List<string> FaultsInEachLanguage(GameDriver game, FernholtChallenge challenge,
        Func<FriendChallengeBar, Label> label, Func<string[], bool> badlyBroken)
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var tile = Tile(League("Street", 50));
        SignIn();
        FriendChallengeManager.Instance.OnChallengeList(Reply(challenge), null);
        tile.OnViewChallengesSelected();
        game.Wait(1);
        List<string> faults = [];
        // Each folder name is a language code, so a new language is covered as soon as its folder
        // exists.
        foreach (string code in Directory.GetDirectories(Path.Combine(Application.AssetsFolder, "resources", "Languages"))
            .Select(Path.GetFileName).OfType<string>())
        {
            // The order matters: Init takes up the new language, ChallengesSetup writes the row
            // again in it, and two frames let the label be laid out.
            Preferences.SetString("GameLanguage", code);
            LocalisationManager.Instance.Init();
            tile.ChallengesSetup();
            game.Frames(2);
            var row = label(Bars(tile).Single());
            // Shrinking has two floors: a share of the label's own size, and a fixed smallest
            // size.
            if (badlyBroken(row.PrintedText.Split('\n')) || row.IsClipped
                || row.PrintedFontSize < Label.kReadableShare * row.FontSize || row.PrintedFontSize < Label.kSmallestReadable)
                faults.Add($"{code}: \"{row.PrintedText}\" at {row.PrintedFontSize}");
        }
        return faults;
    }

    [Fact]
    public void A_card_whose_last_challenge_is_settled_or_declined_says_that_none_are_left() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var tile = Tile(League("Street", 50));
        SignIn();
        FriendChallengeManager.Instance.OnChallengeList(Reply([Received("A", "Waiting", age: kHour), Received("B", "Waiting", age: 2 * kHour)]), null);
        tile.OnViewChallengesSelected();
        game.Wait(1);

        // Copied first, since Bars looks at the grid afresh and would leave out the row dismissed.
        var bars = Bars(tile).ToArray();
        tile.DismissChallengeEntry(bars[0]);
        Assert.False(tile.m_NoChallengesMessage.ActiveSelf);
        tile.DismissChallengeEntry(bars[1]);
        // Checked without letting time pass, so the rows and the message must change within the
        // call itself.
        Assert.Equal((0, true), (Bars(tile).Count(), tile.m_NoChallengesMessage.ActiveInHierarchy));
    });

    [Fact]
    public void A_challenge_row_writes_its_score_and_coins_with_the_languages_digit_groups() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        Preferences.SetString("GameLanguage", "de");
        LocalisationManager.Instance.Init();
        var tile = Tile(League("Street", 6250));
        SignIn();
        // Ada's row shows a score of 12500. Bruno's shows coins: the fee of 6250, doubled by
        // League. German writes both as 12.500.
        FriendChallengeManager.Instance.OnChallengeList(
            Reply(Received("Ada", "Waiting", score: 12500), Sent("Bruno", "ChallengerWon")), null);
        tile.OnViewChallengesSelected();
        game.Wait(1);
        Assert.Equal(["12.500", "12.500"], Bars(tile).Select(bar => bar.m_ScoreElement.ActiveSelf
            ? bar.m_ScoreLabel.Text : bar.m_CoinsLabel.Text));
    });

    [Fact]
    public void A_challenge_belongs_on_the_card_of_its_league_while_it_is_open_to_the_player() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var tile = Tile(League("Street", 50));
        // Like the first valid case but for the name and the missing challengee, so the latter
        // alone makes it invalid.
        var incomplete = Sent("Hana", "Waiting");
        incomplete.Challengee = null;
        (FernholtChallenge Challenge, bool Valid)[] cases =
        [
            (Sent("Ada", "Waiting"), true), (Sent("Ada", "ChallengerLost"), true), (Sent("Ada", "Acknowledged"), false),
            (Received("Bruno", "Waiting"), true), (Received("Bruno", "Attempted"), true),
            (Received("Bruno", "ChallengerWon"), false), (Received("Bruno", "Waiting", league: "Park"), false),
            (incomplete, false),
        ];
        // The sender keeps a finished challenge until it is acknowledged, while the receiver loses
        // it once there is a result.
        foreach (var (challenge, valid) in cases)
            Assert.True(valid == tile.IsChallengeValid(challenge), $"{challenge.State} from {challenge.ChallengerIdentifier}");
    });

    [Fact]
    public void A_league_change_shows_the_league_reached_or_the_league_lost()
    {
        // The thresholds are 100, 0 and 300, unsorted, so Choose cannot rely on the order of the
        // list.
        MatchConfigBase[] leagues = [League("Park", 0, minTrophies: 100), League("Street", 0), League("Stadium", 0, minTrophies: 300)];
        (int From, int To, OneVsOneRankPopup.eRankAction Action, string? League)[] cases =
        [
            (90, 120, OneVsOneRankPopup.eRankAction.RANK_UP, "Park"),
            (120, 90, OneVsOneRankPopup.eRankAction.RANK_DOWN, "Park"),
            (120, 250, OneVsOneRankPopup.eRankAction.NONE, null),
            (250, 300, OneVsOneRankPopup.eRankAction.RANK_UP, "Stadium"),
            (-5, 50, OneVsOneRankPopup.eRankAction.NONE, null),
        ];
        // A change counts when a threshold is crossed, reaching it included: 250 to 300 gains
        // Stadium, and 120 to 90 names Park as the league lost. From -5 to 50 gives NONE although
        // it passes Street's 0.
        foreach (var (from, to, action, league) in cases)
            Assert.Equal((action, league), Category(OneVsOneRankPopup.Choose(leagues, from, to)));
        // With Park as the sole league, even crossing its 100 gives NONE.
        Assert.Equal(OneVsOneRankPopup.eRankAction.NONE, OneVsOneRankPopup.Choose(leagues[..1], 90, 120).Action);
    }

    [Fact]
    public void The_invitations_wait_for_an_affordable_league_and_for_a_long_enough_absence()
    {
        MatchConfigBase[] leagues = [League("Street", 50), League("Park", 20, OneVsOneConfig.Currency.Cost.Gems)];
        // Coins and gems are weighed apart, and an exact amount is enough: 50 coins or 20 gems
        // will do, while 1000 gems do not help where the only fee is in coins.
        Assert.False(OneVsOneUpdatePopup.CanAffordAny(leagues, 0, 0));
        Assert.False(OneVsOneUpdatePopup.CanAffordAny(leagues, 49, 19));
        Assert.True(OneVsOneUpdatePopup.CanAffordAny(leagues, 50, 0));
        Assert.True(OneVsOneUpdatePopup.CanAffordAny(leagues, 0, 20));
        Assert.False(OneVsOneUpdatePopup.CanAffordAny(leagues[..1], 0, 1_000));
        Assert.False(OneVsOneUpdatePopup.CanAffordAny([], 1_000, 1_000));

        // The limit is 36 hours, and exactly 36 is enough. No recorded visit counts as long
        // enough, and so does one that lies 40 hours ahead.
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
        string At(double hours) => now.AddHours(hours).ToString("o", CultureInfo.InvariantCulture);
        (string? Last, bool Ready)[] visits = [(null, true), ("", true), (At(-35.9), false), (At(-36), true), (At(40), true)];
        foreach (var (last, ready) in visits)
            Assert.True(ready == OneVsOnePromo.IsAbsentLongEnough(last, now), last);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(100)]
    [InlineData(1234)]
    public void An_opponent_without_a_profile_gets_trophies_within_a_tenth_of_the_players(int trophies)
    {
        // Seeded with the trophies, so a failure repeats with the same draws.
        var random = new Random(trophies);
        int spread = trophies / 10;
        for (int draw = 0; draw < 200; draw++)
        {
            int invented = OneVsOnePlayer.InventTrophies(trophies, random);
            // The spread is a whole number and the top is left out: 100 gives 90 to 109, 1234
            // gives 1111 to 1356, and 0 or 5 give themselves.
            Assert.InRange(invented, Math.Max(0, trophies - spread), spread == 0 ? trophies : trophies + spread - 1);
        }
    }

    private static (OneVsOneRankPopup.eRankAction, string?) Category((OneVsOneRankPopup.eRankAction Action,
        OneVsOneConfig? League) choice) => (choice.Action, choice.League?.Category);

    /// <summary>The rank popup's card, filled afresh with a league.</summary>
    private static OneVsOneConfigTile Tile(OneVsOneConfig league)
    {
        var popup = OneVsOneRankPopup.Instance;
        // While the popup is open, later calls only refill its card. Action and league are set
        // before ShowMenu, which opens the popup with them.
        if (!popup.IsScreenActive)
        {
            (popup.m_RankAction, popup.m_Config) = (OneVsOneRankPopup.eRankAction.RANK_UP, league);
            popup.ShowMenu();
        }
        var tile = popup.m_BodyConfigTile;
        Assert.True(tile.Init(league, GameController.GameType.OneVsOne));
        return tile;
    }

    /// <summary>
    /// Lazy, so each use reads the grid as it then stands; hidden rows are left out.
    /// </summary>
    private static IEnumerable<FriendChallengeBar> Bars(OneVsOneConfigTile tile) =>
        tile.m_ChallengesGrid!.Object.GetAllInChildren<FriendChallengeBar>().Where(bar => bar.Object.ActiveSelf);
}
