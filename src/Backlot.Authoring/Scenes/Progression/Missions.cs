/*
 * Supplies the MissionManager with its pool of missions, its level pool and its drawing rules.
 * Build lists each mission as one call to InAll, for progress over multiple sessions, or InOneRun,
 * for a single session. Both go through Of, which makes the name and sets the reward.
 */
using static Backlot.Game.Mission;
using static Backlot.Game.Mission.EMissionType;
using static Backlot.Game.Mission.EObjectiveType;

namespace Backlot.Authoring;

/// <summary>The missions that can be drawn. Saved games hold their names, which are made from the objective and target.</summary>
internal static class Missions
{
    /// <summary>
    /// Where an objective is listed both ways, its two targets differ, which keeps the names apart:
    /// jumping gives "k_jump_30" and "k_jump_40".
    /// </summary>
    public static MissionManager Build() => new()
    {
        m_ScoreThresholdCurve = Curve.Lines((1, 5), (30, 20)),
        m_SkipTypeCost = [1, 2, 3, 5],
        m_MaxConcurrentRares = 1,
        m_MissionPool =
        [
            InAll(Short, k_jump, 30), InOneRun(Medium, k_jump, 40),
            InAll(Short, k_roll, 20), InOneRun(Medium, k_roll, 25),
            InAll(Short, k_laneChange, 80), InOneRun(Medium, k_laneChange, 100),
            InAll(Medium, k_collectCoins, 1000), InOneRun(Long, k_collectCoins, 500),
            InAll(Short, k_targetsHit, 15), InOneRun(Long, k_targetsHit, 25),
            InAll(Medium, k_collectPickups, 12), InOneRun(Long, k_collectPickups, 8),
            InAll(Medium, k_coinMagnet, 300),
            InAll(Short, k_jumpSmallObstacles, 15),
            InAll(Short, k_duckSmallObstacles, 10),
            InAll(Medium, k_obstaclesDestroyed, 20),
            InAll(Short, k_jumpSlam, 10),
            InAll(Medium, k_runOnRooftops, 60),
            InAll(Long, k_spendCoins, 2000),
            InOneRun(Medium, k_noCoinsDistance, 300),
        ],
        m_LevelPools = [new(5, int.MaxValue, [InAll(Long, k_completeDailyChallenge, 3), InAll(Medium, k_boostStart, 3)])],
    };

    private static Mission InAll(EMissionType type, EObjectiveType objective, int target) =>
        Of(EMissionLength.k_multipleSessions, type, objective, target);

    private static Mission InOneRun(EMissionType type, EObjectiveType objective, int target) =>
        Of(EMissionLength.k_oneSession, type, objective, target);

    /// <summary>
    /// The name holds neither length nor type, so two missions with the same objective and target
    /// would share one. Changing a target, or renaming an objective's enum member, changes the name
    /// and so loses the match with saved games. The bonus is fixed here at 2 gems, whatever the
    /// type or length.
    /// </summary>
    private static Mission Of(EMissionLength length, EMissionType type, EObjectiveType objective, int target) => new()
    {
        m_Name = $"{objective}_{target}",
        m_ObjectiveType = objective,
        m_MissionLength = length,
        m_MissionType = type,
        m_ScalingTarget = [target],
        m_Bonus = EMissionBonus.Gems,
        m_BonusCount = 2,
    };
}
