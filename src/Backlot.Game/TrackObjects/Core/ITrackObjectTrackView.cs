namespace Backlot.Game;

/// <summary>The pooled view that brings a track object to life while it is near the hero.</summary>
public interface ITrackObjectTrackView : ITrackView
{
    /// <summary>None while the view lies idle in its pool.</summary>
    ITrackObjectData? iData { get; }

    void OnAppliedToTrack(TrackBase track, TrackServiceProvider services, TrackLayerCache? layerCache, Context theme,
        ITrackObjectData objectData, float layerDistanceOffset, float layerDistanceMax, float layerScale);

    void OnRemovalFromTrack();

    /// <summary>Called every frame; the distance is negative while the object lies ahead of the hero.</summary>
    void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind);

    bool HasAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind, TrackLayer.RangeType rangeType);
}
