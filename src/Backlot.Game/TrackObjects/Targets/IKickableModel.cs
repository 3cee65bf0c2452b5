namespace Backlot.Game;

/// <summary>A model with a target that the ball can be kicked at.</summary>
public interface IKickableModel
{
    /// <summary>The point that the ball flies to.</summary>
    Transform? target { get; }

    /// <summary>Tweened in and out as the target is aimed at; the parent of its points marker.</summary>
    Transform? targetVisuals { get; }

    PickupSpawner.PickupSpawnerData? hitPickup { get; }

    /// <summary>The lowest device level at which the hit's effects play.</summary>
    PerformanceDetector.PerformanceLevel minPerformance { get; }

    /// <summary>Plays the switch from off to on.</summary>
    Animation? animation { get; }
}
