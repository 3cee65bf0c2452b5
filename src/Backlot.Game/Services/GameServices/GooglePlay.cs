namespace Backlot.Game;

// Not built yet: platform services.
/// <summary>Reports achievements and scores to the platform's game services.</summary>
public sealed class GooglePlay : Behaviour
{
    public static void SetStepsAtleast(string achievement, int steps) { }

    public static void IncrementAchievement(string achievement, int steps) { }

    public static void CompleteAchievement(string achievement) { }

    public static void UpdateLeaderboard(string leaderboard, long score) { }
}
