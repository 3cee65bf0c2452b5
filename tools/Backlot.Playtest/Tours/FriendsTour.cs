namespace Backlot.Playtest;

/// <summary>
/// The friends page signed out and in; challenges between friends: the overview of their results, the page that ends a
/// challenge run, and the chase.
/// </summary>
internal sealed class FriendsTour : Tour
{
    private const string kFriend = "resident-07";

    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Returning).ClearPopups();

        // No button leads to the friends page: the tour opens it, first without a social sign-in.
        FriendsScreen.Instance.ShowMenu();
        Look<FriendsScreen>("SignedOut");
        Game.Tap("Back").ClearPopups();
        Game.Tap("Settings").Tap("Settings_Social/Switch").Type("Tumo Fan").Press(Key.Enter).Type("corner-flag")
            .Tap("Sign in with Kickabout").UntilScreen(nameof(FacebookReward));
        Game.Tap("Collect").Tap("Back").ClearPopups();

        FriendsScreen.Instance.ShowMenu();
        Game.Until(() => Scene.Find<RunCountLeaderboardTile>() is not null, what: "the friends' rows");
        Look<FriendsScreen>(settle: 2);
        // A friend who has played enough runs pays for them once.
        if (Scene.FindAll<RunCountLeaderboardTile>()
                .Select(tile => tile.m_CollectContainer?.ActiveInHierarchy == true ? tile.m_CollectButton?.Object.Name : null)
                .FirstOrDefault(name => name is not null && Game.CanTap(name)) is { } collect)
        {
            Game.Tap(collect);
            Look<FriendsScreen>("Collected");
        }
        Game.Tap("Back").ClearPopups();

        // Only a challenge run, which the leagues start, sends challenges: the tour hands the manager results of its own.
        FriendChallengeManager.Instance.OnChallengeList(Challenges(), null);
        ChallengeOverviewPopup.Instance.ShowMenu();
        Look<ChallengeOverviewPopup>();
        Game.Tap("Collect");
        Look<ChallengeOverviewPopup>("Refused");
        ChallengeOverviewPopup.Instance.HideMenu();
        Game.Wait(1);

        ShowResult("Won", page => page.ShowEndSequenceWin(), mine: 7, theirs: 5);
        ShowResult("Lost", page => page.ShowEndSequenceLost(), mine: 3, theirs: 6);

        ChallengeManager.Instance.m_ActiveFriendChallenge = new FriendChallenge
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

    /// <summary>One challenge of each kind that the overview pays out, and one that it leaves alone.</summary>
    private static GetFernholtChallenges Challenges() => FriendChallenges.Reply(
        FriendChallenges.Sent("Bruno Nutmeg", "ChallengerWon", 8, 5),
        FriendChallenges.Sent("Chidi Header", "ChallengerDraw", 6, 6),
        FriendChallenges.Sent("Dara Rabona", "ChallengerLost", 4, 9),
        FriendChallenges.Sent("Elif Chip", "Rejected"),
        FriendChallenges.Sent("Femi Curler", "Waiting", age: 50 * FriendChallenges.kHour),
        FriendChallenges.Sent("Gio Panenka", "Waiting"));
}
