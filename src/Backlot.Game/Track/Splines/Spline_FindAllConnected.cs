/*
 * Collects splines by recursing through Flood, with the caller's list serving as both the result
 * and the record of visited splines, so entries already in it are not walked again.
 */
namespace Backlot.Game;

/// <summary>Searches along the connections between splines, depth first.</summary>
public static class Spline_FindAllConnected
{
    public static List<T> FindAllConnectedSplinesOfType<T>(this Spline spline, List<T>? uniqueSet = null,
        SplineControlPoint[]? endPoints = null) where T : Spline
    {
        uniqueSet ??= [];
        Flood(spline, uniqueSet, _ => true, endPoints ?? []);
        return uniqueSet;
    }

    /// <summary>The spline to start from is walked even when it isn't wanted itself.</summary>
    internal static void Flood<T>(Spline spline, List<T> found, Func<T, bool> wanted, SplineControlPoint[] endPoints) where T
        : Spline
    {
        if (spline is T typed && wanted(typed))
        {
            // Without this stop, a closed loop of splines would recurse forever.
            if (found.Contains(typed))
                return;
            found.Add(typed);
        }
        foreach (var point in spline.ControlPoints.Except(endPoints))
        {
            foreach (var neighbour in point.ConnectedBy.Prepend(point.Counterpart))
            {
                // A null counterpart fails this pattern, and an unwanted neighbour is not crossed
                // to reach others behind it.
                if (neighbour?.Spline is T next && wanted(next))
                    Flood(next, found, wanted, endPoints);
            }
        }
    }
}
