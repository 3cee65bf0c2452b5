/*
 * Keeps the working state of one layer: its objects split by configuration, the pieces accepted or
 * rejected, its pool counts, and a shuffled cycle of configurations. The constructor runs
 * Initialise, which builds the ConfigCaches and the first order; TrackLayerMatrix then reports
 * pieces through AddTrack and AddRejectedTrack and later has the counts built. The Dequeue and
 * Shuffle methods share configOrder and configOrderPos, so each call affects what the next one
 * returns. The indexes handed out are those that GetConfigCache takes, and -1 means that there is
 * none.
 */
using static Backlot.Game.TrackLayerMatrix;

namespace Backlot.Game;

/// <summary>A loaded layer: the pieces it fits, the objects of each configuration, and which configuration is next.</summary>
public sealed class TrackLayerMeta
{
    /// <summary>The objects of one configuration in track order, and its contiguous groups.</summary>
    public sealed class ConfigCache
    {
        public int configIdx { get; private set; }
        /// <summary>
        /// The same bit, 1 &lt;&lt; i, that Initialise filters the objects by: index 3 gives 8. An
        /// int has 32 bits, so indexes must stay below 32.
        /// </summary>
        public int configFlag => 1 << configIdx;
        public List<ITrackObjectData> orderedTrackObjectData { get; private set; } = [];
        public Dictionary<string, List<int>> contiguousGroupIdxs { get; private set; } = [];

        public void Set(int index, List<ITrackObjectData> orderedObjects)
        {
            configIdx = index;
            orderedTrackObjectData = orderedObjects;
            // Holds positions in the ordered list, not the objects. GameTrackNodeLayerMgr steps on
            // from them by its object count to reach each repetition: with 6 objects, positions 1
            // and 4 lead to slots 7 and 10 in the second.
            contiguousGroupIdxs = Enumerable.Range(0, orderedObjects.Count)
                .Where(i => !string.IsNullOrEmpty(orderedObjects[i].contiguousGroup))
                .GroupBy(i => orderedObjects[i].contiguousGroup)
                .ToDictionary(group => group.Key, group => group.ToList());
        }

        public List<int>? GetDataIndexesForGroup(string group) => contiguousGroupIdxs.GetValueOrDefault(group);
    }

    /// <summary>
    /// Indexed by configuration, ignored ones included, whereas configOrder lists only those in use
    /// and configOrderPos is a position in configOrder.
    /// </summary>
    private ConfigCache[] configCaches = [];
    private int[] configOrder = [];
    private int configOrderPos;

    public TrackLayerMeta(string path, TrackLayer layerCopy, DecorationLevel level, ITBRandom random) =>
        Initialise(path, layerCopy, level, random);

    public string layerPath { get; private set; }

    /// <summary>The copy of the authored layer that also holds the mirrored configurations.</summary>
    public TrackLayer layerTemplate { get; private set; }

    public DecorationLevel decorationLevel { get; private set; }
    public int maxLayerRepetition { get; private set; }
    public float maxTrackLength { get; private set; }

    /// <summary>By piece, in the order of acceptance, on which the seeded choice depends.</summary>
    public OrderedDictionary<string, TrackLayerCache> trackLayerCaches { get; } = [];

    public Dictionary<string, SkippedReason> rejectedTrackReasons { get; } = [];
    public Dictionary<string, int> assetRequirements { get; private set; } = [];
    public Dictionary<Type, int> objectRequirements { get; private set; } = [];

    [MemberNotNull(nameof(layerPath), nameof(layerTemplate))]
    public void Initialise(string path, TrackLayer layerCopy, DecorationLevel level, ITBRandom random)
    {
        (layerPath, layerTemplate, decorationLevel) = (path, layerCopy, level);
        trackLayerCaches.Clear();
        rejectedTrackReasons.Clear();

        // Sorted once for the whole layer; FindAll keeps that order, so each ConfigCache is in
        // track order too.
        var objects = layerCopy.GetAllTrackData(sorted: true);
        configCaches = new ConfigCache[layerCopy.configurationCount];
        for (int i = 0; i < configCaches.Length; i++)
        {
            configCaches[i] = new ConfigCache();
            configCaches[i].Set(i, objects.FindAll(data => TrackLayer.IsTrackDataActive(data, 1 << i, level)));
        }

        configOrder = [.. Enumerable.Range(0, configCaches.Length).Where(i => !layerCopy.GetConfiguration(i).ignore)];
        configOrderPos = 0;
        ShuffleConfigOrder(random);
    }

