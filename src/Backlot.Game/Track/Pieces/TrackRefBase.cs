/*
 * Holds a track's connection points in two ordered lists and reaches its splines only through
 * them: each search starts at the inputs, then the outputs, and collects the alignment and lane
 * splines found from there. AddConnectionPoint, RemoveConnectionPoint and
 * UpdateConnectionPointIndexes keep each point's number equal to its place in its list. Naming,
 * validation and display all work on the result of those searches. The geometry counts as a
 * reference until FinaliseForInstance gives it an owner, which also changes how far a restricted
 * search may go.
 */
namespace Backlot.Game;

/// <summary>
/// The shape of a track: alignment and lane splines between inputs and outputs. It is authored once as a reference, and
/// every piece builds an instance of it.
/// </summary>
public abstract class TrackRefBase : Component
{
    public enum TrackRefType { Reference, Instance }

    public enum SplineType { Alignment, Lane }

    /// <summary>Name of the child that holds the connection points.</summary>
    public const string kGroupName_ConnectionPoints = "Connection Points";

    /// <summary>Name of the child that holds the lane splines.</summary>
    public const string kGroupName_Lanes = "Lane Splines";
    private const string kGroupName_Guides = "SplineGuides";

    /// <summary>The piece that this is the instance of; none for a reference.</summary>
    public TrackBase? owner;

    /// <summary>The highest level of <see cref="SetSplineVisibility"/>.</summary>
    public const int MaxSplineVisibility = 2;

    /// <summary>The connection points where splines begin and where they end, by number.</summary>
    public List<TrackRefConnectionPoint> inputs = [], outputs = [];

    /// <summary>
    /// Derived from owner alone, so it changes the moment owner is set. TrackRefConnectionPoint
    /// reads it to decide whether a search can be restricted to this geometry.
    /// </summary>
    public TrackRefType trackRefType => owner is null ? TrackRefType.Reference : TrackRefType.Instance;

    /// <summary>
    /// Caches for the group properties below, which pass them by reference to be filled on first
    /// use. Reading such a property can therefore add a child object.
    /// </summary>
    private Transform? _splineGuideGroup, _alignmentSplineGuideGroup, _laneSplineGuideGroup;
    private Transform? _splineGroup, _alignmentSplineGroup, _laneSplineGroup;
    private Transform? _refConnectionGroup, _lanesGroup;

    public Transform splineGuideGroup => Transform.FindOrCreateChildTransform(ref _splineGuideGroup, kGroupName_Guides);

    public Transform alignmentSplineGuideGroup =>
        splineGuideGroup.FindOrCreateChildTransform(ref _alignmentSplineGuideGroup, "Alignment");

    public Transform laneSplineGuideGroup => splineGuideGroup.FindOrCreateChildTransform(ref _laneSplineGuideGroup, "Lanes");
    public Transform splineGroup => Transform.FindOrCreateChildTransform(ref _splineGroup, "Splines");
    public Transform alignmentSplineGroup => splineGroup.FindOrCreateChildTransform(ref _alignmentSplineGroup, "Alignment");
    /// <summary>
    /// Sits under "Splines", whereas lanesGroup is a direct child with the same name, so the two
    /// are different objects.
    /// </summary>
    public Transform laneSplineGroup => splineGroup.FindOrCreateChildTransform(ref _laneSplineGroup, kGroupName_Lanes);

    public Transform refConnectionGroup =>
        Transform.FindOrCreateChildTransform(ref _refConnectionGroup, kGroupName_ConnectionPoints);

    public Transform lanesGroup => Transform.FindOrCreateChildTransform(ref _lanesGroup, kGroupName_Lanes);
    /// <summary>
    /// Looks the child up by name instead of reading splineGuideGroup, which would create the group
    /// it is asking about.
    /// </summary>
    public bool hasSplineGuideGroup => Transform.Find(kGroupName_Guides) is not null;
    public bool hasSplineGroup => Transform.Find("Splines") is not null;

    /// <summary>A dormant geometry with one input and one output, and no splines yet.</summary>
    public static T Create<T>(string name) where T : TrackRefBase, new()
    {
        var reference = new T().OnNewObject(name);
        reference.AddConnectionPoint(TrackConnectionDirection.Input);
        reference.AddConnectionPoint(TrackConnectionDirection.Output);
        return reference;
    }

