/*
 * Links a spline to the geometry that owns it and, through that geometry's own owner, to the piece
 * whose cached version of the spline can be fetched.
 */
namespace Backlot.Game;

/// <summary>An alignment or lane spline of a track's geometry.</summary>
public sealed class TrackRefSpline : SplineTBase<TrackRefBase>
{
    public TrackRefSpline() => Granularity = 3;

    public static TrackRefSpline Create(Spline? takeOptionsFrom = null) => TrackParts.NewSpline<TrackRefSpline>(takeOptionsFrom);

    public static TrackRefSpline CreateDefault() => TrackParts.WithDefaultPoints(Create());

    /// <summary>
    /// Gives null for a reference's spline, which leads to no piece, and while the piece reports no
    /// instance.
    /// </summary>
    public IBakedSpline? GetCachedFromTrack() =>
        GetTrackInstance() is { HasInstance: true } track ? track.GetCachedSpline(this) : null;

    public TrackRefBase? GetTrackReference() => owner;

    public TrackBase? GetTrackInstance() => owner?.owner;
}
