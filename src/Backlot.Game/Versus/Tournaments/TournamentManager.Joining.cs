/*
 * Loads the tournament leagues and takes the local player into and out of a lobby. A join goes
 * from JoinTournament through the access request to OnAccessAnswer, then through the channel
 * connection to AdoptLobby; a failure on this path resets ActiveConfig and hands null to the
 * completion. ActiveConfig is set before the request goes out, but ActiveLobby only once a stable
 * channel has come back. LeaveActiveLobby unhooks and closes that channel, and LeaveTournament
 * also cancels a pending request, stops the waits and drops the entrants.
 */
namespace Backlot.Game;

// Fetching the leagues, and joining and leaving a tournament's lobby.
public sealed partial class TournamentManager
{
    /// <summary>
    /// Held from sending an access request until that same request is answered or cancelled.
    /// </summary>
    private TournamentAccessRequest? m_AccessRequest;

    /// <summary>
    /// The completion runs on success and on failure alike and does not say which; the outcome
    /// shows in Configs.
    /// </summary>
    public void FetchConfigs(Action? onComplete = null)
    {
        if (Backend is not { } backend)
        {
            onComplete?.Invoke();
            return;
        }

        backend.Send(new TournamentConfigsRequest(), request =>
        {
            if (request.wispnetError is { } error)
                Log.Error(error.message ?? "");
            else if (request.wispnetResponse is not TournamentConfigsResponse reply)
                Log.Error("[Tournament] Failed to cast response to TournamentConfigsResponse");
            else if (reply.Configs is not { } configs)
                Log.Error("[Tournament] Null configs array in response");
            else
                Adopt(configs);

            onComplete?.Invoke();
        });
    }

    // Leagues that won't be read leave the ones before them in place, as the 1-v-1 leagues do.
    private void Adopt(MatchmakingConfig[] configs)
    {
        try
        {
            // The field is assigned after ParseConfigs returns, so a throw leaves the earlier
            // array untouched. Without m_Utils the list becomes empty.
            m_Configs = m_Utils?.ParseConfigs(configs) ?? [];
        }
        catch (InvalidDataException broken)
        {
            Log.Error("[Tournament] The leagues could not be read: " + broken.Message);
            return;
        }

        // The first league's time-out serves for all leagues. An empty list keeps the value before
        // it, which is 10 until a league has been read.
        if (m_Configs.Length > 0)
            PrimaryTimeout = m_Configs[0].primaryTimeout;
        Log.Info("[Tournament] Tournament Configs Loaded: " + m_Configs.Length);
    }

    /// <summary>The completion gets the lobby's channel, or none when the join failed.</summary>
    public void JoinTournament(MatchConfigBase config, Action<RealtimeChannel?> onComplete, string? debugUserId = null)
    {
        // Must come before ActiveConfig is set, because clearing resets it to null.
        ClearTournamentData();
        ActiveConfig = config;
        CancelJoin();
        if (Backend is not { } backend)
        {
            ActiveConfig = null;
            onComplete(null);
            return;
        }

        var request = new TournamentAccessRequest { TournamentConfig = config.Category, UserId = debugUserId ?? MyId };
        m_AccessRequest = request;
        backend.Send(request, answered =>
        {
            // Compared by request, so a late answer to an earlier join does not wipe the field of
            // a newer one.
            if (m_AccessRequest == answered)
                m_AccessRequest = null;
            OnAccessAnswer(answered, onComplete);
        });
    }

    public void CancelJoin()
    {
        m_AccessRequest?.CancelRequest();
        m_AccessRequest = null;
    }

    public void LeaveActiveLobby()
    {
        // Without a lobby this does nothing, so it may be called again after leaving.
        if (ActiveLobby is not { } lobby)
            return;

        // Unhooked before the close, so that nothing the close raises reaches this manager as
        // lobby news.
        lobby.OnOtherClientConnect -= OnLobbyClientJoined;
        lobby.OnOtherClientDisconnect -= OnLobbyClientLeft;
        lobby.SetMessageCallback(null);
        RealtimeChannelManager.Instance.CloseChannel(lobby);
        ActiveLobby = null;
    }

    public void LeaveTournament()
    {
        CancelJoin();
        ClearTournamentData();
        StopAllRoutines();
        // Set to null and not just emptied: the lobby handlers take null to mean that no
        // tournament state has come yet.
        m_Players = null;
        Me = null;
    }

    /// <summary>A lobby that answered the join: its news comes here from now on.</summary>
    internal void AdoptLobby(RealtimeChannel? channel, Action<RealtimeChannel?> onComplete)
    {
        // No channel and an unstable channel both count as a failed join.
        if (channel is not { Stable: true })
        {
            Log.Info("[Tournament] No channel returned.");
            ActiveConfig = null;
            onComplete(null);
            return;
        }

        Log.Info("[Tournament] RealtimeChannel obtained. setting callbacks and calling lCallback.");
        channel.SetMessageCallback(OnLobbyMessage);
        // Removing before adding keeps a single subscription even if the same channel is adopted
        // twice.
        channel.OnOtherClientConnect -= OnLobbyClientJoined;
        channel.OnOtherClientConnect += OnLobbyClientJoined;
        channel.OnOtherClientDisconnect -= OnLobbyClientLeft;
        channel.OnOtherClientDisconnect += OnLobbyClientLeft;
        // Guards the stretch until the first tournament state, whose arrival stops this routine in
        // OnTournamentData.
        StartRoutine(_StartConnectionTimeout());
        ActiveLobby = channel;
        onComplete(channel);
    }

    private void OnAccessAnswer(WispNetRequest request, Action<RealtimeChannel?> onComplete)
    {
        if (request.wispnetError is { } error)
        {
            Log.Error(error.message ?? "");
            ActiveConfig = null;
            // During maintenance the completion waits until the player closes the message; for
            // other errors it runs at once.
            if (error is MaintenanceError maintenance)
                Message.Instance.DisplaySimpleMessage(Texts.Get(maintenance.heading ?? ""), Texts.Get(maintenance.message ?? ""),
                    () => onComplete(null));
            else
                onComplete(null);
            return;
        }

        // A response of the right type but without a lobby identifier ends here too.
        if (request.wispnetResponse is not TournamentAccessResponse { LobbyIdentifier: { } lobby })
        {
            Log.Error("[Tournament] Failed to cast response to TournamentAccessResponse");
            ActiveConfig = null;
            onComplete(null);
            return;
        }

        RealtimeChannelManager.Instance.GetChannelConnection(lobby, channel => AdoptLobby(channel, onComplete));
    }

    private void ClearTournamentData()
    {
        if (MatchManager.InstanceOrNull is { } matches)
            matches.EndActiveMatch(false);
        LeaveActiveLobby();
        m_Players?.Clear();
        ActiveConfig = null;
        ActiveTournament = null;
    }
}
