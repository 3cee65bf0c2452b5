namespace Backlot.Game;

public sealed partial class MissionManager
{
    /// <summary>Start of the settings that hold each group, by its number.</summary>
    public const string MISSION_GROUP_KEY = "MissionGroup_";

    /// <summary>Setting that holds the mission level.</summary>
    public const string LEVEL_KEY = "MissionLevel";

    /// <summary>Setting that holds the mission points towards the next level.</summary>
    public const string SCORE_KEY = "MissionManager_CurrentScore";

    /// <summary>Setting that counts the missions completed in all.</summary>
    public const string COMPLETE_COUNT_KEY = "MissionManager_CompleteCount";

    /// <summary>Setting that lists the missions completed in the last run.</summary>
    public const string COMPLETE_LIST_KEY = "MissionManager_Outstanding";

    private readonly JSONBuilder m_JsonBuilder = new(8192);

    /// <summary>Loads from the player's data: no request is sent.</summary>
    public void GetFromServer() => LoadActiveMissionGroups();

    public void LoadActiveMissionGroups()
    {
        m_MissionPool.AddRange(m_LevelPools
            .Where(pool => pool.m_AddThreshold <= CurrentLevel && CurrentLevel < pool.m_RemoveThreshold)
            .SelectMany(pool => pool.m_LevelPools));

        // Every stored group takes its missions before anything is drawn, or a draw could take them first.
        m_MissionGroups.Clear();
        bool generated = false;
        for (int i = 0; i < MISSION_GROUP_COUNT; i++)
        {
            m_MissionGroups.Add(new MissionGroup());
            if (m_MissionGroups[i].FromJSON(User.Instance.SettingOr(MISSION_GROUP_KEY + i, "")))
                continue;
            Log.Warning($"Failed to load existing data for mission group {i} Generating new mission group");
            generated = true;
        }
        m_MissionGroups.ForEach(group => group.PopulateNulls());
        if (generated)
            SaveActiveMissionGroups(false);
        QuietlyProcessCompletedMissions();
    }

    public void SaveActiveMissionGroups(bool forceInEndless)
    {
        if (!MaySave(forceInEndless))
            return;
        foreach (var (i, group) in m_MissionGroups.Index())
        {
            m_JsonBuilder.Clear();
            group.ToJSON(m_JsonBuilder);
            User.Instance.SetSetting(MISSION_GROUP_KEY + i, m_JsonBuilder.ToString());
        }
    }

    public void SaveOutstandingCompletedList(bool forceInEndless)
    {
        if (MaySave(forceInEndless))
            User.Instance.SetSetting(COMPLETE_LIST_KEY, Json.Write(GetCompletedLastRun().ConvertAll(TextOf)));
    }

    /// <summary>These missions have their progress and type, but no name or bonus.</summary>
    public List<Mission> LoadOutstandingCompletedMissions()
    {
        var texts = Json.Parse(User.Instance.SettingOr(COMPLETE_LIST_KEY, "[]")) as List<object?> ?? [];
        List<Mission> missions = [];
        foreach (var stored in texts.Select(text => Json.ParseMap(text as string)).OfType<JsonMap>())
        {
            missions.Add(new Mission());
            missions[^1].RestoreFromJSON(stored);
        }
        return missions;
    }

    private static bool MaySave(bool forceInEndless) => forceInEndless || !GameController.IsEndless;

    private string TextOf(Mission mission)
    {
        m_JsonBuilder.Clear();
        mission.ParametersToJSON(m_JsonBuilder);
        return m_JsonBuilder.ToString();
    }
}
