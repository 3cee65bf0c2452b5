namespace Backlot.Game;

/// <summary>Where a piece of track may be used.</summary>
[Flags]
public enum TrackCategory { Start = 1, Random = 2, RandomBridge = 4, ManuallyAdded = 512 }
