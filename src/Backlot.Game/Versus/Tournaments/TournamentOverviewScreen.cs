namespace Backlot.Game;

/// <summary>
/// Between the matches of a tournament: the league, the bracket and the countdown to each match. It waits for players
/// after a join, starts each round's match once every entrant is ready, and after a won match shows the results until
/// the next round begins.
/// </summary>
public sealed class TournamentOverviewScreen : UISingletonScreen<TournamentOverviewScreen>
{
    /// <summary>Seconds of scaled time within which the round's match must have started.</summary>
    private const float kStartTimeout = 25;

    /// <summary>A tile like those of the bracket, for authoring; not read while playing.</summary>
    public TournamentOverviewTile? m_TileTemplate;

    /// <summary>Shown while the tournament waits for entrants.</summary>
    public required SceneObject m_WaitingForPlayersContainer;

    /// <summary>Holds the button that leaves the tournament.</summary>
    public required SceneObject m_QuitButtonContainer;

    /// <summary>The three rounds of the bracket.</summary>
    public List<UIBracket> m_Brackets = [];

    /// <summary>Holds the countdown to the next match.</summary>
    public required SceneObject m_CountdownGroup;

    /// <summary>Shows the countdown, or the wait for entrants.</summary>
    public required Label m_CountdownLabel;

    /// <summary>Tinted with the league's rank colour.</summary>
    public List<Sprite> m_TournamentTintSprites = [];

    /// <summary>Shows how long each match lasts.</summary>
    public required Label m_TournamentTimeLabel;

    /// <summary>Shows how many revives each match allows.</summary>
    public required Label m_ReviveAmountLabel;

    /// <summary>Names the tournament.</summary>
    public required Label m_TournamentNameLabel;

    /// <summary>The name of the coming round.</summary>
    public required Label m_MatchNameLabel;

    /// <summary>Shown when the prize is in coins.</summary>
    public required SceneObject m_CoinPrize;

    /// <summary>Shown when the prize is in gems.</summary>
    public required SceneObject m_TicketPrize;

    /// <summary>Shows the prize.</summary>
    public required Label m_PrizeAmountLabel;

    /// <summary>Their tweens are the bracket table's entrance.</summary>
    public List<SceneObject> m_BracketTweenHolders = [];

    /// <summary>Holds the celebration's particles; null for none.</summary>
    public SceneObject? m_ParticleHolder;

    private Routine? m_StartingGameRoutine;
    private Routine? m_TimeoutRoutine;

    protected override string m_ScreenName => Panels.kInnerTournamentOverviewScreen;

    /// <summary>After a won match, until the next round's state comes.</summary>
    private bool m_ShowingResults;

    public bool canBack =>
        (m_QuitButtonContainer.ActiveSelf || m_WaitingForPlayersContainer.ActiveSelf) && m_StartingGameRoutine is null
        && !m_ShowingResults;

    public override void ShowMenu()
    {
        base.ShowMenu();
        SetTournamentData();
        TournamentManager.InstanceOrNull?.SetMyState(TournamentState.Idle);
    }

    public override void HideMenu()
    {
        base.HideMenu();
        StopStartingGameRoutine();
        StopTimeoutCheckRoutine();
        SetDefault();
    }

    /// <summary>
    /// Back gives up the place, as quitting does: nothing leads back to this lobby, and a place kept would start its match
    /// wherever the player has gone meanwhile.
    /// </summary>
    public override void BackButton()
    {
        if (!canBack)
            return;
        TournamentManager.InstanceOrNull?.LeaveTournament();
        base.BackButton();
    }

    /// <summary>The waiting-for-players state, after a join.</summary>
    public void SetFindingPlayers() => SetDefault();

    public void SetData(TournamentData? data, bool startNextMatch)
    {
        m_CountdownGroup.SetActive(false);
        StopStartingGameRoutine();
        StopTimeoutCheckRoutine();
        foreach (var bracket in m_Brackets)
            bracket.SetData(data);

        if (!startNextMatch)
            return;

        m_ShowingResults = false;
        m_QuitButtonContainer.SetActive(false);

        // The timeout runs first, so that a start which answers at once stops it too.
        m_TimeoutRoutine = StartRoutine(NextRoundTimeout());
        TournamentManager.Instance.StartNextMatch(OnMatchStarted);
    }

    /// <summary>After a won match: the bracket, then the wait for the next round.</summary>
    public void ShowResults()
    {
        SetData(TournamentManager.Instance.ActiveTournament, false);
        m_WaitingForPlayersContainer.SetActive(false);
        m_CountdownGroup.SetActive(true);
        m_CountdownLabel.Text = Texts.Get(LocalisationEnum.WaitingForPlayers);
        // The next round may be long in coming, or never come: the player may leave the tournament meanwhile.
        m_ShowingResults = true;
        m_QuitButtonContainer.SetActive(true);
        StartRoutine(_ResultsDelay());
    }

