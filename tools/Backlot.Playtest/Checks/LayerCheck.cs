/*
 * Walks the layer matrices of the running game's track builder and yields a sentence for each
 * problem. FindProblems covers what concerns a whole matrix: layers it dropped and, for base
 * meshes, pieces left bare. Problems takes one layer, first by itself and then against each piece
 * it has a cache for, and returns only sentence endings, which FindProblems puts after the layer's
 * path. Both run lazily, so the game must stay booted while the result is enumerated.
 */
namespace Backlot.Playtest;

/// <summary>
/// Every layer fits a piece and finds its models, mirror twins and splines there, and gives each object paths that its
/// kind takes; every piece has ground.
/// </summary>
public sealed class LayerCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var builder = GameController.Instance.endlessController.builder;
        foreach (var entry in builder.themedLayerMatrices?.GetAllEntries() ?? [])
        {
            if (entry.matrix is not { } matrix)
                continue;
            foreach (var (layer, reason) in matrix.droppedLayers)
                yield return $"The layer {layer} fits no piece: {reason}.";
            // Some endings name no piece, so a layer that fits three pieces would repeat them
            // three times without Distinct.
            foreach (var meta in matrix.layerMetas)
                foreach (string problem in Problems(meta, entry.themeContextReferences).Distinct())
                    yield return $"The layer {meta.layerPath} {problem}.";

            // Only base meshes count as ground; the other matrix layers may leave pieces
            // uncovered.
            if (entry.matrixLayer != ThemedLayerMatrices.MatrixLayer.BaseMeshes)
                continue;
            foreach (string piece in builder.trackPools.Select(pool => pool.trackTemplateInfo.trackTemplatePath))
                if (!matrix.layerMetas.Exists(meta => meta.HasCacheForTrack(piece)))
                    yield return $"The piece {piece} has no ground.";
        }
    }

    /// <summary>The loaded layer holds its mirrored objects too, so a missing twin shows as a missing template.</summary>
    private static IEnumerable<string> Problems(TrackLayerMeta meta, List<Context> contexts)
    {
        var layer = meta.layerTemplate;
        foreach (string path in contexts.SelectMany(layer.FindMissingAssets))
            yield return $"needs {path}, which is missing";

        foreach (var data in layer.GetAllInChildren<ValidationUtility.IValidatable>(includeInactive: true))
        {
            if (ThingCheck.Fault(data.RunValidation) is { } fault)
                yield return $"fails a check: {fault}";
        }

        foreach (var data in layer.GetAllTrackData(sorted: false).OfType<TrackObjectData>())
        {
            // Accepted paths come from the view, so data without one skips the carriage test too.
            if (TrackObjectLayerViewFactory.Instance.CreateViewForData(data) is not { } view)
                continue;
            if (data.modelTemplatePath.Length > 0 && !view.GetModelTemplatePathAttrib().Accepts(data.modelTemplatePath))
                yield return $"gives {data.name} the model {data.modelTemplatePath}, outside {view.GetModelTemplatePathAttrib()}";
            if (data.collisionTemplatePath.Length > 0
                && !view.GetCollisionTemplatePathAttrib().Accepts(data.collisionTemplatePath))
                yield return $"gives {data.name} the collision {data.collisionTemplatePath}, outside {view.GetCollisionTemplatePathAttrib()}";
            // Two kinds of data carry carriages; others get an empty list.
            var carriages = (data as SidePopperData)?.path.carriages ?? (data as SidePopperTargetData)?.path.carriages ?? [];
            foreach (string problem in carriages.SelectMany(SidePopperPath.carriagePaths.Problems))
                yield return $"gives {data.name} a carriage where {problem}";
        }

        foreach (var fitting in meta.trackLayerCaches.Values)
        {
            foreach (var data in layer.GetAllTrackData(sorted: false))
            {
                if (fitting.trackInstance.FindSpline(data.splineName) is null)
                    yield return $"names the spline \"{data.splineName}\", which {fitting.trackTemplatePath} lacks";
                // A pickup row reaches zoneLength past its start, while other data is a point.
                // With a dynamicLength of 100, a row at 90 with a zoneLength of 20 ends at 110 and
                // is reported, by its start.
                float end = data.layerSplineDist + (data is PickupPathData row ? row.zoneLength : 0);
                if (data.layerSplineDist < 0 || end > layer.dynamicLength)
                    yield return $"has {data.name} off its piece, at {data.layerSplineDist}";
            }

            // A configuration's objects are multiplied by the piece's iterations: 30 objects over
            // 4 iterations need 120 views. Exactly kMaxViews still passes.
            for (int i = 0; i < layer.configurationCount; i++)
                if (meta.GetConfigCache(i).orderedTrackObjectData.Count * fitting.iterations > TrackNodeLayerMgr.kMaxViews)
                    yield return $"has more objects than {fitting.trackTemplatePath} has room for";
        }
    }
}
