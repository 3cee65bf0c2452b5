/*
 * Streams the objects of one layer in and out as the runner moves along the piece. SetLayer picks
 * a configuration and lays out one slot for each object of each repetition;
 * UpdateViewAssetsInRange then compares each slot's position with the runner and calls
 * ActivateView or DeactivateView. The slot number, called viewId in the public methods, ties
 * together the data, the view and the pool token. TrackOptimiser is told of each view that comes
 * or goes and can put off a removal. Initialise must come before SetLayer, which needs the node to
 * find out whether the layer fits.
 */
namespace Backlot.Game;

/// <summary>
/// Brings one layer of a placed piece to life. Each object of each repetition has a slot, which holds a pooled view while the
/// object is in range of the runner.
/// </summary>
public class TrackNodeLayerMgr : Component
{
    [Flags]
    public enum ViewState { Destroyed = 2 }

    /// <summary>Something to do to every object within a range.</summary>
    public interface IViewOperation
    {
        /// <summary>
        /// Asked for each slot before its range is tested, whether or not the slot holds a view.
        /// </summary>
        bool ShouldSkipView(TrackNodeLayerMgr layerMgr, ITrackObjectData data, int viewId);

        /// <summary>
        /// The object may have no view at this moment, so GetTrackView can give null for this id.
        /// </summary>
        void OperateOnView(TrackNodeLayerMgr layerMgr, ITrackObjectData data, int viewId);
    }

    /// <summary>Most views that one layer of a node may hold.</summary>
    public const int kMaxViews = 1024;

    // As many as the largest layer that fits the piece has objects, which the builder reserves at load.
    private AssetToken?[] viewTokens = [];
    /// <summary>
    /// Runs parallel to viewTokens: ActivateView fills the same index in both, and DeactivateView
    /// empties both.
    /// </summary>
    private ITrackObjectTrackView?[] views = [];
    private TrackServiceProvider? serviceProvider;

    public TrackNode parentNode { get => field ?? throw new InvalidOperationException($"{Name} has no node"); private set; }
    public TrackLayerMeta? layerMeta { get; private set; }
    public TrackLayerCache? layerTrackCache { get; private set; }
    public int layerConfigIdx { get; private set; }
    public Context? themeContext { get; private set; }
    /// <summary>
    /// The slots in use by the current layer. The arrays may be longer, so loops must stop here and
    /// not at their length.
    /// </summary>
    public int trackViewCount { get; private set; }
    /// <summary>
    /// Kept in step by ActivateView and DeactivateView, and lets ReturnAllViewObjects stop early.
    /// </summary>
    public int activeViewCount { get; private set; }

    public string? layerPath => layerMeta?.layerPath;

    /// <summary>
    /// Still holds the last layer's list after ClearLayer; trackViewCount, not this list, tells
    /// whether there is anything to show.
    /// </summary>
    protected List<ITrackObjectData> Objects { get; private set; } = [];
    protected float Scale => layerTrackCache?.scale ?? 1;

    public virtual void Initialise(TrackServiceProvider provider, TrackNode node) =>
        (serviceProvider, parentNode) = (provider, node);

    /// <summary>Makes room for a layer of so many objects, repetitions included; room is never given back.</summary>
    public virtual void ReserveSlots(int count)
    {
        if (count <= views.Length)
            return;
        // Resizing keeps what the slots already hold, so views that are out stay valid.
        Array.Resize(ref viewTokens, count);
        Array.Resize(ref views, count);
    }

