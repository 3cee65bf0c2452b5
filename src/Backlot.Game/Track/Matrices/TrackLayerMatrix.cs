/*
 * Loads the layers of a TrackLayerMatrixData, keeps those that fit at least one piece, and works
 * out how many pooled objects they need. SetData comes first, with trackPools already filled,
 * because a piece whose pool is empty is turned down; it builds a TrackLayerMeta for each usable
 * row and notes in droppedLayers why unusable ones fell out. BuildPoolRequirements then goes
 * through layerMetas and sets assetReqs and objReqs, which the static Combine methods add up over
 * several matrices.
 */
namespace Backlot.Game;

/// <summary>The usable layers of one kind, each matched to the pieces it fits, and the pools they need.</summary>
public sealed class TrackLayerMatrix : Component
{
    /// <summary>
    /// Each reason is one bit, so that the reasons of several pieces can be joined with OR; 0
    /// stands for no reason.
    /// </summary>
    [Flags]
    public enum SkippedReason
    {
        NotEnabledForAnyMatrixTrackSets = 2,
        ValidTracksArentInTrackSet = 4,
        NoCompatibleTracks = 8,
        NoSimilarTrackLengths = 16,
        NoEnabledLayerConfigs = 32,
        NoRequiredThemesUsed = 64,
        AllThemeContextsExcluded = 128,
        Unknown = 0x40000000,
    }

    private const float kLengthTolerance = 0.1f;
    private const int kTwinsPerFrameInPlay = 4;

    private Dictionary<string, TrackLayerMeta> layerMetaDict = [];

    /// <summary>In reverse row order whatever the timing of the load: seeded tracks depend on it.</summary>
    public List<TrackLayerMeta> layerMetas { get; private set; } = [];

    /// <summary>The rows that were loaded but are of no use, and why.</summary>
    public Dictionary<string, SkippedReason> droppedLayers { get; } = [];

    public DecorationLevel level { get; private set; }
    public List<AssetRequirement>? assetReqs { get; private set; }
    public List<TypeRequirement>? objReqs { get; private set; }

    /// <summary>
    /// BuildPoolRequirements sets both lists at its end, so this stays false throughout the first
    /// build. ResetPoolRequirements leaves it as it is, since it empties only the counts of each
    /// layer.
    /// </summary>
    public bool AreAssetRequirementsBuilt => assetReqs is not null && objReqs is not null;

    /// <summary>
    /// Matrices are added up, whereas layers within a matrix count by their maximum: layers that
    /// need 3 and 5 of an asset give 5, and a second matrix that needs 2 makes 7. A matrix not yet
    /// built adds nothing.
    /// </summary>
    public static Dictionary<string, AssetRequirement> CombineAssetRequirements(List<TrackLayerMatrix> matrices) =>
        matrices.SelectMany(matrix => matrix.assetReqs ?? []).GroupBy(need => need.assetPath).ToDictionary(group => group.Key,
            group => new AssetRequirement { assetPath = group.Key, maxInstances = group.Sum(need => need.maxInstances) });

    public static Dictionary<Type, TypeRequirement> CombineTypeRequirements(List<TrackLayerMatrix> matrices) =>
        matrices.SelectMany(matrix => matrix.objReqs ?? []).GroupBy(need => need.type).ToDictionary(group => group.Key,
            group => new TypeRequirement { type = group.Key, maxInstances = group.Sum(need => need.maxInstances) });

    public bool TryGetMeta(string layerPath, [NotNullWhen(true)] out TrackLayerMeta? meta) =>
        layerMetaDict.TryGetValue(layerPath, out meta);

    public bool HasMeta(string layerPath) => layerMetaDict.ContainsKey(layerPath);

    public TrackLayerMeta? FindLayerEntry(string layerPath) => layerMetaDict.GetValueOrDefault(layerPath);

    /// <summary>
    /// Must run again after layerMetas changes. Throws when two layers share a path.
    /// </summary>
    public void GenerateDictionaries() => layerMetaDict = layerMetas.ToDictionary(meta => meta.layerPath);

    public void ResetPoolRequirements() => layerMetas.ForEach(meta => meta.ResetCounts());

