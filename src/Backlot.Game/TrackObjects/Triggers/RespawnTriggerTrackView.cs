namespace Backlot.Game;

/// <summary>The view of a <see cref="RespawnTriggerData"/>.</summary>
public sealed class RespawnTriggerTrackView : TriggerObjectTrackView
{
    public Vector3 GetRespawnPoint() => worldPosition;
}
