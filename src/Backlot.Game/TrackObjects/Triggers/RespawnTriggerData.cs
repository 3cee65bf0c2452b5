namespace Backlot.Game;

/// <summary>The place to which the tutorial sends the hero back when he fails.</summary>
public sealed class RespawnTriggerData : TriggerObjectData
{
    public static RespawnTriggerData CreateRespawnZone() =>
        Create("Respawn", new RespawnTriggerData { layer = (int)GameController.GameLayers.RespawnZones, tag = "Respawn" });
}
