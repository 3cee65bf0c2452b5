/*
 * Brings a match to the point where its run can start, and hands it to the caller's callback. A
 * search for a human goes from FindMatch through OnSearchResult and OnHumanMatchReady to a seed
 * routine, and ends in OnSeedAgreement; bot, challenge and tutorial matches skip all that and go
 * through Attach and Start. The steps run later, as callbacks or routines, so the human path
 * checks CurrentState again at each one, and StopSearching cancels it by setting Inactive.
 */
namespace Backlot.Game;

// Finding an opponent: a player through the matchmaker, who then agrees a seed with us, or one of the bots.
public sealed partial class MatchManager
{
    private const string kTimedOut = "Timed Out";

    public void FindMatch(string category, MatchReceiptCallback callback)
    {
        // Done before _InternalFindMatch clears ActiveOneOnOne, through which the old channel is
        // found.
        _EnsureChannelClosed();
        SetSearchTimes();
        // MePlayer is kept across matches, and a goal counts only when the run's total exceeds its
        // score: with 7 left over, the first 7 goals of the next run would go unrecorded.
        MePlayer.Score = 0;
        _InternalFindMatch(string.IsNullOrEmpty(category) ? m_DefaultConfig : category, callback);
    }

    public void PrepareBotMatch(string category, MatchReceiptCallback callback)
    {
        LogMatchmaking("Matchmake", "StartingBotMatch");
        m_OnMatchReady = callback;
        // CurrentState cannot show that this request was given up, since it is not changed here.
        // The count can: if it was 4 at the request and StopSearching made it 5, the late bot is
        // not started.
        int stops = m_Stops;
        OneOnOneData.CreateOneOnOne(GetConfig(category), null, match =>
        {
            if (match is null)
                return;

            Attach(match);
            if (stops != m_Stops)
                return;

            Start(match, callback);
        });
    }

    /// <summary>No challenge: the player is setting a new one.</summary>
    public void PrepareChallengeBotMatch(string category, Challenge? challenge, MatchReceiptCallback callback)
    {
        MePlayer.Score = 0;
        m_OnMatchReady = callback;
        OneOnOneData.CreateChallengeOneOnOne(GetConfig(category), challenge, match => StartAttached(match, callback));
    }

    /// <summary>
    /// Takes the configuration itself, so it need not be among the leagues in m_Configs, whereas
    /// GetConfig throws for an unknown category.
    /// </summary>
    public void PrepareTutorialMatch(MatchConfigBase config, MatchReceiptCallback callback)
    {
        m_OnMatchReady = callback;
        OneOnOneData.CreateTutorial(config, null, match => StartAttached(match, callback));
    }

    /// <summary>A mirror bot on the given seed, playable like any bot match.</summary>
    public void Debug_FindMatch(string category, int seed, MatchReceiptCallback callback)
    {
        _EnsureChannelClosed();
        SetSearchTimes();
        m_OnMatchReady = callback;
        OneOnOneData.Debug_CreateOneOnOne(GetConfig(category), seed, match => StartAttached(match, callback));
    }

    public void StopSearching(string? category)
    {
        // Counted even when no category is given, so a bot on its way is turned down although
        // there is no matchmaker request to cancel.
        m_Stops++;
        if (!string.IsNullOrEmpty(category) && Matchmaker.HasInstance)
            Matchmaker.Instance.CancelRequest(category);
        CurrentState = State.Inactive;
    }

    /// <summary>
    /// Read anew for each search, so changed configuration values apply from the next one.
    /// </summary>
    private void SetSearchTimes()
    {
        if (Matchmaker.HasInstance)
            Matchmaker.Instance.PollingInterval = TBS2GlobalConfig.Instance.OnevOnePollTime;
        m_FindMatchTimeout = TBS2GlobalConfig.Instance.OnevOneMatchmakeTimeout;
    }

    private void _InternalFindMatch(string category, MatchReceiptCallback callback)
    {
        // State and callback are set before the request, because OnSearchResult ignores a result
        // that arrives while Inactive and answers through m_OnMatchReady.
        CurrentState = State.Searching;
        m_OnMatchReady = callback;
        ActiveOneOnOne = null;
        if (!Matchmaker.HasInstance)
        {
            Failed();
            return;
        }

        Matchmaker.Instance.FindMatch(category, m_Utils?.GetMatchmakingDataDict() ?? [],
            result => OnSearchResult(category, result), m_FindMatchTimeout);
    }

