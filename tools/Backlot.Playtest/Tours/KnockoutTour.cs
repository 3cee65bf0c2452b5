using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Tournaments against the backend's bots, from the main menu: the join, the overview finding players and the bracket,
/// then each round's kick-off, its run on the match clock, the result page and the results view, up to the final and its
/// prize. A second tournament, entered again from the page, is lost in its first round. The coins must show each entry
/// fee taken once and the prize paid once.
/// </summary>
internal sealed class KnockoutTour : Tour
{
    private const int kCoins = 5_000;

    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Returning).ClearPopups();
        var home = Game.Hero.m_TumoTransform.Position;
        User.Instance.SetSetting(End1v1Result.COINS_SETTING_KEY, kCoins);
        var manager = TournamentManager.Instance;
        Game.Until(() => manager.Configs.Count > 0, what: "the tournament leagues");
        var config = (OneVsOneConfig)manager.Configs[0];

        EnterFromTheMenu(config);
        Look<TournamentOverviewScreen>("Searching");
        UntilBackend(() => manager.ActiveTournament is not null, "the first round");
        Look<TournamentOverviewScreen>("Bracket", settle: 0.3);
        ExpectUnplayed("before the kick-off");

        string[] rounds = ["QuarterFinal", "SemiFinal", "Final"];
        for (int round = 0; round < rounds.Length; round++)
        {
            PlayRound(rounds[round], win: true, look: round == 0);
            if (round < rounds.Length - 1)
            {
                Look<End1v1Result>($"Through{rounds[round]}", settle: 1);
                ExpectCards(rounds[round]);
                UntilBackend(() => Game.Shows(nameof(TournamentOverviewScreen)), "the results view");
                Look<TournamentOverviewScreen>($"After{rounds[round]}", settle: 0.5);
            }
        }

        // The fee went at the first kick-off only; the prize comes once, and a new level pays its own rewards with it.
        int paid = kCoins - config.cost.amount;
        Expect(paid, "at the final whistle");
        Settle();
        if (!Game.Shows(nameof(LevelUpPopup)))
            Expect(paid + config.reward.amount, "once the prize came");
        else if (Coins < paid + config.reward.amount)
            Problems.Add($"{Name}: {Coins} coins with a new level, the prize not paid.");
        Collect();
        Look<End1v1Result>("Champion", settle: 0.5);

        // Entered again from the page and lost in the quarter-final: only the fee goes.
        int before = Coins;
        Game.Tap("Play again");
        UntilBackend(() => Game.Shows(nameof(TournamentOverviewScreen)), "the second tournament's lobby");
        UntilBackend(() => manager.ActiveTournament is not null, "the first round of the second tournament");
        PlayRound("Lost", win: false, look: false);
        Settle();
        Expect(before - config.cost.amount, "after the lost round");
        Collect();
        Look<End1v1Result>("Eliminated", settle: 0.5);
        if (manager.ActiveLobby is not null)
            Problems.Add($"{Name}: the lobby stays open after the tournament was lost.");
        Leave();
        ExpectHome(home, "a lost tournament");

        // A third, won in its first round and left from the bracket.
        EnterFromTheMenu(config);
        UntilBackend(() => manager.ActiveTournament is not null, "the first round of the third tournament");
        PlayRound("Left", win: true, look: false);
        UntilBackend(() => Game.Shows(nameof(TournamentOverviewScreen)) && Game.CanTap("Quit"), "the third tournament's results view");
        Game.Tap("Quit").Wait(2).ReturnToMenu().ClearPopups();
        ExpectHome(home, "a tournament left from its bracket");

        // The next endless run is an ordinary one again.
        Game.StartRun().Wait(1);
        var game = GameController.Instance;
        if (game.ActiveGameType != GameController.GameType.Standard
            || game.endlessController.trackQueueState != EndlessTrackController.TrackQueueState.AddAutomatically)
            Problems.Add($"{Name}: the endless run after the tournaments is a {game.ActiveGameType} run on a match's tracks.");
    }

    /// <summary>Before his own match of a round is decided, the bracket tells no result of that round's others.</summary>
    private void ExpectUnplayed(string when)
    {
        var round = TournamentOverviewScreen.Instance.m_Brackets.First(bracket => bracket.m_Bracket == UIBracket.eBracket.QUARTER);
        var told = round.m_Matches.SelectMany(match => new[] { match.m_UserATile, match.m_UserBTile })
            .Count(tile => tile?.m_State is TournamentOverviewTile.eState.WINNER or TournamentOverviewTile.eState.LOSER);
        if (told > 0)
            Problems.Add($"{Name}: {told} places of the quarter-finals show a result {when}.");
    }

    /// <summary>Each side's card shows a character's bust and the initials of the name beside it, a cup's bot's as the bracket names him.</summary>
    private void ExpectCards(string round)
    {
        foreach (var card in new[] { End1v1Result.Instance.m_Player, End1v1Result.Instance.m_Opponent })
        {
            if (card is not { mName.Text: var name, m_Badge: { } badge })
                continue;
            if (badge.m_Initials.Text != Initials.Of(name) || !badge.Object.ActiveInHierarchy)
                Problems.Add($"{Name}: after the {round}, {name}'s badge reads \"{badge.m_Initials.Text}\".");
            if (card.mTexture?.Texture == MatchManager.Instance.defaultProfile || card.mTexture?.Texture == MatchManager.Instance.defaultProfileUser)
                Problems.Add($"{Name}: after the {round}, {name}'s card shows nobody's character.");
        }
    }

    private void ExpectHome(Vector3 home, string after)
    {
        var at = Game.Hero.m_TumoTransform.Position;
        if (Vector3.Distance(at, home) > 0.01f)
            Problems.Add($"{Name}: back on the menu after {after} the hero stands at {at}, not {home}.");
    }

    private static int Coins => User.Instance.SettingOr(End1v1Result.COINS_SETTING_KEY, 0);

    /// <summary>The versus button, the tournaments' tab and the league's card.</summary>
    private void EnterFromTheMenu(OneVsOneConfig config)
    {
        Game.Tap("Versus_Title").UntilScreen(nameof(OneVsOneMatchSelectionScreen));
        if (Game.CanTap("Tournament"))
            Game.Tap("Tournament");
        string card = $"{config.Category}/Enter League";
        UntilBackend(() => Game.CanTap(card), "the tournaments' cards");
        Look<OneVsOneMatchSelectionScreen>("Tournaments", settle: 1.5);
        Game.Tap(card);
        UntilBackend(() => Game.Shows(nameof(TournamentOverviewScreen)), "the lobby");
    }

    /// <summary>The kick-off, the run until the match clock runs out, and the result page.</summary>
    private void PlayRound(string round, bool win, bool look)
    {
        var overview = TournamentOverviewScreen.Instance;
        UntilBackend(() => overview.m_CountdownGroup.ActiveInHierarchy && MatchManager.Instance.ActiveOneOnOne is not null,
            $"the kick-off of the {round}");
        if (look)
            Look<TournamentOverviewScreen>("KickOff", settle: 0.5);
        Game.Until(() => Game.IsRunning, 20, $"the run of the {round}");
        var match = MatchManager.Instance.ActiveOneOnOne
            ?? throw new PlayException($"The {round} runs without a match.");
        Trace.Note($"The {round} is against a {match.mOpponent?.GetType().Name} named {match.mOpponent?.PlayerData.Name}.");
        if (match.mOpponent is not OneOnOneReplayBot)
            Problems.Add($"{Name}: the {round}'s bot races no recorded run: it is a {match.mOpponent?.GetType().Name}.");
        Game.Wait(1.5);
        if (look)
            Look("TournamentRun", settle: 0.2);

        // The clock is cut short; the bot, which only ever draws level, is let behind or ahead.
        if (win)
            MatchManager.Instance.MePlayer.SetScore(4);
        if (match.mOpponent is { } opponent)
            opponent.Score = win ? 2 : 3;
        match.MatchDuration = (int)Math.Ceiling(match.MatchDuration - MatchManager.Instance.TimeRemaining) + 1;
        Game.UntilScreen(nameof(End1v1Result), 20);
    }

    /// <summary>Until the page has paid what the match earned: it offers another tournament, or a new level's popup is over it.</summary>
    private void Settle() =>
        Game.Until(() => Game.CanTap("Play again") || Game.CanTap("Collect rewards"), 15, "the end of the payouts");

    private void Collect()
    {
        if (Game.CanTap("Collect rewards"))
            Game.Tap("Collect rewards").Wait(1);
    }

    private void UntilBackend(Func<bool> condition, string what)
    {
        Trace.Note($"Waiting for {what}.");
        long frame = Stopwatch.GetTimestamp();
        Game.Until(() =>
        {
            // A frame that a crowded machine held up for long is what the backend's clocks see.
            if (Stopwatch.GetElapsedTime(frame) is { TotalSeconds: > 1 } held)
                Trace.Note($"A frame took {held.TotalSeconds:0.0} s.");
            Thread.Sleep(15);
            frame = Stopwatch.GetTimestamp();
            return condition();
        }, what: what);
        Trace.Note($"Came: {what}.");
    }

    private void Expect(int coins, string when)
    {
        if (Coins != coins)
            Problems.Add($"{Name}: {Coins} coins {when}, {coins} expected.");
    }

    private void Leave()
    {
        Game.Until(() => Game.CanTap("Leagues"), 15, "the way back to the leagues");
        Game.Tap("Leagues").Wait(2).ReturnToMenu().ClearPopups();
    }
}
