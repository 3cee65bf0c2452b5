/*
 * Keeps a piece's connection points and joins them to those of its neighbours. A join has two
 * levels: the points refer to each other through other, and the splines of the two instances are
 * linked by JoinSplines. Joining and parting are led from the output side, and the input methods
 * pass the work to the neighbour that owns the output. The point links outlast a rebuild of the
 * instance, after which ReconnectInstance links the splines again. SetReference sizes the point
 * lists through MatchConnectionCount.
 */
namespace Backlot.Game;

public abstract partial class TrackBase
{
    /// <summary>An output and an input that could be joined, and how far apart they are.</summary>
    public readonly record struct ConnectionDistancePair(TrackBase output, TrackBase input, int outputId, int inputId,
        float distance);

    /// <summary>Name of the child that holds the piece's connection points.</summary>
    public const string kGroupName_ConnectionPoints = TrackRefBase.kGroupName_ConnectionPoints;

    /// <summary>Metres within which an output and an input join by themselves while authoring.</summary>
    public const float DefaultAutoConnectDistance = 5;

    /// <summary>The points where pieces before and after this one join it, by connection number.</summary>
    public List<TrackConnectionPoint> inputConnections = [], outputConnections = [];

    private Transform? _connectionsGroup;

    public Transform connectionsGroup => Transform.FindOrCreateChildTransform(ref _connectionsGroup, kGroupName_ConnectionPoints);

    public abstract void GetConnectionPosRot(TrackConnectionDirection dir, int connId, out Vector3 pos, out Quaternion rot);

    public List<TrackConnectionPoint> GetConnections(TrackConnectionDirection dir) =>
        dir == TrackConnectionDirection.Input ? inputConnections : outputConnections;

    public List<TrackConnectionPoint> GetAllConnectionPoints() => [.. inputConnections, .. outputConnections];

    public int GetNumActiveConnections(TrackConnectionDirection dir) => GetConnections(dir).Count(point => point.HasConnection());

    /// <summary>An index of -1 appends.</summary>
    public TrackConnectionPoint AddConnectionPoint(TrackConnectionDirection dir, int index = -1)
    {
        // The object starts without a name; the renumbering below names it from its direction and
        // number.
        var point = new TrackConnectionPoint { parentTrack = this, direction = dir }.OnNewObject("", connectionsGroup);
        GetConnections(dir).Insert(index == -1 ? GetConnections(dir).Count : index, point);
        // An insertion shifts the points after it, and connectionId must equal the position in the
        // list because it is used as an index.
        UpdateConnectionPointIndexes(dir, 0);
        return point;
    }

    /// <summary>An index of -1 means the last.</summary>
    public void RemoveConnectionPoint(TrackConnectionDirection dir, int index = -1)
    {
        var points = GetConnections(dir);
        // The assignment inside the test turns -1 into the last index, and an empty list gives -1
        // again and returns.
        if (index == -1 && (index = points.Count - 1) < 0)
            return;
        // Part the point before destroying it, or the neighbour would go on referring to a
        // destroyed point.
        Disconnect(dir, index);
        points[index].Object.DestroyNow();
        points.RemoveAt(index);
        // Earlier points keep their numbers. After removing 1 from 0, 1, 2, the old 2 becomes 1.
        UpdateConnectionPointIndexes(dir, index);
    }

    public void UpdateConnectionPointIndexes(TrackConnectionDirection dir, int startingIndex)
    {
        for (int id = startingIndex; id < GetConnections(dir).Count; id++)
            GetConnections(dir)[id].SetConnectionId(id);
    }

    public void UpdateConnectionTransforms()
    {
        foreach (var point in GetAllConnectionPoints())
        {
            // The pose comes from the subclass, looked up by connectionId, so the numbers must be
            // current first.
            GetConnectionPosRot(point.direction, point.connectionId, out var position, out var rotation);
            (point.Transform.Position, point.Transform.Rotation) = (position, rotation);
        }
    }

    /// <summary>
    /// False unless both pieces have a reference and an instance; the two references then decide
    /// whether the ends match.
    /// </summary>
    public bool CanConnectOutputTo(int outputId, TrackBase target, int targetInputId) =>
        IsBuilt && target.IsBuilt && RequireReference().CanConnectOutputTo(outputId, target.RequireReference(), targetInputId);

    public bool CanConnectInputTo(int inputId, TrackBase target, int targetOutputId) =>
        target.CanConnectOutputTo(targetOutputId, this, inputId);

    public virtual void ConnectInput(int inputId, TrackBase target, int targetOutputId) =>
        target.ConnectOutput(targetOutputId, this, inputId);

    public virtual void ConnectOutput(int outputId, TrackBase target, int targetInputId)
    {
        // Both ends are freed first, otherwise a former neighbour would still refer to a point
        // that now belongs to another join.
        DisconnectOutput(outputId);
        target.DisconnectInput(targetInputId);
        outputConnections[outputId].ConnectTo(target.inputConnections[targetInputId]);
        // Must follow ConnectTo, because JoinSplines finds the input through the output's other.
        // It does nothing if either piece has no instance.
        JoinSplines(outputConnections[outputId]);
    }

    public void Disconnect(TrackConnectionDirection dir, int index)
    {
        if (dir == TrackConnectionDirection.Output)
            DisconnectOutput(index);
        else
            DisconnectInput(index);
    }

