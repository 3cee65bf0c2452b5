namespace Backlot.Game;

// Not built yet: progression.
/// <summary>One objective with its target and progress.</summary>
public sealed class Mission
{
    public enum EObjectiveType
    {
        k_completeDailyChallenge = 0,
        k_jump = 1,
        k_runInSameLane = 2,
        k_collectPoints = 4,
        k_collectCoins = 5,
        k_collectPickups = 6,
        k_collectSpeficicPickup = 7,
        k_roll = 8,
        k_coinMagnet = 9,
        k_spendCoins = 11,
        k_triggerRevivals = 12,
        k_boostStart = 13,
        k_flyThroughRings = 14,
        k_collectFriendCoins = 15,
        k_pokeFriends = 16,
        k_jumpSmallObstacles = 17,
        k_duckSmallObstacles = 18,
        k_findHiddenRoutes = 19,
        k_noCoinsDistance = 20,
        k_targetsHit = 22,
        k_obstaclesDestroyed = 24,
        k_runOnRooftops = 26,
        k_laneChange = 27,
        k_jumpSlam = 28,
    }
}
