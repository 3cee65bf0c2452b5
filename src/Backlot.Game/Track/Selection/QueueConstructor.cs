/*
 * Turns one EnqueueTracks call into new items at the back of the queue. Serve works out which
 * pieces the required layers allow, has PickLaneItems or PickBareTracks pick from them, and last
 * lets DressTracks give the queued pieces their base meshes, decorations and boost layers. The
 * scratch collections are fields reused by these steps, so an instance serves one call at a time
 * and a step must finish with metaListScratch before the next Accept. Moving, adding or skipping a
 * draw or shuffle changes the track that a seed gives.
 */
namespace Backlot.Game;

/// <summary>
/// Chooses the pieces that go into the track queue and the layers they carry. Every draw comes from the generator it is
/// given, in a fixed order, so one seed and one content build give one track.
/// </summary>
public sealed partial class QueueConstructor(int maxScratchSize, QueueConstructor.LogReporting level)
{
    [Flags]
    public enum LayerType { LaneItems = 1, BaseMeshes = 2 }

    /// <summary>
    /// Tested with HasFlag against the criteria's errorReporting, so a setting of Any turns every
    /// report on. The flags govern messages alone; whether the request fails does not depend on
    /// them.
    /// </summary>
    [Flags]
    public enum ErrorReport { NoLaneItemsAvailable = 1, NoTracksAvailable = 2, LaneItemsRepeated = 4, Any = 0xFFFF }

    [Flags]
    public enum LogReporting { AvailableLaneitems = 1, DetailedLayerRejections = 2 }

    /// <summary>Logs nothing about the layers it chooses.</summary>
    public const LogReporting kLogReporting_None = 0;

    /// <summary>Logs the lane items available and why each layer is turned down.</summary>
    public const LogReporting kLogReporting_All = LogReporting.AvailableLaneitems | LogReporting.DetailedLayerRejections;

    /// <summary>As a target length or count: there is no such target.</summary>
    public const int kNoTarget = -1;

    private const int kMaxPicks = 1001;

    private readonly List<TrackLayerMeta> metaListScratch = new(maxScratchSize);
    private readonly List<LayerRejection> metaListRejectionScratch = new(maxScratchSize);
    /// <summary>
    /// The three maps keep insertion order, because PickBareTracks draws by position and one seed
    /// must meet the pieces in one order. The capacities are starting sizes, not limits.
    /// </summary>
    private readonly OrderedDictionary<string, LayerType> laneitemTrackAvailability = new(2 * maxScratchSize);
    private readonly OrderedDictionary<string, LayerType> basemeshTrackAvailability = new(2 * maxScratchSize);
    private readonly OrderedDictionary<string, LayerType> combinedTrackAvailability = new(2 * maxScratchSize);
    private readonly List<TrackLayerCache> trackLayerCacheAvailability = new(maxScratchSize);
    private readonly HashSet<string> tracksAddedScratch = new(maxScratchSize);

    public LogReporting logReportingLevel { get; set; } = level;
    /// <summary>
    /// True while EnqueueTracks runs; its finally block lowers it even when a step throws.
    /// </summary>
    public bool inUse { get; set; }

    /// <summary>Queues tracks until either target is met and returns their length; 0, with nothing counted, on failure.</summary>
    public float EnqueueTracks(CyclicQueue<TrackQueueItem> queue, ref int tracksAdded, ITBRandom random, TrackBuilder builder,
        Context themeContext, float queueTargetLength, int queueTargetCount, EndlessTrackCriteriaData criteria,
        object? trackNodeUserData = null)
    {
        inUse = true;
        try
        {
            var request = new Request(queue, random, builder, themeContext, queueTargetLength, queueTargetCount, criteria,
                trackNodeUserData);
            if (!Serve(request))
                return 0;
            // Adds to the caller's total, and only after success, so a failed request leaves it as
            // it was.
            tracksAdded += request.Count;
            return request.Length;
        }
        finally
        {
            inUse = false;
        }
    }

