namespace Backlot.Playtest;

/// <summary>What something in a lane asks of a hero who meets it.</summary>
[Flags]
internal enum Hazard
{
    None = 0,
    Jump = 1,
    Duck = 2,
    Wall = 4,

    /// <summary>Trips him without ending the run.</summary>
    Trip = 8,

    /// <summary>Takes him up to the roofs.</summary>
    Ramp = 16,

    /// <summary>Keeps him up there.</summary>
    Roof = 32,

    InTheWay = Jump | Duck | Wall | Trip | Ramp,
}
