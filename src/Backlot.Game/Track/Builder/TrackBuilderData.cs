namespace Backlot.Game;

/// <summary>What a run's track is built from: the pieces, and the four layer matrices.</summary>
public sealed class TrackBuilderData : Component, ValidationUtility.IValidatable
{
    /// <summary>The pieces that the run may use.</summary>
    public required TrackSet trackSet;

    /// <summary>Paths of the layer matrices for lane items, boosts, ground and decoration.</summary>
    public required string laneitemMatrixPath, boostLayerMatrixPath, baseMeshMatrixPath, decorationMatrixPath;

    public void RunValidation()
    {
        if (trackSet.entries.FindIndex(entry => string.IsNullOrEmpty(entry.trackTemplatePath)) is >= 0 and var index)
            throw new ValidationException($"Empty Track Template in set:{trackSet.Name} entry:{index}", trackSet.Object);
    }
}
