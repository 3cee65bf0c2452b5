namespace Backlot.Game;

/// <summary>What a layer contains, and so where it may be used.</summary>
[Flags]
public enum LayerCategory
{
    StaticObstacles = 1,
    Grind = 2,
    DynamicObstacles = 4,
    SetPiece = 8,
    Chicanes = 16,
    TrackSpacer = 0x10000,
    ManuallyAdded = 0x40000,
    Tutorial = 0x80000,
    StartingTrack = 0x100000,
    RequiresBendLeft = 0x200000,
    RequiresBendRight = 0x400000,
    Beginner = 0x800000,
}