    /// <summary>A layer that can't be shown here is logged, and the manager stays without one.</summary>
    public virtual void SetLayer(TrackLayerMeta meta, Context theme, int configIdx)
    {
        // Must come before the new layer is stored, because returning the old views still reads
        // the old Objects and trackViewCount.
        ClearLayer();
        int configurations = meta.layerTemplate.configurationCount;
        // Does not return yet, so that a bad index and a layer that doesn't fit are both logged in
        // one call. The test further down turns the layer away, and there a negative index is
        // refused too, without a message.
        if (configIdx >= configurations)
        {
            DebugUtil.LogError(
                $"Provided Layer Config:{configIdx} is out of range of Layer's configuration count:{configurations} " +
                $"Layer:{meta.layerPath}", Object);
        }

        if (!meta.TryGetTrackLayerCache(parentNode.trackTemplatePath, out var fitting, out var reason))
        {
            DebugUtil.LogError(
                $"Cannot set layer to track - {Explain(reason)} \n TrackTemplate: {parentNode.trackTemplatePath} \n " +
                $"Layer: {meta.layerPath} \n ThemeContext: {theme}", Object);
        }

        if (fitting is null || configIdx < 0 || configIdx >= configurations)
            return;

        (layerMeta, layerTrackCache, themeContext, layerConfigIdx) = (meta, fitting, theme, configIdx);
        Objects = meta.GetConfigCache(configIdx).orderedTrackObjectData;
        // Six objects repeated 3 times make 18 slots, numbered repetition by repetition.
        trackViewCount = Objects.Count * fitting.iterations;
        // Only a layer that the load did not foresee for this piece makes room during play.
        ReserveSlots(trackViewCount);
    }

    public virtual void ClearLayer()
    {
        // Has to run while trackViewCount still holds the old count, since the walk over the slots
        // ends there.
        ReturnAllViewObjects();
        (trackViewCount, themeContext, layerMeta, layerTrackCache) = (0, null, null, null);
    }

    /// <summary>
    /// A hook for derived managers to keep an object in range from being shown. The distance is
    /// positive once the runner has passed the object.
    /// </summary>
    public virtual bool IsTrackViewDisabled(ITrackObjectData data, int viewId, float distanceToRunner) => false;

    public bool IsTrackViewActive(int viewId) => GetTrackView(viewId) is not null;

    /// <summary>
    /// The cast to uint turns a negative id into a huge number, so one comparison rejects ids at
    /// both ends and gives null.
    /// </summary>
    public ITrackObjectTrackView? GetTrackView(int viewId) => (uint)viewId < (uint)views.Length ? views[viewId] : null;

    /// <summary>
    /// With 6 objects, slot 13 is object 1 of repetition 2. The layer must have at least one
    /// object, or the remainder divides by zero.
    /// </summary>
    public ITrackObjectData GetDataForViewId(int viewId) => Objects[viewId % Objects.Count];

    /// <summary>
    /// The runner's distance is measured from the start of this node's piece.
    /// </summary>
    public void UpdateViewAssetsInRange(float runnerDistance, in ViewRanges ranges)
    {
        var optimiser = TrackOptimiser.Instance;
        for (int slot = 0; slot < trackViewCount; slot++)
        {
            var data = GetDataForViewId(slot);
            float distance = runnerDistance - PositionOf(data, slot);
            bool wanted = TrackLayer.IsInRange(data, Scale, distance, ranges.ViewAhead, ranges.ViewBehind, ranges.Type) &&
                !IsTrackViewDisabled(data, slot, distance);

            // A change that the optimiser refuses leaves the slot as it is, and the next call
            // tries again. Until then an unwanted view stays out and still has its assets updated
            // below.
            if (wanted && views[slot] is null && optimiser.CanEnableThisFrame(data))
                ActivateView(data, slot, RepetitionStart(slot));
            else if (!wanted && views[slot] is not null && optimiser.CanDisableThisFrame(data))
                DeactivateView(slot);

            // Reads the slot afresh, as the step above may just have filled or emptied it.
            if (views[slot] is { } view && view.sceneObject.Exists() && view.sceneObject.ActiveSelf)
                view.UpdateAssetsInRange(distance, ranges.AssetAhead, ranges.AssetBehind);
        }
    }

    /// <summary>Objects that aren't shown count as in range however far behind they lie.</summary>
    public void OperateOnViewsInRange(float runnerDistance, float ahead, float behind, TrackLayer.RangeType rangeType,
        IViewOperation operation)
    {
        for (int slot = 0; slot < trackViewCount; slot++)
        {
            var data = GetDataForViewId(slot);
            if (operation.ShouldSkipView(this, data, slot))
                continue;
            float distance = runnerDistance - PositionOf(data, slot);
            // A slot with a view asks that view about its assets. An empty slot gives null here,
            // which hands the question to the object's data.
            if (views[slot]?.HasAssetsInRange(distance, ahead, behind, rangeType) ??
                TrackLayer.IsInRange(data, Scale, distance, ahead, float.MaxValue, rangeType))
            {
                operation.OperateOnView(this, data, slot);
            }
        }
    }