    /// <summary>
    /// The path must be new, as Add throws on a duplicate; callers ask HasCacheForTrack first.
    /// </summary>
    public void AddTrack(string trackPath, TrackBase template, TrackBase instance)
    {
        var cache = new TrackLayerCache(layerPath, layerTemplate, trackPath, template, instance);
        trackLayerCaches.Add(trackPath, cache);
        maxLayerRepetition = Math.Max(maxLayerRepetition, cache.iterations);
        maxTrackLength = Math.Max(maxTrackLength, cache.trackLength);
    }

    public void AddRejectedTrack(string trackPath, SkippedReason reason) =>
        rejectedTrackReasons[trackPath] = rejectedTrackReasons.GetValueOrDefault(trackPath) | reason;

    public bool HasCacheForTrack(string trackPath) => trackLayerCaches.ContainsKey(trackPath);

    /// <summary>
    /// The reason is 0 for an accepted piece, the recorded bits for a rejected one and Unknown for
    /// one that was never tested.
    /// </summary>
    public bool TryGetTrackLayerCache(string trackPath, [NotNullWhen(true)] out TrackLayerCache? cache, out SkippedReason reason)
    {
        bool found = trackLayerCaches.TryGetValue(trackPath, out cache);
        reason = found ? 0 : rejectedTrackReasons.GetValueOrDefault(trackPath, SkippedReason.Unknown);
        return found;
    }

    public bool HasTracks(TrackCategory require, TrackCategory exclude)
    {
        foreach (var cache in trackLayerCaches.Values)
        {
            if (cache.trackTemplate.MeetsTrackRequirements(require, exclude))
                return true;
        }

        return false;
    }

    public void GetMaxIterationsAndLength(out int iterations, out float length) =>
        (iterations, length) = (maxLayerRepetition, maxTrackLength);

    public ConfigCache GetConfigCache(int configIdx) => configCaches[configIdx];

    /// <summary>The next configuration in the shuffled order that suits the speed; -1 when none does.</summary>
    public int DequeueConfigIdx(float speed)
    {
        // Steps before it tests, so the current entry comes last: from position 0 in [2, 0, 1] it
        // tries 0, 1, then 2. The position stays on the entry returned.
        for (int tries = 0; tries < configOrder.Length; tries++)
        {
            AdvanceConfig();
            if (layerTemplate.GetConfiguration(configOrder[configOrderPos]).IsSpeedInRange(speed))
                return configOrder[configOrderPos];
        }
        DebugUtil.LogError(configOrder.Length == 0
            ? $"[TrackBuilder] Expected layers to contain at least one configuration. Layer: {layerPath}"
            : FormattableString.Invariant(
                $"[TrackBuilder] Expected layers to contain a configuration for all speeds. Speed:{speed} Layer: {layerPath}"),
            layerTemplate.Object);
        return -1;
    }

    public int DequeueConfigIdx()
    {
        if (configOrder.Length == 0)
            return -1;
        // Reads before it steps, so the position is left on the entry that follows the one
        // returned.
        int index = configOrder[configOrderPos];
        AdvanceConfig();
        return index;
    }

    public void ShuffleConfigOrder(ITBRandom random)
    {
        if (configOrder.Length < 2)
            return;
        // The current entry must differ after the shuffle. If [0, 1, 2] becomes [0, 2, 1] at
        // position 0, the position moves to 1 and 2 is current. Indexes are unique, so one step is
        // enough.
        int before = configOrder[configOrderPos];
        TBRandomUtils.Shuffle(random, configOrder);
        if (configOrder[configOrderPos] == before)
            AdvanceConfig();
    }

    /// <summary>Shuffles so that the result depends on the generator alone, not on earlier runs.</summary>
    public void ShuffleConfigsDeterministic(ITBRandom random)
    {
        // Shuffle rearranges what it is given, so the order and the position must start out the
        // same each time.
        Array.Sort(configOrder);
        configOrderPos = 0;
        ShuffleConfigOrder(random);
    }

    /// <summary>
    /// Counts for the level passed in; the ConfigCaches keep the level given to Initialise.
    /// </summary>
    public void ConstructAssetRequirements(DecorationLevel level, float viewDistance, float step) =>
        assetRequirements = layerTemplate.ConstructAssetRequirements(level, viewDistance, step);

    public void ConstructObjectRequirements(DecorationLevel level, float objectDistance, float step) =>
        objectRequirements = layerTemplate.ConstructObjectRequirements(level, objectDistance, step);

    public void ResetCounts()
    {
        assetRequirements.Clear();
        objectRequirements.Clear();
    }

    /// <summary>
    /// Needs a non-empty configOrder, or the remainder divides by zero; each caller rules that out
    /// first.
    /// </summary>
    private void AdvanceConfig() => configOrderPos = (configOrderPos + 1) % configOrder.Length;
}
