/*
 * Ties a piece of track to its place in the tree of joined pieces and to the managers that stream
 * its objects. Initialise has to run first: it supplies the pool and the piece, measures the
 * connections and creates the layer managers that the rest relies on. AddTrackLayers then gives
 * those managers their content. While the run goes on, UpdateNodeTree climbs to the root, restates
 * the runner's distance from there and walks down again, and each node passes its own distance to
 * its managers or sends its views back. OnTrackReturnToToPool empties the managers so that the
 * node can be used again.
 */
namespace Backlot.Game;

/// <summary>A placed piece of track, with a manager for each of its four layers.</summary>
public partial class TrackNode : Component
{
    /// <summary>
    /// The values double as indexes into layerMgrs and as bit positions in LayerMgrFlags, so they
    /// must run from 0 without gaps and keep step with both.
    /// </summary>
    public enum LayerMgrId { BaseMesh, Decoration, LaneItem, BoostLayer }

    /// <summary>
    /// The bit for a layer is 1 shifted left by its LayerMgrId, which is how Chosen tests it. All
    /// also sets bits above the four layers, which the loops never reach because they stop at
    /// kLayerIdMax.
    /// </summary>
    [Flags]
    public enum LayerMgrFlags { BaseMesh = 1, Decoration = 2, LaneItem = 4, BoostLayer = 8, All = 0x7FFF }

    /// <summary>A layer, or none, and the configuration of it to show.</summary>
    public readonly record struct LayerChoice(TrackLayerMeta? Meta, int ConfigIdx);

    /// <summary>Kinds of layer on each node.</summary>
    public const int kLayerIdMax = 4;

    private TrackNodeLayerMgr[] layerMgrs = [];
    /// <summary>
    /// Indexed by input first, then output; filled once by BakeConnectionDeltas.
    /// </summary>
    private float[][] connectionLengths = [];

    /// <summary>
    /// Reading this or trackInstance before Initialise throws instead of giving null.
    /// </summary>
    public TrackNodePool parentPool { get => field ?? throw NotInitialised(); private set; }
    public TrackBase trackInstance { get => field ?? throw NotInitialised(); private set; }
    public Context? themeContext { get; private set; }
    public object? userData { get; private set; }

    /// <summary>The speed that this node's configurations were chosen for.</summary>
    public float speed { get; private set; }

    public bool isDynamicTrack => trackInstance is DynamicTrack;
    public string trackTemplatePath => parentPool.trackTemplateInfo.trackTemplatePath;

    private IBakedSpline Alignment => trackInstance.GetCachedSpline(trackInstance.alignmentSplines[0]);

    /// <summary>
    /// The order matters: the piece is built before its connections are measured, and the managers
    /// come last because they are handed this node, whose piece and pool must be set by then.
    /// </summary>
    public void Initialise(TrackServiceProvider provider, TrackNodePool pool, TrackBase track)
    {
        (parentPool, trackInstance) = (pool, track);
        // The index of a slot is the id of the output, and all outputs start free.
        childNodes = new TrackNode?[track.outputConnections.Count];
        Generic.ObjectAttach(track.Transform, Transform);
        track.parentNode = this;
        track.BuildInstance();
        track.SetSplineAutoRefresh(false);
        BakeConnectionDeltas();

        // Enum.GetValues gives the ids in ascending order, so each manager lands at the index that
        // GetLayerMgr gets by casting its id.
        layerMgrs = Array.ConvertAll(Enum.GetValues<LayerMgrId>(), id =>
        {
            var manager = provider.CreateTrackNodeLayerMgr();
            manager.Object.Name = $"LayerMgr:{id}";
            Generic.ObjectAttach(manager.Transform, Transform);
            manager.Initialise(provider, this);
            return manager;
        });
    }

