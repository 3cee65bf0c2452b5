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
        TBBadgeManager.Instance.RegisterFosterChildren("1v1TabFriendChallenge", badges);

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

        Assert.Equal(["Ada", "Chidi", "Dara", "Elif"], Listed()?.Select(challenge => challenge.Challenger!.uid == "Ada"
            ? "Ada" : challenge.Challengee!.uid));
        Assert.Equal([2, 1, 0], badges.Select(TBBadgeManager.Instance.GetBadgeCount));
        Assert.True(Challenges.HasPendingOverview());

        // Within the minute the cache answers at once; after it, the backend is asked, and its refusal changes nothing.
        game.Clock.Skip(TimeSpan.FromSeconds(59));
        Assert.NotNull(Listed());
        game.Clock.Skip(TimeSpan.FromSeconds(2));
        Assert.Null(Listed());
        game.Wait(1);
        Assert.Equal(3, Challenges.GetUpdatedSentChallengeCount());

        Challenges.OnChallengeList(Reply(Sent("Chidi", "ChallengerWon")), null);
        Assert.NotNull(Listed());
        Challenges.InvalidateCache();
        Assert.Null(Listed());
        Assert.Equal(0, Challenges.GetUpdatedSentChallengeCount());
        Assert.False(Challenges.HasPendingOverview());
        game.Wait(1);
    });

    [Fact]
    public void A_sent_challenge_expires_after_the_configured_whole_hours_and_a_received_one_never() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Assert.Equal(48, Challenges.ChallengeValidityHours);
        long almost = 48 * kHour + 59 * 60_000;
        Assert.False(Challenges.IsChallengeExpired(Sent("Ada", "Waiting", age: almost)));
        Assert.True(Challenges.IsChallengeExpired(Sent("Ada", "Waiting", age: 49 * kHour + 1000)));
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
        Assert.False(popup.ReadyToDisplayMessage());
        Assert.Equal((100, 100), (popup.TotalWinnings, popup.TotalRefunds));
        Assert.Equal(["Ada", "Bruno", "Chidi", "Elif"], Rows(popup));

        // This backend knows none of these challenges, so none of them is acknowledged or paid.
        game.Tap("Collect all").Wait(1);
        Assert.Contains(Texts.Get(LocalisationEnum.Error_Connectivity), game.Texts);
        Assert.Equal((coins, 100, 100), (Coins, popup.TotalWinnings, popup.TotalRefunds));
        Assert.Equal(4, Rows(popup).Length);
        game.Tap("Ok").Wait(0.5);
        popup.HideMenu();
        Assert.False(Challenges.HasPendingOverview());
        game.Wait(1);
    });

    [Fact]
    public void A_friend_who_signs_in_later_is_there_to_challenge_once_the_list_is_a_minute_old() => Play(game =>
    {
        const string kLater = "Zeno Rabona";
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        game.Tap("Settings").Tap("Settings_Social/Switch").Type("Tumo Fan").Press(Key.Enter).Type("corner-flag")
            .Tap("Sign in with Kickabout").UntilScreen(nameof(FacebookReward));
        game.Tap("Collect").Tap("Back").ClearPopups();
        var cache = Scene.Find<OneVsOneFriendshipCache>()!;
        Assert.NotEmpty(Friends(game, cache));

        var later = ScriptedPlayer.SignedIn(Backlot.Authoring.BackendObjects.ServerAddress, kLater);
        game.Until(() => later.IsCompleted, what: "the other player's sign-in");
        later.Wait();
        Assert.DoesNotContain(kLater, Friends(game, cache));
        game.Clock.Skip(TimeSpan.FromSeconds(61));
        Assert.Contains(kLater, Friends(game, cache));
    });

    [Fact]
    public void A_refund_is_the_entry_unless_an_advert_was_watched_for_another_amount_which_it_takes_once() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var page = EndChallengeResult.Instance;
        page.m_Config = new OneVsOneConfig { cost = new() { amount = 50 } };
        Assert.Equal(50, page.CalculateRefundAmount());
        User.Instance.SetSetting("WatchedAdvert", true);
        Assert.Equal(50, page.CalculateRefundAmount());
        User.Instance.SetSetting("WatchedAdvert", true);
        User.Instance.SetSetting("RefundAmount", 20);
        Assert.Equal([20, 50], [page.CalculateRefundAmount(), page.CalculateRefundAmount()]);
    });

    [Theory]
    [InlineData(5, 3, EndChallengeResult.LocalResultState.Win)]
    [InlineData(3, 5, EndChallengeResult.LocalResultState.Lose)]
    [InlineData(4, 4, EndChallengeResult.LocalResultState.Draw)]
    [InlineData(0, 0, EndChallengeResult.LocalResultState.Draw)]
    public void More_goals_than_the_friend_win_the_challenge(int mine, int theirs, EndChallengeResult.LocalResultState result) =>
        Assert.Equal(result, EndChallengeResult.Decide(mine, theirs));

    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);

    private static string[] Rows(ChallengeOverviewPopup popup) =>
    [
        .. popup.m_EntriesGrid.Object.GetAllInChildren<ChallengeOverviewEntry>()
            .Where(entry => entry.Object.ActiveSelf).Select(entry => entry.m_NameLabel.Text),
    ];

    /// <summary>The names of the friends to challenge, once the cache answers.</summary>
    private static string?[] Friends(GameDriver game, OneVsOneFriendshipCache cache)
    {
        TeamPlayerData[]? friends = null;
        cache.GetFriends(list => friends = list);
        game.Until(() => friends is not null, what: "the friends to challenge");
        return [.. friends!.Select(friend => friend.name)];
    }

    /// <summary>The list when it is answered at once, from the cache; none while it is being fetched.</summary>
    private static List<FernholtChallenge>? Listed()
    {
        List<FernholtChallenge>? listed = null;
        Challenges.GetUpdatedChallenges(list => listed = list);
        return listed;
    }
}
