/*
 * Builds the messages that explain a search for layers. Each report joins a headline with the
 * request's criteria, put together from the line helpers, and most pass through WithVerdicts,
 * which appends the valid and rejected layers. Those verdicts come from metaListScratch and
 * metaListRejectionScratch, which are shared, so a report must be made before another search
 * refills them.
 */
using System.Text;

namespace Backlot.Game;

public sealed partial class QueueConstructor
{
    public static void LogError(string message, SceneObject? context) => DebugUtil.LogError(message, context);

    /// <summary>
    /// Pairs the lists by position, so rejections needs an entry for each meta in the same order,
    /// as PopulateMetaList leaves them.
    /// </summary>
    public static void CompileValidRejectReport(StringBuilder report, List<TrackLayerMeta> metas, List<LayerRejection> rejections)
    {
        // Two buffers let a single pass sort the layers into two sections.
        StringBuilder valid = new(), rejected = new();
        for (int i = 0; i < metas.Count; i++)
        {
            // The number is the layer's position in metas, padded to three digits, so the valid
            // section shows gaps where layers were rejected: 000, 002, 007. Rejected paths are
            // padded to 100 characters to line up the reasons.
            if (rejections[i] == 0)
                valid.Append($"\n  {i:d3} {metas[i].layerPath}");
            else
                rejected.Append($"\n  {i:d3} {metas[i].layerPath,-100}{rejections[i]}");
        }

        int validCount = rejections.Count(rejection => rejection == 0);
        // With 10 layers of which 3 passed, the headings count 3/10 and 7/10.
        report.Append($"\n\nValid {validCount}/{metas.Count} :{valid}");
        report.Append($"\n\nRejections{metas.Count - validCount}/{metas.Count} :{rejected}");
    }

    private static void ReportDuplicates(TrackLayerMeta meta, List<TrackLayerMeta> metas)
    {
        // Runs once for each listed layer, so a path listed three times is logged three times.
        // Each call scans the whole list, which is why PopulateMetaList makes it only for
        // descriptive errors.
        int copies = metas.Count(other => other.layerPath == meta.layerPath);
        if (copies > 1)
            LogError($"[Track] Layer {meta.layerPath} is listed {copies} times", meta.layerTemplate.Object);
    }

    private void ReportNoLaneItems(Request request, List<TrackLayerMeta> metas) => LogError(WithVerdicts(
        "No LaneItem layer & Track combo matched requirements. Check it has been added to the layer matrices, also check the " +
        "track categories, track set, and Layer categories. Requirements & Rejection reasons:\n" + AllLines(request) + "\n",
            metas),
        request.Builder.Object);

    /// <summary>
    /// Goes to the ordinary log and not to LogError, since it describes a search and not a failure.
    /// </summary>
    private void ReportAvailableLaneItems(Request request, List<TrackLayerMeta> metas) => SkyMite.Log(WithVerdicts(
        $"[Track] Searched available Laneitems {metaListScratch.Count}:\n\n\nCriteria:\n{AllLines(request)}", metas));

    /// <summary>
    /// The number of valid layers is read from metaListScratch, so that list must still hold the
    /// result for these same metas.
    /// </summary>
    private void ReportRepeatedLaneItems(Request request, List<TrackLayerMeta> metas) => LogError(WithVerdicts(
        $"Track QueueConstructor had to repeat laneItem layers to fill length:{Text(request.TargetLength)} meters or track " +
        $"count:{request.TargetCount}. Found {metaListScratch.Count} valid lane item layers & valid tracks for these " +
        "criteria:\n" +
        TargetLines(request) + MaskLines(request.Criteria) + PathLines(request.Criteria) + "\n", metas), request.Builder.Object);

    /// <summary>
    /// Prints the piece's path given in track, because the base mesh has to fit that one piece.
    /// </summary>
    private void ReportNoBaseMesh(Request request, string track, List<TrackLayerMeta> metas) => LogError(WithVerdicts(
        "No BaseMeshes layer & Track combination fits requirements. Check track categories, track set, Layer categories, and " +
        "layer matrix.:\n" + TargetLines(request) + MaskLines(request.Criteria) + BoostLines(request.Criteria) +
        $"\n pLaneItemNameContains: {request.Criteria.laneItemPathContains}\n pRestrictToTrackPath: {track}\n", metas),
        request.Builder.Object);

    /// <summary>
    /// Lists no verdicts, as it concerns pieces and not the layers of one kind. It adds
    /// trackPathContains itself because PathLines leaves that out.
    /// </summary>
    private static void ReportNoTracks(Request request) => LogError(
        "No track and layer combinations available for TrackQueue requirements. Check earlier output from TrackBuilder about " +
        "layers that are skipped. Then check check desired track is in the TrackSet, and check the layers are available and " +
        "enabled for tracks in the layermatrix objects used by the TrackBuilder. Check ThemeContext has basemesh layers built " +
        $"for compatible tracks. Requirements were:\n\n pThemeContext: {request.Theme}" + MaskLines(request.Criteria) +
        PathLines(request.Criteria) + $"\n pTrackPathContains: {request.Criteria.trackPathContains}", request.Builder.Object);

    private string WithVerdicts(string text, List<TrackLayerMeta> metas)
    {
        var report = new StringBuilder(text);
        // The metas passed in must be those last judged; with any others the reasons would be
        // printed against the wrong layers.
        CompileValidRejectReport(report, metas, metaListRejectionScratch);
        return report.ToString();
    }

    private static string AllLines(Request request) =>
        TargetLines(request) + MaskLines(request.Criteria) + BoostLines(request.Criteria) + PathLines(request.Criteria);

    private static string TargetLines(Request request) =>
        $"\n pThemeContext: {request.Theme}\n pQueueTargetLength: {Text(request.TargetLength)}" +
        $"\n pQueueTargetCount: {request.TargetCount}\n";

    /// <summary>
    /// Leaves out the boost masks, which BoostLines adds for the reports that want them.
    /// </summary>
    private static string MaskLines(EndlessTrackCriteriaData c) =>
        $"\n pTrackCatsRequire: {c.trackCatsRequire}\n pTrackCatsExclude: {c.trackCatsExclude}\n" +
        $"\n pLayersRequired: {c.layersRequired}\n" +
        $"\n pLaneItemsRequire: {c.laneItemsRequire}\n pLaneItemsExclude: {c.laneItemsExclude}" +
        $"\n pBaseMeshesRequire: {c.baseMeshesRequire}\n pBaseMeshesExclude: {c.baseMeshesExclude}" +
        $"\n pDecorationsRequire: {c.decorationsRequire}\n pDecorationsExclude: {c.decorationsExclude}";

    private static string BoostLines(EndlessTrackCriteriaData c) =>
        $"\n pBoostLayerRequire: {c.boostLayerRequire}\n pBoostLayerExclude: {c.boostLayerExclude}";

    /// <summary>
    /// A null text prints as nothing, so a blank here means that any path was accepted.
    /// </summary>
    private static string PathLines(EndlessTrackCriteriaData c) =>
        $"\n\n pLaneItemPathContains: {c.laneItemPathContains}\n pBaseMeshPathContains: {c.baseMeshPathContains}";

    /// <summary>
    /// Keeps the decimal point the same under every system culture: 1250.5 never becomes 1250,5.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