    /// <summary>
    /// Ends in one of three ways: an error is passed on, with a time-out turned into all nulls; a
    /// reply without a document is a failure; a document becomes a match, provided its category is
    /// a known league.
    /// </summary>
    private void OnSearchResult(string category, Matchmaker.MatchmakingResult result)
    {
        if (CurrentState == State.Inactive)
            return;

        // Still searching: the caller decides, usually by asking for a bot.
        if (result.Error is not null || result.ErrorObject is not null)
        {
            if (string.Equals(result.Error, kTimedOut, StringComparison.OrdinalIgnoreCase))
                m_OnMatchReady?.Invoke(null, null, null);
            else
                m_OnMatchReady?.Invoke(null, result.Error, result.ErrorObject);
        }
        else if (result.DocumentData is not { } found)
        {
            m_OnMatchReady?.Invoke(null, null, null);
            CurrentState = State.Inactive;
            LogMatchmaking("Matchmake", "Failed");
        }
        else if (m_Configs.TryGetValue(category, out var config))
            OneOnOneData.CreateOneOnOne(config, found, OnHumanMatchReady);
        else
            Failed();
    }

    private void OnHumanMatchReady(OneOnOneData? match)
    {
        if (CurrentState == State.Inactive)
        {
            Drop(match);
            return;
        }

        // A human match needs the opponent's profile and the matchmaker's document, which says
        // which side sends the seed. A null match fails this test too.
        if (match?.mOpponent?.PlayerData.PlayerDataExtras is null || match.MatchData is not { } document)
        {
            Drop(match);
            Failed();
            return;
        }

        // Both are set before the routine starts, because OnSeedAgreement accepts a result only in
        // Preparing and only for the match that is still active.
        CurrentState = State.Preparing;
        ActiveOneOnOne = match;
        Attach(match);
        var agreement = document.IsPrimaryPlayer
            ? _ProcessSeedAgreementPrimary(match, PREPARE_TIMEOUT, agreed => OnSeedAgreement(match, agreed))
            : _ProcessSeedAgreementSecondary(match, PREPARE_TIMEOUT, agreed => OnSeedAgreement(match, agreed));
        StartRoutine(agreement);
    }

    private void OnSeedAgreement(OneOnOneData match, bool agreed)
    {
        // Given up meanwhile: by leaving the search, or by a newer match.
        if (CurrentState != State.Preparing || ActiveOneOnOne != match)
        {
            // A match that is still active keeps its channel here, since _EnsureChannelClosed can
            // reach it through ActiveOneOnOne. One that has been replaced can no longer be reached
            // that way, so it is dropped now.
            if (ActiveOneOnOne != match)
                Drop(match);
            return;
        }

        if (!agreed)
        {
            Drop(match);
            ActiveOneOnOne = null;
            Failed();
            return;
        }

        LogMatchmaking("Matchmake", "Success");
        CurrentState = State.StartingGame;
        m_OnMatchReady?.Invoke(match, null, null);
    }

    /// <summary>Waits for the opponent to join the channel, then sends the seed once.</summary>
    private static IEnumerator _ProcessSeedAgreementPrimary(OneOnOneData match, float limit, Action<bool> done)
    {
        // The connection is tested before the limit, so an opponent who has joined by the frame in
        // which 5 seconds are reached still counts. Unscaled time keeps the wait independent of
        // the game's time scale.
        for (float elapsed = 0; match.mOpponent is not { CurrentlyConnected: true }; elapsed += Time.UnscaledDelta)
        {
            if (elapsed >= limit)
            {
                done(false);
                yield break;
            }

            yield return null;
        }

        match.SendSeedMessage(true);
        done(true);
    }

    /// <summary>Waits for the first seed that the opponent sends.</summary>
    private static IEnumerator _ProcessSeedAgreementSecondary(OneOnOneData match, float limit, Action<bool> done)
    {
        // A seed of -1 means that none has arrived yet.
        for (float elapsed = 0; match.MatchSeed == -1; elapsed += Time.UnscaledDelta)
        {
            if (elapsed >= limit)
            {
                done(false);
                yield break;
            }

            yield return null;
        }

        done(true);
    }

    private void StartAttached(OneOnOneData? match, MatchReceiptCallback callback)
    {
        if (match is null)
            return;

        Attach(match);
        Start(match, callback);
    }

    private void Attach(OneOnOneData match)
    {
        // The same MePlayer object serves successive matches, so its state and score carry over
        // unless they are reset.
        match.mPlayer = MePlayer;
        match.ConnectPlayerMessages();
    }

    private void Start(OneOnOneData match, MatchReceiptCallback callback)
    {
        // Match and state are in place before the callback, which may read them. It calls its own
        // argument, not m_OnMatchReady, which a later request may have replaced.
        ActiveOneOnOne = match;
        CurrentState = State.StartingGame;
        callback(match, null, null);
    }

    private void Failed()
    {
        LogMatchmaking("Matchmake", "Failed");
        // Set before the callback, so that if the caller answers by starting a bot match or a new
        // search, the state that brings stays.
        CurrentState = State.Inactive;
        m_OnMatchReady?.Invoke(null, null, null);
    }

    // A match nobody will play leaves its channel, or the opponent would see us there.
    private static void Drop(OneOnOneData? match)
    {
        // Closes only the channel; clearing ActiveOneOnOne is left to the caller.
        if (match?.RealtimeChannel is { } channel && RealtimeChannelManager.HasInstance)
            RealtimeChannelManager.Instance.CloseChannel(channel);
    }
}