    private bool Serve(Request request)
    {
        if (request.Builder.themedLayerMatrices is not { } matrices || !matrices.AreMatricesLoadedForContext(request.Theme))
        {
            LogError($"TrackBuilder needs theme context:{request.Theme} building as builder.themedLayerMatrices does not have " +
                "anything built/loaded", request.Builder.Object);
            return false;
        }

        var laneItems = MetasOf(ThemedLayerMatrices.MatrixLayer.Laneitems, "laneitemMatrix");
        var boostLayers = MetasOf(ThemedLayerMatrices.MatrixLayer.Boost, "boostLayerMatrix");
        var baseMeshes = MetasOf(ThemedLayerMatrices.MatrixLayer.BaseMeshes, "baseMeshMatrix");
        var decorations = MetasOf(ThemedLayerMatrices.MatrixLayer.Decorations, "decorationMatrix");

        if (!FindAvailableTracks(request, laneItems, baseMeshes))
            return false;
        if (!request.Needs(LayerType.LaneItems))
            PickBareTracks(request);
        else if (!PickLaneItems(request, laneItems))
            return false;
        return DressTracks(request, baseMeshes, decorations, boostLayers);

        List<TrackLayerMeta> MetasOf(ThemedLayerMatrices.MatrixLayer kind, string name)
        {
            // A missing matrix logs an error and counts as an empty list. That fails the request
            // where the layer is required, and otherwise leaves the pieces without that kind.
            if (matrices.GetMatrixWithContext(request.Theme, kind) is { } matrix)
                return matrix.layerMetas;
            LogError($"Expected {name} to be loaded in Trackbuilder for theme: {request.Theme}", request.Builder.Object);
            return [];
        }
    }

    private bool FindAvailableTracks(Request request, List<TrackLayerMeta> laneItems, List<TrackLayerMeta> baseMeshes)
    {
        laneitemTrackAvailability.Clear();
        basemeshTrackAvailability.Clear();
        combinedTrackAvailability.Clear();
        ConstructTrackAvailabilityList(laneitemTrackAvailability, laneItems, LayerType.LaneItems, request.LaneItemFilter);
        ConstructTrackAvailabilityList(basemeshTrackAvailability, baseMeshes, LayerType.BaseMeshes, request.BaseMeshFilter);

        // A piece stays if it has each required kind of layer. With lane items for A and B and
        // base meshes for B and C, requiring both leaves B, requiring lane items alone leaves A
        // and B, and requiring neither leaves A, B and C. The flags record which kinds a piece
        // has, so B carries both.
        foreach (string track in laneitemTrackAvailability.Keys)
        {
            if (!request.Needs(LayerType.BaseMeshes) || basemeshTrackAvailability.ContainsKey(track))
                Mark(combinedTrackAvailability, track, LayerType.LaneItems);
        }

        foreach (string track in basemeshTrackAvailability.Keys)
        {
            if (!request.Needs(LayerType.LaneItems) || laneitemTrackAvailability.ContainsKey(track))
                Mark(combinedTrackAvailability, track, LayerType.BaseMeshes);
        }

        if (combinedTrackAvailability.Count == 0 && request.Reports(ErrorReport.NoTracksAvailable))
            ReportNoTracks(request);
        return combinedTrackAvailability.Count > 0;
    }

