/*
 * Ties the switch to its model and collision types and to the obstacle model paths, leaving all
 * drawing to the base class.
 */
namespace Backlot.Game;

/// <summary>A fixed target for the ball.</summary>
public sealed class BallSwitchLayerView : TrackObjectLayerView
{
    public override string GetTrackObjectTypeName() => "Switch";

    public override Type GetExpectedModelType() => typeof(BallSwitchModel);
    public override Type GetExpectedCollisionType() => typeof(BallSwitchCollision);

    public override ResManAsset GetModelTemplatePathAttrib() => kObstacleModelPaths;
}
