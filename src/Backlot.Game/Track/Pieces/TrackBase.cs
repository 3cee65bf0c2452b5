/*
 * Holds the life cycle of a piece: SetReference chooses the geometry, BuildInstance has the
 * subclass make an instance of it, and SetInstance puts that in place or takes it away.
 * FinaliseInstancePass then collects the instance's splines, captures their state and measures
 * their bounds. Spline queries, bounds and guides go through copies baked in world space, which
 * are dropped when the piece moves or its instance goes. A reference must be set before an
 * instance can be built.
 */
namespace Backlot.Game;

/// <summary>
/// A piece of track: its own instance of a reference geometry, and the points at which it joins its neighbours.
/// </summary>
public abstract partial class TrackBase : Behaviour
{
    /// <summary>
    /// The piece owns the instance and destroys it on replacement; the reference is a source to
    /// copy from and is not destroyed here.
    /// </summary>
    [Authored] private TrackRefBase? _refTrack, _instance;

    /// <summary>
    /// The two baked caches are filled and cleared together. splineLocalCache is separate: it
    /// survives a move and is used to restore the splines afterwards.
    /// </summary>
    private readonly Dictionary<Spline, IBakedSpline> splineCacheObj = [];
    private readonly Dictionary<string, IBakedSpline> splineCacheNamed = [];
    private readonly Dictionary<Spline, SplineLocalCache> splineLocalCache = [];
    /// <summary>
    /// The pose at the last cache reset, against which ResetSplineCacheIfMoved detects a move.
    /// </summary>
    private Vector3 splineCacheTransformSnapshotPos;
    private Quaternion splineCacheTransformSnapshotRot;

    /// <summary>The piece's categories, which requests require or exclude.</summary>
    public TrackCategory categories;

    /// <summary>The node before this one on the track; null for the first.</summary>
    public TrackNode? parentNode;

    /// <summary>Stored with the template, so that copies don't set themselves up again.</summary>
    public bool initialized;

    public TrackRefBase? reference => _refTrack;
    public TrackRefBase? instance => _instance;
    public bool HasReference => _refTrack is not null;
    public bool HasInstance => _instance is not null;

    /// <summary>
    /// Both lists are empty while there is no instance and are replaced whenever one is finished.
    /// </summary>
    public List<TrackRefSpline> laneSplines { get; private set; } = [];
    public List<TrackRefSpline> alignmentSplines { get; private set; } = [];

    private Bounds _localBounds;

    /// <summary>The box round the lane splines.</summary>
    public Bounds localBounds => _localBounds;

    public Bounds worldBounds => localBounds.Tranform(Transform.LocalToWorld);

    public abstract float Length { get; }

    protected virtual IEnumerable<Spline> AllSplines => [.. alignmentSplines, .. laneSplines];

    public TrackRefBase RequireInstance() => _instance ?? throw new InvalidOperationException($"{Name} has no instance");

    public TrackRefBase RequireReference() => _refTrack ?? throw new InvalidOperationException($"{Name} has no reference");

    /// <summary>Any one of the required categories will do.</summary>
    public bool MeetsTrackRequirements(TrackCategory pTrackCatsRequire, TrackCategory pTrackCatsExclude) =>
        (pTrackCatsRequire == 0 || (categories & pTrackCatsRequire) != 0) && (categories & pTrackCatsExclude) == 0;

    public virtual void Initialize() => initialized = true;

    /// <summary>
    /// Takes a new geometry, or null to clear the piece, and leaves it without an instance and
    /// without neighbours. Call BuildInstance afterwards to get the new shape.
    /// </summary>
    public virtual void SetReference(TrackRefBase? newReference)
    {
        MatchConnectionCount(TrackConnectionDirection.Input, newReference?.inputs.Count ?? 0);
        MatchConnectionCount(TrackConnectionDirection.Output, newReference?.outputs.Count ?? 0);
        // Comparing with false lets a null reference through, since null == false is false; a
        // reference with incomplete connections is refused and the old one stays.
        if (newReference?.AreAllConnectionsSetup(logErrors: true) == false)
            return;
        newReference?.FinaliseForReference();
        DestroyInstance();
        DisconnectAll();
        _refTrack = newReference;
    }

    public void ClearReference()
    {
        DestroyInstance();
        if (HasReference)
            SetReference(null);
    }

    /// <summary>
    /// Joins to neighbours are kept, because only the instance's spline links are cut and
    /// SetInstance restores them. Without a reference the piece simply ends up with no instance.
    /// </summary>
    public void BuildInstance()
    {
        DestroyInstance();
        if (HasReference)
            SetInstance(BuildPassInstance());
    }

