namespace Backlot.Game;

/// <summary>A spline that knows the piece or reference geometry it belongs to.</summary>
public class SplineTBase<T> : Spline where T : Component
{
    /// <summary>The piece or reference geometry that the spline belongs to; null when loose.</summary>
    public T? owner;

    /// <summary>How the guides show this spline: when, and with its control points, orientation and connections or not.</summary>
    public SplineGuideMode guideMode = SplineGuideMode.Always;

    /// <summary>Whether the guides draw the control points, the up direction and the connections.</summary>
    public bool showControlPoints, showOrientation, showConnections;

    /// <summary>Sets the whole of how the guides show this spline.</summary>
    public void SetGuideDisplay(SplineGuideMode mode, bool controlPoints, bool orientation, bool connections) =>
        (guideMode, showControlPoints, showOrientation, showConnections) = (mode, controlPoints, orientation, connections);

    public List<TSpline> FindAllConnectedSplines<TSpline>(T? restrictToOwner) where TSpline : SplineTBase<T> =>
        FindAllConnectedSplines(new List<TSpline>(), restrictToOwner);

    /// <summary>Adds this spline and all that can be reached from it, each once; with an owner, only that owner's.</summary>
    public List<TSpline> FindAllConnectedSplines<TSpline>(List<TSpline> uniqueSet, T? restrictToOwner) where TSpline
        : SplineTBase<T>
    {
        Spline_FindAllConnected.Flood(this, uniqueSet, spline => restrictToOwner is null || spline.owner == restrictToOwner, []);
        return uniqueSet;
    }
}