    /// <summary>
    /// The slot must be empty, or the token it holds would be overwritten and its view could not go
    /// back to the pool. The offset is where the object's repetition starts along the piece.
    /// </summary>
    public void ActivateView(ITrackObjectData data, int viewId, float distanceOffset)
    {
        var type = TrackObjectTrackViewFactory.Instance.ViewTypeForData(data);
        // A type without a pool, a missing theme and a missing provider all end in the same
        // message.
        if (type is null || themeContext is null || serviceProvider?.objectPools is not { } pools ||
            !pools.TryGetAssetPool(type, out var pool))
        {
            DebugUtil.LogError($"Object Pool does not exist for type:{type?.Name} from object:{data.name} from Layer:{layerPath}",
                Object);
            return;
        }

        // A dry pool leaves the slot empty, and the next frame asks again.
        if (!pool.TryTake(out var token))
        {
            DebugUtil.LogError($"View pool exhausted for type:{type.Name} from object:{data.name} from Layer:{layerPath}",
                Object);
            return;
        }

        viewTokens[viewId] = token;
        var view = views[viewId] = token.GetAsset<ITrackObjectTrackView>();
        activeViewCount++;
        // The view keeps its local pose and so takes its place relative to this manager. It is
        // parented and switched on before it is told of the track.
        token.assetTransform.SetParent(Transform, keepWorldPose: false);
        token.assetSceneObject.SetActive(true);
        view?.OnAppliedToTrack(parentNode.trackInstance, serviceProvider, layerTrackCache, themeContext, data, distanceOffset,
            float.MaxValue, Scale);
        TrackOptimiser.Instance.OnTrackObjectEnabled(data);
    }

    /// <summary>
    /// An empty slot or an id out of range does nothing.
    /// </summary>
    public void DeactivateView(int viewId)
    {
        if (GetTrackView(viewId) is not { } view)
            return;
        // Counts towards the frame's removals even when the whole layer is being returned, so such
        // a return can use up what the limit leaves for single views in that frame.
        TrackOptimiser.Instance.OnTrackObjectDisabled(GetDataForViewId(viewId));
        // The view is told while it still belongs to this slot; after the token is returned the
        // pool may hand it out again.
        view.OnRemovalFromTrack();
        viewTokens[viewId]?.Return();
        (viewTokens[viewId], views[viewId]) = (null, null);
        activeViewCount--;
    }

    public void ReturnAllViewObjects()
    {
        for (int slot = 0; slot < trackViewCount && activeViewCount > 0; slot++)
            DeactivateView(slot);
    }

    public void DebugLogDestroytems(string message, int viewId) =>
        DebugUtil.Log(message, GetTrackView(viewId)?.sceneObject ?? GetDataForViewId(viewId).sceneObject);

    private static string Explain(TrackLayerMatrix.SkippedReason reason) => reason == TrackLayerMatrix.SkippedReason.Unknown
        ? " Unknown. Layer & Track combination hasn't been specified in LayerMatrix, OR Track/Layer combination has been " +
            "excluded, check log for warnings and errors on startup."
        : $"Reason: {reason} Check there are valid Track & Layer combinations in the Track Layer matrix";

    /// <summary>
    /// The whole-number division is intended: it gives the repetition. With 6 objects, a source
    /// length of 40 and scale 1.5, slot 13 is in repetition 2, which starts at 2 * 40 * 1.5 = 120.
    /// </summary>
    private float RepetitionStart(int slot) => slot / Objects.Count * (layerTrackCache?.sourceLayer.dynamicLength ?? 0) * Scale;

    /// <summary>
    /// On a dynamic piece positions run along the path: an object at 10 in that repetition lies at
    /// 120 + 15 = 135. On a straight piece the object's own local Z is used, without scale or
    /// repetition.
    /// </summary>
    private float PositionOf(ITrackObjectData data, int slot) =>
        parentNode.isDynamicTrack ? RepetitionStart(slot) + Scale * data.layerSplineDist : data.transform.LocalPosition.Z;
}
