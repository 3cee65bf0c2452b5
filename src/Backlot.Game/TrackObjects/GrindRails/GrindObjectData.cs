namespace Backlot.Game;

/// <summary>A rail, whose colliders are named after its contiguous group.</summary>
public sealed class GrindObjectData : TrackObjectData
{
    /// <summary>Authored with the rail; nothing in a run reads it.</summary>
    public bool isTrickStartRail;
}
