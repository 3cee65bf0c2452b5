namespace Backlot.Game;

/// <summary>Draws, keeps and skips the three groups of missions.</summary>
public sealed partial class MissionManager : SingletonBehaviour<MissionManager>
{
    /// <summary>Groups of missions at once.</summary>
    public const int MISSION_GROUP_COUNT = 3;

    /// <summary>The mission points that finish a level, by the level's number.</summary>
    public required Curve m_ScoreThresholdCurve;

    /// <summary>Gems for a skip, by <see cref="Mission.EMissionType"/>.</summary>
    public int[] m_SkipTypeCost = [];

    /// <summary>A draw may turn rare while the groups hold no more rare missions than this.</summary>
    public int m_MaxConcurrentRares;

    /// <summary>The missions that are in no group.</summary>
    public List<Mission> m_MissionPool = [];

    /// <summary>
    /// The pools of missions, by difficulty, each with the levels at which it joins and leaves the draw.
    /// </summary>
    public List<LevelPool> m_LevelPools = [];

    private readonly List<MissionGroup> m_MissionGroups = [];
    private List<Mission>? m_CompletedThisRun;
    private int? m_CurrentScore;
    private int? m_CurrentLevel;

    public int CurrentScore => m_CurrentScore ??= User.Instance.SettingOr(SCORE_KEY, 0);

    public int CurrentLevel => m_CurrentLevel ??= User.Instance.SettingOr(LEVEL_KEY, 1);

    public int PointsForCurrentLevel => (int)m_ScoreThresholdCurve.Evaluate(CurrentLevel);

    public int DifficultyLevels => m_LevelPools.Count;

    /// <summary>Empty until the groups are loaded.</summary>
    public IReadOnlyList<MissionGroup> GetActiveMissions() => m_MissionGroups;

    /// <summary>The list itself: callers remove what they have dealt with.</summary>
    public List<Mission> GetCompletedLastRun() => m_CompletedThisRun ?? [];

    public int GetTotalCompleteMissions() => User.Instance.SettingOr(COMPLETE_COUNT_KEY, 0);

    public int SkipCost(Mission.EMissionType type) => (int)type < m_SkipTypeCost.Length ? m_SkipTypeCost[(int)type] : 1;

    public Mission? GetMissionFromPool(string? name)
    {
        if (m_MissionPool.Find(pooled => pooled.m_Name == name) is not { } mission)
            return null;
        m_MissionPool.Remove(mission);
        Log.Info($"Popped mission from pool: {name}");
        return mission;
    }

    /// <summary>Prefers an objective that no group has on top. Null when the pool is empty.</summary>
    public Mission? PopRandomPooledMission()
    {
        var fresh = m_MissionPool.FindAll(mission => CheckForDuplicate(mission) is not null);
        var candidates = fresh.Count > 0 ? fresh : m_MissionPool;
        if (candidates.Count == 0)
            return null;
        var drawn = candidates[Rng.Range(0, candidates.Count)];
        m_MissionPool.Remove(drawn);
        int rares = m_MissionGroups.Sum(group => group.Missions.Count(mission => mission.IsRare));
        if (rares <= m_MaxConcurrentRares && Rng.Range(0f, 10f) < 1)
            drawn.m_MissionType = Mission.EMissionType.Rare;
        return drawn;
    }

    /// <summary>The mission, unless a group's top mission has the same objective.</summary>
    public Mission? CheckForDuplicate(Mission? mission) =>
        m_MissionGroups.Exists(group => group.TopMission?.m_ObjectiveType == mission?.m_ObjectiveType) ? null : mission;

    public void RepoolMission(Mission mission)
    {
        mission.ResetMission();
        m_MissionPool.Add(mission);
    }

    /// <summary>Pays to drop a group's top mission, and returns the one drawn in its stead.</summary>
    public Mission? SkipMission(Mission? mission, Action? retry)
    {
        if (mission is null || m_MissionPool.Count == 0)
            return null;
        if (m_MissionGroups.Find(active => active.GetMission(mission.m_Name) is not null) is not { } group)
        {
            Log.Error("Something went very wrong, you're attempting to skip a mission that cannot be found in the active "
                + "mission groups.");
            return null;
        }
        int cost = mission.GetSkipCost();
        if (User.Instance.DecrementSetting(User.UserKeys.Currency_Gems, cost) < 0)
        {
            NeedMoreTicketsPopup.Instance.DisplayPanel(NeedMoreTicketsPopup.ECurrencyType.Gems, cost, retry, null);
            return null;
        }
        var drawn = PopRandomPooledMission();
        group.PushMission(drawn);
        RepoolMission(mission);
        SaveActiveMissionGroups(false);
        MetricsManager.LogPurchase("MissionSkip", mission.GetMissionText(), 0);
        MetricsManager.LogPurchaseItem("MissionSkip");
        return drawn;
    }

    /// <summary>Pays the bonuses of the last run's missions without showing a page.</summary>
    public void QuietlyProcessCompletedMissions()
    {
        m_CompletedThisRun?.ForEach(AwardBonus);
        m_CompletedThisRun?.Clear();
    }

    public void PostGameComplete(Mission mission) => AwardBonus(mission);

    public void AwardBonus(Mission mission)
    {
        if (mission is { IsRare: true, m_Bonus: Mission.EMissionBonus.Gems })
            User.Instance.IncrementSetting(User.UserKeys.Currency_Gems, mission.m_BonusCount);
        else if (mission is { IsRare: true, m_Bonus: Mission.EMissionBonus.Coins })
            User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, mission.m_BonusCount);
    }

    public void ResetSessionProgress() => m_MissionGroups.ForEach(group => group.ResetSessionProgress());

    public void ToastCurrentProgress() => m_MissionGroups.ForEach(group => group.TopMission?.PushToast());

    public void ClearSessionList()
    {
        if (m_CompletedThisRun is not null)
            User.Instance.DeleteKey(COMPLETE_LIST_KEY);
        (m_CompletedThisRun ??= []).Clear();
    }

    protected override void OnStart() => GameController.Instance.OnDidExitState += (left, _) =>
    {
        if (left == GameController.State.Endless)
            SaveActiveMissionGroups(true);
    };

    protected override void Tick()
    {
        foreach (var group in m_MissionGroups)
            group.TopMission?.UpdateTimedMission();
    }

    /// <summary>Missions that join the draw from one mission level up to, but not including, another.</summary>
    public sealed record LevelPool(int m_AddThreshold, int m_RemoveThreshold, List<Mission> m_LevelPools);
}
