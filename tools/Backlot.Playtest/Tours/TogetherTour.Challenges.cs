namespace Backlot.Playtest;

// Friend challenges between the two: the captain challenges the other from a league's card and plays his run; the other
// accepts and plays against it, and each sees the same result and the same coins at stake. A second challenge is declined,
// and the captain collects his entry back. Then each meets a resident friend: the captain's challenge waits for the
// resident's answer, and the other plays the challenge that a resident sent him.
internal sealed partial class TogetherTour
{
    private void FriendChallenges()
    {
        Home();
        var league = (OneVsOneConfig)MatchManager.Instance.ConfigsAsArray()[0];
        if (IsGuest)
            AnswerChallenges(league);
        else
            SetChallenges(league);
        Home();
    }

    private void SetChallenges(OneVsOneConfig league)
    {
        int goals = Challenge(league, "Challenged").Goals;
        Say($"challenge-sent-{goals}");

        string[] told = AwaitPrefix("challenge-answered-").Split('-');
        if (told is not [var theirs, var mine, var verdict] || mine != $"{goals}")
            throw new PlayException($"The guest answered a challenge of {told.ElementAtOrDefault(1)} goals, not {goals}.");
        // Seen from the challenger's side: the guest's loss is his win.
        var (key, pays) = verdict switch
        {
            "loss" => (LocalisationEnum.YouBeatOpponent, league.reward.amount),
            "win" => (LocalisationEnum.OpponentBeatYou, 0),
            _ => (LocalisationEnum._1v1EndDraw, league.cost.amount),
        };
        string result = verdict == "draw" ? Texts.Get(key) : Texts.Get(key, kGuest);
        var bar = AwaitResult(league, result, $"the result of {goals} goals to {theirs}");
        var settle = verdict == "win" ? bar.m_DismissButton : bar.m_CollectButton;
        Reach(bar, settle);
        Look<OneVsOneMatchSelectionScreen>("ChallengeResult", settle: 2);
        int coins = Coins;
        TapBar(bar, settle);
        Game.Until(() => !bar.Object.ActiveInHierarchy, what: "the settled challenge off the list");
        if (Coins - coins != pays)
            Problems.Add($"{Side}Settling a {verdict} of the guest's paid {Coins - coins} coins, not {pays}.");
        Game.Tap("Card Front");
        Home();

        // The second is declined, and its entry comes back.
        Challenge(league, "ChallengedAgain");
        Say("challenge-resent");
        Await("challenge-declined");
        bar = AwaitResult(league, Texts.Get(LocalisationEnum.OpponentDeclined, kGuest), "the challenge declined");
        Reach(bar, bar.m_CollectButton);
        Look<OneVsOneMatchSelectionScreen>("ChallengeDeclined", settle: 2);
        coins = Coins;
        TapBar(bar, bar.m_CollectButton);
        Game.Until(() => !bar.Object.ActiveInHierarchy, what: "the refunded challenge off the list");
        if (Coins - coins != league.cost.amount)
            Problems.Add($"{Side}The declined challenge gave back {Coins - coins} coins, not {league.cost.amount}.");
        Game.Tap("Card Front");

        // A resident friend answers by the clock, minutes later.
        string resident = Challenge(league, "ChallengedResident", name => name != kGuest).Friend;
        OpenLeague(league);
        string waiting = Texts.Get(LocalisationEnum.AwaitingResponse);
        Patiently(() => BarOf(resident, bar => bar.m_TextOnlyLabel.Object)?.m_TextOnlyLabel.Text == waiting,
            $"the challenge waiting for {resident}", () => Game.Tap("Card Front").Wait(0.5).Tap($"{league.Category}/Received"));
        Look<OneVsOneMatchSelectionScreen>("ChallengeToResident", settle: 2);
        Game.Tap("Card Front");
    }

    private void AnswerChallenges(OneVsOneConfig league)
    {
        int theirs = int.Parse(AwaitPrefix("challenge-sent-"), CultureInfo.InvariantCulture);
        OpenLeague(league);
        var bar = AwaitChallenge(league, kCaptain, theirs);
        var (mine, outcome) = Answer(league, bar, kCaptain, theirs, "Answered");
        Say($"challenge-answered-{mine}-{theirs}-{outcome}");
        Game.Tap("Continue");

        Await("challenge-resent");
        OpenLeague(league);
        bar = AwaitChallenge(league, kCaptain, null);
        TapBar(bar, bar.m_RejectButton);
        Game.Until(() => !bar.Object.ActiveInHierarchy, what: "the declined challenge off the list");
        Look<OneVsOneMatchSelectionScreen>("Declined", settle: 2);
        Game.Tap("Card Front");
        Say("challenge-declined");

        // A resident friend's challenge, which the backend proposes by the clock.
        var resident = AwaitResidentsChallenge();
        var config = MatchManager.Instance.ConfigsAsArray().OfType<OneVsOneConfig>()
            .First(config => config.Category == resident.ChallengeType);
        string name = resident.Challenger!.name!;
        OpenLeague(config);
        Answer(config, AwaitChallenge(config, name, resident.Score), name, resident.Score, "AnsweredResident");
        Game.Tap("Continue");
    }

