/*
 * Scatters a cloud sideways between -30 and 100 each time its model is taken, keeping its Z, and
 * holds it at the shared height from CloudsController.
 */
namespace Backlot.Game;

/// <summary>The view of a <see cref="CloudObjectData"/>.</summary>
public sealed class CloudObjectTrackView : TrackObjectTrackView
{
    private const float kMinX = -30;
    private const float kMaxX = 100;

    private CloudObjectModel? p_CloudObjectModel => model as CloudObjectModel;

    protected override void TakeModel()
    {
        base.TakeModel();
        if (p_CloudObjectModel?.Transform is { } cloud)
            cloud.Position = new Vector3(Rng.Range(kMinX, kMaxX), CloudsController.Instance.CloudHeight, cloud.Position.Z);
    }

    protected override void LateTick()
    {
        // Height is reapplied on each late tick because it follows the controller's own movement.
        if (p_CloudObjectModel?.Transform is { } cloud)
            cloud.Position = cloud.Position with { Y = CloudsController.Instance.CloudHeight };
    }
}
