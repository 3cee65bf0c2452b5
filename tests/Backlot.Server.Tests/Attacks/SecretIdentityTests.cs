/*
 * Looks for one victim's secret identity in whatever another player can receive. Other players
 * should see only the public ID that PublicId gives, so the tests plant that ID in requests and
 * search the serialised replies and channel messages for both forms. The large test first lets
 * victim and attacker share a team, a match and a lobby, then sends each request kind that the
 * server answers, filled in by Naming. The order matters, because the requests can only reveal
 * what that play has stored.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using WispNetClient.Leaderboards.Standard;

namespace Backlot.Server.Tests;

/// <summary>Whatever another player asks, writes or hears, a player's identity never reaches him.</summary>
public class SecretIdentityTests : ServerTest
{
    /// <summary>
    /// Long and distinctive, so finding it in a reply can't be chance.
    /// </summary>
    private const string kVictim = "victim-QWxsIHRoYXQgc2lnbnMgaW4gaXMgc2VjcmV0";

    [Fact]
    public async Task A_public_id_written_into_a_match_s_data_reads_back_as_that_public_id()
    {
        // The victim signs in so that the server knows the identity behind the public ID, but he
        // takes no part in the match.
        await SignIn(kVictim);
        var (one, two) = (await SignIn("mallory"), await SignIn("trent"));
        await one.Search("Stadium");
        var match = await two.Search("Stadium");
        string victim = PublicId(kVictim);
        // The public ID is planted as a key, as a nested value and as a nested key, since each
        // place could be translated differently.
        await one.Ask<VoidResponse>(new MatchmakingSetDataRequest
        {
            MatchDataDocumentID = match.MatchDataDocumentID,
            UserId = "mallory",
            Data = new JsonMap
            {
                [victim] = 1L,
                ["deeper"] = new JsonMap { ["Identifier"] = victim, ["Data"] = new JsonMap { [victim] = 2L } },
            },
        });

        // The whole reply is serialised, so the search covers keys and values at any depth.
        string read = (await two.Ask<MatchmakingResponse>(new MatchmakingGetDataRequest { MatchDataDocumentID = match.MatchDataDocumentID }))
            .Serialise();
        Assert.DoesNotContain(kVictim, read);
        Assert.Contains(victim, read);
    }

    [Fact]
    public async Task No_request_of_any_kind_nor_anything_heard_on_a_channel_gives_another_player_an_identity()
    {
        // The victim plays as the game does: scores, a team that is open to all, a match and a lobby with the attacker.
        var victim = await SignIn(kVictim);
        var attacker = await SignIn("mallory");
        string victim_ = PublicId(kVictim);
        await victim.Ask<VoidResponse>(new WispNetClient.TumoBogSprint2.LeaderboardOverride.SubmitScore { LeaderboardKey = "BestScore", Score = 5 });
        await victim.Ask<OperationSuccessfulResponse>(new NFBUpdatePlayerStats(10, 5, 0, 0, null));
        var team = (await victim.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Open House", TeamIcon.ITALY, new(1, 1, 1), false, 0))).team!;
        await attacker.Ask<OperationSuccessfulResponse>(new NFBJoinOpenTeam(team.uid));
        // The game's own data names nobody.
        await victim.Ask<MatchmakingResponse>(new MatchmakingRequest
        {
            UserId = kVictim,
            MatchmakingCategory = "Street",
            QueueIfNoImmediateMatch = true,
            MatchmakingData = new JsonMap { ["League"] = 1L },
        });
        // The victim's request is already waiting, so this search pairs the two and returns the
        // match that they share.
        var match = await attacker.Search();
        await victim.Ask<VoidResponse>(new MatchmakingSetDataRequest
        {
            MatchDataDocumentID = match.MatchDataDocumentID,
            UserId = kVictim,
            Data = new JsonMap { ["Seed"] = 7L },
        });

        List<string> heard = [];
        using var victimsMatch = await victim.Join(match.MatchDataDocumentID!);
        using var attackersMatch = await attacker.Join(match.MatchDataDocumentID!);
        victimsMatch.Send(new ClientMessageContainer { Message = new SimpleMessage { Sender = victimsMatch.Name, Message = "hi" } }.Serialise());
        // What the attacker receives is kept as raw text, so names in the envelope are searched as
        // well as those in the message.
        heard.Add((await attackersMatch.Receive())!);
        string lobby = "";
        // Both players ask for access before either joins, and both then join the lobby named in
        // the last answer.
        foreach (var player in new[] { victim, attacker })
            lobby = (await player.Ask<TournamentAccessResponse>(
                new TournamentAccessRequest { UserId = player.Identity, TournamentConfig = "StreetCup" })).LobbyIdentifier!;
        using var victimsLobby = await victim.Join(lobby);
        using var attackersLobby = await attacker.Join(lobby);
        victimsLobby.Send(new ClientMessageContainer { Message = new TournamentStateMessage(victimsLobby.Name, TournamentState.Ready) }.Serialise());
        heard.Add((await attackersLobby.Receive())!);
        // Six seconds on, the lobby sends the attacker a further message, which is collected too.
        Wait(6);
        heard.Add((await attackersLobby.Receive())!);

        // Then every request that the server answers, each member naming the victim, at any depth, but for the attacker's
        // own id and the match; twice, so that what one request writes another reads.
        var kinds = (await AnsweredRequests()).Where(kind => kind != typeof(SimpleSignIn) && kind != typeof(SimpleSignOut))
            .OrderBy(kind => kind.FullName).ToList();
        // Signing in or out is left out, as it would change the attacker's own session midway.
        // Sorting by full name keeps the order the same from run to run.
        foreach (var kind in kinds.Concat(kinds))
        {
            var replies = await attacker.Send(WireBatch.Write([Naming(kind, victim_, "mallory", match.MatchDataDocumentID!)]));
            // A reply can be null or an error; errors are searched like other replies, and null
            // counts as empty text.
            heard.AddRange(replies.Select(reply => reply?.Serialise() ?? ""));
        }

        // The public ID must turn up somewhere. Without this, the next check would also pass if
        // the attacker had heard nothing of the victim.
        Assert.Contains(heard, text => text.Contains(victim_, StringComparison.Ordinal));
        Assert.DoesNotContain(heard, text => text.Contains(kVictim, StringComparison.Ordinal));
    }

    /// <summary>A request of a kind with every member that it has naming a player.</summary>
    private static WispNetRequest Naming(Type kind, string player, string sender, string match)
    {
        // Creates the object without running a constructor, so kinds that demand arguments can be
        // built too; the fields start at zero or null.
        var request = (WispNetRequest)RuntimeHelpers.GetUninitializedObject(kind);
        foreach (var field in WireFields.Of(kind))
        {
            // The two arms that go by name come first, since the string arm would otherwise give
            // those fields the victim's ID. A MatchmakingSetDataRequest thus has mallory as its
            // sender, the real match, and data full of the victim. Fields of other types keep
            // their zero or null.
            object? value = field.FieldType switch
            {
                _ when field.Name == nameof(MatchmakingSetDataRequest.UserId) => sender,
                _ when field.Name == nameof(MatchmakingSetDataRequest.MatchDataDocumentID) => match,
                var type when type == typeof(string) => player,
                var type when type == typeof(string[]) => new[] { player },
                var type when type == typeof(JsonMap) => new JsonMap
                {
                    [player] = player,
                    ["Data"] = new JsonMap { [player] = new JsonMap { ["Identifier"] = player } },
                    ["Identifier"] = player,
                },
                _ => field.GetValue(request),
            };
            field.SetValue(request, value);
        }
        return request;
    }
}