    public abstract TrackBase CreateTrackPiece();

    public virtual bool CanConnectToType(TrackRefBase? target) => target is DynamicTrackRef or StaticTrackRef;

    public virtual bool CanConnectTo(TrackRefBase? target) => CanConnectToType(target);

    /// <summary>
    /// The type must be accepted from both sides, since either geometry may override the rule. The
    /// points are indexed only after that, and a number outside either list throws.
    /// </summary>
    public virtual bool CanConnectOutputTo(int outputId, TrackRefBase target, int targetInputId) =>
        CanConnectToType(target) && target.CanConnectToType(this) &&
        TrackRefConnectionPoint.AreConnectionsSymetrical(outputs[outputId], target.inputs[targetInputId]);

    /// <summary>How a reference's splines are shown while authoring: each guide when selected, without its points.</summary>
    public void FinaliseForReference()
    {
        // A reference has no owner, so the restriction asked for here has no effect and the search
        // runs unrestricted.
        foreach (var spline in FindAllConnectedSplines([], true))
            spline.SetGuideDisplay(SplineGuideMode.WhenSelected, false, false, spline.showConnections);
    }

    /// <summary>Below 1 the splines show their points, orientation and connections; at 2 each guide only when selected.</summary>
    public void SetSplineVisibility(int level)
    {
        foreach (var spline in FindAllConnectedSplines([], true))
        {
            // Level 0 shows guides always with details, level 1 always without them, and level 2
            // only when selected and without them.
            bool details = level < 1;
            spline.SetGuideDisplay(level == MaxSplineVisibility ? SplineGuideMode.WhenSelected : SplineGuideMode.Always,
                details, details, details);
        }
    }

    public virtual void FinaliseForInstance(TrackBase newOwner)
    {
        // On a geometry that has no owner yet this search is unrestricted, because trackRefType
        // still says Reference. Each spline found is claimed here, before owner is assigned at the
        // end.
        foreach (var spline in FindAllConnectedSplines([], true))
        {
            spline.owner = this;
            spline.SetGuideDisplay(SplineGuideMode.WhenSelected, false, false, false);
        }
        // Runs after the loop above to override it for alignment splines, which stay visible with
        // their connections while lane splines show only when selected.
        foreach (var spline in FindConnectedAlignmentSplines([], true))
            spline.SetGuideDisplay(SplineGuideMode.Always, false, false, true);
        Transform.Find(kGroupName_Guides)?.Object.DestroyNow();
        foreach (var child in Object.GetAllInChildren<TrackChildInfo>(includeInactive: true))
        {
            // Destroying one ignored child can take others nested below it, which are still in the
            // list, so each is checked for existence first.
            if (child.Exists() && child.ignore)
                child.Object.DestroyNow();
        }

        owner = newOwner;
    }

    /// <summary>
    /// The single &amp; runs both checks even when the first fails, so one pass can log a fault of
    /// each kind.
    /// </summary>
    public virtual bool ValidateSetupForReference(bool logErrors) =>
        AreAllConnectionsSetup(logErrors) & AreSplineNamesUnique(logErrors);

    /// <summary>
    /// Hands out the list itself and not a copy; AddConnectionPoint and RemoveConnectionPoint
    /// depend on this to change the geometry.
    /// </summary>
    public List<TrackRefConnectionPoint> GetConnections(TrackConnectionDirection dir) =>
        dir == TrackConnectionDirection.Input ? inputs : outputs;

    /// <summary>
    /// Builds a new list with inputs before outputs. NameSplines takes its label order from this,
    /// so input labels precede output labels.
    /// </summary>
    public List<TrackRefConnectionPoint> GetAllConnectionPointRefs() => [.. inputs, .. outputs];

    /// <summary>
    /// Adds to the list passed in and returns that same list, which lets FindAllConnectedSplines
    /// chain the two searches.
    /// </summary>
    public List<TrackRefSpline> FindConnectedAlignmentSplines(List<TrackRefSpline> foundSplines, bool restrictToThisTrack)
    {
        GetAllConnectionPointRefs().ForEach(point => point.FindConnectedAlignmentSplines(foundSplines, restrictToThisTrack));
        return foundSplines;
    }