    public void AddTrackLayers(float trackSpeed, Context theme, object? data, LayerChoice laneItem, LayerChoice baseMesh,
        LayerChoice decoration, LayerChoice boostLayer)
    {
        (speed, themeContext, userData) = (trackSpeed, theme, data);
        // A choice without a layer leaves its manager untouched. On a node that came back through
        // the pool that manager is already empty.
        Set(LayerMgrId.LaneItem, laneItem);
        Set(LayerMgrId.BaseMesh, baseMesh);
        Set(LayerMgrId.Decoration, decoration);
        Set(LayerMgrId.BoostLayer, boostLayer);
        // Undoes an earlier hiding of the lane items; the other three layers keep the visibility
        // they had.
        SetLayerVisible(LayerMgrId.LaneItem, true);

        void Set(LayerMgrId id, LayerChoice choice)
        {
            if (choice.Meta is not null)
                GetLayerMgr(id).SetLayer(choice.Meta, theme, choice.ConfigIdx);
        }
    }

    public virtual TrackNodeLayerMgr GetLayerMgr(LayerMgrId id) => layerMgrs[(int)id];

    /// <summary>
    /// Switches the manager's object on or off; its layer and its filled slots stay as they are.
    /// </summary>
    public void SetLayerVisible(LayerMgrId id, bool visible) => GetLayerMgr(id).Object.SetActive(visible);

    public void OnTrackTakenFromPool() { }

    /// <summary>
    /// Clearing the layers sends their views back to the view pools. Links to parent and children
    /// are not touched here; Disconnect cuts those.
    /// </summary>
    public void OnTrackReturnToToPool()
    {
        foreach (var manager in layerMgrs)
            manager.ClearLayer();
        (themeContext, userData) = (null, null);
    }

    /// <summary>
    /// ConnectChild calls this once the child has its final pose, so that the piece can react to
    /// the move.
    /// </summary>
    public void FinaliseNodeMovement() => trackInstance.OnTrackMoveCompleted();

    public float GetApproxLength() => trackInstance.Length;

    public float GetConnectionLength(int inputId, int outputId) => connectionLengths[inputId][outputId];

    /// <summary>How far through the piece a world position lies, from 0 to 1.</summary>
    public float GetApproximateTravelInTrack(Vector3 position) => isDynamicTrack
        ? Alignment.GetNearestPointTFCatmulRom(position)
        : Maths.InverseLerp(trackInstance.localBounds.Min.Z, trackInstance.localBounds.Max.Z,
            trackInstance.Transform.InverseTransformPoint(position).Z);

    /// <summary>
    /// Travel is a fraction, not a distance. On a straight piece 40 long, travel 0.5 gives 20, and
    /// values outside 0 to 1 are clamped to its ends. A dynamic piece asks its spline, as equal
    /// steps of travel need not be equal distances along a curve.
    /// </summary>
    public float GetApproximateLengthFromTravelInTrack(float travel) =>
        isDynamicTrack ? Alignment.TFToDistance(travel) : Maths.Clamp01(travel) * GetApproxLength();

    /// <summary>The distance from the piece's start to a world position.</summary>
    public float DistanceOf(Vector3 position) => GetApproximateLengthFromTravelInTrack(GetApproximateTravelInTrack(position));

    public void ReturnAllViewObjects(LayerMgrFlags layers)
    {
        for (int i = 0; i < kLayerIdMax; i++)
            Chosen(i, layers)?.ReturnAllViewObjects();
    }

    /// <summary>Streams the objects of the whole tree, given how far into this node the runner is.</summary>
    public void UpdateNodeTree(float distance, in ViewRanges ranges, LayerMgrFlags layers) =>
        FindRoot(distance, out float fromRoot).UpdateDownTree(fromRoot, ranges, layers);

