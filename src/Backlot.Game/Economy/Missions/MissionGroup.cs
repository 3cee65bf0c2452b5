namespace Backlot.Game;

/// <summary>A queue of three missions, of which the first is the one being worked on.</summary>
public sealed class MissionGroup
{
    /// <summary>Missions in a group.</summary>
    public const int MISSIONS_PER_GROUP = 3;

    /// <summary>Version of a group's saved form.</summary>
    public const int kVersion = 1;

    /// <summary>Name of the group, as the log shows it.</summary>
    public string m_debugName = "";

    private Mission?[] m_missions = new Mission?[MISSIONS_PER_GROUP];

    public Mission? TopMission => m_missions[0];

    /// <summary>Fewer than three only while loading, or when the pool has run dry.</summary>
    public Mission[] Missions => [.. m_missions.OfType<Mission>()];

    /// <summary>Adds a mission at the back, which pushes the top one out.</summary>
    public void PushMission(Mission? mission)
    {
        if (mission is null)
            return;
        mission.ResetMission();
        m_missions = [.. m_missions[1..], mission];
    }

    public Mission? GetMission(string name) => Array.Find(m_missions, mission => mission?.m_Name == name);

    public string[] GetGroupIDs() => Array.ConvertAll(Missions, mission => mission.m_Name);

    public void ResetSessionProgress()
    {
        foreach (var mission in Missions.Where(mission => mission.m_MissionLength == Mission.EMissionLength.k_oneSession))
            mission.ResetProgress();
    }

    public void PopulateNulls()
    {
        for (int slot = 0; slot < m_missions.Length; slot++)
        {
            if (m_missions[slot] is null)
                (m_missions[slot] = MissionManager.Instance.PopRandomPooledMission())?.ResetMission();
        }
    }

    public void ToJSON(JSONBuilder json)
    {
        json.BeginObject();
        json.AppendValue(nameof(kVersion), kVersion);
        json.AppendValue(nameof(m_debugName), m_debugName);
        json.BeginArray(nameof(m_missions));
        foreach (var mission in Missions)
        {
            json.BeginArrayElement();
            mission.ParametersToJSON(json);
            json.EndArrayElement();
        }
        json.EndArray();
        json.EndObject();
    }

    /// <summary>Takes the stored missions out of the draw pool. False when the text holds no group.</summary>
    public bool FromJSON(string text)
    {
        if (text == "")
            return false;
        if (Json.ParseMap(text) is not { } stored || stored.Maps(nameof(m_missions)) is not { } entries)
        {
            Log.Warning($"Ignoring a damaged mission group: {text}");
            return false;
        }
        m_debugName = stored.Text(nameof(m_debugName)) ?? "";
        m_missions = new Mission?[Math.Max(entries.Length, MISSIONS_PER_GROUP)];
        foreach (var (slot, entry) in entries.Index())
        {
            m_missions[slot] = MissionManager.Instance.GetMissionFromPool(entry.Text(nameof(Mission.m_Name)));
            m_missions[slot]?.RestoreFromJSON(entry);
        }
        return true;
    }
}