    /// <summary>Accepts the challenge on the bar, plays it and checks what the page tells and pays.</summary>
    private (int Goals, string Outcome) Answer(OneVsOneConfig league, FriendChallengeBar bar, string challenger, int theirs, string picture)
    {
        Reach(bar, bar.m_AcceptButton);
        Look<OneVsOneMatchSelectionScreen>($"{picture}Challenge", settle: 2);
        int coins = Coins;
        TapBar(bar, bar.m_AcceptButton);

        int mine = PlayChallenge();
        var page = EndChallengeResult.Instance;
        string[] headlines = [.. new[] { LocalisationEnum._1v1EndWin, LocalisationEnum._1v1EndLose, LocalisationEnum._1v1EndDraw }
            .Select(key => Texts.Get(key))];
        Game.Until(() => headlines.Contains(page.m_ResultLabel?.Text) && page.m_BackButton!.ActiveInHierarchy,
            what: "the settled challenge");
        string outcome = ((string[])["win", "loss", "draw"])[Array.IndexOf(headlines, page.m_ResultLabel!.Text)];
        if (outcome != (mine > theirs ? "win" : mine < theirs ? "loss" : "draw"))
            Problems.Add($"{Side}The challenge's page says {outcome} for {mine} goals to {theirs}.");
        if (page.m_OpponentName.Text != challenger || Digits(page.m_OpponentScore.Text) != $"{theirs}")
        {
            Problems.Add(
                $"{Side}The challenge's page gives {page.m_OpponentName.Text} {page.m_OpponentScore.Text}, not {challenger} {theirs}.");
        }
        // The page counts its coins in after the trophies, and a new level that they bring pays its own rewards too.
        Game.Wait(5);
        int pays = outcome switch { "win" => league.reward.amount, "draw" => league.reward.amount / 2, _ => 0 };
        bool levelled = Game.Shows(nameof(LevelUpPopup));
        if (levelled)
        {
            Look<LevelUpPopup>(picture);
            Game.Tap("Collect rewards").Wait(1);
        }
        Look<EndChallengeResult>(picture);
        if (levelled ? Coins - coins < pays - league.cost.amount : Coins - coins != pays - league.cost.amount)
        {
            Problems.Add(
                $"{Side}A {outcome} in {challenger}'s challenge came to {Coins - coins} coins, not {pays - league.cost.amount}.");
        }
        return (mine, outcome);
    }

    /// <summary>A challenge that a resident friend sent, which the backend proposes by the clock.</summary>
    private FernholtChallenge AwaitResidentsChallenge()
    {
        FernholtChallenge? found = null;
        return Patiently(() =>
        {
            FriendChallengeManager.Instance.GetUpdatedChallenges(challenges => found ??= challenges?.FirstOrDefault(
                challenge => challenge.ChallengerIdentifier?.StartsWith("resident-", StringComparison.Ordinal) == true));
            return found;
        }, "a resident's challenge", () => FriendChallengeManager.Instance.InvalidateCache());
    }

    /// <summary>Challenges a friend whom the name picks, else the other, from the league's card and plays the run to beat.</summary>
    private (int Goals, string Friend) Challenge(OneVsOneConfig league, string picture, Func<string, bool>? whom = null)
    {
        whom ??= name => name == kGuest;
        OpenLeague(league, "Challenge a Friend");
        var friend = Patiently(() => BarOf(whom, bar => bar.m_ChallengeButton), "the friend to challenge",
            () => Game.Tap("Card Front").Wait(0.5).Tap($"{league.Category}/Challenge a Friend"));
        string name = friend.m_NameLabel.Text;
        Reach(friend, friend.m_ChallengeButton);
        Look<OneVsOneMatchSelectionScreen>("Friends", settle: 1);
        int coins = Coins;
        TapBar(friend, friend.m_ChallengeButton);
        int goals = PlayChallenge();
        var page = EndChallengeResult.Instance;
        Game.Until(() => page.m_ChallengeSentRoot!.ActiveInHierarchy || page.m_SyncRetryButton!.ActiveInHierarchy,
            what: "the challenge sent");
        Look<EndChallengeResult>(picture);
        if (!page.m_ChallengeSentRoot!.ActiveInHierarchy)
            throw new PlayException($"The challenge to {name} was never sent.");
        if (coins - Coins != league.cost.amount)
            Problems.Add($"{Side}Challenging took {coins - Coins} coins, not the league's {league.cost.amount}.");
        Game.Tap("Continue");
        Home();
        return (goals, name);
    }

    /// <summary>Counts down, plays the match to its whistle and gives the goals that the page went by.</summary>
    private int PlayChallenge()
    {
        Game.Until(() => OneVsOneMatchmakingScreen.Instance.IsCountingDown, 30, "the countdown");
        Game.Until(() => Game.State == GameController.State.Endless, 15, "the kick-off");
        // The one who answers shoots at fewer of the targets, so that the challenge has a winner.
        Play(() => !Game.Shows(nameof(EndChallengeResult)), () => true, pilot: new Autopilot { KickShare = IsGuest ? 0.5f : 1 });
        return MatchManager.Instance.MePlayer.Score;
    }