    public List<TrackRefSpline> FindConnectedLaneSplines(List<TrackRefSpline> foundSplines, bool restrictToThisTrack)
    {
        GetAllConnectionPointRefs().ForEach(point => point.FindConnectedLaneSplines(foundSplines, restrictToThisTrack));
        return foundSplines;
    }

    public List<TrackRefSpline> FindAllConnectedSplines(List<TrackRefSpline> splines, bool restrictToThisTrack) =>
        FindConnectedLaneSplines(FindConnectedAlignmentSplines(splines, restrictToThisTrack), restrictToThisTrack);

    public TrackRefSpline? FindSpline(string name) => FindAllConnectedSplines([], true).Find(spline => spline.Name == name);

    /// <summary>
    /// Only the first control point of a spline can belong to an input and only the last to an
    /// output. One in between searches an empty list and gives -1, as does an end that no
    /// connection point holds.
    /// </summary>
    public int FindConnectionId(SplineControlPoint cp) =>
        (cp.Index == 0 ? inputs : cp.Next is null ? outputs : [])
            .FindIndex(point => point.alignmentSplineCP == cp || point.laneCPs.Contains(cp));

    public void RefreshAllMySplines() => FindAllConnectedSplines([], true).ForEach(spline => spline.Resample());

    public void DisconnectAll() => GetAllConnectionPointRefs().ForEach(point => point.Disconnect());

    public void DisconnectOutput(int outputId) => outputs[outputId].Disconnect();

    /// <summary>
    /// Both points drop their present connections before they are joined. The lanes are paired by
    /// number, so the input needs at least as many lanes as the output; CanConnectOutputTo tests
    /// for equal numbers.
    /// </summary>
    public void ConnectOutputTo(int outputId, TrackRefBase target, int targetInputId, SplineSync syncMode = SplineSync.None,
        SplineHeading headingMode = SplineHeading.Sharp) =>
        outputs[outputId].ConnectTo(target.inputs[targetInputId], syncMode, headingMode);

    /// <summary>An index of -1 appends.</summary>
    public TrackRefConnectionPoint AddConnectionPoint(TrackConnectionDirection dir, int index = -1)
    {
        var points = GetConnections(dir);
        // Created without a name; the renumbering below names it after its direction and number,
        // such as "Input 0".
        var point = new TrackRefConnectionPoint { owner = this }.OnNewObject("", refConnectionGroup);
        points.Insert(index == -1 ? points.Count : index, point);
        // Inserting shifts the points behind it: a new output at 0 turns the old 0 and 1 into 1
        // and 2, so all are numbered again.
        UpdateConnectionPointIndexes(dir, 0);
        return point;
    }

    /// <summary>An index of -1 means the last.</summary>
    public void RemoveConnectionPoint(TrackConnectionDirection dir, int index = -1)
    {
        var points = GetConnections(dir);
        // With -1 an empty list gives null and nothing happens, but an explicit index outside the
        // list throws.
        if ((index == -1 ? points.LastOrDefault() : points[index]) is not { } point)
            return;
        points.Remove(point);
        point.Object.DestroyNow();
        UpdateConnectionPointIndexes(dir, 0);
    }

    public void UpdateConnectionPointIndexes(TrackConnectionDirection dir, int startingIndex)
    {
        // Numbers are attached before skipping, so a start of 2 still gives the third point number
        // 2.
        foreach (var (id, point) in GetConnections(dir).Index().Skip(startingIndex))
            point.Setup(this, dir, id);
    }

    public void OrientSplineCPsToCurve() => GetAllConnectionPointRefs().ForEach(point => point.OrientEndCPsToCurve());

    /// <summary>
    /// AlignmentPoint throws when a point has no alignment spline, so this needs every connection
    /// to be set up.
    /// </summary>
    public void UpdateConnectionPointPositions() =>
        GetAllConnectionPointRefs().ForEach(point => point.Transform.Position = point.AlignmentPoint.Position);

