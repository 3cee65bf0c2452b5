/*
 * Turns queued pieces into placed track and takes them down again once the runner has moved on.
 * Initialise has to come first and the loading stages after it; only then can AddTrack take a node
 * from its pool, join it to a tip beyond the current node and hand it its layers. SetCurrentNode
 * moves the current node along and culls older ones, which puts them back in their pools for
 * reuse. The updates and depth counts start from currentNode, while the searches by position go
 * through activeTracks.
 */
using static Backlot.Game.ThemedLayerMatrices;

namespace Backlot.Game;

/// <summary>Owns the pools and matrices that the track is made from, places queued pieces and culls those left behind.</summary>
public sealed partial class TrackBuilder : Component
{
    private readonly List<TrackNode> scratchAddTrack_tips = new(16);
    private readonly Dictionary<string, TrackNodePool> trackPoolsDict = [];
    private TrackBuilderData? data;
    private TrackServiceProvider? serviceProvider;
    private DecorationLevel decorationLevel;

    /// <summary>How far ahead of and behind the runner track objects have views.</summary>
    public float objectRangeAhead = 200, objectRangeBehind = 100;

    /// <summary>How far ahead of and behind the runner views hold their models.</summary>
    public float assetRangeAhead = 100, assetRangeBehind = 50;

    /// <summary>Windows sampled for each asset range when the pools are sized.</summary>
    public float assetRequirementOversampling = 2;

    /// <summary>Asset pools grow on demand instead of being sized.</summary>
    public bool debugAutoGrowAssetPools;

    /// <summary>The placed nodes, oldest first.</summary>
    public List<TrackNode> activeTracks { get; } = [];

    public List<TrackNodePool> trackPools { get; } = [];
    public TrackNode? currentNode { get; private set; }
    public ThemedLayerMatrices? themedLayerMatrices { get; private set; }
    public PooledAssetProvider? layerAssetPools { get; private set; }
    public ObjectPoolGroup? layerObjectPools { get; private set; }

    private TrackBuilderData Data => data ?? throw NotInitialised();
    private TrackServiceProvider Services => serviceProvider ?? throw NotInitialised();
    private Transform trackPoolsGroup => Transform.FindOrCreateChildTransform(kTrackPoolsGroup);
    private Transform activePooledTrackGroup => Transform.FindOrCreateChildTransform("Active Pooled Tracks");

    public static void ContextLostCheck([NotNull] object? reference) => _ = reference ?? throw new InvalidOperationException(
        "The track builder's context has been lost, which happens when scripts are recompiled. "
        + "Please rebuild the track builder.");

    /// <summary>
    /// Only stores its arguments; Data and Services throw until it has run. The building is left to
    /// the loading routines.
    /// </summary>
    public void Initialise(TrackBuilderData builderData, TrackServiceProvider provider, DecorationLevel level) =>
        (data, serviceProvider, decorationLevel) = (builderData, provider, level);

    public bool TryGetPool(string templatePath, [NotNullWhen(true)] out TrackNodePool? pool) =>
        trackPoolsDict.TryGetValue(templatePath, out pool);

    /// <summary>Joins a queued piece to a tip of the track; none, with an error logged, when it can't be placed.</summary>
    public TrackNode? AddTrack(TrackQueueItem item, int tipIndex)
    {
        if (item.themeContext is not { } theme || themedLayerMatrices?.AreMatricesLoadedForContext(theme) != true)
            return Refuse($"Cannot add TrackQueueItem as Layer Meta is not loaded for theme context:{item.themeContext}");
        if (!IsAssetThemeLoaded(theme))
            return Refuse($"Cannot add TrackQueueItem as Assets Pools are not loaded for Theme Context:{theme}");
        if (!TryGetPool(item.trackTemplatePath ?? "", out var pool))
        {
            return Refuse("Track in queue has no Pool built for it. Add Track to TrackSets in TrackBuilderData. " +
                $"TrackTemplate:{item.trackTemplatePath}");
        }

        // This check and those above come before the take, so a refusal leaves the pools and the
        // track unchanged.
        if (pool.count == 0)
        {
            return Refuse($"TrackTemplate pool exhausted for track: {item.trackTemplatePath} Try increasing the number of "
                + "instances in the EndlessTrackSet, or reducing the occurrances in the queue. "
                + $"TrackQueueItem: {item.ToStringShort()} \n ");
        }

        var node = pool.TakeFromPool();
        Place(node, item.trackOffset, tipIndex);

        var laneItem = FindLayer(item, theme, MatrixLayer.Laneitems, item.laneitem);
        var boost = FindLayer(item, theme, MatrixLayer.Boost, item.boostLayer);
        var baseMesh = FindLayer(item, theme, MatrixLayer.BaseMeshes, item.baseMesh);
        var decoration = FindLayer(item, theme, MatrixLayer.Decorations, item.decoration);
        node.AddTrackLayers(item.speed, theme, item.userData, Configured(laneItem), Configured(baseMesh), Configured(decoration),
            Configured(boost));
        return node;

        // A piece without this layer gets index -1; otherwise the meta hands out a configuration
        // for the item's speed, once for each piece placed.
        TrackNode.LayerChoice Configured(TrackLayerMeta? meta) => new(meta, meta?.DequeueConfigIdx(item.speed) ?? -1);
    }

