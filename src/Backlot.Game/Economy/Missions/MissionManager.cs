namespace Backlot.Game;

// Not built yet: progression.
/// <summary>The active missions, and the hooks through which a run reports to them.</summary>
public sealed class MissionManager : SingletonBehaviour<MissionManager>
{
    public void GetFromServer() { }

    public void ResetSessionProgress() { }

    public bool IncrementMissionScore(Mission.EObjectiveType objective, int amount) => false;

    public void StartTimedMission(Mission.EObjectiveType objective) { }

    public void StopTimedMission(Mission.EObjectiveType objective) { }

    public void ResetTimedMission(Mission.EObjectiveType objective) { }

    public void ToastCurrentProgress() { }

    public void UsedPickup(ePickups kind, int count) { }

    public void FailNoGoldRun() { }

    public void QuietlyProcessCompletedMissions() { }
}