    /// <summary>
    /// Reports only the first fault found, inputs before outputs. Each text starts with a space or
    /// an apostrophe because Passes puts the name directly in front.
    /// </summary>
    public bool AreAllConnectionsSetup(bool logErrors) => Passes(
        inputs.Count == 0 ? " must have input connection points!"
        : outputs.Count == 0 ? " must have output connection points!"
        : FaultAmong(inputs) ?? FaultAmong(outputs), logErrors);

    public bool AreSplineNamesUnique(bool logErrors)
    {
        // The prefix is tested before uniqueness, and case matters in both. A geometry without
        // splines passes.
        var names = FindAllConnectedSplines([], true).ConvertAll(spline => spline.Name);
        return Passes(
            !names.All(name =>
            name.StartsWith("Align", StringComparison.Ordinal) || name.StartsWith("Lane", StringComparison.Ordinal))
                ? " must have consistently named splines! Run the 'Name Splines' button"
            : names.Distinct().Count() < names.Count ? " must have uniquely named splines! Run the 'Name Splines' button"
            : null, logErrors);
    }

    /// <summary>
    /// Names each spline after the connections it runs between, as in "Lane I:A0 O:A0". Layers find splines by these.
    /// </summary>
    public void NameSplines()
    {
        var alignments = FindConnectedAlignmentSplines([], true);
        int unattached = 0;
        foreach (var spline in FindAllConnectedSplines([], true))
        {
            // A spline that serves several connections collects a label from each, as in "Lane
            // I:A0 O:A0 O:B0". One that is reachable but touches no connection gets a running
            // number instead, which keeps its name distinct.
            string ends = string.Concat(GetAllConnectionPointRefs().SelectMany(point => EndLabels(point, spline)));
            spline.Object.Name = (alignments.Contains(spline) ? "Align" : "Lane") + (ends.Length > 0 ? ends : $" {unattached++}");
        }
    }

    private static IEnumerable<string> EndLabels(TrackRefConnectionPoint point, TrackRefSpline spline)
    {
        // Connection 0 becomes A and 1 becomes B. An alignment spline gets the bare label, " I:B",
        // and a lane adds its number, " I:B0".
        string label = $" {(point.direction == TrackConnectionDirection.Input ? "I" : "O")}:{(char)('A' + point.connectionId)}";
        if (point.GetAlignment() == spline)
            yield return label;
        for (int lane = 0; lane < point.laneCount; lane++)
        {
            if (point.GetLane(lane) == spline)
                yield return label + lane;
        }
    }

    private string? FaultAmong(List<TrackRefConnectionPoint> points)
    {
        // Starts below every position so that the first point passes. Inputs and outputs are
        // checked in separate calls, each with its own bound.
        float leftBound = float.NegativeInfinity;
        foreach (var point in points)
        {
            if (point.alignmentSplineCP is not { } alignment)
                return " alignment spline is not set.";
            // Measured in this geometry's own space, so its placement in the world doesn't matter.
            // x may stay equal but not fall: -4, 0, 4 passes and 0, -4 fails.
            float x = Transform.InverseTransformPoint(alignment.Position).X;
            if (x < leftBound)
            {
                return " TrackGeneration expects connection order to be left to right, left most being positioned further " +
                    "down the x axis. ";
            }

            foreach (var lane in point.laneCPs)
            {
                if (lane is null)
                    return "'s lanes are not all setup.";
                if (lane.Spline == alignment.Spline)
                    return " cannot re-use alignment spline as lane spline";
                // The lane counts itself, so 1 is normal. Later lanes may still be null here,
                // hence the null-tolerant access. Only lanes of the same point are compared, so
                // two connections may share a spline.
                if (point.laneCPs.Count(other => other?.Spline == lane.Spline) > 1)
                    return " cannot re-use lane splines.";
            }
            leftBound = x;
        }
        return null;
    }

    /// <summary>
    /// Turns a fault text into a result: null means passed. With logErrors false the check is
    /// silent.
    /// </summary>
    private bool Passes(string? fault, bool logErrors)
    {
        if (fault is not null && logErrors)
            Log.Error(Name + fault);
        return fault is null;
    }
}