    /// <summary>
    /// The distance is measured from this node's start and is negative while the runner is still
    /// before it. Children start where this piece ends, so its length comes off: with the runner at
    /// 70 and pieces 50 and 30 long, the child gets 20 and the grandchild -10. Siblings get the
    /// same value.
    /// </summary>
    public void UpdateDownTree(float distance, in ViewRanges ranges, LayerMgrFlags layers)
    {
        UpdateViewAssetsInRange(distance, ranges, layers);
        foreach (var child in childNodes)
            child?.UpdateDownTree(distance - GetApproxLength(), ranges, layers);
    }

    public void UpdateViewAssetsInRange(float distance, in ViewRanges ranges, LayerMgrFlags layers)
    {
        // With 100 ahead, 20 behind and a piece 50 long, a distance of -120 is too far ahead, and
        // 75 leaves the piece's end 25 behind, so both empty the node. This way out does not ask
        // the optimiser's limit for the frame, unlike the removal of single views.
        if (distance < -ranges.ViewAhead || distance - GetApproxLength() > ranges.ViewBehind)
            ReturnAllViewObjects(layers);
        else
        {
            for (int i = 0; i < kLayerIdMax; i++)
                Chosen(i, layers)?.UpdateViewAssetsInRange(distance, ranges);
        }
    }

    public void OperateOnViewsInRangeFromTreeRoot(float distance, float ahead, float behind, TrackLayer.RangeType rangeType,
        LayerMgrFlags layers, TrackNodeLayerMgr.IViewOperation operation) =>
        FindRoot(distance, out float fromRoot).OperateOnViewsDownTree(fromRoot, ahead, behind, rangeType, layers, operation);

    public void OperateOnViewsDownTree(float distance, float ahead, float behind, TrackLayer.RangeType rangeType,
        LayerMgrFlags layers, TrackNodeLayerMgr.IViewOperation operation)
    {
        // Nodes are not ruled out as a whole here; the layer managers test the range object by
        // object.
        OperateOnViewsInRange(distance, ahead, behind, rangeType, layers, operation);
        foreach (var child in childNodes)
            child?.OperateOnViewsDownTree(distance - GetApproxLength(), ahead, behind, rangeType, layers, operation);
    }

    public void OperateOnViewsInRange(float distance, float ahead, float behind, TrackLayer.RangeType rangeType,
        LayerMgrFlags layers, TrackNodeLayerMgr.IViewOperation operation)
    {
        for (int i = 0; i < kLayerIdMax; i++)
            Chosen(i, layers)?.OperateOnViewsInRange(distance, ahead, behind, rangeType, operation);
    }

    private static InvalidOperationException NotInitialised() => new("The track node has not been initialised");

    /// <summary>
    /// Measured once, since moving the whole piece later does not change the distances between its
    /// own connections.
    /// </summary>
    private void BakeConnectionDeltas()
    {
        connectionLengths = [.. trackInstance.inputConnections.Select(LengthsFrom)];

        // A dynamic piece has one way through it, the length of its path.
        float[] LengthsFrom(TrackConnectionPoint input) => [.. trackInstance.outputConnections.Select(output =>
            !isDynamicTrack ? Vector3.Distance(input.Transform.Position, output.Transform.Position)
            : input.connectionId == 0 && output.connectionId == 0 ? trackInstance.Length
            : 0)];
    }

    /// <summary>
    /// With layers 5, which is BaseMesh and LaneItem, ids 0 and 2 give their managers and ids 1 and
    /// 3 give null, which callers skip.
    /// </summary>
    private TrackNodeLayerMgr? Chosen(int id, LayerMgrFlags layers) => ((int)layers & (1 << id)) != 0 ? layerMgrs[id] : null;
}

/// <summary>A node of the real run, whose layer managers remember what has been destroyed.</summary>
public sealed class GameTrackNode : TrackNode
{
    /// <summary>
    /// The cast needs a provider that creates GameTrackNodeLayerMgr objects for this node; any
    /// other manager makes it throw.
    /// </summary>
    public override GameTrackNodeLayerMgr GetLayerMgr(LayerMgrId id) => (GameTrackNodeLayerMgr)base.GetLayerMgr(id);
}
