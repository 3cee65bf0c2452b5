using System.Reflection;

namespace Backlot.Playtest;

/// <summary>Challenges between friends: the overview of their results, the page that ends a challenge run, and the chase.</summary>
internal sealed class FriendsTour : Tour
{
    private const string kFriend = "resident-07";

    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        SignIn();
        FriendChallengeManager.Instance.OnChallengeList(Challenges(), null);
        Open<ChallengeOverviewPopup>();

        ShowResult("Won", page => page.ShowEndSequenceWin(), mine: 7, theirs: 5);
        ShowResult("Lost", page => page.ShowEndSequenceLost(), mine: 3, theirs: 6);

        ChallengeManager.Instance.ActiveFriendChallenge = new FriendChallenge
        {
            ChallengeId = 1,
            Challenger = new BasicSocialUserInformation { Identifier = kFriend, DisplayName = "Ada Volley" },
            Result = 6,
            State = "Attempted",
        };
        Game.StartRun();
        Look<HUDEndlessPage>("FriendChallenge", settle: 3);
    }

    private void ShowResult(string variant, Action<EndChallengeResult> result, int mine, int theirs)
    {
        var page = EndChallengeResult.Instance;
        page.ShowMenu();
        page.m_Config = new OneVsOneConfig { Category = "Street", reward = new() { amount = 100 }, cost = new() { amount = 50 } };
        page.m_OpponentName.Text = "Ada Volley";
        page.m_PlayerScore.SetNumber(mine);
        page.m_OpponentScore.SetNumber(theirs);
        result(page);
        Look<EndChallengeResult>(variant, settle: 3);
        page.HideMenu();
        Game.Wait(1);
    }

    /// <summary>Holds a social token by hand, so that the tour needs no account on the social network.</summary>
    private static void SignIn() =>
        typeof(FacebookLoginManager).GetProperty(nameof(FacebookLoginManager.facebookConnectedAuthToken))!
            .GetSetMethod(nonPublic: true)!.Invoke(FacebookLoginManager.Singleton, ["tour"]);

    /// <summary>A reply with one challenge of each kind that the overview pays out, and two that it leaves alone.</summary>
    private static GetFernholtChallenges Challenges()
    {
        long now = WispNetTime.EpochNow;
        string me = AnonymousIdentifierManager.AnonymousIdentifier;
        FernholtChallenge Sent(string friend, string state, int score, int theirs, long age = 3_600_000) => new()
        {
            ChallengeId = friend.GetHashCode(StringComparison.Ordinal),
            ChallengerIdentifier = me,
            ChallengeeIdentifier = friend,
            ChallengeType = "Street",
            State = state,
            Score = score,
            ChallengeeScore = theirs,
            ProposedTimestamp = now - age,
            Metadata = new BotReplay { MetaData = new JsonMap { ["ENTRY_COST"] = 50L, ["PRIZE"] = 100L } },
            Challenger = new TeamPlayerData { uid = me, name = "You" },
            Challengee = new TeamPlayerData { uid = friend, name = friend, fbid = friend },
        };
        FernholtChallenge[] challenges =
        [
            Sent("Bruno Nutmeg", "ChallengerWon", 8, 5),
            Sent("Chidi Header", "ChallengerDraw", 6, 6),
            Sent("Dara Rabona", "ChallengerLost", 4, 9),
            Sent("Elif Chip", "Rejected", 5, 0),
            Sent("Femi Curler", "Waiting", 7, 0, age: 50 * 3_600_000L),
            Sent("Gio Panenka", "Waiting", 7, 0),
        ];
        return new GetFernholtChallenges { wispnetResponse = new GetChallengesResponse { Challenges = challenges } };
    }
}
