/*
 * Drives TournamentManager as a lobby would and checks the entrants, the start of a round and the
 * reporting of results. Build must come first: it creates the managers and connects them to
 * FakeLobby over a loopback socket. After that the tests hand messages made by Data straight to
 * the manager's handlers, while FakeLobby collects what the manager sends back. Score reports take
 * another way, to a Node whose answers the test chooses.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Backlot.Game.Tests.BackendStage;

namespace Backlot.Game.Tests;

public class TournamentManagerTests
{
    private static string MyId => AnonymousIdentifierManager.AnonymousIdentifier;

    private static TournamentManager Manager => TournamentManager.Instance;

    [Fact]
    public void The_lobby_names_entrants_follows_their_states_and_drops_those_out_of_the_round() => Stage.Run(stage =>
    {
        using var lobby = new FakeLobby();
        Build(stage, lobby);
        // This entrant leaves before the tournament data has named anyone. The manager must
        // remember it, so that "late" is listed as not connected below.
        Manager.OnLobbyClientLeft(new ClientListChange { ClientIdentifier = "late" });
        Manager.OnLobbyMessage(Data(0, [Match(MyId, "BOT_Ada"), Match("late", "quick"), Match("BOT_Bo", "BOT_Cy"), Match("d", "e")]));

        var players = Manager.Players!;
        // Entrants keep the order of the data, and the local one must be the same object as Me, or
        // changes to his state would miss the list.
        Assert.Equal([MyId, "BOT_Ada", "late", "quick", "BOT_Bo", "BOT_Cy", "d", "e"],
            players.Select(player => player.PlayerData.TallowIdentifier));
        Assert.Same(Manager.Me, players[0]);
        Assert.Equal(("Ada", true), (players[1].PlayerData.Name, players[1].PlayerData.IsBot));
        Assert.Equal(TournamentState.Ready, Manager.Me!.GetState());
        Assert.False(Manager.GetPlayer("late")!.Connected);
        // Reading the socket proves that being ready was announced to the lobby and not just set
        // locally.
        Assert.Contains("TournamentPlayer+TournamentStateMessage", lobby.Heard(stage, "\"Ready\""));

        // An announced state brings an entrant back, unless it says it has gone.
        Manager.OnLobbyMessage(new ClientMessageContainer { Message = new TournamentStateMessage("late", TournamentState.Ready) });
        Manager.OnLobbyMessage(new ClientMessageContainer { Message = new TournamentStateMessage("quick", TournamentState.Abandoned) });
        Manager.OnLobbyClientLeft(new ClientListChange { ClientIdentifier = "d" });
        Assert.Equal([true, false, false], new[] { "late", "quick", "d" }.Select(id => Manager.GetPlayer(id)!.Connected));

        // The second round names four of the eight entrants, so the other four become eliminated.
        // Its data has no player list, so the manager has to keep the one from the first round.
        Manager.OnLobbyMessage(Data(1, [Match(MyId, "late"), Match("BOT_Bo", "e")]));
        Assert.Equal(["BOT_Ada", "quick", "BOT_Cy", "d"],
            players.Where(player => player.GetState() == TournamentState.Eliminated).Select(player => player.PlayerData.TallowIdentifier));
        // The match's own lobby is named after the tournament lobby, the round index 1 and the
        // match index 0.
        Assert.Equal("lobby-7_1_0", Manager.GetCurrentMatchLobyID());
        stage.TakeFaults();
    });

    [Fact]
    public void The_round_starts_when_everyone_still_in_is_ready_counting_bots_as_ready() => Stage.Run(stage =>
    {
        using var lobby = new FakeLobby();
        Build(stage, lobby);
        TournamentData? started = null;
        // The callback may also run without the start flag, which sets the variable back to null,
        // so a mere data update does not pass for a start.
        Manager.OnSetData += (data, start) => started = start ? data : null;
        // Of the two people besides the local player, "p" joins below and holds the round until
        // ready. "q" never joins and must not hold it.
        Manager.OnLobbyMessage(Data(0, [Match(MyId, "BOT_Ada"), Match("p", "BOT_Bo"), Match("BOT_Cy", "BOT_Di"), Match("q", "BOT_Ed")]));

        // A person who is present and not ready holds the round; one who has left does not.
        Manager.OnLobbyClientJoined(new ClientListChange { ClientIdentifier = "p" });
        Assert.False(Manager.AllReady());
        Manager.OnLobbyMessage(new ClientMessageContainer { Message = new TournamentStateMessage("p", TournamentState.Ready) });
        Assert.True(Manager.AllReady());
        stage.Frames(2);
        Assert.Same(Manager.ActiveTournament, started);
        Assert.Same(Manager.Me!.PlayerData, MatchManager.Instance.MePlayer.PlayerData);
        stage.TakeFaults();
    });

    /// <summary>
    /// Three busy answers leave the fourth send to succeed. Four use up the attempts, so the
    /// outcome is false with no fifth send. An answer that the match is already decided ends it
    /// after one send, also with false.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 4)]
    [InlineData(4, false, false, 4)]
    [InlineData(1, true, false, 1)]
    public void A_result_is_sent_four_times_at_most_but_once_when_the_match_is_decided_and_a_win_adds_the_next_round(
        int failures, bool decided, bool reported, int sends) => Stage.Run(stage =>
        {
            int refused = failures;
            var refusal = decided ? new MatchAlreadyDecided { message = "Already in." } : new WispNetError { message = "busy" };
            // The counter goes down for score requests alone, because the name is tested first;
            // other requests get a plain success and do not use up a refusal.
            using var node = Node(request =>
                request.Contains(nameof(RegisterMatchScore)) && refused-- > 0 ? refusal : new VoidResponse());
            Connect([node.Address]);
            using var lobby = new FakeLobby();
            Build(stage, lobby);
            Manager.OnLobbyMessage(Data(0, [Match("a", "b", "a"), Match(MyId, "BOT_Ada"), Match("c", "d", "d"), Match("e", "f")]));

            // Null means no answer yet, which keeps the wait below from ending early and stays
            // distinct from a reported failure.
            bool? outcome = null;
            Manager.SendScoreResult(true, success => outcome = success);
            stage.Until(() => outcome is not null);

            Assert.Equal(reported, outcome);
            Assert.Equal(sends, node.Requests.Count(request => request.Contains(nameof(RegisterMatchScore))));
            var brackets = Manager.ActiveTournament!.Brackets!;
            // Winners of neighbouring matches meet in the next round: "a" plays the local player,
            // and "d" waits for whoever wins between "e" and "f". Without an accepted report no
            // round is added.
            Assert.Equal(reported ? 2 : 1, brackets.Length);
            if (reported)
            {
                // A winner that this client has not heard of leaves its place empty.
                Assert.Equal([("a", MyId), ("d", null)], brackets[1].Matches!.Select(match => (match.UserA, match.UserB)));
            }

            // A decided match is the server's last word, not a fault.
            Assert.Equal(
                decided ? 0 : failures, stage.TakeFaults().Count(line => line.StartsWith("Failed to register", StringComparison.Ordinal)));
        });

    /// <summary>
    /// Prepares a manager that has joined the lobby. The user is created if none exists, and a
    /// frame runs before the manager is used so that the new components can start. The
    /// configuration is set before the lobby is adopted.
    /// </summary>
    private static void Build(Stage stage, FakeLobby lobby)
    {
        if (!User.HasInstance)
            Scene.Create("User", new User());
        Scene.Create("Player", new TBS2GlobalConfig(), new LocalisationManager());
        Scene.Create("Online", new MatchManager(), new TournamentManager { m_Utils = new Profiles() },
            new RealtimeChannelManager());
        stage.Frames();
        Manager.ActiveConfig = new OneVsOneConfig { Category = "Cup" };
        Manager.AdoptLobby(lobby.Join(), channel => Assert.NotNull(channel));
    }

    /// <summary>
    /// Earlier rounds are filled with empty brackets so that the given matches sit at the index in
    /// CurrentBracket: Data(1, ...) makes two brackets. The player list is derived from the matches
    /// in round 0 and is null later.
    /// </summary>
    private static ClientMessageContainer Data(int bracket, MatchDef[] matches) => new()
    {
        Message = new TournamentData
        {
            TournamentId = "t1",
            Players = bracket == 0 ? [.. matches.SelectMany(match => new[] { match.UserA!, match.UserB! })] : null,
            Brackets = [.. Enumerable.Range(0, bracket).Select(_ => new BracketDef { Matches = [] }), new BracketDef { Matches = matches }],
            CurrentBracket = bracket,
        },
    };

    private static MatchDef Match(string a, string b, string? winner = null) => new() { UserA = a, UserB = b, Winner = winner };

    /// <summary>Answers every profile at once.</summary>
    private sealed class Profiles : MatchmakingUtils
    {
        public override void GetPlayerExtraData(PlayerData player, PlayerExtrasCallback? callback) => callback?.Invoke(true);
    }

    /// <summary>The lobby's channel server: takes one client and keeps what it sends.</summary>
    private sealed class FakeLobby : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Join then reads back from the listener.
        /// </summary>
        private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
        private readonly StringBuilder m_Heard = new();
        private Socket? m_Client;

        public FakeLobby() => m_Listener.Start();

        public RealtimeChannel Join()
        {
            var info = new ChannelConnectionInfo
            {
                ChannelIdentifier = "lobby-7",
                Hostname = "127.0.0.1",
                Port = ((IPEndPoint)m_Listener.LocalEndpoint).Port,
                Heartbeat = 1000,
            };
            var channel = new RealtimeChannel(info, MyId);
            // Accepting blocks until a client connects, so the channel has to be created first.
            m_Client = m_Listener.AcceptSocket();
            return channel;
        }

        /// <summary>Everything sent so far, once it holds the text.</summary>
        public string Heard(Stage stage, string text)
        {
            var buffer = new byte[4096];
            // Available is checked before Receive so that reading does not block, and the stage
            // can go on running frames until the text arrives. Earlier messages stay in the
            // buffer, so a text sent before this call is found too.
            stage.Until(() =>
            {
                while (m_Client!.Available > 0)
                    m_Heard.Append(Encoding.UTF8.GetString(buffer, 0, m_Client.Receive(buffer)));
                return m_Heard.ToString().Contains(text, StringComparison.Ordinal);
            });
            return m_Heard.ToString();
        }

        public void Dispose()
        {
            HangUp.Gracefully(m_Client);
            m_Listener.Dispose();
        }
    }
}