    public virtual void DestroyInstance() => SetInstance(null);

    /// <summary>
    /// Passing null only removes the present instance. The new instance must not be the present
    /// one, as that is destroyed first.
    /// </summary>
    public virtual void SetInstance(TrackRefBase? newInstance)
    {
        if (_instance is { } old)
        {
            ResetSplineCache();
            DestroyLayerPreviews();
            // Cuts the links to the neighbours' splines while the old ones still exist.
            old.DisconnectAll();
            old.owner = null;
            old.Object.DestroyNow();
            (laneSplines, alignmentSplines, _localBounds) = ([], [], default);
        }

        // Must come before the steps below, which reach the new instance through RequireInstance
        // or _instance.
        _instance = newInstance;
        if (newInstance is null)
            return;
        FinaliseInstancePass();
        newInstance.RefreshAllMySplines();
        // Comes last, since the neighbours are joined to splines that should be finished and
        // refreshed by then.
        ReconnectInstance();
    }

    /// <summary>When the guides draw each lane and alignment spline of the instance.</summary>
    public void SetSplineGizmoVisility(SplineGuideMode vis)
    {
        foreach (var spline in (IEnumerable<TrackRefSpline>)[.. laneSplines, .. alignmentSplines])
            spline.guideMode = vis;
    }

    /// <summary>The piece's own guides, beyond those of its splines.</summary>
    public virtual void DrawGizmos(bool selected) { }

    public void OnDrawGuides() => DrawGizmos(false);

    public void OnDrawGuidesSelected() => DrawGizmos(true);

    /// <summary>
    /// Each lane and alignment spline as its display asks, from the piece's baked copies: lanes green, alignment cyan,
    /// connected ends ringed in yellow.
    /// </summary>
    public void DrawSplineGuides(bool selected)
    {
        foreach (var spline in laneSplines)
            DrawSplineGuide(spline, selected, Colour.Green);
        foreach (var spline in alignmentSplines)
            DrawSplineGuide(spline, selected, Colour.Cyan);
    }

    /// <summary>
    /// Alignment splines are searched first, so they win over a lane of the same name.
    /// </summary>
    public virtual Spline? FindSpline(string name) => Named(alignmentSplines, name) ?? Named(laneSplines, name);

    public virtual void SetSplineAutoRefresh(bool autoRefresh)
    {
        foreach (var spline in AllSplines)
            spline.AutoRefresh = autoRefresh;
    }

    /// <summary>The spline baked in world space; it holds until the piece moves.</summary>
    public IBakedSpline GetCachedSpline(Spline spline)
    {
        ResetSplineCacheIfMoved();
        return splineCacheObj.GetValueOrDefault(spline) ?? AddToSplineCache(spline);
    }

    /// <summary>
    /// A name that matches no spline gives null; the miss is not stored, so the search is repeated
    /// on the next call.
    /// </summary>
    public IBakedSpline? GetCachedSpline(string splName)
    {
        ResetSplineCacheIfMoved();
        return splineCacheNamed.GetValueOrDefault(splName) ??
            (FindSpline(splName) is { } spline ? AddToSplineCache(spline) : null);
    }

    /// <summary>
    /// One baked copy goes under both keys. If two splines share a name, the one added later takes
    /// the name entry, while lookups by spline stay distinct.
    /// </summary>
    public IBakedSpline AddToSplineCache(Spline spline) =>
        splineCacheObj[spline] = splineCacheNamed[spline.Name] = BakedSplineFactory.Create(spline);

    /// <summary>
    /// The pose is recorded along with the clearing; otherwise the move test would keep failing and
    /// each lookup would bake afresh.
    /// </summary>
    public void ResetSplineCache()
    {
        splineCacheObj.Clear();
        splineCacheNamed.Clear();
        (splineCacheTransformSnapshotPos, splineCacheTransformSnapshotRot) = (Transform.Position, Transform.Rotation);
    }

    public virtual void CaptureSplineLocalCache()
    {
        // Drops the entries of an earlier instance before the current splines are captured.
        splineLocalCache.Clear();
        foreach (var spline in AllSplines)
        {
            splineLocalCache[spline] = new SplineLocalCache().Capture(spline);
            spline.KeepStateWhenDisabled = true;
        }
    }

