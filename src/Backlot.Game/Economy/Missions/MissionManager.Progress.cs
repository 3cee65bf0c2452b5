namespace Backlot.Game;

// Play reports here, but missions do not advance: none of these changes anything, and no mission is ever completed.
public sealed partial class MissionManager
{
    /// <summary>The completed mission and the one queued in its stead.</summary>
    public event Action<Mission, Mission> OnMissionComplete { add { } remove { } }

    public bool IncrementMissionScore(Mission.EObjectiveType objective, int amount) => false;

    public bool UsedPickup(ePickups kind, int count) => false;

    public bool FailNoGoldRun() => false;

    public bool CheckForComplete() => false;

    public void StartTimedMission(Mission.EObjectiveType objective) { }

    public void StopTimedMission(Mission.EObjectiveType objective) { }

    public void ResetTimedMission(Mission.EObjectiveType objective) { }

    public void IncreaseMissionScore(int value) { }

    public void _ForceCompleteActiveMissions() { }
}
