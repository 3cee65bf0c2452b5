namespace Backlot.Game;

/// <summary>An aid to authoring that fits the ends of the spline beside it to its neighbours.</summary>
public sealed class AlignSpline : Behaviour
{
    /// <summary>Least control points at each joined end of a spline.</summary>
    public const int kMinCPsPerConn = 3;

    /// <summary>The spline whose end this one starts at.</summary>
    public Spline? incommingAlign;

    /// <summary>The spline whose start this one ends at.</summary>
    public Spline? outgoingAlign;

    /// <summary>How far each aligned end runs straight.</summary>
    public float alignDistance = 5;

    /// <summary>Align once, on the next frame.</summary>
    public bool execute;

    /// <summary>Fits the spline on every refresh, not only when asked.</summary>
    public bool executeAlways;

    public Spline? targetSpline => Get<Spline>();

    public void Align(float distance)
    {
        var (start, end) = (incommingAlign?.GetLastControlPoint(), outgoingAlign?.GetFirstControlPoint());
        if (targetSpline is not { } spline || (start is null && end is null))
            return;

        // A free end keeps one point of its own.
        int needed = kMinCPsPerConn + (start is null || end is null ? 1 : kMinCPsPerConn);
        while (spline.ControlPointCount < needed)
            spline.Insert(Math.Min(1, spline.ControlPointCount));
        if (start is not null)
            LayEnd([.. spline.ControlPoints], start.Transform, distance);
        if (end is not null)
            LayEnd([.. spline.ControlPoints.Reverse()], end.Transform, -distance);
        spline.Resample();
    }

    protected override void Tick()
    {
        if (execute || executeAlways)
            Align(alignDistance);
        execute = false;
    }

    private static void LayEnd(SplineControlPoint[] fromTheEnd, Transform neighbour, float distance)
    {
        for (int i = 0; i < kMinCPsPerConn; i++)
        {
            float share = (float)i / (kMinCPsPerConn - 1);
            fromTheEnd[i].Transform.Position = neighbour.Position + neighbour.Forward * (distance * share * share);
        }

        fromTheEnd[0].Transform.Rotation = neighbour.Rotation;
    }
}