    public IEnumerator SetData(Context context, List<Context> allContexts, TrackLayerMatrixData document,
        Dictionary<string, TrackNodePool> trackPools, DecorationLevel decorationLevel, YieldTimer timer)
    {
        // Rows can finish loading in any order, so each writes to the slot of its own index. Rows
        // that drop out leave null there, which OfType filters out before the list is reversed.
        var metas = new TrackLayerMeta?[document.layers.Count];
        return timer.Slice(Work());

        IEnumerator Work()
        {
            yield return timer.SideBySide(document.layers.Select(CreateTrackLayerMeta));
            layerMetas = [.. metas.OfType<TrackLayerMeta>().Reverse()];
            GenerateDictionaries();
        }

        IEnumerator CreateTrackLayerMeta(TrackLayerMatrixData.LayerEntry row, int rowIndex)
        {
            if (ResMan.Instance.TryLoadObjectWithContextAsync(context, row.trackLayerPath, typeof(TrackLayer), out var request))
                yield return timer.WaitFor(request);
            // A load that was never started and one that failed both end here, and the row gets no
            // entry in droppedLayers.
            if (request?.Asset is not TrackLayer template)
            {
                DebugUtil.LogError(
                    $"ResMan Unable to load TrackLayer: {row.trackLayerPath} from any of these themes: {context} in " +
                    $"TrackLayerMatrixData:{document.Name}", document.Object);
                yield break;
            }
            if (row.ignoreLayer)
                yield break;

            var layer = CopyOf(template);
            // The mirrored configurations must exist before the meta is built, because its
            // constructor makes one ConfigCache for each configuration found at that moment.
            yield return layer.MirrorConfigs(timer, timer.IsRealtime ? kTwinsPerFrameInPlay : 0);
            // The seed is drawn when the row gets here, so the first order of configurations can
            // depend on load timing. ShuffleConfigsDeterministic removes that dependence.
            var meta = new TrackLayerMeta(row.trackLayerPath, layer, decorationLevel,
                new TBSystemRandom(new Random(Rng.Range(0, int.MaxValue))));
            var reason = WhyUnusable(layer, allContexts) ?? FitToTracks(meta, document.TracksOf(row), trackPools);
            // The caches decide, not the reason: FitToTracks returns a reason even when every
            // piece was accepted, and that one is discarded here.
            if (meta.trackLayerCaches.Count > 0)
                metas[rowIndex] = meta;
            else
                droppedLayers[row.trackLayerPath] = reason;
        }
    }

