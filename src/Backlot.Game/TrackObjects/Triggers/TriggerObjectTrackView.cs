namespace Backlot.Game;

/// <summary>A trigger in a run: the view is itself the box.</summary>
public class TriggerObjectTrackView : TrackView<TriggerObjectData>, IInvincibleHitReceiver
{
    private BoxCollider trigger => field ??= Object.Get<BoxCollider>() ?? Object.Add(new BoxCollider { IsTrigger = true });

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
    }

    public void OnInvincibleHit() => Object.SetActive(false);

    protected override void OnPlaced(TrackBase track)
    {
        Object.Layer = data.layer;
        Object.Tag = data.tag;
        Object.Name = data.triggerName;
        trigger.Size = data.size;
        trigger.Centre = Vector3.Zero;
        trigger.Enabled = true;
    }
}
