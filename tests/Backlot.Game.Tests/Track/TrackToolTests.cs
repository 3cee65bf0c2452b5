/*
 * Exercises the authoring tools that inspect a built track: the respawn search, the range tester,
 * the map of falls, the layer and spline checks, and the helper that steps through layers.
 * TrackToolTests plays a real run through Play, because its tools read the live builder and the
 * hero's position. FallMapTests and LayerHelperTests need no run and feed small hand-made inputs
 * to their subject. The run-based tests depend on order: the hero is first brought to a known
 * place, then the tool is switched on, read and switched off again.
 */
using Backlot.Authoring;
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class TrackToolTests : WholeGame
{
    [Fact]
    public void The_next_respawn_is_the_nearest_not_yet_passed_a_range_tester_drives_the_builder_and_the_guides_map_falls() =>
        Play(game =>
        {
            game.StartRunOn(LayerPlan.Layer("Respawns").At(30, Things.Respawn()).At(60, Things.Respawn())
                .At(90, Lane.Middle, Things.Stall)).RunTo(10);
            var builder = TrackRig.Track.builder;
            // World Z at which the layer begins, so that distances within the layer can be turned
            // into world positions and back.
            float start = game.Hero.m_TumoTransform.Position.Z - game.LayerZ;
            float? NextAt(float z) => TrackBuilderTools.FindNextRespawn(builder, new Vector3(0, 0, start + z), out var view)
                ? view.GetRespawnPoint().Z - start
                : null;

            Assert.Equal(30, NextAt(12) ?? 0, 0.01f);
            // A respawn exactly at the given position still counts as not passed; from 31 on the
            // search moves to the one at 60, and beyond the last one it finds nothing.
            Assert.Equal(30, NextAt(30) ?? 0, 0.01f);
            Assert.Equal(60, NextAt(31) ?? 0, 0.01f);
            Assert.Null(NextAt(61));

            var marker = Scene.Create("Marker", new TrackBuilderRangeTester
            {
                target = builder,
                objectRadius = 200,
                assetRadius = 300,
            });
            marker.Transform.Position = game.Hero.m_TumoTransform.Position;
            game.Frames();
            // Both radii reach the builder on the next frame, each as a range ahead and behind.
            // The asset radius of 300 comes out as 200, no wider than the object radius.
            Assert.Equal((200f, 200f, 200f, 200f),
                (builder.assetRangeAhead, builder.assetRangeBehind, builder.objectRangeAhead, builder.objectRangeBehind));
            Assert.Same(builder.FindClosestNodeOnLanes(marker.Transform.Position, out _), builder.currentNode);
            // The marker stands still while the hero runs on, so it must go before the run
            // continues, or the builder would stay tied to this spot.
            marker.DestroyNow();

            // Recording has to be on before the fall happens. The switch is static, so it is
            // turned off again at the end to keep it from reaching other tests.
            LayerGuides.SetEnabled(true);
            game.Until(() => game.State == GameController.State.Death, 20, "the fall");
            var fall = Assert.Single(Scene.Find<TrackLayerMetricVisualiser>()!.voxels);
            // The stall at 90 is what the hero falls over, and the map stores the cell number,
            // which is the world Z divided by the cell size and rounded.
            Assert.Equal(MathF.Round((start + 90) / LayerGuides.kFallCell), fall.position.Z, 1);
            LayerGuides.SetEnabled(false);
        });

    [Fact]
    public void The_track_page_finds_the_shipped_layers_on_their_splines_and_the_pieces_bakes_true_to_theirs() => Play(game =>
    {
        game.StartRunOn(LayerPlan.Layer("Plain").At(40, Lane.Right, Things.Stall)).RunTo(5);
        var layers = TrackRig.LaneLayers.Select(meta => meta.layerTemplate).ToList();
        Assert.Equal(0, TrackChecks.RefreshLayers(layers));
        Assert.All(layers.SelectMany(layer => layer.GetAllTrackData(sorted: false)),
            data => Assert.NotNull(TrackObjectLayerView.ViewOn(data.sceneObject)));

        var piece = TrackRig.Track.currentNode!.trackInstance;
        // The same call switches the checks on and off and answers with the new state. The second
        // call places nothing and can do without a transform.
        Assert.True(TrackChecks.ToggleSplineTests(piece, game.Hero.m_TumoTransform));
        game.Frames(2);
        var checks = BakedSplineTests.Placed.ToList();
        Assert.NotEmpty(checks);
        // Faults are read only after two frames, and from a copied list, before the second toggle
        // ends the checks.
        Assert.All(checks, check => Assert.Empty(check.faults));
        Assert.False(TrackChecks.ToggleSplineTests(piece, null));
    });
}

