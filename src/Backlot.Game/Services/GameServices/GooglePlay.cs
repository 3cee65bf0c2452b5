/*
 * Gates calls to the device's game services behind one static connection flag. OnStart asks for
 * sign-in if the services are available and not signed in, and the answer sets the flag. The
 * static reporting methods go through Connected, so without a connection their reports are
 * dropped, not queued.
 */
namespace Backlot.Game;

/// <summary>Signs in to the game services at the start, and reports to them if that worked.</summary>
public sealed class GooglePlay : Behaviour
{
    private static GooglePlay? instance;

    public static bool bConnected { get; private set; }

    /// <summary>
    /// Null while not connected, which turns each call made through "?." into a no-op.
    /// </summary>
    private static IGameServices? Connected => bConnected ? DeviceServices.GameServices : null;

    public static void SetConnectionStatus(bool connected) => bConnected = connected;

    public static void CompleteAchievement(string achievementId) => Connected?.Unlock(achievementId);

    public static void IncrementAchievement(string achievementId, int steps) => Connected?.Increment(achievementId, steps);

    public static void SetStepsAtleast(string achievementId, int steps) => Connected?.SetStepsAtLeast(achievementId, steps);

    public static void UpdateLeaderboard(string leaderboardId, long value)
    {
        // Logged even when not connected, whereas the outcome line below needs an answer from the
        // services.
        Log.Error("UPDATE lb");
        Connected?.ReportScore(
            leaderboardId, value, succeeded => Log.Error("log to leaderboard " + (succeeded ? "succeeded" : "failed")));
    }

    public static void OpenAchievements() => Connected?.ShowAchievements();

    public static void OpenLeaderboard() => Connected?.ShowLeaderboards();

    /// <summary>No achievement counts pickups.</summary>
    public static void PickupCollected(TBPickupDefinition pickup) { }

    protected override void OnCreate()
    {
        // The first instance stays; a later one destroys its own scene object.
        if (instance.Exists())
            Object.Destroy();
        else
            instance = this;
    }

    protected override void OnStart()
    {
        if (DeviceServices.GameServices is { IsAvailable: true, IsSignedIn: false } services)
            services.Authenticate(ProcessAuthentication);
    }

    /// <summary>
    /// With "|=" a failed sign-in can't undo a connection already recorded; only
    /// SetConnectionStatus(false) clears it.
    /// </summary>
    private static void ProcessAuthentication(bool succeeded) => bConnected |= succeeded;
}
