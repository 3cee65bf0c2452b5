/*
 * Runs two complete games against one local server and takes them through a versus match, a team
 * invitation and its acceptance. Both play the same script in Side, which branches on the role
 * once the match is over. The games share no objects in this test: they keep in step through files
 * in a common folder, written by Say and awaited by Await. Each wait must have its matching Say on
 * the other side, or the test runs into its time limit.
 */
using Backlot.Playtest;
using Backlot.Server;

namespace Backlot.Game.Tests;

/// <summary>Two real games on one backend: what each knows of the other is a public id, and that is all either needs.</summary>
public class TwoGamesTests : WholeGame
{
    [Fact]
    public async Task Two_games_on_one_backend_meet_in_a_match_and_one_joins_the_others_team()
    {
        using var folder = new TempFolder();
        using var room = new TempFolder();
        // Declared after the folders, the server is disposed before them, so its data folder is
        // still there while it shuts down.
        await using var server = LocalServer.Start(new() { DataFolder = folder.Path, ChannelHeartbeat = 60 });
        await server.Ready;
        string address = server.Address, meeting = room.Path;
        // Each side blocks while it waits for the other, so the two must run at the same time.
        // LongRunning asks for a thread of its own for each, rather than holding two pool threads.
        await Task.WhenAll(
            Task.Factory.StartNew(() => Play(game => Side(game, address, meeting, "captain")), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Play(game => Side(game, address, meeting, "invitee")), TaskCreationOptions.LongRunning));
    }

    private static void Side(GameDriver game, string address, string meeting, string role)
    {
        string other = role == "captain" ? "invitee" : "captain";
        game.Server = address;
        game.Online = true;
        game.Boot(Profiles.Rich).ClearPopups();
        // The server must know both players before either says it is ready, since the search and
        // the invitation depend on it.
        game.Until(() => User.Instance.SettingOr("UserTeamRegistered", false), what: "the registration");
        Say(meeting, role, "ready");
        Await(game, meeting, other, "ready");

        // The search, the seed and the match cross real sockets, so the game's clock goes slowly until kick-off.
        game.Clock.FrameSeconds = 1.0 / 600;
        GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
        OneVsOneMatchmakingScreen.Instance.m_ActiveSearchCategory = "Street";
        OneVsOneMatchmakingScreen.Instance.ShowMenu();
        game.Until(() => game.State == GameController.State.Endless, 60, "the kick-off");
        // Back to normal frames, ten times longer than those used during the search, for the match
        // itself.
        game.Clock.FrameSeconds = 1.0 / 60;
        var match = MatchManager.Instance.ActiveOneOnOne!;
        string opponent = match.mOpponent!.PlayerData.TallowIdentifier;
        Assert.NotNull(match.MatchData);
        Assert.StartsWith("pub.", opponent);
        Say(meeting, role, opponent);
        game.PlayWell(90).Until(() => game.State != GameController.State.Endless, 90, "the whistle");
        game.ReturnToMenu();

        // The captain invites the one he played by the id he knows him by.
        if (role == "captain")
        {
            string invitee = opponent;
            // Both calls answer into one list, so its count tells which answer has arrived: one
            // for the team, two for the invitation.
            List<bool> answers = [];
            TeamActions.CreateTeam("Met In Versus", TeamIcon.WALES, Colour.White, false, 0, answers.Add);
            game.Until(() => answers.Count == 1, what: "the new team");
            TeamActions.SendInvite(invitee, 0, answers.Add);
            game.Until(() => answers.Count == 2, what: "the invitation");
            Assert.Equal([true, true], answers);
            Say(meeting, role, "invited");
            Await(game, meeting, other, "joined");
        }
        else
        {
            Await(game, meeting, other, "invited");
            TeamInvitation[]? invitations = null;
            // An answer of another type casts to null, which looks the same as no answer yet, and
            // the wait below then fails.
            TeamManager.Instance.SendWispNetRequest(new NFBFetchTeamInvitations(),
                request => invitations = (request.wispnetResponse as NFBTeamInvitationsResponse)?.invites);
            game.Until(() => invitations is not null, what: "the invitations");
            var invitation = Assert.Single(invitations!);
            // The id met in the match and the captain's id in the invitation must be the same for
            // the invitee.
            Assert.Equal(opponent, invitation.captain);
            bool? accepted = null;
            TeamActions.AcceptUserInvitation(invitation.team!.uid, done => accepted = done);
            game.Until(() => accepted is not null, what: "the answer");
            Assert.True(accepted);
            Say(meeting, role, "joined");
        }

        // Both sides fetch the team anew; the captain's own copy dates from before the other
        // joined.
        bool? refreshed = null;
        TeamActions.RefreshTeam(done => refreshed = done);
        game.Until(() => refreshed is not null, what: "the team");
        var members = TeamManager.Instance.GetTeamMembers()!.Select(member => member.uid).ToList();
        Assert.Equal(2, members.Count);
        Assert.Contains(AnonymousIdentifierManager.AnonymousIdentifier, members);
        Assert.Contains(opponent, members);
    }

    /// <summary>
    /// Dots are replaced only in the file name, so Await finds a word only if it has none. The mere
    /// existence of the file is the signal, so a half-written one does no harm.
    /// </summary>
    private static void Say(string meeting, string role, string what) =>
        File.WriteAllText(Path.Combine(meeting, $"{role}-{what.Replace('.', '-')}"), what);

    private static void Await(GameDriver game, string meeting, string role, string what) =>
        game.Until(() => File.Exists(Path.Combine(meeting, $"{role}-{what}")), 120, $"the {role} to be {what}");
}