    /// <summary>A matrix needs of each asset and view type the most that any one of its layers needs within one window.</summary>
    public IEnumerator BuildPoolRequirements(DecorationLevel decorationLevel, float assetDistance, float objectDistance,
        float step, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            level = decorationLevel;
            foreach (var (index, meta) in layerMetas.Index())
            {
                meta.ConstructAssetRequirements(level, assetDistance, step);
                meta.ConstructObjectRequirements(level, objectDistance, step);
                onProgress?.Invoke((float)index / layerMetas.Count);
                yield return null;
            }
            assetReqs = Collect(meta => meta.assetRequirements,
                (path, most, byLayer) =>
                new AssetRequirement { assetPath = path, maxInstances = most, layerInstanceMap = byLayer });
            objReqs = Collect(meta => meta.objectRequirements,
                (type, most, byLayer) => new TypeRequirement { type = type, maxInstances = most, layerInstanceMap = byLayer });
        }
    }

    public void ValidateForTheme(Context context)
    {
        string failures = "";
        foreach (var meta in layerMetas)
        {
            try
            {
                meta.layerTemplate.ValidateForThemes([context]);
            }
            catch (ValidationException failure)
            {
                failures += failure.Message + "\n";
            }
        }

        if (failures.Length > 0)
            throw new ValidationException($"TrackLayerMatrix: {Name} Failed validation for track layers:\n{failures}", Object);
    }

    /// <summary>
    /// The first test that applies wins. Exclusion needs every context to exclude the layer, while
    /// one context that meets the requirement is enough. A layer with no configurations at all also
    /// counts as having none enabled.
    /// </summary>
    private static SkippedReason? WhyUnusable(TrackLayer layer, List<Context> contexts) =>
        layer.HasAnyThemeExclusions() && contexts.TrueForAll(layer.HasExcludedTheme) ? SkippedReason.AllThemeContextsExcluded
        : layer.HasAnyThemeRequirements() && !contexts.Exists(layer.HasRequiredTheme) ? SkippedReason.NoRequiredThemesUsed
        : layer.configurations.TrueForAll(configuration => configuration.ignore) ? SkippedReason.NoEnabledLayerConfigs
        : null;

    /// <summary>Returns all the reasons for which pieces were turned down.</summary>
    private static SkippedReason FitToTracks(TrackLayerMeta meta, List<string> tracks,
        Dictionary<string, TrackNodePool> trackPools)
    {
        // A reason stands against later pieces too, until one of them passes that test.
        SkippedReason standing = 0;
        var layer = meta.layerTemplate;
        foreach (string path in tracks)
        {
            var pool = trackPools.GetValueOrDefault(path);
            var piece = pool is { count: > 0 } ? pool.Peek().trackInstance : null;
            // The tests stop at the first failure. For a missing piece, an incompatible one and
            // another missing one, the recorded reasons are 4, then 8 (the second piece passed the
            // first test, which clears 4), then 12. A path that several columns share is added
            // only once, as AddTrack throws on a duplicate.
            if (!Passes(piece is not null, SkippedReason.ValidTracksArentInTrackSet) || piece is null ||
                !Passes(layer.IsTrackCompatible(piece), SkippedReason.NoCompatibleTracks) ||
                !Passes(HasSimilarLength(layer, piece), SkippedReason.NoSimilarTrackLengths))
            {
                meta.AddRejectedTrack(path, standing);
            }
            else if (!meta.HasCacheForTrack(path))
                meta.AddTrack(path, pool?.trackTemplate ?? piece, piece);
        }
        // Without rejections this yields NotEnabledForAnyMatrixTrackSets, which SetData stores
        // only if no piece was accepted either, that is, when the row names no pieces.
        return meta.rejectedTrackReasons.Values.DefaultIfEmpty(SkippedReason.NotEnabledForAnyMatrixTrackSets)
            .Aggregate((all, one) => all | one);

        bool Passes(bool test, SkippedReason reason)
        {
            standing = test ? standing & ~reason : standing | reason;
            return test;
        }
    }

    /// <summary>
    /// Length matters only where a dynamic piece gets the layer once and unscaled. The tolerance is
    /// a share of the layer's length: a layer of 20 m takes pieces from about 18 to 22 m.
    /// </summary>
    private static bool HasSimilarLength(TrackLayer layer, TrackBase piece) =>
        piece is not DynamicTrack || layer.dynamicFillMode != DeformToSpline.Mode.OnceNoScale ||
        Math.Abs(piece.Length - layer.dynamicLength) <= kLengthTolerance * layer.dynamicLength;

    /// <summary>A layer that fails its own check is logged and used all the same.</summary>
    private TrackLayer CopyOf(TrackLayer template)
    {
        try
        {
            template.RunValidation();
        }
        catch (ValidationException failure)
        {
            SkyMite.LogException(failure);
        }
        var copy = template.CloneDormant();
        copy.Object.Name = template.Name;
        copy.Object.SetActive(false);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        return copy;
    }

    /// <summary>
    /// Groups the counts of all layers by asset or type and keeps the largest for each. The split
    /// by layer is filled only while DebugUtil is enabled and is otherwise empty.
    /// </summary>
    private List<TNeed> Collect<TKey, TNeed>(Func<TrackLayerMeta, Dictionary<TKey, int>> countsOf,
        Func<TKey, int, Dictionary<string, int>, TNeed> makeNeed) where TKey : notnull =>
    [
        .. from meta in layerMetas
           from count in countsOf(meta)
           group (meta.layerPath, count.Value) by count.Key into users
           select makeNeed(users.Key, users.Max(user => user.Value), DebugUtil.enabled ? users.ToDictionary() : []),
    ];
}
