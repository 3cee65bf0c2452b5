/*
 * Shows team notices from two sources, each closed with Ok to bring up the next. The message
 * manager's test message gives the first two; the rest are built here, after the player has joined
 * a team through the service, and use that team's name. Service answers arrive in callbacks that
 * set locals, which the tour polls while the game runs.
 */
namespace Backlot.Playtest;

/// <summary>
/// The team notices: the scheduler's samples, then a resident team joined for real, what its badge looks like, and an event's
/// prize.
/// </summary>
internal sealed class TeamMessagesTour : Tour
{
    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(TeamsUnlocked).ClearPopups();
        MessageManager.Instance.TestMessage(TeamNotificationScreen.MESSAGE_TYPE_NAME);
        Look<TeamNotificationScreen>("Accepted");
        Game.Tap("Ok");
        Look<TeamNotificationScreen>("LeaguePromotion");
        Game.Tap("Ok").Until(() => !TeamNotificationScreen.Instance.IsScreenActive, what: "the notices to close");

        // A team of residents, joined through the service.
        TeamData? joinable = null;
        // Takes the first team that is unlocked and has no level requirement. With no such team,
        // joinable stays null and the wait below goes on.
        TeamActions.GetJoinableTeams((teams, _) => joinable = teams?.FirstOrDefault(team => !team.locked && team.lockLevel <= 0));
        Game.Until(() => joinable is not null, what: "an open team of residents");
        // Null means no answer yet. An answer of false does not end the wait by itself, since the
        // team manager must also report membership.
        bool? joined = null;
        TeamActions.JoinOpenTeam(joinable!.uid, done => joined = done);
        Game.Until(() => joined is not null && TeamManager.Instance.isInTeam, what: "joining the team");

        // Timestamps one second apart give the four notices a definite order, the one in which
        // they are looked at below.
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        TeamNotificationScreen.AddNotifications(
        [
            new Notification { rawType = nameof(NotificationType.PlayerMVPPromo), extra = joinable.name, timestamp = now },
            new Notification { rawType = nameof(NotificationType.PlayerCaptainPromo), extra = joinable.name, timestamp = now + 1 },
            new Notification { rawType = nameof(NotificationType.PlayerDemo), timestamp = now + 2 },
            new Notification { rawType = nameof(NotificationType.EventReward), extra = """{"Coin":500}""", timestamp = now + 3 },
        ]);
        // The scheduler would show them at the next visit to the menu.
        TeamNotificationScreen.Instance.ShowMenu();
        Look<TeamNotificationScreen>("MostValuablePlayer");
        Game.Tap("Ok");
        Look<TeamNotificationScreen>("Captain");
        Game.Tap("Ok");
        Look<TeamNotificationScreen>("BadNews");
        Game.Tap("Ok");
        Look<TeamNotificationScreen>("EventPrize");
        Game.Tap("Ok").Until(() => !TeamNotificationScreen.Instance.IsScreenActive, what: "the notices to close");
    }

    /// <summary>
    /// Runs as the boot's profile setup: the returning profile first, then the teams tutorial
    /// marked as notified on top of it.
    /// </summary>
    private static void TeamsUnlocked()
    {
        Profiles.Returning();
        Preferences.SetInt("TutorialLockState_ScreenTeams", (int)TutorialController.eLockState.NOTIFIED);
    }
}