    private bool PickLaneItems(Request request, List<TrackLayerMeta> laneItems)
    {
        // Limiting the filter to the combined pieces keeps out layers that fit only pieces ruled
        // out above, for which PickFitting would throw.
        Accept(request, laneItems, request.LaneItemFilter with { AvailableTracks = combinedTrackAvailability });
        if (metaListScratch.Count == 0)
        {
            if (request.Reports(ErrorReport.NoLaneItemsAvailable))
                ReportNoLaneItems(request, laneItems);
            return false;
        }
        if (logReportingLevel.HasFlag(LogReporting.AvailableLaneitems))
            ReportAvailableLaneItems(request, laneItems);

        TBRandomUtils.Shuffle(request.Random, metaListScratch);
        while (request.WantsMore)
        {
            // Ends the loop when no target does, as when both are kNoTarget. The method still
            // returns true, so the 1001 items picked so far are dressed and counted.
            if (request.Count >= kMaxPicks)
            {
                LogError($"[Track]  Search Breakout:{request.Count + 1}", request.Builder.Object);
                break;
            }
            // Goes round the shuffled layers, so no position comes up twice before all have been
            // used: with three layers, five picks take 0, 1, 2, 0, 1. Position 0 after the first
            // pick means that a new round starts, which is when repeats are reported.
            int position = request.Count % metaListScratch.Count;
            if (position == 0 && request.Count > 0 && request.Reports(ErrorReport.LaneItemsRepeated))
                ReportRepeatedLaneItems(request, laneItems);

            var meta = metaListScratch[position];
            var fitting = PickFitting(meta, request.Random);
            request.Push(fitting.trackTemplatePath, fitting.trackLength, meta.layerPath);
        }
        return true;
    }

    private TrackLayerCache PickFitting(TrackLayerMeta meta, ITBRandom random)
    {
        trackLayerCacheAvailability.Clear();
        foreach (var (track, fitting) in meta.trackLayerCaches)
        {
            if (combinedTrackAvailability.ContainsKey(track))
                trackLayerCacheAvailability.Add(fitting);
        }

        if (trackLayerCacheAvailability.Count == 0)
        {
            throw new InvalidOperationException(
                "Expected a TrackLayer to have a valid track at this point in QueueConstruction query");
        }

        // Drawn even when only one fits: every draw is part of the seeded result.
        return trackLayerCacheAvailability[random.NextInt() % trackLayerCacheAvailability.Count];
    }

    private void PickBareTracks(Request request)
    {
        while (request.WantsMore)
        {
            // Serve gets here only with at least one available piece, so the divisor is not 0. The
            // remainder is a valid index as long as NextInt gives no negative number.
            string track = combinedTrackAvailability.GetAt(request.Random.NextInt() % combinedTrackAvailability.Count).Key;
            if (!request.Builder.TryGetPool(track, out var pool))
                throw new InvalidOperationException($"Track has no pool: {track}");
            request.Push(track, pool.approxTrackLength, laneItem: null);
        }
    }

    private bool DressTracks(Request request, List<TrackLayerMeta> baseMeshes, List<TrackLayerMeta> decorations,
        List<TrackLayerMeta> boostLayers)
    {
        tracksAddedScratch.Clear();
        for (int i = 0; i < request.Count; i++)
        {
            // Deal dresses all the new items on a piece at once, so each piece needs one turn: for
            // A, B, A the first turn covers items 0 and 2, and the third is skipped.
            if (request[i].trackTemplatePath is not { } track || !tracksAddedScratch.Add(track))
                continue;

            bool hasGround = Deal(request, track, baseMeshes, request.BaseMeshFilter, (item, path) => item.baseMesh = path);
            // Where base meshes are optional, the item keeps a null baseMesh. Where they are
            // required, the lack of one fails the request and is reported whatever errorReporting
            // says.
            if (!hasGround && request.Needs(LayerType.BaseMeshes))
            {
                ReportNoBaseMesh(request, track, baseMeshes);
                return false;
            }
            // The results are ignored, because a piece may go without decorations or boost layers.
            Deal(request, track, decorations, request.DecorationFilter, (item, path) => item.decoration = path);
            Deal(request, track, boostLayers, request.BoostFilter, (item, path) => item.boostLayer = path);
        }
        return true;
    }

