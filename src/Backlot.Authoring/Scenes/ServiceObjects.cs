/*
 * Gathers the service managers in one scene object and fills in their settings. Achievements and
 * leaderboards are listed from their enums, each paired with its id from GameServiceIds.
 */
using static Backlot.Game.TBAchievementManager;

namespace Backlot.Authoring;

/// <summary>The managers of adverts, analytics, reminders and game services.</summary>
internal static class ServiceObjects
{
    /// <summary>
    /// The range [1..^1] drops the lowest and the highest achievement values, so a new one must lie
    /// between them to be listed. Leaderboards use every value.
    /// </summary>
    public static SceneObject Build() => new("Services",
        // First, since the others may log events as they start.
        new MetricsManager(),
        new TumoAdverts { m_RunsWithoutInterstitials = 12 },
        new TumoVideoRecorder(),
        new KestrixSDKHelper(),
        new GooglePlay(),
        new TBAchievementManager
        {
            m_Achievements =
                [.. Enum.GetValues<TBAchievement>()[1..^1].Select(type => new FAchievement(type, GameServiceIds.Of(type)))],
            m_Leaderboards =
                [.. Enum.GetValues<LeaderboardType>().Select(type => new FLeaderboard(type, GameServiceIds.Of(type)))],
        },
        new LocalNotificationsMgr
        {
            notificationTextIds = ["Reminder_Street", "Reminder_Record", "Reminder_Boots"],
            dailyChallengeTextId = "Reminder_DailyWord",
        });
}
