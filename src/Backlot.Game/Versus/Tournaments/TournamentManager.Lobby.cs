/*
 * Keeps the entrants in step with what the lobby channel reports, through the handlers that
 * AdoptLobby hooks up. A TournamentData message opens a round: it builds the entrants in the
 * quarter-finals or marks the eliminated later on, announces the local entrant as Ready and starts
 * the wait that leads to the match. State messages and comings and goings then change single
 * entrants, found by TallowIdentifier. m_Players stays null until the first tournament state.
 */
namespace Backlot.Game;

// The lobby's news: the entrants' states, who comes and goes, and each round's state from the backend.
public sealed partial class TournamentManager
{
    /// <summary>
    /// Ids of clients that left before the entrants were known; CreatePlayers uses them to start
    /// those entrants as not connected.
    /// </summary>
    private List<string>? m_PreStartLeavers;

    /// <summary>Announces the local entrant's state in the lobby.</summary>
    public void SetMyState(TournamentState state)
    {
        // Before the first tournament state there is no Me, so a state announced right after a
        // join is dropped.
        if (Me is not { } me || ActiveLobby is not { } lobby)
            return;

        var message = new TournamentStateMessage(MyId, state);
        // Set here directly, so the local waits see the new state without needing the message to
        // come back.
        me.m_CurrentState = state;
        // Announcing a state of play counts as being in the lobby, and overrides a false that
        // CreatePlayers may have set.
        if (state is not (TournamentState.Abandoned or TournamentState.Eliminated))
            me.Connected = true;
        lobby.SendData(message);
    }

    internal void OnLobbyMessage(ClientMessageContainer container)
    {
        switch (container.Message)
        {
            case TournamentData data:
                OnTournamentData(data);
                break;
            // Before the entrants exist the message is dropped, and a sender who is not an entrant
            // is ignored.
            case TournamentStateMessage message when m_Players is not null:
                m_Players.FirstOrDefault(player => player.PlayerData.TallowIdentifier == message.Identifier)
                    ?.UpdateState(message);
                break;
        }
    }

    internal void OnLobbyClientJoined(ClientListChange change)
    {
        Log.Warning("Lobby client connected: " + change.ClientIdentifier);
        if (m_Players is null)
            return;

        foreach (var player in m_Players.Where(player => player.PlayerData.TallowIdentifier == change.ClientIdentifier))
        {
            player.Connected = true;
            Log.Info("Client known, marked as connected.");
        }
    }

    internal void OnLobbyClientLeft(ClientListChange change)
    {
        Log.Warning("Lobby client disconnected: " + change.ClientIdentifier);
        if (m_Players is null)
        {
            (m_PreStartLeavers ??= []).Add(change.ClientIdentifier ?? "");
            return;
        }

        foreach (var player in m_Players.Where(player => player.PlayerData.TallowIdentifier == change.ClientIdentifier))
        {
            player.Connected = false;
            Log.Info("Client known, marked as discconnected.");
        }
    }

    private void OnTournamentData(TournamentData data)
    {
        // The last one-on-one must be cleared before the next round's state arrives, or that state
        // is dropped whole.
        if (MatchManager.Instance.ActiveOneOnOne is not null)
        {
            Log.Error("TournamentData message recieved whilst already in 1v1, should not happen, ignoring message.");
            return;
        }

        Log.Warning("TOURNAMENT DATA MESSAGE RECIEVED BRACKET == " + data.CurrentBracket);
        // Ends the connection time-out or the wait for idle entrants, which could otherwise still
        // forfeit or poll in the new round. It has to precede the StartRoutine below.
        StopAllRoutines();
        // Set before MarkEliminated, which reads the new round's matches through ActiveTournament.
        ActiveTournament = data;
        if (data.CurrentBracket == QUARTER_BRACKET_INDEX)
            CreatePlayers(data.Players ?? []);
        else
            MarkEliminated(data);

        SetMyState(TournamentState.Ready);
        StartRoutine(_StartWhenAllReady());
    }

    private void CreatePlayers(string[] ids)
    {
        m_Players = [];
        // If the ids do not include the local player, Me stays null, SetMyState does nothing and
        // _StartWhenAllReady ends in a forfeit.
        Me = null;
        foreach (string id in ids)
        {
            var player = new TournamentPlayer(id);
            if (m_PreStartLeavers?.Contains(id) == true)
                player.Connected = false;
            if (player.PlayerData.IsMe)
                Me = player;
            // The player's own id is his identity, a credential, which no log holds.
            Log.Info("Creating TournamentPlayer for id: " + (player.PlayerData.IsMe ? "(Me)" : id));
            m_Players.Add(player);
        }
    }

    /// <summary>
    /// An entrant named in no match of the new round is out. With two semi-final matches, the four
    /// ids in them stay in and the rest become Eliminated, which AllReady passes over.
    /// </summary>
    private void MarkEliminated(TournamentData data)
    {
        var matches = CurrentMatches() ?? [];
        foreach (var player in m_Players ?? [])
        {
            string id = player.PlayerData.TallowIdentifier;
            if (matches.Any(match => match.UserA == id || match.UserB == id))
                continue;

            player.m_CurrentState = TournamentState.Eliminated;
            Log.Info("Based on current bracket, marking player as eliminated: " + id);
        }
    }
}
