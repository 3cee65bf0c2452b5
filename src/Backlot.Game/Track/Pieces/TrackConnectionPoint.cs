namespace Backlot.Game;

public enum TrackConnectionDirection { Input, Output }

/// <summary>A place where a piece is joined to a neighbour.</summary>
public sealed class TrackConnectionPoint : Component
{
    [Authored] private int _connectionId;

    /// <summary>The piece that this point belongs to.</summary>
    public required TrackBase parentTrack;

    /// <summary>Whether the point joins a piece before this one or after it.</summary>
    public TrackConnectionDirection direction;

    /// <summary>The point of the neighbour that this one is joined to; null when free.</summary>
    public TrackConnectionPoint? other;

    public int connectionId => _connectionId;
    public int laneCount => GetRefConnectionPoint().laneCount;

    public void Setup(TrackBase track, TrackConnectionDirection dir, int id)
    {
        (parentTrack, direction) = (track, dir);
        SetConnectionId(id);
    }

    public void SetConnectionId(int id)
    {
        _connectionId = id;
        UpdateName();
    }

    public void UpdateName() => Object.Name = $"{direction} {connectionId}";

    public TrackRefConnectionPoint GetRefConnectionPoint() =>
        parentTrack.RequireInstance().GetConnections(direction)[connectionId];

    public TrackRefSpline GetAlignSplineSpline() => (TrackRefSpline)GetRefConnectionPoint().AlignmentPoint.Spline;

    public TrackRefSpline? GetLaneSpline(int laneIndex) => GetRefConnectionPoint().GetLane(laneIndex);

    [MemberNotNullWhen(true, nameof(other))]
    public bool HasConnection() => other is not null;

    public void ConnectTo(TrackConnectionPoint point) => (other, point.other) = (point, this);

    public void Disconnect()
    {
        other?.other = null;
        other = null;
    }

    public void UpdatePosition() => Transform.Position = GetRefConnectionPoint().AlignmentPoint.Position;
}
