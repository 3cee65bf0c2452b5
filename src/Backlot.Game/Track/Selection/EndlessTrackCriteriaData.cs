namespace Backlot.Game;

/// <summary>What a request for track asks of the pieces and of each kind of layer on them.</summary>
public sealed class EndlessTrackCriteriaData
{
    /// <summary>The kinds of layer that every piece must be given.</summary>
    public QueueConstructor.LayerType layersRequired = QueueConstructor.LayerType.LaneItems |
        QueueConstructor.LayerType.BaseMeshes;

    /// <summary>The failures that are reported when no piece or layer fits.</summary>
    public QueueConstructor.ErrorReport errorReporting = QueueConstructor.ErrorReport.Any;

    /// <summary>
    /// Pieces must have one of the required categories and none of the excluded ones; 0 requires nothing.
    /// </summary>
    public TrackCategory trackCatsRequire, trackCatsExclude;

    /// <summary>Text that the paths of pieces, lane-item layers and ground layers must contain; null for any.</summary>
    public string? trackPathContains, laneItemPathContains, baseMeshPathContains;

    /// <summary>Categories that lane-item layers must have one of, and none of those excluded.</summary>
    public LayerCategory laneItemsRequire, laneItemsExclude;

    /// <summary>Categories that ground layers must have one of, and none of those excluded.</summary>
    public LayerCategory baseMeshesRequire, baseMeshesExclude;

    /// <summary>Categories that decoration layers must have one of, and none of those excluded.</summary>
    public LayerCategory decorationsRequire, decorationsExclude;

    /// <summary>Categories that boost layers must have one of, and none of those excluded.</summary>
    public LayerCategory boostLayerRequire, boostLayerExclude;
}