    public void OnQuitClick()
    {
        TournamentManager.Instance.LeaveTournament();
        HideMenu();
        if (OneVsOneMatchSelectionScreen.HasInstance)
            OneVsOneMatchSelectionScreen.Instance.ShowMenu();
    }

    private void OnMatchStarted(bool success)
    {
        StopTimeoutCheckRoutine();
        if (!success)
        {
            Log.Error("Failed to start match.");
            ShowFailure();
            return;
        }

        Log.Info("[Tournament] The match is set up; the kick-off counts down.");
        m_StartingGameRoutine = StartRoutine(StartingGameRoutine());
    }

    private void ShowFailure() =>
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Error_Generic_Unknown, () =>
        {
            TournamentManager.Instance.LeaveTournament();
            HideMenu();
        });

    private void SetTournamentData()
    {
        var manager = TournamentManager.InstanceOrNull;
        if (manager?.ActiveConfig is not OneVsOneConfig config)
            return;

        int newest = manager.ActiveTournament?.Brackets is { Length: > 0 } brackets ? brackets.Length - 1 : 0;
        PlayTableEntry(newest != 0);
        var rank = OneVsOneMatchSelectionScreen.HasInstance ? OneVsOneMatchSelectionScreen.Instance.GetRank(config.rank) : Colour.White;
        foreach (var sprite in m_TournamentTintSprites)
            sprite.Colour = rank;

        m_TournamentTimeLabel.Text = Texts.Get(LocalisationEnum._1v1Sec, config.duration.Grouped());
        m_ReviveAmountLabel.Text = config.revives == 1
            ? Texts.Get(LocalisationEnum._1v1Revives)
            : Texts.Counted(LocalisationEnum._1v1RevivesMul, config.revives);
        m_TournamentNameLabel.Text = Texts.Get(config.name);
        m_MatchNameLabel.Text = Texts.Get(newest switch
        {
            1 => LocalisationEnum.Tournament_SemiFinal,
            2 => LocalisationEnum.Tournament_Final,
            _ => LocalisationEnum.Tournament_QuarterFinal,
        });
        if (newest == 0)
        {
            foreach (var bracket in m_Brackets)
                bracket.ResetTweens();
        }

        bool gems = config.reward.type == OneVsOneConfig.Currency.Cost.Gems;
        m_CoinPrize.SetActive(!gems);
        m_TicketPrize.SetActive(gems);
        m_PrizeAmountLabel.Text = config.reward.amount.ToString("n0", CultureInfo.CurrentCulture);
    }

    private void SetDefault()
    {
        m_ShowingResults = false;
        m_WaitingForPlayersContainer.SetActive(true);
        m_CountdownGroup.SetActive(false);
        m_QuitButtonContainer.SetActive(false);
        foreach (var bracket in m_Brackets)
            bracket.SetDefault();
    }

    /// <summary>The table's entrance plays only before the first round; later it stands still.</summary>
    private void PlayTableEntry(bool bypass)
    {
        foreach (var tween in m_BracketTweenHolders.SelectMany(holder => holder.GetAll<Tweener>()))
        {
            tween.Play(!bypass);
            tween.ResetToBeginning();
            tween.Enabled = !bypass;
        }

        m_ParticleHolder?.SetActive(!bypass);
    }

    private void StopStartingGameRoutine()
    {
        StopRoutine(m_StartingGameRoutine);
        m_StartingGameRoutine = null;
    }

    private void StopTimeoutCheckRoutine()
    {
        StopRoutine(m_TimeoutRoutine);
        m_TimeoutRoutine = null;
    }

    private IEnumerator StartingGameRoutine()
    {
        var manager = TournamentManager.Instance;
        m_CountdownGroup.SetActive(true);
        m_WaitingForPlayersContainer.SetActive(false);
        m_QuitButtonContainer.SetActive(false);
        var match = MatchManager.Instance.ActiveOneOnOne;
        match?.MatchConfirmed = true;

        yield return KickOffCountdown.Run(this, m_CountdownLabel);

        // Only the first round costs the fee.
        var config = manager.ActiveConfig as OneVsOneConfig;
        bool firstRound = manager.ActiveTournament?.Brackets is null or { Length: 1 };
        GameController.Instance.ActiveGameType = GameController.GameType.Tournament;
        MatchManager.Instance.KickOff(config, firstRound ? config?.cost : null);
        manager.SetMyState(TournamentState.InGame);
        m_StartingGameRoutine = null;
    }

    private IEnumerator NextRoundTimeout()
    {
        yield return Wait.Seconds(kStartTimeout);
        m_TimeoutRoutine = null;
        ShowFailure();
    }

    private IEnumerator _ResultsDelay()
    {
        yield return Wait.RealSeconds(TournamentManager.BRACKET_POLL_DELAY);
        TournamentManager.Instance.StartWaitingForNextBracket();
    }
}
