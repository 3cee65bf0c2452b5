/*
 * Decides which layers and pieces can serve a request. ConstructTrackAvailabilityList goes from
 * layers to pieces and marks, for each track path, the kinds of layer that fit it.
 * PopulateMetaList then judges the layers of one kind, and can take such a map as AvailableTracks
 * to insist on pieces that other kinds fit too. A path must be marked before it is used that way,
 * because a missing one counts as having no layers.
 */
namespace Backlot.Game;

public sealed partial class QueueConstructor
{
    [Flags]
    public enum LayerRejection
    {
        /// <summary>
        /// Values combine, so one layer can carry several reasons; 0 means that it passed.
        /// </summary>
        LayerCategoryRequirementsNotMet = 1,
        LayerCategoryExcluded = 2,
        NoCacheForSpecifiedTrackPath = 16,
        LayerPathDidNotMatchSpec = 32,
        TrackCategoryRequirementsNotMet = 64,
        TrackCategoriesExcluded = 128,
        LayersRequiredUnavailable = 256,
        ThemeExcluded = 512,
        NoRequiredTheme = 1024,
    }

    /// <summary>What a request asks of the layers of one kind.</summary>
    public readonly record struct LayerFilter(LayerCategory LayerCatsRequire, LayerCategory LayerCatsExclude,
        TrackCategory TrackCatsRequire, TrackCategory TrackCatsExclude, LayerType LayersRequired,
        string? LayerPathContains = null,
        string? TrackPathContains = null, string? RestrictToTrackPath = null,
        OrderedDictionary<string, LayerType>? AvailableTracks = null);

    /// <summary>Flags every piece that one of the layers fits. Here any one of the required layer categories will do.</summary>
    public static void ConstructTrackAvailabilityList(OrderedDictionary<string, LayerType> map, List<TrackLayerMeta> metas,
        LayerType flagToSet, in LayerFilter filter)
    {
        foreach (var meta in metas)
        {
            if (!meta.layerTemplate.MeetsLayerRequirements(filter.LayerCatsRequire, filter.LayerCatsExclude) ||
                !Holds(meta.layerPath, filter.LayerPathContains))
            {
                continue;
            }

            foreach (var (track, fitting) in meta.trackLayerCaches)
            {
                // The path and category tests apply to each piece separately, so one layer may
                // mark some of its pieces and not others.
                if (Holds(track, filter.TrackPathContains) &&
                    fitting.trackTemplate.MeetsTrackRequirements(filter.TrackCatsRequire, filter.TrackCatsExclude))
                {
                    Mark(map, track, flagToSet);
                }
            }
        }
    }

    /// <summary>
    /// Lists the layers that pass, and why each other one doesn't. Here all required layer categories are needed.
    /// </summary>
    public static void PopulateMetaList(List<TrackLayerMeta> scratch, List<LayerRejection> rejections, List<TrackLayerMeta> metas,
        Context themeContext, in LayerFilter filter, bool slowDescriptiveErrors)
    {
        // Both lists belong to the caller and are refilled on each call. Afterwards rejections has
        // one entry per meta in the same order, which the reports rely on, while scratch holds
        // only those that passed.
        scratch.Clear();
        rejections.Clear();
        foreach (var meta in metas)
        {
            if (slowDescriptiveErrors)
                ReportDuplicates(meta, metas);

            var rejection = TestLayer(meta, filter);
            // Normally a layer that has already failed skips the remaining tests, so its verdict
            // may be incomplete. Descriptive errors run them all to gather every reason.
            if (rejection == 0 || slowDescriptiveErrors)
                rejection |= TestThemes(meta.layerTemplate, themeContext);
            if (rejection == 0 || slowDescriptiveErrors)
                rejection |= TestTracks(meta, filter);

            rejections.Add(rejection);
            if (rejection == 0)
                scratch.Add(meta);
        }
    }

    private static LayerRejection TestLayer(TrackLayerMeta meta, in LayerFilter filter) =>
        Unless(meta.layerTemplate.HasCategories(filter.LayerCatsRequire), LayerRejection.LayerCategoryRequirementsNotMet) |
        Unless((meta.layerTemplate.categoryFlags & filter.LayerCatsExclude) == 0, LayerRejection.LayerCategoryExcluded) |
        Unless(Holds(meta.layerPath, filter.LayerPathContains), LayerRejection.LayerPathDidNotMatchSpec) |
        Unless(string.IsNullOrEmpty(filter.RestrictToTrackPath) || meta.HasCacheForTrack(filter.RestrictToTrackPath),
            LayerRejection.NoCacheForSpecifiedTrackPath);

    private static LayerRejection TestThemes(TrackLayer layer, Context themeContext) =>
        Unless(!layer.HasExcludedTheme(themeContext), LayerRejection.ThemeExcluded) |
        Unless(layer.HasRequiredTheme(themeContext), LayerRejection.NoRequiredTheme);

    private static LayerRejection TestTracks(TrackLayerMeta meta, in LayerFilter filter)
    {
        // Without a map or without required kinds there is nothing to check, so the layer starts
        // out as available.
        bool available = filter.AvailableTracks is null || filter.LayersRequired == 0;
        // One shared flag on one piece is enough: if LaneItems and BaseMeshes are required, a
        // piece marked only with BaseMeshes still makes the layer available.
        foreach (string track in meta.trackLayerCaches.Keys)
            available |= (filter.AvailableTracks?.GetValueOrDefault(track) & filter.LayersRequired) != 0;

        // Required and excluded categories are asked about in separate calls, and a mask of 0
        // skips its call.
        return Unless(filter.TrackCatsRequire == 0 || meta.HasTracks(filter.TrackCatsRequire, 0),
            LayerRejection.TrackCategoryRequirementsNotMet) |
            Unless(filter.TrackCatsExclude == 0 || meta.HasTracks(0, filter.TrackCatsExclude),
                LayerRejection.TrackCategoriesExcluded) |
            Unless(available, LayerRejection.LayersRequiredUnavailable);
    }

    private static LayerRejection Unless(bool passes, LayerRejection reason) => passes ? 0 : reason;

    /// <summary>
    /// Null and empty text match every path; otherwise the comparison is case-sensitive.
    /// </summary>
    private static bool Holds(string path, string? text) => text is null || path.Contains(text, StringComparison.Ordinal);
}
