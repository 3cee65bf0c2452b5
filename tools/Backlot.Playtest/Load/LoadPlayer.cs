using Override = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Playtest;

/// <summary>
/// One simulated player, on the game's own timings: he signs in and reads the documents, sends his heartbeat every 30 s,
/// ends a run every 60 to 120 s with its score and stats and a look at the boards, lives in a team, and now and then
/// searches for a 1-v-1 opponent, polling each second for 10 s, and meets him on their channel. Now and then a stats
/// upload's reply is lost and the batch sent again, as the game's spool does; at the end his goals on the server must be
/// those he uploaded, each once.
/// </summary>
internal sealed class LoadPlayer(LoadClient client, string identity, Random random, Tally tally, Ledger ledger)
{
    private const string kCategory = "Street";
    private const double kLostReplies = 0.1;
    private static readonly TimeSpan kHeartbeat = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan kSearchPatience = TimeSpan.FromSeconds(10);
    private int m_Best, m_Distance, m_Goals;

    // Since the last score that the backend took, or the sign-in: a run's score is what that time can bring.
    private DateTime m_LastResult;

    public async Task Live(TimeSpan ramp, DateTime end)
    {
        await Task.Delay(random.NextDouble() * ramp);
        if (!await client.SignIn(identity))
            return;
        m_LastResult = DateTime.UtcNow;
        // The game's first heartbeat comes at once, and tells it of the other nodes.
        await client.Send(new GetServerList());
        await client.Send(new GetGenericConfiguration(),
            new GetStaticDataRequestIfNewer { DocumentName = "FeatureConfiguration" }, new MatchmakingConfigRequest(),
            new TournamentConfigsRequest());
        await client.Send(new NFBSetPlayerData(), new NFBFetchPlayerData(), new NFBFetchUserTeamData());
        await FindTeam();

        var heartbeat = Beat(end);
        // The first run ends somewhere in a run's length, so that the players' rhythms don't line up.
        var nextRun = DateTime.UtcNow + random.NextDouble() * RunLength();
        while (DateTime.UtcNow < end)
        {
            if (nextRun > end)
                break;
            await Until(nextRun);
            if (random.NextDouble() < 0.2)
                await Search();
            else
                await EndRun();
            nextRun = DateTime.UtcNow + RunLength();
        }
        await heartbeat;
        if ((await client.Send(new NFBFetchPlayerData()))?[0] is NFBPlayerDataResponse { player: { } record })
            tally.Counted(record.goals > m_Goals);
    }

    private TimeSpan RunLength() => TimeSpan.FromSeconds(60 + (60 * random.NextDouble()));

    private async Task Beat(DateTime end)
    {
        while (DateTime.UtcNow + kHeartbeat < end)
        {
            await Task.Delay(kHeartbeat);
            await client.Send(new GetServerList());
        }
    }

    private async Task EndRun()
    {
        // A run's figures are what its time can bring, well below the fastest pace that a run reaches.
        double seconds = (DateTime.UtcNow - m_LastResult).TotalSeconds;
        int score = (int)(seconds * random.Next(20, 400)), distance = (int)(seconds * random.Next(5, 25)), goals = random.Next(0, 12);
        m_Best = Math.Max(m_Best, score);
        m_Distance += distance;
        m_Goals += goals;
        // A run's own results are never refused: the backend's bounds are for what no run could bring.
        switch ((await client.Send(new Override.SubmitScore { LeaderboardKey = "BestScore", Score = score }))?[0])
        {
            case VoidResponse:
                ledger.KeptScore(identity, score);
                m_LastResult = DateTime.UtcNow;
                break;
            case WispNetError:
                tally.Error("SubmitScore refused");
                break;
        }
        ledger.SentGoals(identity, goals);
        switch (await Upload(new NFBUpdatePlayerStats(distance, goals, 0, 0, null)))
        {
            case [OperationSuccessfulResponse]:
                ledger.KeptGoals(identity, goals);
                break;
            case [WispNetError]:
                tally.Error("NFBUpdatePlayerStats refused");
                break;
        }
        // The result screen shows the event board, and now and then the player opens the others.
        await client.Send(new PullActiveEventPlayerLeaderboards(local: true));
        switch (random.Next(4))
        {
            case 0:
                await client.Send(new Override.GetRankedLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 5 },
                    new Override.GetRanksList { LeaderboardKey = "BestScore" });
                break;
            case 1:
                await client.Send(new PullActiveEventTeamLeaderboards(local: false));
                break;
            case 2:
                await client.Send(new PullActiveEventPlayerLeaderboards(local: false), new NFBFetchUserTeamData());
                break;
        }
    }

    // A batch whose reply never came goes again as it was, as the game's spool sends it to another node or the same.
    // Answers the replies that came, the retry's where there was one.
    private async Task<WispNetObject?[]?> Upload(WispNetRequest request)
    {
        string batch = LoadClient.NewBatchId();
        bool lost = random.NextDouble() < kLostReplies;
        var replies = await client.SendAs(batch, request);
        if (!lost && replies is not null)
            return replies;
        tally.Retried();
        return await client.SendAs(batch, request) ?? (lost ? replies : null);
    }

    private async Task FindTeam()
    {
        if (random.NextDouble() < 0.3)
            return;
        if (random.NextDouble() < 0.05)
        {
            await client.Send(new NFBCreateTeam($"Team {identity[^8..]}", TeamIcon.STANDARD, default, false, 0));
            return;
        }
        var joinable = await client.Send(new NFBFetchJoinableTeams());
        if (joinable?[0] is NFBMultiTeamDataResponse { teams: { Length: > 0 } teams })
            await client.Send(new NFBJoinOpenTeam(teams[random.Next(teams.Length)].uid));
    }

    private async Task Search()
    {
        var until = DateTime.UtcNow + kSearchPatience;
        while (DateTime.UtcNow < until)
        {
            var poll = new MatchmakingRequest
            {
                UserId = identity,
                MatchmakingCategory = kCategory,
                QueueIfNoImmediateMatch = until - DateTime.UtcNow > TimeSpan.FromSeconds(1),
                MatchmakingData = new JsonMap { ["TimeSearching"] = 0.0 },
            };
            var asked = DateTime.UtcNow;
            if ((await client.Send(poll))?[0] is MatchmakingResponse { MatchDataDocumentID.Length: > 0 } match)
            {
                tally.Searched(await client.Meet(match.MatchDataDocumentID, identity, 2, TimeSpan.FromSeconds(10)));
                return;
            }
            await Until(asked + TimeSpan.FromSeconds(1));
        }
        await client.Send(new MatchmakingCancelRequest { UserId = identity, MatchmakingCategory = kCategory });
        tally.Searched(false);
    }

    private static Task Until(DateTime moment) =>
        moment > DateTime.UtcNow ? Task.Delay(moment - DateTime.UtcNow) : Task.CompletedTask;
}
