namespace Backlot.Game;

/// <summary>Gives a spline another's settings.</summary>
public static class Spline_CopyProperties
{
    /// <summary>True when a setting changed; the spline has then been refreshed.</summary>
    public static bool CopyPropertiesFrom(this Spline spline, Spline from, bool includeUpdateProps)
    {
        var settings = (from.Granularity, from.Orientation, includeUpdateProps ? from.AutoRefresh : spline.AutoRefresh);
        if (settings == (spline.Granularity, spline.Orientation, spline.AutoRefresh))
            return false;
        (spline.Granularity, spline.Orientation, spline.AutoRefresh) = settings;
        spline.Resample();
        return true;
    }
}