    private void OpenLeague(OneVsOneConfig league, string face = "Received")
    {
        Home();
        // Now and then a coach's tip on the way, and a notice of the other's that came meanwhile on the real clock.
        for (int page = 0; page < 4 && !Game.Wait(0.5).CanTap("Versus_Title"); page++)
            PassTip();
        Game.Tap("Versus_Title");
        for (int page = 0; page < 4 && !(Game.Wait(1).Shows(nameof(OneVsOneMatchSelectionScreen)) && !Game.CanTap("Continue"));
             page++)
            PassTip();
        Game.UntilScreen(nameof(OneVsOneMatchSelectionScreen));
        ReachLeague(league, $"{league.Category}/{face}");
        Game.Tap($"{league.Category}/{face}");
    }

    /// <summary>
    /// Drags the strip of league cards towards the league's card until its control is in reach, as a player scrolls to the
    /// league of a challenge: on a narrow window the resident's league may lie beyond the cards on show.
    /// </summary>
    private void ReachLeague(OneVsOneConfig league, string control)
    {
        for (int drag = 0; drag < 6 && !Game.Wait(0.5).CanTap(control); drag++)
        {
            if (Scene.FindAll<OneVsOneConfigTile>().FirstOrDefault(tile => tile.Object.ActiveInHierarchy
                    && tile.Category == league.Category)?.Get<Widget>() is not { } card)
                return;
            var centre = card.ScreenRect.Centre;
            float y = centre.Y / Engine.Screen.Height, towards = centre.X < Engine.Screen.Width / 2f ? 0.3f : -0.3f;
            Game.Drag(new(0.5f, y), new(0.5f + towards, y));
        }
    }

    private void PassTip()
    {
        if (!ReadNotice() && Game.CanTap("Continue"))
            Game.Tap("Continue");
    }

    /// <summary>A friend's challenge waiting on the league's card, with his goals to beat when they are known.</summary>
    private FriendChallengeBar AwaitChallenge(OneVsOneConfig league, string challenger, int? goals) =>
        Patiently(() => BarOf(challenger, bar => bar.m_AcceptButton) is { } bar
                && (goals is null || Digits(bar.m_ScoreLabel.Text) == $"{goals}") ? bar : null,
            $"{challenger}'s challenge", () => Game.Tap("Card Front").Wait(0.5).Tap($"{league.Category}/Received"));

    /// <summary>The challenge to the other on the league's card, once it tells what came of it.</summary>
    private FriendChallengeBar AwaitResult(OneVsOneConfig league, string result, string what)
    {
        OpenLeague(league);
        return Patiently(() => Scene.FindAll<FriendChallengeBar>().FirstOrDefault(bar => bar.Object.ActiveInHierarchy
                && bar.m_ResultLabel.Object.ActiveInHierarchy && bar.m_ResultLabel.Text == result), what,
            () => Game.Tap("Card Front").Wait(0.5).Tap($"{league.Category}/Received"));
    }

    private static FriendChallengeBar? BarOf(string name, Func<FriendChallengeBar, SceneObject> button) =>
        BarOf(shown => shown == name, button);

    private static FriendChallengeBar? BarOf(Func<string, bool> name, Func<FriendChallengeBar, SceneObject> button) =>
        Scene.FindAll<FriendChallengeBar>().FirstOrDefault(bar => bar.Object.ActiveInHierarchy
            && bar.m_NameLabel.Object.ActiveInHierarchy && name(bar.m_NameLabel.Text) && button(bar).ActiveInHierarchy);

    /// <summary>Scrolls the card's list until the row's button comes into reach, and presses it.</summary>
    private void TapBar(FriendChallengeBar bar, SceneObject button) => Game.TapAt(Reach(bar, button));

    private Vector2 Reach(FriendChallengeBar bar, SceneObject button)
    {
        var area = button.Require<HitArea>();
        for (int drag = 0; area.FindReachablePoint() is null; drag++)
        {
            if (drag == 16)
                throw new PlayException($"{bar.m_NameLabel.Text}'s {button.Name} is out of reach.");
            var centre = bar.Object.Require<Widget>().ScreenRect.Centre;
            float x = centre.X / Engine.Screen.Width, up = drag < 8 ? 0.25f : -0.25f;
            Game.Drag(new(x, 0.45f), new(x, 0.45f + up));
            Game.Wait(0.3);
        }
        return area.FindReachablePoint()!.Value;
    }

    private static int Coins => User.Instance.SettingOr(nameof(User.UserKeys.Currency_Coins), 0);

    /// <summary>Waits as <see cref="Patiently(Func{bool}, string, Action)"/> for what the other did, and gives it.</summary>
    private T Patiently<T>(Func<T?> find, string what, Action lookAgain) where T : class
    {
        T? found = null;
        Patiently(() => (found = find()) is not null, what, lookAgain);
        return found!;
    }
}
