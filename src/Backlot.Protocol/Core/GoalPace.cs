namespace Backlot.Protocol;

/// <summary>
/// The most goals that a versus run can have scored by a moment of its match, which both a game and the backend hold an
/// opponent's word to. A goal is a target hit, one each whatever it is worth or multiplied by: so by any moment a run has
/// at most the targets on the road it has covered, and those within a kick of where it stands.
/// </summary>
public static class GoalPace
{
    /// <summary>The hero's top speed in units a second, boosts included.</summary>
    public const double kTopSpeed = 30;

    /// <summary>How far ahead a kick finds a target.</summary>
    public const double kKickReach = 50;

    /// <summary>
    /// The least road per target on a versus track: its busiest piece holds three targets in 120 units, 38 apart, and the
    /// pieces between hold one in 60.
    /// </summary>
    public const double kRoadPerGoal = 38;

    /// <summary>The most goals by a number of seconds into the match.</summary>
    public static int MostBy(double seconds)
    {
        double road = (double.IsFinite(seconds) ? Math.Clamp(seconds, 0, 3600) : 0) * kTopSpeed + kKickReach;
        return 1 + (int)Math.Floor(road / kRoadPerGoal);
    }

    /// <summary>Whether a recorded run's goal times, in order, are each within reach by their moment.</summary>
    public static bool IsWithinPace(IReadOnlyList<float> goalTimes)
    {
        for (int i = 0; i < goalTimes.Count; i++)
        {
            if (i + 1 > MostBy(goalTimes[i]))
                return false;
        }
        return true;
    }
}