public class FallMapTests
{
    [Fact]
    public void Positions_fall_into_cells_rounded_half_to_even_and_the_fullest_cell_is_counted()
    {
        var map = new TrackLayerMetricVisualiser();
        map.SetPositions([new(0.5f, 0, 0), new(1.5f, 0, 0), new(0.6f, 0, 0), new(2.4f, 0, 0)], 1);
        // 0.5 rounds to 0 and 1.5 to 2, where 2.4 joins it; 0.6 gives 1. Cells are listed in the
        // order they were first hit, not by position.
        Assert.Equal([0f, 2f, 1f], map.voxels.Select(cell => cell.position.X));
        Assert.Equal([1, 2, 1], map.voxels.Select(cell => cell.entries.Count));
        Assert.Equal((2, 4), (map.maxEntry, map.allEntries.Count));

        map.SetPositions([new(-7, 3, 9)], 3);
        // A second call replaces the earlier positions. With a cell size of 3, -7 / 3 = -2.33
        // rounds to -2.
        Assert.Equal(new Vector3(-2, 1, 3), Assert.Single(map.voxels).position);
    }
}

public class LayerHelperTests
{
    [Fact]
    public void Searches_wrap_round_the_layers_and_count_every_match_and_coin_paths_snap_to_the_lanes() => Stage.Run(_ =>
    {
        var helper = new LayerDevelopmentHelper();
        var root = new SceneObject("Layers", helper);
        foreach (string name in (string[])["Street", "Park", "StreetCorner"])
            LayerPlan.Layer(name).Build().Transform.SetParent(root.Transform);
        Scene.Add(root);

        helper.searchName = "Street";
        helper.CycleNameNext();
        // Park does not contain the search text and is passed over. searchCount goes with the
        // match shown: 2 at StreetCorner, and 1 when the search is back at Street.
        Assert.Equal((2, "StreetCorner", 2), (helper.index, helper.currentName, helper.searchCount));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => root.Transform.GetChild(i).Object.ActiveSelf));
        helper.CycleNamePrevious();
        Assert.Equal((0, "Street", 1), (helper.index, helper.currentName, helper.searchCount));
        helper.CyclePrevious();
        // Plain cycling ignores the search text and wraps from the first layer to the last.
        Assert.Equal((2, "StreetCorner"), (helper.index, helper.currentName));

        var row = new PickupPathData
        {
            splineOffsetCurveX = Curve.Lines((0, 0.1f), (5, 1.4f), (10, 2), (15, -2.9f)),
            splineOffsetPos = new Vector2(0, 4.5f),
        };
        // The row hangs under Park, which is inactive at this point, so cleaning must reach hidden
        // layers too.
        new SceneObject("Coins", row).Transform.SetParent(root.Transform.GetChild(1));
        helper.CleanCoinPaths();
        // Not a plain rounding to the nearest place: 0.1 goes to 0, 1.4 to 1.5 and -2.9 to -3, but
        // 2 goes to 0 although 1.5 is nearer.
        Assert.Equal([0f, 1.5f, 0, -3], row.splineOffsetCurveX.Keys.Select(key => key.Value));
        Assert.Equal(4, row.splineOffsetPos.Y);
        Assert.True(helper.applyVisuals);
    });
}
