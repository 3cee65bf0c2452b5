namespace Backlot.Game;

/// <summary>A trigger in a run: the view is itself the box.</summary>
public class TriggerObjectTrackView : TrackView<TriggerObjectData>, IInvincibleHitReceiver
{
    private Transform? _transform;
    private SceneObject? _sceneObject;
    private BoxCollider? trigger;

    /// <summary>Where the view stands in the world.</summary>
    protected Vector3 worldPosition => (_transform ?? Transform).Position;

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
    }

    public void OnInvincibleHit() => (_sceneObject ?? Object).SetActive(false);

    protected override void OnCreate() => CacheParts();

    protected override void OnPlaced(TrackBase track)
    {
        // A view made and placed at once, outside the scene, has not been through its creation yet.
        var (box, holder) = trigger is null ? CacheParts() : (trigger, _sceneObject!);
        holder.Layer = data.layer;
        holder.Tag = data.tag;
        holder.Name = data.triggerName;
        box.Size = data.size;
        box.Centre = Vector3.Zero;
        box.Enabled = true;
    }

    /// <summary>Keeps the view's transform, object and box, adding the box when the object has none.</summary>
    private (BoxCollider box, SceneObject holder) CacheParts()
    {
        (_transform, _sceneObject) = (Transform, Object);
        trigger ??= Object.Get<BoxCollider>() ?? Object.Add(new BoxCollider { IsTrigger = true });
        return (trigger, _sceneObject);
    }
}
