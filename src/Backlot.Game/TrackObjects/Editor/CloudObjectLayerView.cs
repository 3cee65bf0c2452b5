namespace Backlot.Game;

/// <summary>A cloud, shown where it is authored; in a run it is thrown sideways and kept at the clouds' height.</summary>
public sealed class CloudObjectLayerView : TrackObjectLayerView
{
    public override string GetTrackObjectTypeName() => "Clouds";

    public override Type GetExpectedModelType() => typeof(CloudObjectModel);
    public override Type GetExpectedCollisionType() => typeof(CloudObjectCollision);

    public override ResManAsset GetModelTemplatePathAttrib() => kObstacleModelPaths;
}
