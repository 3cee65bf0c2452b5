namespace Backlot.Playtest;

// Friend challenges between the two: the captain challenges the other from a league's card and plays his run; the other
// accepts and plays against it, and each sees the same result and the same coins at stake. A second challenge is declined,
// and the captain collects his entry back; a third the other wins, and the captain's row of it is dismissed. A fourth,
// with no goal on either side, is drawn, and a fifth and a sixth the other gives up mid-run, which count no goals for
// him: the fifth he loses, the sixth, of no goals, he draws. All three come to the captain in the overview on the main
// menu, where he takes the draws' entries back and the forfeit's prize. Then each meets a resident friend: the captain's
// challenge waits for the resident's answer, and the other plays the challenge that a resident sent him.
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
        SettleOnCard(league, "challenge", Challenge(league, "Challenged").Goals, "ChallengeResult");

        // The second is declined, and its entry comes back.
        Challenge(league, "ChallengedAgain");
        Say("challenge-resent");
        Await("challenge-declined");
        var bar = AwaitResult(league, Texts.Get(LocalisationEnum.OpponentDeclined, kGuest), "the challenge declined");
        Reach(bar, bar.m_CollectButton);
        Look<OneVsOneMatchSelectionScreen>("ChallengeDeclined", settle: 2);
        int coins = Coins;
        TapBar(bar, bar.m_CollectButton);
        Game.Until(() => !bar.Object.ActiveInHierarchy, what: "the refunded challenge off the list");
        if (Coins - coins != league.cost.amount)
            Problems.Add($"{Side}The declined challenge gave back {Coins - coins} coins, not {league.cost.amount}.");
        Game.Tap("Card Front");

        // The captain shoots at nothing, so the other wins, and the row of the lost challenge is dismissed.
        SettleOnCard(league, "losing", Challenge(league, "ChallengedToLose", kicks: 0).Goals, "ChallengeLost");

        // A draw of no goals each, and two challenges that the other gives up mid-run, the second of no goals, are settled
        // in the overview. All are sent before any is answered, so that the overview first comes up with all three.
        int drawn = Challenge(league, "ChallengedToDraw", kicks: 0).Goals;
        Say($"drawing-sent-{drawn}");
        int given = Challenge(league, "ChallengedToForfeit").Goals;
        Say($"forfeit-sent-{given}");
        int quit = Challenge(league, "ChallengedToQuit", kicks: 0).Goals;
        Say($"quitting-sent-{quit}");
        var verdicts = (AwaitVerdict("drawing", drawn), AwaitVerdict("forfeit", given), AwaitVerdict("quitting", quit));
        if (verdicts != ("draw", "loss", "draw"))
        {
            Problems.Add($"{Side}The other saw a {verdicts.Item1} for no goals each, a {verdicts.Item2} for his forfeit and "
                + $"a {verdicts.Item3} for his forfeit of no goals each.");
        }
        Overview(league);

        // A resident friend answers by the clock, minutes later.
        string resident = Challenge(league, "ChallengedResident", name => name != kGuest).Friend;
        OpenLeague(league);
        string waiting = Texts.Get(LocalisationEnum.AwaitingResponse);
        Patiently(() => BarOf(resident, bar => bar.m_TextOnlyLabel.Object)?.m_TextOnlyLabel.Text == waiting,
            $"the challenge waiting for {resident}", () => Game.Tap("Card Front").Wait(0.5).Tap($"{league.Category}/Received"));
        Look<OneVsOneMatchSelectionScreen>("ChallengeToResident", settle: 2);
        Game.Tap("Card Front");
    }

    /// <summary>
    /// Tells the other of the challenge sent, waits for his answer and settles it on the league's card: the result that
    /// his answer says, collected or dismissed, and what it pays.
    /// </summary>
    private void SettleOnCard(OneVsOneConfig league, string step, int goals, string picture)
    {
        Say($"{step}-sent-{goals}");
        var (verdict, theirs) = (AwaitVerdict(step, goals, out int answered), answered);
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
        Look<OneVsOneMatchSelectionScreen>(picture, settle: 2);
        int coins = Coins;
        TapBar(bar, settle);
        Game.Until(() => !bar.Object.ActiveInHierarchy, what: "the settled challenge off the list");
        if (Coins - coins != pays)
            Problems.Add($"{Side}Settling a {verdict} of the guest's paid {Coins - coins} coins, not {pays}.");
        Game.Tap("Card Front");
        Home();
    }

    /// <summary>The other's verdict on the challenge of so many goals, seen from his side.</summary>
    private string AwaitVerdict(string step, int goals) => AwaitVerdict(step, goals, out _);

    private string AwaitVerdict(string step, int goals, out int theirs)
    {
        string[] told = AwaitPrefix($"{step}-answered-").Split('-');
        if (told is not [var scored, var mine, var verdict] || mine != $"{goals}")
            throw new PlayException($"The guest answered a challenge of {told.ElementAtOrDefault(1)} goals, not {goals}.");
        theirs = int.Parse(scored, CultureInfo.InvariantCulture);
        return verdict;
    }

    /// <summary>
    /// The settled draws and forfeit come up over the main menu once the game has seen them: the draws' entries are taken
    /// back and the forfeit's prize collected, row by row, each total showing while some of it is left, and the overview
    /// closes when nothing is left.
    /// </summary>
    private void Overview(OneVsOneConfig league)
    {
        var popup = ChallengeOverviewPopup.Instance;
        // A player looks in at the leagues now and then, and comes back to the menu.
        Patiently(() => Game.Shows(nameof(ChallengeOverviewPopup)) && Rows(popup).Length == 3, "the overview of the results",
            () => OpenLeague(league).Tap("Card Front").Tap("Back"));
        Look<ChallengeOverviewPopup>("Results", settle: 2);
        var rows = Rows(popup);
        var draws = rows.Where(row => row.m_DrawRoot.ActiveSelf && row.m_RefundButton.ActiveSelf).ToArray();
        var won = rows.FirstOrDefault(row => row.m_WonRoot.ActiveSelf && row.m_CollectButton.ActiveSelf);
        if (draws.Length != 2 || won is null || rows.Any(row => row.m_NameLabel.Text != kGuest))
        {
            throw new PlayException(
                $"{Side}The overview holds {string.Join(", ", rows.Select(row => row.m_NameLabel.Text))}, not two draws and a win.");
        }
        int coins = Coins, wins = User.Instance.SettingOr("OneVsOne_Wins_TotalCount", 0), refunds = 2 * league.cost.amount;
        CheckTotals(popup, league.reward.amount, refunds);
        float top = rows.Max(row => row.Transform.LocalPosition.Y);
        foreach (var draw in draws)
        {
            Game.Tap("Refund");
            Game.Until(() => !draw.Object.ActiveSelf, what: "the draw's row settled");
            CheckTotals(popup, league.reward.amount, refunds -= league.cost.amount);
        }
        Look<ChallengeOverviewPopup>("Refunded");
        if (won.Transform.LocalPosition.Y != top)
            Problems.Add($"{Side}The overview leaves a gap where the draws' rows were.");
        Game.Tap("Collect");
        Game.Until(() => !Game.Shows(nameof(ChallengeOverviewPopup)), what: "the overview closed once all was paid");
        int paid = Coins - coins, won1 = User.Instance.SettingOr("OneVsOne_Wins_TotalCount", 0) - wins;
        if ((paid, won1) != (2 * league.cost.amount + league.reward.amount, 1))
        {
            Problems.Add($"{Side}The overview paid {paid} coins and counted {won1} wins, not "
                + $"{2 * league.cost.amount + league.reward.amount} and 1.");
        }
    }

    /// <summary>The overview's totals, each shown, with its amount, while it is above 0.</summary>
    private void CheckTotals(ChallengeOverviewPopup popup, int won, int refunded)
    {
        foreach (var (what, total, root, label, amount) in new[]
                 {
                     ("won", popup.TotalWinnings, popup.m_WonRoot, popup.m_WonAmount, won),
                     ("refunded", popup.TotalRefunds, popup.m_RefundedRoot, popup.m_RefundedAmount, refunded),
                 })
        {
            if (total != amount || root.ActiveSelf != amount > 0 || (amount > 0 && Digits(label.Text) != $"{amount}"))
            {
                Problems.Add($"{Side}The overview's total {what} is {total}, {(root.ActiveSelf ? "shown" : "hidden")} as "
                    + $"\"{label.Text}\", where {amount} is left.");
            }
        }
    }

    private static ChallengeOverviewEntry[] Rows(ChallengeOverviewPopup popup) =>
    [
        .. popup.m_EntriesGrid.Object.GetAllInChildren<ChallengeOverviewEntry>().Where(entry => entry.Object.ActiveSelf),
    ];

    private void AnswerChallenges(OneVsOneConfig league)
    {
        AnswerCaptain(league, "challenge", "Answered", kicks: 0.5f);

        Await("challenge-resent");
        OpenLeague(league);
        var bar = AwaitChallenge(league, kCaptain, null);
        TapBar(bar, bar.m_RejectButton);
        Game.Until(() => !bar.Object.ActiveInHierarchy, what: "the declined challenge off the list");
        Look<OneVsOneMatchSelectionScreen>("Declined", settle: 2);
        Game.Tap("Card Front");
        Say("challenge-declined");

        AnswerCaptain(league, "losing", "AnsweredToWin", kicks: 1);
        // The draw waits until the challenges to give up have come too.
        Await("quitting-sent-");
        AnswerCaptain(league, "drawing", "AnsweredToDraw", kicks: 0);
        AnswerCaptain(league, "forfeit", "Forfeited", kicks: 1, forfeit: true);
        AnswerCaptain(league, "quitting", "ForfeitedToDraw", kicks: 1, forfeit: true);

        // A resident friend's challenge, which the backend proposes by the clock.
        var resident = AwaitResidentsChallenge();
        var config = MatchManager.Instance.ConfigsAsArray().OfType<OneVsOneConfig>()
            .First(config => config.Category == resident.ChallengeType);
        string name = resident.Challenger!.name!;
        OpenLeague(config);
        Answer(config, AwaitChallenge(config, name, resident.Score), name, resident.Score, "AnsweredResident");
        Game.Tap("Continue");
    }

    /// <summary>Waits for the captain's challenge of the step, plays it shooting at that share of the targets, and tells.</summary>
    private void AnswerCaptain(OneVsOneConfig league, string step, string picture, float kicks, bool forfeit = false)
    {
        int theirs = int.Parse(AwaitPrefix($"{step}-sent-"), CultureInfo.InvariantCulture);
        OpenLeague(league);
        var bar = AwaitChallenge(league, kCaptain, theirs);
        var (mine, outcome) = Answer(league, bar, kCaptain, theirs, picture, kicks, forfeit);
        Say($"{step}-answered-{mine}-{theirs}-{outcome}");
        Game.Tap("Continue");
    }

    /// <summary>
    /// Accepts the challenge on the bar, plays it shooting at that share of the targets, or gives it up by looking away
    /// once the first goal is in, and checks what the page tells and pays. A run given up counts no goals, and its page
    /// no full time.
    /// </summary>
    private (int Goals, string Outcome) Answer(OneVsOneConfig league, FriendChallengeBar bar, string challenger, int theirs,
        string picture, float kicks = 0.5f, bool forfeit = false)
    {
        Reach(bar, bar.m_AcceptButton);
        Look<OneVsOneMatchSelectionScreen>($"{picture}Challenge", settle: 2);
        int coins = Coins;
        TapBar(bar, bar.m_AcceptButton);

        int mine = PlayChallenge(kicks, forfeit);
        var page = EndChallengeResult.Instance;
        if (forfeit)
        {
            // The game says that the run given up counts as lost, or drawn against a run of none.
            string told = Texts.Get(theirs > 0 ? LocalisationEnum._1v1_ConnectionForfeit : LocalisationEnum._1v1_ConnectionForfeitDraw);
            Game.Until(() => Game.Texts.Contains(told), what: $"the word that the run given up counts as {(theirs > 0 ? "lost" : "drawn")}");
            Look<Message>(picture);
            Game.Tap("Ok");
            mine = 0;
        }
        string[] headlines = [.. new[] { LocalisationEnum._1v1EndWin, LocalisationEnum._1v1EndLose, LocalisationEnum._1v1EndDraw }
            .Select(key => Texts.Get(key))];
        Game.Until(() => headlines.Contains(page.m_ResultLabel?.Text) && page.m_BackButton!.ActiveInHierarchy,
            what: "the settled challenge");
        string outcome = ((string[])["win", "loss", "draw"])[Array.IndexOf(headlines, page.m_ResultLabel!.Text)];
        if (outcome != (mine > theirs ? "win" : mine < theirs ? "loss" : "draw"))
            Problems.Add($"{Side}The challenge's page says {outcome} for {mine} goals to {theirs}.");
        if (page.m_FullTimeRibbon!.ActiveInHierarchy == forfeit)
            Problems.Add($"{Side}The challenge's page {(forfeit ? "says full time for a run given up" : "has no full time")}.");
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
    private (int Goals, string Friend) Challenge(OneVsOneConfig league, string picture, Func<string, bool>? whom = null,
        float kicks = 1)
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
        int goals = PlayChallenge(kicks);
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

    /// <summary>
    /// Counts down, plays the match shooting at that share of the targets, to its whistle or, given up, to its first goal
    /// and a look away from the window; gives the goals that the page went by.
    /// </summary>
    private int PlayChallenge(float kicks, bool forfeit = false)
    {
        Game.Until(() => OneVsOneMatchmakingScreen.Instance.IsCountingDown, 30, "the countdown");
        Game.Until(() => Game.State == GameController.State.Endless, 15, "the kick-off");
        var pilot = new Autopilot { KickShare = kicks };
        if (forfeit)
        {
            // The player looks away from the window, and the match is his to lose: nobody may stop its clock.
            Play(() => MatchManager.Instance.MePlayer.Score == 0 && !Game.Shows(nameof(EndChallengeResult)), () => true,
                pilot: pilot);
            Game.LoseFocus(TimeSpan.FromSeconds(2));
        }
        else
        {
            Play(() => !Game.Shows(nameof(EndChallengeResult)), () => true, pilot: pilot);
        }
        return MatchManager.Instance.MePlayer.Score;
    }

    private GameDriver OpenLeague(OneVsOneConfig league, string face = "Received")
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
        return Game.Tap($"{league.Category}/{face}");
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
        Patiently(() => BarOf(name => name == challenger, bar => bar.m_AcceptButton,
                bar => goals is null || Digits(bar.m_ScoreLabel.Text) == $"{goals}"),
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

    private static FriendChallengeBar? BarOf(Func<string, bool> name, Func<FriendChallengeBar, SceneObject> button,
        Func<FriendChallengeBar, bool>? and = null) =>
        Scene.FindAll<FriendChallengeBar>().FirstOrDefault(bar => bar.Object.ActiveInHierarchy
            && bar.m_NameLabel.Object.ActiveInHierarchy && name(bar.m_NameLabel.Text) && button(bar).ActiveInHierarchy
            && (and?.Invoke(bar) ?? true));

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
