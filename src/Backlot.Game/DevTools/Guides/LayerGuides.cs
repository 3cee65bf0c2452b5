namespace Backlot.Game;

/// <summary>
/// The authoring guides of the track, drawn over the running game: each layer's length along its piece, in red, each lane
/// item's bounds and pooling range and its kind's own guides (rows, jump arcs, walker paths, footballers' lanes, side poppers'
/// crossings, trains), the builder's view and asset ranges, the hero's jump arc at his speed with a marker where it lands, and
/// the box where the track is culled behind him, the casts that a physics debugger keeps, the lane and alignment splines of
/// the piece he runs on, the next respawn point ahead, any range testers, and a heat map of where he has fallen since the
/// guides went on. Objects close ahead of the hero are drawn as selected. A developer switch; nothing is drawn or paid for
/// while off.
/// </summary>
public static class LayerGuides
{
    /// <summary>How far ahead of the hero an object's selected guides show.</summary>
    public const float kSelectedAhead = 45;

    /// <summary>The edge of a cell of the heat map of falls: one lane.</summary>
    public const float kFallCell = 3;

    private static readonly Dictionary<Type, TrackObjectLayerView?> s_Views = [];
    private static TrackLayerMetricVisualiser? s_Falls;
    private static int s_ToggleId = SkyMite.kFreshId;

    public static bool Enabled { get; private set; }

    /// <summary>Puts the switch on the debug console's user page.</summary>
    public static void Register() =>
        s_ToggleId = SkyMite.AddToggle(s_ToggleId, "Track Guides", Enabled, SetEnabled);

    public static void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        if (enabled)
        {
            GuideLayer.Show(Draw);
            return;
        }

        GuideLayer.Hide();
        foreach (var piece in Scene.FindAll<TrackBase>(includeInactive: true))
            piece.SetSplineGizmoVisility(SplineGuideMode.Never);
    }

    private static void Draw()
    {
        foreach (var debugger in Scene.FindAll<PhysicsDebugger>())
        {
            foreach (var query in debugger.ActiveQueries)
                query.OnDrawGuides();
        }
        if (!PlayerController.Instance.Exists() || !GameController.Instance.Exists()
            || GameController.Instance.endlessController is not { } controller || controller.currentNode is null)
            return;
        var hero = PlayerController.Instance;
        float heroZ = hero.GetTumoCollisionFront().Z;
        foreach (var node in controller.builder.activeTracks)
        {
            foreach (var id in (ReadOnlySpan<TrackNode.LayerMgrId>)[TrackNode.LayerMgrId.LaneItem, TrackNode.LayerMgrId.BoostLayer])
                DrawLayer(node.GetLayerMgr(id), heroZ);
            DrawPiece(node.trackInstance, selected: node == controller.currentNode);
            DrawLayerLength(node.GetLayerMgr(TrackNode.LayerMgrId.LaneItem));
        }

        controller.OnDrawGuides();
        DrawHero(hero);
        if (TrackBuilderTools.FindNextRespawn(controller.builder, hero.GetTumoCollisionFront(), out var respawn))
        {
            Guides.Colour = Colour.Magenta;
            Guides.WireBox(respawn.GetRespawnPoint() + Vector3.Up, new Vector3(3, 2, 0.2f));
        }
        foreach (var tester in TrackBuilderRangeTester.Placed)
            tester.OnDrawGuides();
        if (s_Falls.Exists())
            s_Falls.Draw();
        foreach (var marker in DistanceMarker.Placed)
            marker.Draw();
        foreach (var test in BakedSplineTests.Placed)
            test.OnDrawGuidesSelected();
    }

    private static void DrawLayer(TrackNodeLayerMgr manager, float heroZ)
    {
        var layer = manager.layerMeta?.layerTemplate;
        for (int i = 0; i < manager.trackViewCount; i++)
        {
            if (manager.GetTrackView(i) is not ITrackObjectLayerViewSource source || !source.TryGetLayerViewFrame(out var frame)
                || source.iData is not TrackObjectData data)
                continue;
            if (!s_Views.TryGetValue(data.GetType(), out var view))
                view = s_Views[data.GetType()] = TrackObjectLayerViewFactory.Instance.CreateViewForData(data);
            if (view is null)
                continue;
            view.SetData(data, layer, frame);
            if (layer?.hideGizmos ?? false)
                continue;
            float ahead = frame.PointAt(data.layerSplineDist, Vector3.Zero).Z - heroZ;
            if (ahead is >= 0 and < kSelectedAhead)
                view.OnDrawGuidesSelected();
            else
                view.OnDrawGuides();
        }
    }

    // Where each repetition of a layer begins and ends along its piece's alignment.
    private static void DrawLayerLength(TrackNodeLayerMgr manager)
    {
        if (manager.layerTrackCache is not { sourceLayer: var layer } fitting
            || manager.parentNode.trackInstance.GetCachedSpline(layer.GetDefaultSpline() ?? "") is not { } alignment)
            return;
        float step = layer.dynamicLength * fitting.scale;
        for (int i = 0; i < fitting.iterations; i++)
            layer.DrawGizmos(new LayerViewFrame(alignment, Matrix.Identity, i * step, fitting.scale));
    }

    /// <summary>Adds a fall to the heat map while the guides are on.</summary>
    public static void NoteFall(Vector3 position)
    {
        if (!Enabled)
            return;
        if (!s_Falls.Exists())
        {
            s_Falls = Scene.Create("Falls").Add(new TrackLayerMetricVisualiser { voxelDimensions = kFallCell });
            Scene.KeepAcrossLoads(s_Falls);
        }
        s_Falls.Add(position);
    }

    // A placed piece hides its splines; while the guides are on, the one under the hero shows them.
    private static void DrawPiece(TrackBase piece, bool selected)
    {
        piece.SetSplineGizmoVisility(SplineGuideMode.WhenSelected);
        if (selected)
            piece.OnDrawGuidesSelected();
        else
            piece.OnDrawGuides();
        piece.DrawSplineGuides(selected);
    }

    // His standard jump from where he is, at his speed, and a marker where it comes down.
    private static void DrawHero(PlayerController hero)
    {
        var arc = hero.CalculateApproxLocalJumpPositions(hero.m_JumpCurveSampleTimestep, hero.CurrentVelocity,
            JumpPathData.eJumpType.Standard, true, out _);
        var start = hero.m_TumoTransform.Position with { Y = hero.m_FloorTransform.Position.Y };
        Guides.Colour = new Colour(1, 0.6f, 0.1f);
        for (int i = 1; i < arc.Count; i++)
            Guides.Line(start + arc[i - 1], start + arc[i]);
        if (arc.Count > 1)
        {
            var landing = hero.DebugCubePosition(hero.m_DistanceUnscaled + arc[^1].Z, unscaled: true) with { X = start.X };
            Guides.WireBox(landing with { Y = start.Y + 1 }, new Vector3(0.5f, 2, 0.5f));
        }
    }
}
