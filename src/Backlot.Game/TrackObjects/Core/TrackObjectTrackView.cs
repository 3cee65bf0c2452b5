/*
 * Holds pooled assets only while the object is near the hero: each update compares the range with
 * the tokens held, and takes or returns the pair when the two disagree. The tokens are the record
 * of that state, so an override of TakeModel or ReturnModel must keep hasModels in step.
 */
namespace Backlot.Game;

/// <summary>The view of an object that stands still: it holds a model and a collision object while they are in range.</summary>
public class TrackObjectTrackView : TrackView<TrackObjectData>, IInvincibleHitReceiver
{
    protected AssetToken? modelToken;
    protected AssetToken? collisionToken;

    public virtual bool hasModels => modelToken is not null || collisionToken is not null;

    protected TrackObjectModel? model => modelToken?.GetCachedComponent<TrackObjectModel>();
    protected TrackObjectCollision? collision => collisionToken?.GetCachedComponent<TrackObjectCollision>();

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        bool inRange = IsInRange(distViewToHero, rangeAhead, rangeBehind);
        // A take that fails leaves both tokens null, so the next update in range tries again.
        if (inRange && !hasModels)
            TakeModel();
        else if (!inRange && hasModels)
            ReturnModel();
    }

    public virtual void OnInvincibleHit() => OnInvincibleHit(keepModel: false);

    public void OnInvincibleHit(bool keepModel)
    {
        TrackObjectCollision.OnDestructableHit();
        // The token is kept, so hasModels stays true and the smashed object is not taken anew
        // while in range.
        collisionToken?.assetSceneObject.SetActive(false);
        if (!keepModel)
            model?.Disappear();
    }

    protected virtual void TakeModel()
    {
        if (!TryTakePair(data.modelTemplatePath, data.collisionTemplatePath, out modelToken, out collisionToken))
            return;

        // Runs for an empty group too, which gives a reused instance back the collider names that
        // an earlier group replaced.
        collision?.JoinGroup(data.contiguousGroup);
        StretchAndShow(modelToken);
        StretchAndShow(collisionToken);
    }

    protected virtual void ReturnModel()
    {
        Return(ref collisionToken);
        Return(ref modelToken);
    }

    protected override void OnRemoving()
    {
        if (hasModels)
            ReturnModel();
    }

    private void StretchAndShow(AssetToken? token)
    {
        if (token is null)
            return;

        // A layer scale of 2 doubles the length along the track, not the width or height.
        token.assetTransform.LocalScale = new Vector3(1, 1, trackLayerScale);
        token.assetSceneObject.SetActive(true);
    }
}
