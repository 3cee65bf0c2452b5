namespace Backlot.Game;

/// <summary>
/// What the console's track page checks on demand: the baked copies of a piece's splines against the splines themselves,
/// drawn with the guides, and the loaded layers' objects put back on their splines and measured afresh, as while authoring.
/// </summary>
public static class TrackChecks
{
    /// <summary>Puts a spline check on each spline of the piece, testing the piece's own copies; or takes them off again.</summary>
    public static bool ToggleSplineTests(TrackBase piece, Transform? probe)
    {
        List<Spline> splines = [.. piece.alignmentSplines, .. piece.laneSplines];
        var placed = splines.Select(spline => spline.Object.Get<BakedSplineTests>()).OfType<BakedSplineTests>().ToList();
        placed.ForEach(test => test.Destroy());
        if (placed.Count > 0)
            return false;
        foreach (var spline in splines)
            spline.Object.Add(new BakedSplineTests { checkedBake = piece.GetCachedSpline(spline), nearestTest = probe });
        return true;
    }

    /// <summary>
    /// Gives every object of the layers its authoring view and refreshes them at once. Answers how many objects were off
    /// their spline or claimed other bounds; content made right answers none.
    /// </summary>
    public static int RefreshLayers(IEnumerable<TrackLayer> layers)
    {
        int changed = 0;
        foreach (var layer in layers)
        {
            var objects = layer.GetAllTrackData(sorted: false).OfType<TrackObjectData>().ToList();
            var before = objects.ConvertAll(Snapshot);
            foreach (var data in objects)
                TrackObjectLayerViewFactory.Instance.AddViewForData(data.sceneObject, data);
            layer.RefreshDataImmediately();
            for (int i = 0; i < objects.Count; i++)
            {
                if (Snapshot(objects[i]) == before[i])
                    continue;
                changed++;
                SkyMite.Log($"[Track] {layer.Name}: {objects[i].name} moved from {before[i]} to {Snapshot(objects[i])}");
            }
        }
        return changed;
    }

    private static (float along, float near, float far) Snapshot(TrackObjectData data) =>
        (MathF.Round(data.layerSplineDist, 2), MathF.Round(data.modelBoundsMinZ, 2), MathF.Round(data.modelBoundsMaxZ, 2));
}
