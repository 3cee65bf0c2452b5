/*
 * Checks the team features against the backend: uploading run results, joining a team, fetching
 * notices, and creating or leaving a team. Nearly all answers arrive through callbacks, so the
 * tests store them in a variable or list and let the game run until they are there. The order of
 * the steps matters, since each builds on the team and the unsent totals left by the one before.
 */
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
        // The uploads and team requests below are made for a registered player, so registration
        // has to finish first.
        game.Until(() => User.Instance.SettingOr("UserTeamRegistered", false), what: "the registration");

        // Two runs without network, then one with: the longest distance and all the goals go up together.
        Device.NetworkIsReachable = false;
        teams.SendPlayerRunData(1_000, 5, 0, 0, null);
        teams.SendPlayerRunData(800, 7, 0, 0, null);
        // Unsent runs are merged, not queued: distance keeps the larger of 1,000 and 800, while
        // the goals add up, 5 + 7 = 12.
        Assert.Equal((1_000, 12), (User.Instance.SettingOr("UnsyncRun", 0), User.Instance.SettingOr("UnsyncGoal", 0)));
        Device.NetworkIsReachable = true;
        bool sent = false;
        teams.SendPlayerRunData(900, 2, 0, 0, () => sent = true);
        game.Until(() => sent, what: "the upload");
        TeamPlayerData? record = null;
        // Reads the record back from the backend, so the check covers what was stored there and
        // not only what was sent.
        teams.SendWispNetRequest(new NFBFetchPlayerData(), request => record = (request.wispnetResponse as NFBPlayerDataResponse)?.player);
        game.Until(() => record is not null, what: "the player's record");
        // 12 unsent goals and 2 new ones make 14. They went up as one run, so the best run is 14
        // too, although no single run had more than 7. The local total is removed once sent.
        Assert.Equal((14, 14, false), (record!.goals, record.bestRunGoals, User.Instance.HasKey("UnsyncGoal")));

        // A resident captain lets the player in at once, and the service says so in a notice.
        TeamData? closed = null;
        // Picks a locked team that asks for no level, so joining depends on the captain alone.
        // First throws if the list has none.
        TeamActions.GetJoinableTeams((found, _) => closed = found?.First(team => team is { locked: true, lockLevel: 0 }));
        game.Until(() => closed is not null, what: "the teams");
        bool? asked = null;
        TeamActions.SendAccessRequest(null, closed, done => asked = done);
        game.Until(() => asked is not null);
        Assert.True(asked);

        // The timers run on in a run, but nothing is fetched until it ends.
        game.StartRun();
        // Shortened so that it runs out during the run, well within the two seconds waited.
        teams.m_NotificationSyncTimer = 0.5f;
        game.Wait(2);
        // Below zero means the timer ran out and was not restarted, so the fetch is still owed.
        Assert.True(teams.m_NotificationSyncTimer < 0);
        Assert.False(TeamNotificationScreen.HasNotifications);
        game.UntilFallen().Until(() => TeamNotificationScreen.HasNotifications, what: "the notice");
        // The timer is restarted when the fetch is made, so it is high again once the notice is
        // there.
        Assert.True(teams.m_NotificationSyncTimer > 50);
        Assert.Equal(NotificationType.PlayerAccepted, TeamNotificationScreen.Queued[0].type);
    });

    [Fact]
    public void Team_actions_ask_before_leaving_and_say_why_a_team_cannot_be_made() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        var teams = TeamManager.Instance;
        List<bool> answers = [];
        TeamActions.CreateTeam("Backlot Rovers", TeamIcon.WALES, Colour.White, false, 0, answers.Add);
        game.Until(() => answers.Count == 1, what: "the new team");
        Assert.Equal((true, true, "Backlot Rovers"), (answers[0], teams.isTeamCaptain, teams.getTeamName));

        // "No" to leaving ends the action without an answer; "yes" leaves first, and a taken name is said so.
        TeamActions.CreateTeam("big shooters", TeamIcon.WALES, Colour.White, false, 0, answers.Add);
        game.UntilScreen(nameof(Message)).Tap("No").Wait(1);
        // The list still holds only the first answer: declining does not report false, so a caller
        // must not count on being called back.
        Assert.Single(answers);
        Assert.True(teams.isInTeam);
        TeamActions.CreateTeam("big shooters", TeamIcon.WALES, Colour.White, false, 0, answers.Add);
        game.UntilScreen(nameof(Message)).Tap("Yes").Until(() => answers.Count == 2, what: "the refusal");
        // Leaving comes before creating and is not undone, so after the refusal the player has no
        // team at all.
        Assert.Equal((false, false), (answers[1], teams.isInTeam));
        Assert.Equal(Texts.Get(LocalisationEnum.Teams_NameUnavailable), Message.Instance.m_MessageLabel?.Text);
        // The refusal is also logged as an error. Taking it here shows that it was the only one.
        Assert.Contains("The team name is taken.", Assert.Single(game.TakeErrors()));
        game.Tap("Ok");

        // Members and open invitations together may not reach five.
        TeamActions.CreateTeam("Backlot Rovers", TeamIcon.WALES, Colour.White, false, 0, answers.Add);
        // The first team's name can be used again once its only member has left.
        game.Until(() => answers.Count == 3 && teams.isInTeam, what: "the team again");
        // The captain is the only member, and 1 + 4 open invitations reach five, so the invitation
        // is refused. The answer comes within the call, which is why no wait follows.
        TeamActions.SendInvite("resident-00", 4, answers.Add);
        Assert.Equal((false, Texts.Get(LocalisationEnum.Teams_MaxOpenInvitesReached)), (answers[3], Message.Instance.m_MessageLabel?.Text));
    });
}
