namespace Backlot.Game;

/// <summary>Marks a trigger on a piece of track.</summary>
public sealed class TrackTriggerBroadcaster : Component;