    /// <summary>
    /// Makes a node current and culls all that lie more than so many nodes behind it; no node culls everything.
    /// </summary>
    public void SetCurrentNode(TrackNode? node, int cullStartOffset)
    {
        currentNode = node;
        if (node is null)
        {
            CullActiveTracks();
            return;
        }

        node.parentPool.playCount++;
        // Steps back cullStartOffset parents, then culls what lies before. With A, B, C and D in a
        // row, D current and an offset of 2, it stops at B and culls A. When the track behind is
        // shorter than the offset, node runs out to null and nothing is culled.
        for (int i = 0; i < cullStartOffset && node is not null; i++)
            node = node.parentNode;
        if (node is not null)
            CullBefore(node);
    }

    /// <summary>
    /// The earlier nodes are gathered into a list first, since CullNode disconnects them and would
    /// cut the walk short.
    /// </summary>
    public void CullBefore(TrackNode node) => node.FindAllPrevious([]).ForEach(CullNode);

    /// <summary>
    /// Takes the node out of the list and the tree before the pool gets it, so that its next use
    /// starts without old links. currentNode isn't changed, so a caller that culls the current node
    /// must replace it.
    /// </summary>
    public void CullNode(TrackNode node)
    {
        TrackLogger.Instance.Log($"[TrackBuilder] Culled node:{node.trackInstance.Name}", node.trackInstance.Object);
        activeTracks.Remove(node);
        node.Disconnect();
        node.parentPool.ReturnToPool(node);
    }

    public void CullActiveTracks()
    {
        currentNode = null;
        // Nodes that no longer exist are dropped without going through CullNode, which would hand
        // them back to a pool. The loop then ends because each cull shortens the list.
        activeTracks.RemoveAll(node => !node.Exists());
        while (activeTracks.Count > 0)
            CullNode(activeTracks[^1]);
    }

    public void UpdateTrackObjects(Vector3 runnerPosition, ViewRanges ranges, TrackNode.LayerMgrFlags layers) =>
        currentNode?.UpdateNodeTree(currentNode.DistanceOf(runnerPosition), ranges, layers);

    public void UpdateFromCurrentNode(float travel, TrackNode.LayerMgrFlags layers) =>
        currentNode?.UpdateNodeTree(currentNode.GetApproximateLengthFromTravelInTrack(travel),
            new(objectRangeAhead, objectRangeBehind, assetRangeAhead, assetRangeBehind), layers);

    /// <summary>The number of nodes from the current one to the tip, both included.</summary>
    public int FindNodeLayersAhead() => currentNode?.FindMaxDepth(0) ?? 0;

    /// <summary>
    /// Counted from the root, so nodes kept behind the current one are included.
    /// </summary>
    public int FindActiveLayerCount() => currentNode?.FindRoot().FindMaxDepth(0) ?? 0;

    public TrackNode? FindActiveNodeWithTrack(TrackBase track) => activeTracks.Find(node => node.trackInstance == track);

