using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class TeamManagerTests : WholeGame
{
    [Fact]
    public void Stats_wait_for_the_network_and_notices_wait_out_a_run() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        var teams = TeamManager.Instance;
        game.Until(() => User.Instance.SettingOr("UserTeamRegistered", false), what: "the registration");

        // Two runs without network, then one with: the longest distance and all the goals go up together.
        Device.NetworkIsReachable = false;
        teams.SendPlayerRunData(1_000, 5, 0, 0, null);
        teams.SendPlayerRunData(800, 7, 0, 0, null);
        Assert.Equal((1_000, 12), (User.Instance.SettingOr("UnsyncRun", 0), User.Instance.SettingOr("UnsyncGoal", 0)));
        Device.NetworkIsReachable = true;
        bool sent = false;
        teams.SendPlayerRunData(900, 2, 0, 0, () => sent = true);
        game.Until(() => sent, what: "the upload");
        TeamPlayerData? record = null;
        teams.SendWispNetRequest(new NFBFetchPlayerData(), request => record = (request.wispnetResponse as NFBPlayerDataResponse)?.player);
        game.Until(() => record is not null, what: "the player's record");
        Assert.Equal((14, 14, false), (record!.goals, record.bestRunGoals, User.Instance.HasKey("UnsyncGoal")));

        // A resident captain lets the player in at once, and the service says so in a notice.
        TeamData? closed = null;
        TeamActions.GetJoinableTeams((found, _) => closed = found?.First(team => team is { locked: true, lockLevel: 0 }));
        game.Until(() => closed is not null, what: "the teams");
        bool? asked = null;
        TeamActions.SendAccessRequest(null, closed, done => asked = done);
        game.Until(() => asked is not null);
        Assert.True(asked);

        // The timers run on in a run, but nothing is fetched until it ends.
        game.StartRun();
        teams.m_NotificationSyncTimer = 0.5f;
        game.Wait(2);
        Assert.True(teams.m_NotificationSyncTimer < 0);
        Assert.False(TeamNotificationScreen.HasNotifications);
        game.UntilFallen().Until(() => TeamNotificationScreen.HasNotifications, what: "the notice");
        Assert.True(teams.m_NotificationSyncTimer > 50);
        Assert.Equal(NotificationType.PlayerAccepted, TeamNotificationScreen.Queued[0].type);
    });
}
