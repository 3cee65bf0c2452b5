/*
 * Checks that the public id by which others see a player can't be used to sign in as him or to act
 * on his team. One test tries reserved and public identifiers at sign-in. Another has ann fill the
 * boards, a team and a match, reads them as bob and as ann, and then tries the learnt id. The last
 * drops the table of public ids between two servers on one folder and shows that ids work again
 * after the restart.
 */
using WispNetClient.Leaderboards.Standard;

namespace Backlot.Server.Tests;

/// <summary>What one player learns of another never opens a session as him.</summary>
public class ImpersonationTests : ServerTest
{
    [Theory]
    [InlineData("resident-00")]
    [InlineData("resident-team-00")]
    [InlineData("BOT_Ada Volley")]
    [InlineData("ann's public id")]
    public async Task Nobody_signs_in_as_a_resident_a_bot_or_anyone_by_his_public_id(string identifier)
    {
        // Ann has to exist first, so that her public id belongs to a real player when the thief
        // tries it.
        await SignIn("ann");
        // A public id is derived from a secret of the server's data folder, so it can't be written
        // as a constant in the attribute; this text is exchanged for it at run time.
        if (identifier == "ann's public id")
            identifier = PublicId("ann");

        var thief = new Player(Address, identifier);
        // Both values are tried, so that the identifier can neither be resumed as a known one nor
        // claimed as a new one.
        foreach (bool first in new[] { false, true })
        {
            var refusal = await thief.Ask<WispNetError>(new SimpleSignIn(identifier) { IsFirstUseOfIdentifier = first });
            Assert.Equal("That identifier can't be signed in with.", refusal.message);
        }
    }

    [Fact]
    public async Task Boards_teams_and_matches_name_others_by_public_ids_that_open_nothing_and_the_victims_team_stays_his()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        // No name can be used to find ann's row without assuming the answer, so the score of
        // 99,999 marks it.
        await ann.Ask<VoidResponse>(new WispNetClient.TumoBogSprint2.LeaderboardOverride.SubmitScore { LeaderboardKey = "BestScore", Score = 99_999 });
        await ann.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(100, 50, 0, 0, null));
        var annsTeam = (await ann.Ask<NFBTeamDataResponse>(
            new NFBCreateTeam("Ann's Own", TeamIcon.ITALY, new(1, 1, 1), false, 0))).team!;

        // Everything bob can read names ann by her public id alone.
        string ann_ = PublicId("ann");
        var board = await bob.Ask<GetLeaderboardResponse>(new GetLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 100 });
        Assert.Equal(ann_, board.Entries!.Single(entry => entry.Score == 99_999).User!.Identifier);
        var teams = await bob.Ask<ActiveEventTeamLeaderboardResponse>(new PullActiveEventTeamLeaderboards(false));
        var seen = teams.board!.data!.Single(team => team!.uid == annsTeam.uid)!;
        // Captain, mvp and the single member are all ann, which makes three names. Comparing the
        // joined text also fails if the team has any further member.
        Assert.Equal($"{ann_} {ann_} {ann_}", string.Join(' ', [seen.captain, seen.mvp, .. seen.members!.Select(member => member.uid)]));
        var players = await bob.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(false));
        Assert.Contains(players.board!.data!, row => row!.uid == ann_);
        // Boards are written once for everybody, and each reader finds himself in them as himself.
        var own = (await ann.Ask<ActiveEventTeamLeaderboardResponse>(new PullActiveEventTeamLeaderboards(false))).board!.data!
            .Single(team => team!.uid == annsTeam.uid)!;
        Assert.Equal("ann ann ann", string.Join(' ', [own.captain, own.mvp, .. own.members!.Select(member => member.uid)]));
        Assert.Contains((await ann.Ask<ActiveEventPlayerLeaderboardResponse>(new PullActiveEventPlayerLeaderboards(false)))
            .board!.data!, row => row!.uid == "ann");
        // The public id works as a way to ask about ann, and the answer repeats that id instead of
        // turning it into her identity.
        Assert.Equal(ann_, (await bob.Ask<NFBPlayerDataResponse>(new PullUserInformation(ann_))).player!.uid);
        // Ann searches first, so that bob's search finds her waiting and his reply already names
        // both players.
        await ann.Search();
        var match = await bob.Search();
        // The same rule within one reply: bob reads the other player by public id and himself by
        // his own identity.
        Assert.Equal([ann_, "bob"], match.Data!.Keys);
        string everything = string.Join(" ", board.Serialise(), teams.Serialise(), players.Serialise(), match.PrimaryUserId);
        Assert.DoesNotContain("\"ann\"", everything);

        // The learnt id signs in as nobody, and takes nothing from the victim.
        var thief = new Player(Address, ann_);
        await thief.Ask<WispNetError>(new SimpleSignIn(ann_));
        // Bob is signed in properly here, so the id is understood but he lacks the right to remove
        // her. Ann's own view of the team below then shows that nothing changed.
        await bob.Ask<OperationFailedAdminPermissionError>(new NFBRemoveTeamPlayer(ann_));
        var annSees = (await ann.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!;
        Assert.Equal("ann ann ann", string.Join(' ', [annSees.captain, annSees.mvp, .. annSees.members!.Select(member => member.uid)]));
        Assert.Equal("ann", (await ann.Ask<GetLeaderboardResponse>(
            new GetLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 1 })).Entries!.Single(entry => entry.IsMe).User!.Identifier);
    }

    [Fact]
    public async Task A_database_from_before_public_ids_gives_its_players_theirs_on_start()
    {
        // A folder of its own lets the test stop one server, alter the database and start another
        // on the same data.
        using var folder = new TempFolder();
        await using (var old = LocalServer.Start(TestDatabase.Options(folder.Path)))
        {
            await old.Ready;
            await Player.SignIn(old.Address, "ann");
            await Player.SignIn(old.Address, "bob");
        }
        // Done while no server runs. Only the public ids go; the players ann and bob stay in the
        // database, as in one that never had the table.
        using (var database = TestDatabase.Open(folder.Path))
            database.Execute($"DROP TABLE public_ids");

        await using var server = LocalServer.Start(TestDatabase.Options(folder.Path));
        await server.Ready;
        var (ann, bob) = (await Player.SignIn(server.Address, "ann"), await Player.SignIn(server.Address, "bob"));
        var team = (await ann.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Old Hands", TeamIcon.ITALY, new(1, 1, 1), true, 0))).team!;
        // Worked out from the folder's secret instead of being read from a reply, so it matches
        // only if the restarted server derives its ids from the same secret.
        string bob_ = PublicIds.Of(PublicIds.Secret(folder.Path), "bob");
        // The invitation reaches bob only if the server can lead his public id back to his
        // identity. His acceptance then brings the team to two members, ann and bob.
        await ann.Ask<OperationSuccessfulResponse>(new NFBInvitePlayerToTeam(bob_));
        await bob.Ask<OperationSuccessfulResponse>(new NFBSetTeamInvitationResponse(team.uid, true));
        Assert.Equal(2, (await ann.Ask<NFBTeamDataResponse>(new NFBFetchUserTeamData())).team!.members!.Length);
    }
}
