namespace Backlot.Server.Tests;

/// <summary>
/// What one player may ask at once is bounded. How long the others wait meanwhile is measured by the playtest tool's
/// `lock`, not judged here, as the machine's speed varies.
/// </summary>
public class SharedLoadTests : ServerTest
{
    [Fact]
    public async Task A_batch_longer_than_the_limit_is_refused_whole_and_changes_nothing()
    {
        var heavy = await SignIn("heavy");
        await heavy.Ask<NFBTeamDataResponse>(new NFBCreateTeam("Busy", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        var writes = Enumerable.Range(0, Limits.kMaxRequestsInBatch + 1).Select(_ => new NFBUpdatePlayerStats(10, 5, 5, 0, null));

        await Assert.ThrowsAsync<HttpRequestException>(() => heavy.Send(WireBatch.Write([.. writes])));

        var data = await heavy.Ask<NFBPlayerDataResponse>(new NFBFetchPlayerData());
        Assert.Equal(0, data.player!.goals);
    }
}
