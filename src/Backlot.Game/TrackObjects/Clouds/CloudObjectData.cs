namespace Backlot.Game;

/// <summary>A cloud, which drifts to a random side and keeps the height of all clouds.</summary>
public sealed class CloudObjectData : TrackObjectData;
