/*
 * Runs friend challenges through the booted game, from the cached list to the overview pop-up, the
 * match and the result page. Most tests hand Play a body that boots a profile and signs in. Some
 * then feed OnChallengeList a made-up reply, while others let a second scripted player act on the
 * real backend. The challenge manager, the user settings and the game clock are shared state, so
 * coins and counters are read before the step under test and compared after it. Lists are cached
 * for a minute, so a test that needs fresh data must first invalidate the cache or skip the clock.
 */
using Backlot.Playtest;
using static Backlot.Playtest.FriendChallenges;

namespace Backlot.Game.Tests;

public class FriendChallengeTests : WholeGame
{
    private static FriendChallengeManager Challenges => FriendChallengeManager.Instance;

    [Fact]
    public void The_list_is_kept_for_a_minute_and_each_league_counts_what_awaits_the_player() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        SignIn();
        string[] badges = ["FriendChallenge_Street", "FriendChallenge_Park", "FriendChallenge_Stadium"];
        // The three badges hang under one parent in the order Street, Park, Stadium, which is also
        // the order of the counts asserted below.
        TBBadgeManager.Instance.RegisterFosterChildren("1v1TabFriendChallenge", badges);

        // A sent challenge without a challengee has nobody to name. It goes in with a state that
        // would otherwise be listed, so its absence below can only come from the missing player.
        var incomplete = Sent("Hana", "ChallengerWon");
        incomplete.Challengee = null;
        Challenges.OnChallengeList(Reply(
            Received("Ada", "Waiting"),
            Received("Bruno", "ChallengerLost"),
            Sent("Chidi", "ChallengerWon"),
            Sent("Dara", "Waiting", league: "Park"),
            Sent("Elif", "Rejected", league: "Park"),
            Sent("Femi", "Acknowledged"),
            Sent("Gio", "Attempted"),
            incomplete), null);

        // Four of the eight remain. Bruno's received challenge is already decided, Femi's is
        // acknowledged, Gio's is only attempted and the last has no challengee. Ada is the
        // challenger of a received challenge, so her name is read from the other side than those
        // of the friends the player challenged.
        Assert.Equal(["Ada", "Chidi", "Dara", "Elif"], Listed()?.Select(challenge => challenge.Challenger!.uid == "Ada"
            ? "Ada" : challenge.Challengee!.uid));
        // Street counts Ada's open challenge and Chidi's result, which makes 2. Park counts Elif's
        // rejection but not Dara's challenge, which still waits for her, which makes 1. Stadium
        // has none.
        Assert.Equal([2, 1, 0], badges.Select(TBBadgeManager.Instance.GetBadgeCount));
        Assert.True(Challenges.HasPendingOverview());

        // Within the minute the cache answers at once; after it, the backend is asked, and its refusal changes nothing.
        game.Clock.Skip(TimeSpan.FromSeconds(59));
        Assert.NotNull(Listed());
        // 59 and 2 seconds make 61, just past the minute.
        game.Clock.Skip(TimeSpan.FromSeconds(2));
        // Null means only that no answer came within the call: the request is now on its way to
        // the backend.
        Assert.Null(Listed());
        game.Wait(1);
        // The refused fetch leaves the old list standing, so the count is still 3 although the
        // cache is too old to answer from.
        Assert.Equal(3, Challenges.GetUpdatedSentChallengeCount());