    /// <summary>
    /// Writes the state captured by CaptureSplineLocalCache back into the splines; before a capture
    /// there is nothing to restore.
    /// </summary>
    public void RestoreSplineLocalCache()
    {
        foreach (var (spline, cache) in splineLocalCache)
            cache.Restore(spline);
    }

    public void OnTrackMoveCompleted() => RestoreSplineLocalCache();

    public ClosestSplineResult FindClosestPointOnLanes(Vector3 p) => FindClosestPoint(laneSplines, p);

    public ClosestSplineResult FindClosestPointOnAlignment(Vector3 p) => FindClosestPoint(alignmentSplines, p);

    /// <summary>Maps a world point of the reference geometry onto this piece.</summary>
    public Matrix GetReferenceToInstanceMatrix() => Transform.LocalToWorld * RequireReference().Transform.WorldToLocal;

    public Bounds CaclulateLocalBounds()
    {
        var boxes = laneSplines.ConvertAll(lane => GetCachedSpline(lane).GetBounds(Transform.WorldToLocal));
        // Starts from the first lane's box, because an empty box at the origin would stretch the
        // result: lanes over z 10 to 20 and 20 to 30 give 10 to 30, not 0 to 30. Without lanes the
        // default box is returned.
        var bounds = boxes.FirstOrDefault();
        boxes.ForEach(box => bounds.Encapsulate(box));
        return bounds;
    }

    protected abstract TrackRefBase BuildPassInstance();

    /// <summary>
    /// Order matters: the spline lists must be filled before the capture, the bounds and the guide
    /// setting, which all read them.
    /// </summary>
    protected virtual void FinaliseInstancePass()
    {
        var built = RequireInstance();
        built.Object.Name = "Instance";
        UpdateConnectionTransforms();
        laneSplines = built.FindConnectedLaneSplines([], true);
        alignmentSplines = built.FindConnectedAlignmentSplines([], true);
        built.FinaliseForInstance(this);
        CaptureSplineLocalCache();
        _localBounds = CaclulateLocalBounds();
        SetSplineGizmoVisility(SplineGuideMode.Never);
    }

    /// <summary>
    /// Leaves the copy's pose to the caller; FinaliseInstancePass later renames it.
    /// </summary>
    protected TrackRefBase CopyReference()
    {
        var copy = RequireReference().CloneDormant();
        copy.Transform.SetParent(Transform);
        copy.Object.Name = RequireReference().Name;
        return copy;
    }

    protected override void OnStart()
    {
        // Pieces made through a Create method that calls Initialize already have the flag set and
        // are passed over.
        if (!initialized)
            Initialize();
    }

    private static TrackRefSpline? Named(List<TrackRefSpline> splines, string name)
    {
        foreach (var spline in splines)
        {
            if (spline.Name == name)
                return spline;
        }

        return null;
    }

    private void DrawSplineGuide(TrackRefSpline spline, bool selected, Colour colour)
    {
        if (spline.guideMode == SplineGuideMode.Never || (spline.guideMode == SplineGuideMode.WhenSelected && !selected))
            return;
        var baked = GetCachedSpline(spline);
        (baked.ShowControlPoints, baked.ShowOrientation) = (spline.showControlPoints, spline.showOrientation);
        baked.DrawGizmos(selected, colour, -1);
        // A spline without control points has no ends to ring.
        if (!spline.showConnections || baked.ControlPointCount == 0)
            return;
        Guides.Colour = Colour.Yellow;
        foreach (var end in (ReadOnlySpan<Vector3>)[baked.GetFirstControlPointPos(), baked.GetLastControlPointPos()])
            Guides.WireSphere(end, 0.3f);
    }

    private void ResetSplineCacheIfMoved()
    {
        // Only position and rotation are compared. A change to a spline's own points goes
        // unnoticed, so call ResetSplineCache after one.
        if (Transform.Position != splineCacheTransformSnapshotPos || Transform.Rotation != splineCacheTransformSnapshotRot)
            ResetSplineCache();
    }

    private ClosestSplineResult FindClosestPoint(List<TrackRefSpline> splines, Vector3 p)
    {
        ClosestSplineResult best = default;
        foreach (var spline in splines)
        {
            float tf = GetCachedSpline(spline).GetNearestPointTFCatmulRom(p);
            // Squared distances rank the same as plain ones and save a root: 2 and 3 metres
            // compare as 4 and 9. An empty list returns the default result.
            best = best.OrCloser(new(spline, tf, (spline.InterpolateFast(tf) - p).LengthSquared));
        }
        return best;
    }
}
