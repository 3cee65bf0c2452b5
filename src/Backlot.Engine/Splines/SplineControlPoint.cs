namespace Backlot.Engine;

/// <summary>Whether a curve carries on smoothly across a connection or starts afresh there.</summary>
public enum SplineHeading { Smooth, Sharp }

/// <summary>What a control point takes over from the one it is connected to.</summary>
[Flags]
public enum SplineSync { None = 0, Position = 1, Rotation = 2 }

/// <summary>A child object of a spline that the curve passes through, and the segment that starts there.</summary>
public sealed class SplineControlPoint : Component
{
    [Authored] private SplineControlPoint? m_ConnectedTo;
    [Authored] private SplineHeading m_Heading;
    [Authored] private List<SplineControlPoint> m_ConnectedBy = [];

    /// <summary>The spline that the control point belongs to.</summary>
    public required Spline Spline;

    /// <summary>The segment's samples in world space, granularity + 1 of each. The last point has none.</summary>
    [NotCloned] public Vector3[] Approximation = [], ApproximationUp = [], ApproximationT = [];

    /// <summary>Distances from the spline's start to the samples.</summary>
    internal float[] Distances = [];

    /// <summary>-1 once the point has been taken out of its spline.</summary>
    public int Index => Spline.IndexOf(this);

    public Vector3 Position => Transform.Position;
    public SplineControlPoint? Next => Spline.ControlPoints.ElementAtOrDefault(Index + 1);
    public SplineControlPoint? Previous => Spline.ControlPoints.ElementAtOrDefault(Index - 1);

    /// <summary>The point at the other end of this one's connection, whichever of the two made it.</summary>
    public SplineControlPoint? Counterpart => m_ConnectedTo ?? (m_ConnectedBy.Count > 0 ? m_ConnectedBy[0] : null);

    /// <summary>The points that made a connection to this one.</summary>
    public IReadOnlyList<SplineControlPoint> ConnectedBy => m_ConnectedBy;

    /// <summary>The counterpart, if the curve runs on smoothly into it.</summary>
    public SplineControlPoint? SmoothCounterpart =>
        Counterpart is { } other && (m_ConnectedTo is null ? other : this).m_Heading != SplineHeading.Sharp ? other : null;

    /// <summary>
    /// The position before this one, looking across a smooth connection at the start; its own when there is none.
    /// </summary>
    public Vector3 PreviousPosition => (Previous ?? SmoothCounterpart?.Previous ?? this).Position;

    public Vector3 NextPosition => Following.Position;
    public Vector3 NextNextPosition => Following.Following.Position;

    private SplineControlPoint Following => Next ?? SmoothCounterpart?.Next ?? this;

    public void ConnectTo(SplineControlPoint other, SplineSync sync = SplineSync.None,
        SplineHeading heading = SplineHeading.Smooth)
    {
        m_ConnectedTo?.m_ConnectedBy.Remove(this);
        (m_ConnectedTo, m_Heading) = (other, heading);
        other.m_ConnectedBy.Add(this);
        if ((sync & SplineSync.Position) != 0)
            Transform.Position = other.Position;
        if ((sync & SplineSync.Rotation) != 0)
            Transform.Rotation = other.Transform.Rotation;
    }

    /// <summary>Cuts every connection from and to this point.</summary>
    public void Disconnect()
    {
        m_ConnectedTo?.m_ConnectedBy.Remove(this);
        m_ConnectedTo = null;
        foreach (var other in m_ConnectedBy)
            other.m_ConnectedTo = null;
        m_ConnectedBy.Clear();
    }

    /// <summary>The spline's fraction at a fraction of this segment.</summary>
    public float LocalFToTF(float localF) => Spline.Count == 0 ? 0 : Maths.Clamp01((Index + localF) / Spline.Count);

    public Vector3 Interpolate(float localF) =>
        CatmullRom.Evaluate(PreviousPosition, Position, NextPosition, NextNextPosition, localF);

    public Vector3 GetTangent(float localF)
    {
        const float kStep = 0.01f;
        if (Next is null && Previous is { } previous)
            return previous.GetTangent(1);
        float from = Math.Min(localF, 1 - kStep);

        // Relative to this point, or the step would vanish in the rounding far from the origin.
        Vector3 before = PreviousPosition - Position, next = NextPosition - Position, after = NextNextPosition - Position;
        return (CatmullRom.Evaluate(before, Vector3.Zero, next, after, from + kStep) -
            CatmullRom.Evaluate(before, Vector3.Zero, next, after, from)).Normalised;
    }
}