    /// <summary>Shuffles the layers that fit a piece and deals them round the new items on that piece.</summary>
    private bool Deal(Request request, string track, List<TrackLayerMeta> metas, LayerFilter filter,
        Action<TrackQueueItem, string> assign)
    {
        Accept(request, metas, filter with { RestrictToTrackPath = track });
        if (metaListScratch.Count == 0)
            return false;

        TBRandomUtils.Shuffle(request.Random, metaListScratch);
        int dealt = 0;
        for (int i = 0; i < request.Count; i++)
        {
            // dealt counts matching items, not queue positions, so the layers are shared out
            // evenly: layers x and y over three items give x, y, x.
            if (request[i].trackTemplatePath == track)
                assign(request[i], metaListScratch[dealt++ % metaListScratch.Count].layerPath);
        }

        return true;
    }

    /// <summary>
    /// Leaves its result in metaListScratch, where an empty list means that nothing fits; it lasts
    /// until the next call.
    /// </summary>
    private void Accept(Request request, List<TrackLayerMeta> metas, LayerFilter filter) =>
        PopulateMetaList(metaListScratch, metaListRejectionScratch, metas, request.Theme, filter,
            logReportingLevel.HasFlag(LogReporting.DetailedLayerRejections));

    /// <summary>
    /// A new piece starts from no flags, and marking a known one keeps its place in the order.
    /// </summary>
    private static void Mark(OrderedDictionary<string, LayerType> map, string track, LayerType flag) =>
        map[track] = map.GetValueOrDefault(track) | flag;

    /// <summary>
    /// Holds one call's inputs and running totals. The indexer counts from the back of the queue to
    /// pass over earlier items: with 10 queued and 3 of them new, index 0 reads position 7.
    /// </summary>
    private sealed record Request(CyclicQueue<TrackQueueItem> Queue, ITBRandom Random, TrackBuilder Builder, Context Theme,
        float TargetLength, int TargetCount, EndlessTrackCriteriaData Criteria, object? UserData)
    {
        public int Count { get; private set; }
        public float Length { get; private set; }

        /// <summary>
        /// Both targets must be unmet, so the first one reached ends the picking. The last piece
        /// may overshoot the length: a target of 100 with pieces of 30 takes four, 120 in all. A
        /// target of 0 takes none.
        /// </summary>
        public bool WantsMore =>
            (TargetCount == kNoTarget || Count < TargetCount) && (TargetLength == kNoTarget || Length < TargetLength);

        public LayerFilter LaneItemFilter =>
            Filter(Criteria.laneItemsRequire, Criteria.laneItemsExclude, Criteria.laneItemPathContains);
        public LayerFilter BaseMeshFilter =>
            Filter(Criteria.baseMeshesRequire, Criteria.baseMeshesExclude, Criteria.baseMeshPathContains);
        public LayerFilter DecorationFilter => Filter(Criteria.decorationsRequire, Criteria.decorationsExclude, null);
        public LayerFilter BoostFilter => Filter(Criteria.boostLayerRequire, Criteria.boostLayerExclude, null);

        /// <summary>The items that this request has queued.</summary>
        public TrackQueueItem this[int index] => Queue[Queue.count - Count + index];

        public bool Needs(LayerType kind) => Criteria.layersRequired.HasFlag(kind);

        public bool Reports(ErrorReport report) => Criteria.errorReporting.HasFlag(report);

        /// <summary>
        /// baseMesh, decoration and boostLayer stay null until DressTracks, and speed keeps its
        /// unset value. Count and Length must change with each PushBack, since the indexer and
        /// WantsMore rely on them.
        /// </summary>
        public void Push(string track, float length, string? laneItem)
        {
            Queue.PushBack(new TrackQueueItem
            {
                trackTemplatePath = track,
                laneitem = laneItem,
                themeContext = Theme,
                userData = UserData,
                approxLength = length,
            });
            Count++;
            Length += length;
        }

        private LayerFilter Filter(LayerCategory require, LayerCategory exclude, string? pathContains) =>
            new(require, exclude, Criteria.trackCatsRequire, Criteria.trackCatsExclude, Criteria.layersRequired, pathContains,
                Criteria.trackPathContains);
    }
}