    /// <summary>The node at a world z, or the nearest one when z lies off the track; true only in the first case.</summary>
    public bool FindClosestNodeFast(float z, [NotNullWhen(true)] out TrackNode? node, out float travel)
    {
        (node, travel) = (null, 0);
        // Relies on the nodes lying in order of rising z and stops at the first that ends beyond
        // z. With nodes at 0 and 100, each 100 long, z = 150 gives the second, travel 0.5 and
        // true; 250 gives the second, travel 1 and false; -10 gives the first, travel 0 and false.
        // With no nodes, node stays null.
        foreach (var candidate in activeTracks)
        {
            float start = candidate.trackInstance.RequireInstance().Transform.Position.Z, length = candidate.GetApproxLength();
            (node, travel) = (candidate, Maths.Clamp01((z - start) / length));
            if (z < start + length)
                return z >= start;
        }
        return false;
    }

    /// <summary>
    /// Compares the closest lane point of each placed node and keeps the best. While no result has
    /// been found, the node at hand is recorded anyway, so a returned node doesn't prove a hit:
    /// check result.HasResult.
    /// </summary>
    public TrackNode? FindClosestNodeOnLanes(Vector3 position, out ClosestSplineResult result)
    {
        TrackNode? closest = null;
        result = default;
        foreach (var node in activeTracks)
        {
            if (result.OrCloser(node.trackInstance.FindClosestPointOnLanes(position)) is var best &&
                (best != result || !result.HasResult))
            {
                (closest, result) = (node, best);
            }
        }

        return closest;
    }

    public bool FindLaneSpline(Vector3 position, [NotNullWhen(true)] out TrackRefSpline? lane, out float tf)
    {
        (lane, tf) = (null, 0);
        foreach (var node in activeTracks)
        {
            // The range includes a node's start but not its end, so a z on a seam belongs to the
            // later node alone. Once a lane is found, the remaining nodes are skipped.
            if (lane is null && position.Z - node.Transform.Position.Z is >= 0 and var z && z < node.GetApproxLength())
                (lane, tf, _) = node.trackInstance.FindClosestPointOnLanes(position);
        }

        return lane is not null;
    }

    private static InvalidOperationException NotInitialised() => new("Track builder has not been initialised");

    private TrackNode? Refuse(string reason)
    {
        DebugUtil.LogError(reason, Object);
        return null;
    }

    /// <summary>
    /// The first piece becomes the current node and takes the offset as its position; later ones
    /// are joined to a tip found from the current node, with the offset passed on. tipIndex must
    /// lie within those tips, or the indexer throws.
    /// </summary>
    private void Place(TrackNode node, Vector3 offset, int tipIndex)
    {
        // From the origin, so that no rounding is carried over from where the node last lay.
        Generic.ObjectAttach(node.Transform, activePooledTrackGroup);
        activeTracks.Add(node);
        if (currentNode is null)
        {
            currentNode = node;
            node.Transform.LocalPosition = offset;
            node.FinaliseNodeMovement();
        }
        else
        {
            scratchAddTrack_tips.Clear();
            currentNode.FindTips(scratchAddTrack_tips);
            scratchAddTrack_tips[tipIndex].ConnectChild(node, 0, 0, offset);
        }
        node.Object.SetActive(true);
    }

    /// <summary>
    /// Has three ways to find nothing: no path gives null silently, as the piece asks for no such
    /// layer; a missing matrix logs an error and gives null, so the piece goes without it; a path
    /// the matrix doesn't know throws.
    /// </summary>
    private TrackLayerMeta? FindLayer(TrackQueueItem item, Context theme, MatrixLayer kind, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var (layerName, matrixName) = kind switch
        {
            MatrixLayer.Laneitems => ("laneItem", "LaneItemMatrix"),
            MatrixLayer.Boost => ("boostLayer", "boostLayerMatrix"),
            MatrixLayer.BaseMeshes => ("baseMesh", "BaseMesh"),
            _ => ("decoration", "Decorations"),
        };

        if (themedLayerMatrices?.GetMatrixWithContext(theme, kind) is not { } matrix)
        {
            DebugUtil.LogError($"[TrackBuilder] Couldn't add {layerName}: {path} as no {matrixName} is loaded.", Object);
            return null;
        }
        string table = kind is MatrixLayer.Laneitems or MatrixLayer.Boost ? "TracklayerMatrix" : "TrackLayerMatrix";
        return matrix.TryGetMeta(path, out var meta) ? meta : throw new InvalidOperationException(
            $"[TrackBuilder] AddTrack: {matrixName} {table} does not specify layer:{path} can be used on " +
            $"{item.trackTemplatePath}. ( Layer Meta not found in themed Matrix:{matrix.Name} for theme context:{theme})");
    }
}
