namespace Backlot.Game;

/// <summary>One objective with its target and, once it is in a group, its progress.</summary>
public sealed partial class Mission
{
    private const int kLevelsPerTier = 5;

    /// <summary>Unique: saved groups refer to a mission by it.</summary>
    public string m_Name = "";

    /// <summary>What the mission asks to be done.</summary>
    public EObjectiveType m_ObjectiveType;

    /// <summary>Whether the target must be met in one run or over several.</summary>
    public EMissionLength m_MissionLength = EMissionLength.k_multipleSessions;

    /// <summary>Whether the mission is ordinary or rare.</summary>
    public EMissionType m_MissionType;

    /// <summary>The target for each tier of mission levels.</summary>
    public int[] m_ScalingTarget = [1];

    /// <summary>The kind of pickup, where the objective asks for one.</summary>
    public int m_Param2 = 1;

    /// <summary>Paid only for a rare mission.</summary>
    public EMissionBonus m_Bonus;

    /// <summary>Coins, or gems for a rare one, paid when it is completed.</summary>
    public int m_BonusCount;

    /// <summary>Progress towards the target, in the objective's units.</summary>
    public float m_Counter;

    /// <summary>The mission has been completed.</summary>
    public bool m_Complete;

    /// <summary>The timed objective's clock is running.</summary>
    public bool m_TimerStarted;

    public enum EMissionLength { k_oneSession, k_multipleSessions }

    /// <summary>Saved by name.</summary>
    public enum EMissionType { Short, Medium, Long, Rare }

    public enum EMissionBonus { None, Gems, Coins, MysteryBox_Green, MysteryBox_Red, MysteryBox_Gold }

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

    public float CurrentCounter => m_Counter;

    public bool IsRare => m_MissionType == EMissionType.Rare;

    private bool IsTimed => m_ObjectiveType is EObjectiveType.k_runOnRooftops or EObjectiveType.k_runInSameLane;

    public int GetSkipCost() => MissionManager.Instance.SkipCost(m_MissionType);

    public int GetScaledTarget(int level = 1) =>
        m_ScalingTarget[Math.Clamp((level - 1) / kLevelsPerTier, 0, m_ScalingTarget.Length - 1)];

    public int GetPoints() => m_MissionType switch { EMissionType.Long => 3, EMissionType.Medium => 2, _ => 1 };

    public bool IsComplete() => m_Complete || m_Counter >= GetScaledTarget();

    public void CheckForCompletion() => m_Complete = IsComplete();

    public void ForceComplete() => m_Counter = GetScaledTarget();

    public void IncrementMissionScore(int increment) => Advance(increment, counts: true);

    public void UsedPickup(ePickups kind, int increment) => Advance(increment, counts: (int)kind == m_Param2);

    public void StartTimedMission() => m_TimerStarted |= IsTimed;

    public void StopTimedMission() => m_TimerStarted &= !IsTimed;

    public void ResetTimedMission()
    {
        if (IsTimed)
            m_Counter = 0;
    }

    public void UpdateTimedMission()
    {
        if (m_TimerStarted && !IsComplete())
            Record(m_Counter + Time.Delta);
    }

    public void StartSkateboard() => m_TimerStarted = true;

    public void CancelSkateboard() => m_TimerStarted = false;

    public void PushToast() { }

    public int GetRemain(bool inSession)
    {
        if (IsComplete())
            return 0;
        return GetScaledTarget() - (inSession || m_MissionLength != EMissionLength.k_oneSession ? (int)m_Counter : 0);
    }

    public void SetFromUserStore(int remaining, bool complete) =>
        (m_Counter, m_Complete) = (GetScaledTarget() - remaining, complete);

    public void ResetProgress()
    {
        if (!IsComplete())
            m_Counter = 0;
    }

    public void ResetMission() => (m_Counter, m_Complete) = (0, false);

    public void SkipMission() => (m_Counter, m_Complete) = (GetScaledTarget(), true);

    public Mission Clone() => (Mission)MemberwiseClone();

    public void ParametersToJSON(JSONBuilder json)
    {
        json.BeginObject();
        json.AppendValue(nameof(m_Name), m_Name);
        json.AppendValue(nameof(m_Counter), m_Counter);
        json.AppendValue(nameof(m_Complete), m_Complete);
        json.AppendValue(nameof(m_MissionType), m_MissionType.ToString());
        json.EndObject();
    }

    public void RestoreFromJSON(JsonMap stored)
    {
        (m_Counter, m_Complete) = (stored.Float(nameof(m_Counter)) ?? 0, stored.Bool(nameof(m_Complete)) ?? false);
        if (Enum.TryParse(stored.Text(nameof(m_MissionType)), out EMissionType type) && Enum.IsDefined(type))
            m_MissionType = type;
    }

    private void Advance(int increment, bool counts)
    {
        if (increment != 0 && !IsComplete())
            Record(Math.Min(m_Counter + (counts ? increment : 0), GetScaledTarget()));
    }

    private void Record(float counter)
    {
        m_Counter = counter;
        MissionManager.Instance.SaveActiveMissionGroups(false);
        CheckForCompletion();
    }
}