    public virtual void DisconnectOutput(int outputId)
    {
        // Tolerates a piece with no instance, or one whose instance has fewer outputs than the
        // piece has points.
        _instance?.outputs.ElementAtOrDefault(outputId)?.Disconnect();
        outputConnections[outputId].Disconnect();
    }

    public void DisconnectInput(int inputId)
    {
        // The neighbour's DisconnectOutput clears both point links and the spline link, so nothing
        // is left to do here. A free input is skipped.
        if (inputConnections[inputId].other is { } output)
            output.parentTrack.DisconnectOutput(output.connectionId);
    }

    public void DisconnectAll()
    {
        for (int id = 0; id < inputConnections.Count; id++)
            DisconnectInput(id);
        for (int id = 0; id < outputConnections.Count; id++)
            DisconnectOutput(id);
    }

    public virtual void ReconnectInstance()
    {
        // Clears the spline links of the instance only; the point links stay and tell the next two
        // lines what to join.
        RequireInstance().DisconnectAll();
        // JoinSplines expects the output end, so an input passes its partner, which is null when
        // the input is free.
        inputConnections.ForEach(input => JoinSplines(input.other));
        outputConnections.ForEach(JoinSplines);
    }

    /// <summary>Moves the piece so that an input lies on the output it is joined to.</summary>
    public virtual void AlignToInput(int inputId)
    {
        if (inputConnections[inputId] is not { other: { } output } input)
            return;
        // This matrix carries the input's present pose onto the output's, and applying it to the
        // piece moves the whole piece along. Without rotation, an input at z 2 and an output at z
        // 30 shift a piece from z 5 to z 33.
        var move = output.Transform.LocalToWorld * input.Transform.WorldToLocal;
        (Transform.Position, Transform.Rotation) =
            (move.MultiplyPoint(Transform.Position), move.GetRotation() * Transform.Rotation);
    }

    public List<TrackBase> GetAllAdjacentTrack() => Neighbours(GetAllConnectionPoints());

    /// <summary>
    /// The result includes this piece. Pieces already in the list count as visited and are not
    /// walked through.
    /// </summary>
    public void FindConnectedTracks(List<TrackBase> found) => Flood(found, piece => piece.GetAllConnectionPoints());

    public void FindConnectedTracks(TrackConnectionDirection direction, List<TrackBase> found) =>
        Flood(found, piece => piece.GetConnections(direction));

    /// <summary>
    /// Pairs this piece's outputs with the inputs of other pieces, unsorted. CanConnectOutputTo
    /// comes before the distance because GetRefConnectionPoint throws on a piece without an
    /// instance. The limit is exclusive: with 5, a gap of 5 is left out.
    /// </summary>
    public List<ConnectionDistancePair> FindAllConnectionsWithinRange(IEnumerable<TrackBase> tracks, float maxDistance,
        bool skipConnected) =>
    [
        .. from target in tracks
           where target != this
           from output in outputConnections
           from input in target.inputConnections
           where !skipConnected || !output.HasConnection() && !input.HasConnection()
           where CanConnectOutputTo(output.connectionId, target, input.connectionId)
           let distance = Vector3.Distance(output.GetRefConnectionPoint().AlignmentPoint.Position,
               input.GetRefConnectionPoint().AlignmentPoint.Position)
           where distance < maxDistance
           select new ConnectionDistancePair(this, target, output.connectionId, input.connectionId, distance),
    ];

    public void AutoConnectOutputs(float maxDistance, IEnumerable<TrackBase>? tracks)
    {
        if (!HasInstance)
        {
            Log.Warning("[TrackBuilder] Instance needs building to auto connect");
            return;
        }
        foreach (var pair in FindAllConnectionsWithinRange(tracks ?? Scene.FindAll<TrackBase>(), maxDistance,
            skipConnected: true))
        {
            // The pairs were listed before any join was made, and one end may occur in several, so
            // an earlier pass of this loop may have taken it.
            if (!outputConnections[pair.outputId].HasConnection() && !pair.input.inputConnections[pair.inputId].HasConnection())
                ConnectOutput(pair.outputId, pair.input, pair.inputId);
        }
    }

    private bool IsBuilt => HasReference && HasInstance;

    private static void JoinSplines(TrackConnectionPoint? output)
    {
        if (output is { other: { parentTrack.instance: { } next } input })
            output.parentTrack.instance?.ConnectOutputTo(output.connectionId, next, input.connectionId);
    }

    /// <summary>
    /// Free points are skipped, and a neighbour joined at two points is listed twice.
    /// </summary>
    private static List<TrackBase> Neighbours(List<TrackConnectionPoint> points) =>
        [.. points.Select(point => point.other?.parentTrack).OfType<TrackBase>()];

    private void Flood(List<TrackBase> found, Func<TrackBase, List<TrackConnectionPoint>> exits)
    {
        // The list doubles as the visited set, which ends the recursion when the track forms a
        // loop.
        if (found.Contains(this))
            return;
        found.Add(this);
        Neighbours(exits(this)).ForEach(neighbour => neighbour.Flood(found, exits));
    }

    /// <summary>
    /// Adds and removes at the end of the list, so the lower-numbered points keep their numbers.
    /// </summary>
    private void MatchConnectionCount(TrackConnectionDirection dir, int count)
    {
        while (GetConnections(dir).Count < count)
            AddConnectionPoint(dir);
        while (GetConnections(dir).Count > count)
            RemoveConnectionPoint(dir);
    }
}
