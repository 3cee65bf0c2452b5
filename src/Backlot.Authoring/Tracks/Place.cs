namespace Backlot.Authoring;

/// <summary>
/// Somewhere the run passes through. It has three pieces of its own, long, short and landmark, and since scenery goes with the
/// piece, a zone that takes only its lane items shows only its scenery.
/// </summary>
public sealed class Place
{
    /// <summary>Name of the place, which also names its pieces and layers.</summary>
    public required string Name { get; init; }

    /// <summary>The road and what borders it, for long and for short pieces; one is picked for each piece.</summary>
    public required Func<IEnumerable<LayerPlan>> Grounds { get; init; }

    /// <summary>What stands to both sides, for long and for short pieces; one is picked for each piece.</summary>
    public Func<IEnumerable<LayerPlan>> Decorations { get; init; } = () => [];

    /// <summary>Long decorations for the set piece in the middle of each visit; without any it gets an ordinary one.</summary>
    public Func<IEnumerable<LayerPlan>> Landmarks { get; init; } = () => [];
}
