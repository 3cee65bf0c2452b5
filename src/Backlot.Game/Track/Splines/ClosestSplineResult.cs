namespace Backlot.Game;

/// <summary>The spline that passes closest to a point, and where.</summary>
public readonly record struct ClosestSplineResult(TrackRefSpline? spline, float tf, float distanceSqToSpline)
{
    [MemberNotNullWhen(true, nameof(spline))]
    public bool HasResult => spline is not null;

    /// <summary>Ties keep this one.</summary>
    public ClosestSplineResult OrCloser(ClosestSplineResult other) =>
        !HasResult || other.HasResult && other.distanceSqToSpline < distanceSqToSpline ? other : this;
}