        // A new reply restarts the minute, so the next call is answered at once again.
        Challenges.OnChallengeList(Reply(Sent("Chidi", "ChallengerWon")), null);
        Assert.NotNull(Listed());
        // Invalidating differs from growing old: the list itself goes, so the count drops to 0 and
        // no overview is pending.
        Challenges.InvalidateCache();
        Assert.Null(Listed());
        Assert.Equal(0, Challenges.GetUpdatedSentChallengeCount());
        Assert.False(Challenges.HasPendingOverview());
        // Lets the request begun by the last Listed call run its course before the test ends.
        game.Wait(1);
    });

    [Fact]
    public void A_sent_challenge_expires_after_the_configured_whole_hours_and_a_received_one_never() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Assert.Equal(48, Challenges.ChallengeValidityHours);
        // 48 hours and 59 minutes are past the limit in minutes but still 48 whole hours, so the
        // challenge holds. At 49 hours and a second the whole hours are 49, more than 48, and it
        // expires.
        long almost = 48 * kHour + 59 * 60_000;
        Assert.False(Challenges.IsChallengeExpired(Sent("Ada", "Waiting", age: almost)));
        Assert.True(Challenges.IsChallengeExpired(Sent("Ada", "Waiting", age: 49 * kHour + 1000)));
        // Age matters only while the friend has yet to answer: at the same 49 hours a rejected
        // challenge does not count as expired.
        Assert.False(Challenges.IsChallengeExpired(Sent("Ada", "Rejected", age: 49 * kHour + 1000)));
        Assert.False(Challenges.IsChallengeExpired(Received("Ada", "Waiting")));
    });

    [Fact]
    public void The_overview_totals_what_sent_challenges_pay_and_pays_nothing_while_the_backend_refuses() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        SignIn();
        var popup = ChallengeOverviewPopup.Instance;
        Assert.False(popup.ReadyToDisplayMessage());
        // Dara's challenge is still open and Femi's is a received one, so neither gets a row.
        // Elif's was sent 50 hours ago, past the 48 allowed, and is listed as expired though its
        // state is still Waiting.
        Challenges.OnChallengeList(Reply(
            Sent("Ada", "ChallengerWon", 8, 5),
            Sent("Bruno", "Rejected"),
            Sent("Chidi", "ChallengerLost", 2, 6),
            Sent("Dara", "Waiting"),
            Sent("Elif", "Waiting", age: 50 * kHour),
            Received("Femi", "Waiting")), null);
        Assert.True(popup.ReadyToDisplayMessage());

        int coins = Coins;
        popup.ShowMenu();
        game.Wait(1);
        // Showing the pop-up uses up its readiness, even though nothing has been collected yet.
        Assert.False(popup.ReadyToDisplayMessage());
        // Ada's win is the only one that brings winnings, 100. The rejected and the expired
        // challenge each give back the entry of 50, which makes 100 in refunds. Chidi's lost
        // challenge adds to neither.
        Assert.Equal((100, 100), (popup.TotalWinnings, popup.TotalRefunds));
        Assert.Equal(["Ada", "Bruno", "Chidi", "Elif"], Rows(popup));

        // This backend knows none of these challenges, so none of them is acknowledged or paid.
        game.Tap("Collect all").Wait(1);
        Assert.Contains(Texts.Get(LocalisationEnum.Error_Connectivity), game.Texts);
        // Coins, totals and rows all stay as they were, so a refused collection neither pays nor
        // drops an entry.
        Assert.Equal((coins, 100, 100), (Coins, popup.TotalWinnings, popup.TotalRefunds));
        Assert.Equal(4, Rows(popup).Length);
        game.Tap("Ok").Wait(0.5);
        popup.HideMenu();
        // Hiding the pop-up ends the pending overview even though nothing was paid.
        Assert.False(Challenges.HasPendingOverview());
        game.Wait(1);
    });

    [Fact]
    public void The_overview_once_closed_stays_away_even_from_the_schedulers_test_until_its_block_is_cleared() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        SignIn();
        Challenges.OnChallengeList(Reply(Sent("Ada", "ChallengerWon", 8, 5), Sent("Bruno", "Rejected")), null);
        MessageManager.Instance.TestMessage(ChallengeOverviewPopup.kMessageType);
        game.UntilScreen(nameof(ChallengeOverviewPopup));
        Assert.Equal(["Ada", "Bruno"], Rows(ChallengeOverviewPopup.Instance));

        // Closed, it waits for the end of the next score page, which clears its block, whatever the test asks.
        game.Tap("Close").Wait(1);
        // A fresh result is waiting now, so only the block left by closing can keep the pop-up
        // away.
        Challenges.OnChallengeList(Reply(Sent("Chidi", "ChallengerDraw", 6, 6)), null);
        MessageManager.Instance.TestMessage(ChallengeOverviewPopup.kMessageType);
        Assert.True(game.Wait(2).Shows(nameof(MainMenuScreen)));
        // Called directly in place of playing a match through to its score page.
        ChallengeOverviewPopup.ClearDisplayBlock();
        MessageManager.Instance.TestMessage(ChallengeOverviewPopup.kMessageType);
        game.UntilScreen(nameof(ChallengeOverviewPopup));
        // The second reply replaced the first list, so the earlier two rows are gone.
        Assert.Equal(["Chidi"], Rows(ChallengeOverviewPopup.Instance));
    });

    [Fact]
    public void A_friend_who_signs_in_later_is_there_to_challenge_once_the_list_is_a_minute_old() => Play(game =>
    {
        const string kLater = "Zeno Rabona";
        SignInWithTheSocialNetwork(game);
        var cache = Scene.Find<OneVsOneFriendshipCache>()!;
        // The first request fills the cache and starts its minute, which the next checks depend
        // on.
        Assert.NotEmpty(Friends(game, cache));

        var later = ScriptedPlayer.SignedIn(Backlot.Authoring.BackendObjects.ServerAddress, kLater);
        game.Until(() => later.IsCompleted, what: "the other player's sign-in");
        // IsCompleted is also true for a failed task. Waiting on it rethrows the failure here
        // instead of letting it show up as a missing name below.
        later.Wait();
        // The other player is known to the backend by now, but the answer still comes from the
        // list fetched before.
        Assert.DoesNotContain(kLater, Friends(game, cache));
        game.Clock.Skip(TimeSpan.FromSeconds(61));
        Assert.Contains(kLater, Friends(game, cache));
    });

    /// <summary>
    /// Given up, the run counts no goals on both sides, and the player is told so at once: lost against the friend's goal,
    /// drawn against none.
    /// </summary>
    [Theory]
    [InlineData(1, LocalisationEnum._1v1_ConnectionForfeit, LocalisationEnum._1v1EndLose, -50, "ChallengerWon")]
    [InlineData(0, LocalisationEnum._1v1_ConnectionForfeitDraw, LocalisationEnum._1v1EndDraw, 0, "ChallengerDraw")]
    public void A_challenge_given_up_mid_run_counts_no_goals_once_the_connection_is_back_and_no_match_of_the_league(
        int theirs, LocalisationEnum told, LocalisationEnum result, int net, string settled) => Play(game =>
    {
        SignInWithTheSocialNetwork(game);
        string server = Backlot.Authoring.BackendObjects.ServerAddress, me = AnonymousIdentifierManager.AnonymousIdentifier;
        // The friend acts on a background task because the game has to keep running meanwhile. The
        // task returns the player, who is asked for his own list at the end.
        var friend = Task.Run(async () =>
        {
            var player = await ScriptedPlayer.SignedIn(server, "Zeno Rabona");
            await player.Challenge(me, "Street", goals: theirs);
            return player;
        });
        game.Until(() => friend.IsCompleted, what: "the friend's challenge");
        // Without this the card could show a list fetched before the friend's challenge arrived.
        Challenges.InvalidateCache();
        game.Tap("Versus_Title").UntilScreen(nameof(OneVsOneMatchSelectionScreen)).Tap("Street/Received");
        FriendChallengeBar? bar = null;
        // The condition also does the assignment: each check searches the scene again and keeps
        // the bar as soon as it is there with an active Accept button.
        game.Until(() => (bar = Scene.FindAll<FriendChallengeBar>().FirstOrDefault(bar => bar.m_AcceptButton.ActiveInHierarchy
            && bar.m_NameLabel.Text == "Zeno Rabona")) is not null, what: "the friend's challenge on the card");
        // Taken before the challenge is accepted, so the expected net includes the entry: -50 when
        // it is lost, 0 when a draw gives it back.
        int coins = Coins, losses = User.Instance.SettingOr("OneVsOneLeague_Street_Single_Loser", 0);
        int carried = Preferences.GetInt(EndChallengeResult.GOALS_CARRIED_OVER_PREFS);
        // Taps a point on this very bar, since other bars may carry a button with the same label.
        game.TapAt(bar!.m_AcceptButton.Require<HitArea>().FindReachablePoint()!.Value);

        // Two goals beat the friend's; then the connection goes, and the player looks away.
        PlayTo(game, goals: 2);
        var client = GameController.Instance.wispNetter!;
        // From here on the game's requests go nowhere, so giving up the run cannot be settled
        // until the address is put back.
        client.ForceLogicNodeFromUrl(WispNetWWWSpool.kNowhere);
        game.LoseFocus(TimeSpan.FromSeconds(2));
        Assert.Contains(Texts.Get(told), game.Texts);
        // The settling fails too, and says so.
        for (int box = 0; box < 3 && game.Wait(1).CanTap("Ok"); box++)
            game.Tap("Ok");
        Assert.True(game.CanTap("Retry"));

        client.ForceLogicNodeFromUrl(server);
        var page = EndChallengeResult.Instance;
        game.Tap("Retry").Until(() => page.m_ResultLabel!.Text == Texts.Get(result), what: $"the {Texts.Get(result)}");
        // Leaves time for anything that still follows the result, so the values read next are the
        // final ones.
        game.Wait(5);
        // The two goals scored show as "0". The unchanged losses and carried goals prove that the
        // run counted neither as a league match nor towards the goals carried over.
        Assert.Equal(("0", coins + net, losses, carried), (page.m_PlayerScore.Text, Coins,
            User.Instance.SettingOr("OneVsOneLeague_Street_Single_Loser", 0),
            Preferences.GetInt(EndChallengeResult.GOALS_CARRIED_OVER_PREFS)));
        var list = Task.Run(() => friend.Result.Challenges());
        game.Until(() => list.IsCompleted, what: "the friend's list");
        // The state is told from the challenger's side, here the friend's: 1 against 0 is
        // ChallengerWon, 0 against 0 ChallengerDraw. Single also fails if the challenge were
        // listed twice.
        Assert.Equal((settled, 0), list.Result.Where(challenge => challenge.Challengee?.name == "Tumo Fan")
            .Select(challenge => (challenge.State, challenge.ChallengeeScore)).Single());
    });

    [Fact]
    public void A_challenge_to_set_left_mid_run_is_not_sent() => Play(game =>
    {
        SignInWithTheSocialNetwork(game);
        var friend = ScriptedPlayer.SignedIn(Backlot.Authoring.BackendObjects.ServerAddress, "Zeno Rabona");
        game.Until(() => friend.IsCompleted, what: "the friend's sign-in");
        // Ages any friend list fetched at sign-in past its minute, so the friend who came later is
        // in the next one.
        game.Clock.Skip(TimeSpan.FromSeconds(61));
        game.Tap("Versus_Title").UntilScreen(nameof(OneVsOneMatchSelectionScreen)).Tap("Street/Challenge a Friend");
        FriendChallengeBar? bar = null;
        game.Until(() => (bar = Scene.FindAll<FriendChallengeBar>().FirstOrDefault(bar => bar.m_ChallengeButton.ActiveInHierarchy
            && bar.m_NameLabel.Text == "Zeno Rabona")) is not null, what: "the friend to challenge");
        // Down the card's list to him.
        var button = bar!.m_ChallengeButton.Require<HitArea>();
        // Gives up after 16 drags. If the button is still out of reach then, taking the point's
        // value below throws and fails the test.
        for (int drag = 0; button.FindReachablePoint() is null && drag < 16; drag++)
        {
            // The bar's centre as a share of the screen width, so that the drag moves the card
            // this bar lies on and not a neighbouring one.
            float x = bar.Object.Require<Widget>().ScreenRect.Centre.X / Engine.Screen.Width;
            game.Drag(new(x, 0.45f), new(x, 0.7f)).Wait(0.3);
        }
        int coins = Coins;
        game.TapAt(button.FindReachablePoint()!.Value);
        PlayTo(game, goals: 1);
        game.LoseFocus(TimeSpan.FromSeconds(2));
        Assert.Contains(Texts.Get(LocalisationEnum._1v1_ConnectionForfeit), game.Texts);
        game.Tap("Ok").Wait(3);

        var page = EndChallengeResult.Instance;
        Assert.True(page.m_BackButton!.ActiveInHierarchy);
        // The page can be left, but it does not claim that a challenge was sent.
        Assert.False(page.m_ChallengeSentRoot!.ActiveInHierarchy);
        // The entry of 50 stays spent although no challenge went out.
        Assert.Equal(coins - 50, Coins);
        var received = Task.Run(() => friend.Result.Challenges());
        game.Until(() => received.IsCompleted, what: "the friend's list");
        // Asks the backend through the friend's own account, so the check does not rest on what
        // this game believes it sent.
        Assert.DoesNotContain(received.Result, challenge => challenge.Challenger?.name == "Tumo Fan");
    });

    [Fact]
    public void A_refund_is_the_entry_unless_an_advert_was_watched_for_another_amount_which_it_takes_once() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var page = EndChallengeResult.Instance;
        page.m_Config = new OneVsOneConfig { cost = new() { amount = 50 } };
        Assert.Equal(50, page.CalculateRefundAmount());
        User.Instance.SetSetting("WatchedAdvert", true);
        // The watched advert alone changes nothing: without a RefundAmount the refund is still the
        // entry of 50.
        Assert.Equal(50, page.CalculateRefundAmount());
        User.Instance.SetSetting("WatchedAdvert", true);
        User.Instance.SetSetting("RefundAmount", 20);
        // The elements are evaluated from left to right: the first call returns the 20 and uses it
        // up, the second falls back to the entry of 50.
        Assert.Equal([20, 50], [page.CalculateRefundAmount(), page.CalculateRefundAmount()]);
    });

    /// <summary>
    /// Decide needs only the two scores, so these cases run without booting a game. Equal scores
    /// draw, even at 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, EndChallengeResult.LocalResultState.Win)]
    [InlineData(3, 5, EndChallengeResult.LocalResultState.Lose)]
    [InlineData(4, 4, EndChallengeResult.LocalResultState.Draw)]
    [InlineData(0, 0, EndChallengeResult.LocalResultState.Draw)]
    public void More_goals_than_the_friend_win_the_challenge(int mine, int theirs, EndChallengeResult.LocalResultState result) =>
        Assert.Equal(result, EndChallengeResult.Decide(mine, theirs));

    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);

    /// <summary>From the kick-off, plays the match until the player has so many goals.</summary>
    private static void PlayTo(GameDriver game, int goals)
    {
        game.Until(() => game.State == GameController.State.Endless, 60, "the kick-off");
        var pilot = new Autopilot();
        // Steers once per check, so the pilot acts only while this wait runs. The score may pass
        // the number of goals asked for, as the test is "at least".
        game.Until(() =>
        {
            pilot.Steer();
            return MatchManager.Instance.MePlayer.Score >= goals;
        }, 60, $"{goals} goals");
    }

    /// <summary>
    /// Leaves the game back on the menu with the sign-in reward already collected. That reward adds
    /// coins, so callers must read their coin count after this call.
    /// </summary>
    private static void SignInWithTheSocialNetwork(GameDriver game)
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        game.Tap("Settings").Tap("Settings_Social/Switch").Type("Tumo Fan").Press(Key.Enter).Type("corner-flag")
            .Tap("Sign in with Kickabout").UntilScreen(nameof(FacebookReward));
        game.Tap("Collect").Tap("Back").ClearPopups();
    }

    /// <summary>
    /// Inactive entries under the grid are left out, so only the rows on show are named.
    /// </summary>
    private static string[] Rows(ChallengeOverviewPopup popup) =>
    [
        .. popup.m_EntriesGrid.Object.GetAllInChildren<ChallengeOverviewEntry>()
            .Where(entry => entry.Object.ActiveSelf).Select(entry => entry.m_NameLabel.Text),
    ];

    /// <summary>The names of the friends to challenge, once the cache answers.</summary>
    private static string?[] Friends(GameDriver game, OneVsOneFriendshipCache cache)
    {
        // The callback may run within the call or some frames later. Polling the variable covers
        // both.
        TeamPlayerData[]? friends = null;
        cache.GetFriends(list => friends = list);
        game.Until(() => friends is not null, what: "the friends to challenge");
        return [.. friends!.Select(friend => friend.name)];
    }

    /// <summary>The list when it is answered at once, from the cache; none while it is being fetched.</summary>
    private static List<FernholtChallenge>? Listed()
    {
        // Asking has a side effect: when the cache is too old, this call starts a fetch. An answer
        // that comes later only sets a variable nobody reads any more.
        List<FernholtChallenge>? listed = null;
        Challenges.GetUpdatedChallenges(list => listed = list);
        return listed;
    }
}
