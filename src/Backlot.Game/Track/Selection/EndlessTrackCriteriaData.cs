namespace Backlot.Game;

/// <summary>What a request for track asks of the pieces and of each kind of layer on them.</summary>
public sealed class EndlessTrackCriteriaData
{
    public QueueConstructor.LayerType layersRequired = QueueConstructor.LayerType.LaneItems |
        QueueConstructor.LayerType.BaseMeshes;
    public QueueConstructor.ErrorReport errorReporting = QueueConstructor.ErrorReport.Any;
    public TrackCategory trackCatsRequire, trackCatsExclude;
    public string? trackPathContains, laneItemPathContains, baseMeshPathContains;
    public LayerCategory laneItemsRequire, laneItemsExclude;
    public LayerCategory baseMeshesRequire, baseMeshesExclude;
    public LayerCategory decorationsRequire, decorationsExclude;
    public LayerCategory boostLayerRequire, boostLayerExclude;
}
