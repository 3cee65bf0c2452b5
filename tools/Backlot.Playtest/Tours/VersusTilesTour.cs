namespace Backlot.Playtest;

/// <summary>
/// A league's card, inside the rank popup: a rise and a fall, then its back faces: signing in from the card, the challenges
/// that friends sent in the league, and the friends to challenge. Then the two popups that invite to the versus modes.
/// </summary>
internal sealed class VersusTilesTour : Tour
{
    private static readonly OneVsOneConfig s_Street = new()
    {
        Category = "Street",
        name = "OneVsOneLeague_Street",
        duration = 60,
        revives = 3,
        cost = new() { amount = 50 },
        reward = new() { amount = 100 },
        winTrophies = 15,
    };

    private static readonly OneVsOneConfig s_Park = new()
    {
        Category = "Park",
        name = "OneVsOneLeague_Park",
        duration = 60,
        revives = 1,
        rank = 1,
        cost = new() { amount = 25, type = OneVsOneConfig.Currency.Cost.Gems },
        reward = new() { amount = 500 },
        winTrophies = 25,
        _minTrophies = 300,
    };

    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Returning).ClearPopups();

        // What the end of a match would open once its trophies moved the player between leagues.
        var rank = OneVsOneRankPopup.Instance;
        (rank.m_RankAction, rank.m_Config) = (OneVsOneRankPopup.eRankAction.RANK_DOWN, s_Park);
        rank.ShowMenu();
        Look<OneVsOneRankPopup>("Down");
        Game.Tap("Ok");
        Game.Wait(1);
        (rank.m_RankAction, rank.m_Config) = (OneVsOneRankPopup.eRankAction.RANK_UP, s_Street);
        rank.ShowMenu();
        Look<OneVsOneRankPopup>();

        // Signed out, the card asks for a sign-in first, and shows the challenges once it has come.
        Game.Tap("Received");
        Look<OneVsOneRankPopup>("SignIn");
        Game.Tap("Sign In").UntilScreen(nameof(SocialNetworkSignIn));
        Game.Type("Tumo Fan").Press(Key.Enter).Type("corner-flag").Tap("Sign in with Kickabout")
            .UntilScreen(nameof(FacebookReward));
        Look<FacebookReward>("FromLeague");
        Game.Tap("Collect");
        Game.Until(() => Scene.FindAll<FriendChallengeBar>().Any(bar => bar.Object.ActiveInHierarchy)
                || rank.m_BodyConfigTile.m_NoChallengesMessage.ActiveInHierarchy, what: "the league's challenges");
        Look<OneVsOneRankPopup>("Challenges", settle: 2);

        // Residents send challenges by the clock; the tour hands the manager a few of its own, newest on top.
        FriendChallengeManager.Instance.OnChallengeList(FriendChallenges.Reply(
            FriendChallenges.Received("Ada Volley", "Waiting", score: 7),
            FriendChallenges.Received("Bruno Nutmeg", "Waiting", score: 4, age: 3 * FriendChallenges.kHour),
            FriendChallenges.Sent("Chidi Header", "ChallengerWon", 8, 5),
            FriendChallenges.Sent("Dara Dribble", "Waiting", age: FriendChallenges.kHour / 2)), null);
        Game.Tap("Card Front").Tap("Received");
        Game.Until(() => Scene.FindAll<FriendChallengeBar>().Any(bar => bar.m_AcceptButton.ActiveInHierarchy),
            what: "the received challenges");
        Look<OneVsOneRankPopup>("Received", settle: 2);

        Game.Tap("Card Front");
        Game.Tap("Challenge a Friend");
        Game.Until(() => Scene.FindAll<FriendChallengeBar>().Any(bar => bar.m_ChallengeButton.ActiveInHierarchy),
            what: "the friends to challenge");
        Look<OneVsOneRankPopup>("Friends", settle: 2);
        Game.Tap("Card Front");
        Game.Tap("Ok");
        Game.Wait(1);

        Open<OneVsOneUpdatePopup>();
        Open<OneVsOnePromo>();
    }
}
