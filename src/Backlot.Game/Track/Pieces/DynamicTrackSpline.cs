namespace Backlot.Game;

/// <summary>The path along which a dynamic piece bends its geometry.</summary>
public sealed class DynamicTrackSpline : SplineTBase<DynamicTrack>
{
    public static DynamicTrackSpline Create(Spline? takeOptionsFrom = null) =>
        TrackParts.NewSpline<DynamicTrackSpline>(takeOptionsFrom);

    public static DynamicTrackSpline CreateDefault() => TrackParts.WithDefaultPoints(Create());
}
