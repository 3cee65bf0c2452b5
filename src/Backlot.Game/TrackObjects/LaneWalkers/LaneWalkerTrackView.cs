/*
 * Holds a pooled model and collision and puts them where the base class's cursor says. OnPlaced
 * sends one Collision update for the meeting point, and later updates carry only the Model flag,
 * which is why the collider stays put. Both tokens are held from TakeModels until ReturnModels.
 */
namespace Backlot.Game;

/// <summary>A walker of one model. Only the model moves: its collider waits at the meeting point.</summary>
public class LaneWalkerTrackView : LaneWalkerTrackViewBase, IInvincibleHitReceiver
{
    protected AssetToken? modelToken;
    protected AssetToken? collisionToken;

    public override bool HasModels() => modelToken is not null;

    /// <summary>
    /// The model gets its own Disappear, while the collider is switched off at once so that it
    /// can't be hit again.
    /// </summary>
    public override void OnInvincibleHit()
    {
        TrackObjectCollision.OnDestructableHit();
        modelToken?.GetCachedComponent<TrackObjectModel>()?.Disappear();
        collisionToken?.assetSceneObject.SetActive(false);
    }

    protected override void TakeModels()
    {
        if (TryTakePair(data.modelTemplatePath, data.collisionTemplatePath, out modelToken, out collisionToken))
            collisionToken?.GetCachedComponent<TrackObjectCollision>()?.JoinGroup(data.contiguousGroup);
    }

    protected override void ReturnModels()
    {
        Return(ref collisionToken);
        Return(ref modelToken);
    }

    protected override void SetModelsActive(bool active)
    {
        modelToken?.assetSceneObject.SetActive(active);
        collisionToken?.assetSceneObject.SetActive(active);
    }

    protected override void UpdateModelPosition(UpdateType update, float distanceTravelled, LaneCursor cursor, float scaleZ)
    {
        // No pose means the lane piece has been taken down; both objects then stay where they
        // were.
        if (PoseAt(cursor, distanceTravelled) is not { } pose)
            return;

        if ((update & UpdateType.Model) != 0)
            Place(modelToken?.assetTransform, pose, scaleZ);
        if ((update & UpdateType.Collision) != 0)
            Place(collisionToken?.assetTransform, pose, scaleZ);
    }
}
