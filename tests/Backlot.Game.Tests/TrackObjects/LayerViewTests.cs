/*
 * Checks how objects on a layer are measured, named, drawn and moved while a layer is being
 * authored. The usual path is to build data, let TrackObjectLayerViewFactory make or attach the
 * view for it, call SetData with a layer or a spline frame, and then read what the view reports or
 * what Guides.Record captures of its drawing. Measuring goes through the static
 * CalculateRangeAndOriginFromModel, which needs no view. Some tests replace ResMan.Instance or set
 * the static lockSplineOffsets, so each sets the value it relies on before acting.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class LayerViewTests
{
    /// <summary>
    /// The range is stretched to include 0, the object's own point: a mesh from 1 to 4 gives 0 to
    /// 4. A half turn makes it -4 to -1, which stretches to -4 to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, 0, 4)]
    [InlineData(-3, -1, 0, -3, 0)]
    [InlineData(1, 4, 180, -4, 0)]
    [InlineData(-2, 5, 0, -2, 5)]
    public void A_models_range_along_the_track_always_holds_the_objects_own_point(
        float near, float far, float turn, float min, float max) => Stage.Run(_ =>
    {
        // One triangle is enough, as only the Z extent of its corners matters here. The X offset
        // of 3 passed below must not affect the range.
        var box = new Mesh { Vertices = [new(-1, 0, near), new(1, 2, far), new(1, 0, far)], Triangles = [0, 1, 2] };
        var model = new SceneObject("Model", [new SceneObject("Body").Add(new MeshRenderer { Mesh = box }).Object]);
        TrackObjectLayerView.CalculateRangeAndOriginFromModel(model, new Vector3(3, 0, 0), Quaternion.Euler(0, turn, 0),
            Vector3.One, out float from, out float to);
        Assert.Equal((min, max), (from, to), new RangeComparer());
    });

    [Fact]
    public void Only_meshes_and_boxes_measure_a_model() => Stage.Run(_ =>
    {
        var box = new SceneObject("Box", new BoxCollider { Size = new Vector3(1, 1, 4) }) { At = (0, 0, 2) };
        // Were the sphere measured, the range would reach 25. The box of length 4 centred at 2
        // gives 0 to 4 by itself.
        var reach = new SceneObject("Reach", new SphereCollider { Radius = 5 }) { At = (0, 0, 20) };
        TrackObjectLayerView.CalculateRangeAndOriginFromModel(new SceneObject("Model", box, reach), Vector3.Zero,
            Quaternion.Identity, Vector3.One, out float min, out float max);
        Assert.Equal((0f, 4f), (min, max), new RangeComparer());
    });

    [Fact]
    public void A_train_without_its_spline_says_so_and_draws_nothing() => Stage.Run(stage =>
    {
        ResMan.Instance = new ResMan();
        var layer = LayerPlan.Layer("Trains").Build();
        Scene.Add(layer.Object);
        var train = new SceneObject("Train").Add(new TrainData
        {
            splineName = "Nowhere",
            carriageData = [new TrainData.Carriage { carriageModel = "Carriage.model.template" }],
        });
        var view = new TrainLayerView();
        view.SetData(train, layer, default);

        view.DrawCarriages(gizmoMode: false);
        // One message covers both SetData and the drawing, so a missing spline is reported once
        // and by name.
        Assert.Equal(["Baked Spline not found: Nowhere"], stage.TakeFaults());

        // The other views have nothing to draw without their spline either.
        foreach (var (other, data) in (ReadOnlySpan<(TrackObjectLayerView, TrackObjectData)>)[
            (new TacklerLayerView(), new TacklerData { splineName = "Nowhere" }),
            (new PickupPathLayerView(), new PickupPathData { splineName = "Nowhere", zoneLength = 10, spacing = 2 }),
            (new JumpPathLayerView(), new JumpPathData { splineName = "Nowhere", jumpType = JumpPathData.eJumpType.BoostJump }),
            (new TrackObjectLayerView(), new TrackObjectData { splineName = "Nowhere" })])
        {
            // There is no assertion here: the calls only have to complete with a spline that
            // cannot be found.
            other.SetData(new SceneObject("Object").Add(data), layer, default);
            other.OnDrawGuides();
            other.OnDrawGuidesSelected();
            other.DrawVisualisation();
        }
    });

    [Fact]
    public void A_template_with_nothing_to_measure_claims_no_range() => Stage.Run(_ =>
    {
        TrackObjectLayerView.CalculateRangeAndOriginFromModel(new SceneObject("Empty"), Vector3.Zero, Quaternion.Identity,
            Vector3.One, out float min, out float max);
        // With no points to take a minimum and maximum from, the range must be 0 to 0 and not
        // whatever values the search began with.
        Assert.Equal((0f, 0f), (min, max));
    });

    /// <summary>
    /// The object's transform sits on the spline, while its lane is kept in splineOffsetPos.
    /// Locked, a drag changes only the distance and the left lane's -3 stays. Unlocked, the
    /// sideways part of the drag, (2, 1), replaces the old offset.
    /// </summary>
    [Theory]
    [InlineData(true, -3, 0)]
    [InlineData(false, 2, 1)]
    public void A_dragged_object_snaps_back_to_its_spline_and_takes_its_new_distance(bool locked, float x, float y) =>
        Stage.Run(_ =>
        {
            // Static, so both cases set it explicitly and neither depends on which ran before.
            TrackObjectLayerView.lockSplineOffsets = locked;
            ResMan.Instance = new ResMan();
            var layer = LayerPlan.Layer("Drag").At(40, Lane.Left, Things.Hint("Jump")).Build();
            Scene.Add(layer.Object);
            var hint = (TriggerObjectData)layer.GetAllTrackData(sorted: false).Single();
            // The view has to be attached before the drag, since the refresh works through it to
            // bring the object back.
            Assert.IsType<TriggerObjectLayerView>(TrackObjectLayerViewFactory.Instance.AddViewForData(hint.sceneObject, hint));

            hint.transform.Position += new Vector3(2, 1, 5);
            layer.RefreshDataImmediately();

            Assert.Equal(45, hint.layerSplineDist, 2);
            // Only the 5 along the track survives in the transform, 40 + 5 = 45; the 2 and 1 are
            // taken out whether the offsets are locked or not.
            Assert.Equal(new Vector3(0, 0, 45), hint.transform.Position);
            Assert.Equal((x, y), (hint.splineOffsetPos.X, hint.splineOffsetPos.Y));
            Assert.Equal("[Trigger] Jump", hint.name);

            var fresh = TriggerObjectData.CreateDefault();
            var view = layer.AddLayerViewForData(fresh);
            layer.RefreshDataImmediately();
            // Adding a view also adopts data that belongs to no layer: it ends up under
            // trackObjects at distance 0, with a name that shows its label is missing.
            Assert.Equal((layer.trackObjects, 0f, "[Trigger] !!! UNNAMED !!!"), (fresh.transform.Parent, fresh.layerSplineDist, fresh.name));
            Assert.Same(layer, view?.parent);
        });

    [Fact]
    public void An_objects_bounds_cover_the_largest_variation_of_its_model_in_any_theme() => Stage.Run(_ =>
    {
        // Lengths 2, 3 and 9 differ so that the result tells which model was used. The 9 belongs
        // to a numbered variation in one theme only, and the data names neither the theme nor the
        // variation.
        Register("Core/Crate.model.template", 2);
        Register("Day/Crate.model.template", 3);
        Register("Day/Crate.2.model.template", 9);
        ResMan.Instance = new ResMan();
        foreach (string theme in (string[])["Core", "Day"])
        {
            ResourceMan.RegisterIndex(theme);
            ResMan.Instance.LoadThemeIndex(theme);
        }
        var crate = new SceneObject("Crate").Add(new TrackObjectData { modelTemplatePath = "Crate.model.template" });
        var view = new TrackObjectLayerView();
        // There is no layer here, so RefreshData must be able to work out the bounds without one.
        view.SetData(crate, null, default);
        view.RefreshData();
        Assert.Equal((0f, 9f), (crate.modelBoundsMinZ, crate.modelBoundsMaxZ));

        static void Register(string file, float length) => Resources.Register(file, () => new SceneObject("Crate",
            [new SceneObject("Body").Add(new MeshRenderer { Mesh = Box(length) }).Object]));
    });

    [Fact]
    public void Each_kind_has_a_view_of_its_own_and_both_factories_pair_the_same_kinds() => Stage.Run(_ =>
    {
        var (run, authoring) = (TrackObjectTrackViewFactory.Instance.pairs, TrackObjectLayerViewFactory.Instance.pairs);
        Assert.Equal(16, authoring.Count);
        // Type has no natural order, so sorting needs ByName; without a comparer Order would
        // throw.
        Assert.Equal(run.Keys.Order(new ByName()), authoring.Keys.Order(new ByName()));
        // Removing the suffix leaves the same stem on both sides, so a data type cannot be paired
        // with unrelated views in the two factories.
        Assert.All(run, pair => Assert.Equal(pair.Value.Name.Replace("TrackView", ""), authoring[pair.Key].Name.Replace("LayerView", "")));
        Assert.Equal(typeof(MetricTriggerLayerView), TrackObjectLayerViewFactory.Instance.ViewTypeForData(new MetricTriggerData()));
        // The lookup goes by exact type. UnpairedData derives from TrackObjectData, which has a
        // view, but does not fall back to it.
        Assert.Null(TrackObjectLayerViewFactory.Instance.ViewTypeForData(new UnpairedData()));
    });

    [Fact]
    public void Each_kind_names_its_objects_after_itself() => Stage.Run(_ =>
    {
        foreach (var (data, name) in (IEnumerable<(TrackObjectData, string)>)
        [
            (Things.GrindRail(""), "[Grind (No contiguousGroup!)] "),
            (Things.GrindRail("R1"), "[R1-Grind] "),
            (new TriggerObjectData(), "[Trigger] !!! UNNAMED !!!"),
            (Things.Knocker(left: true), "[Trigger] Knocker Left"),
            (Things.Metric("a"), "[Metric] TriggerMetric"),
            (Things.Respawn(), "[Respawn] !!! UNNAMED !!!"),
            (Things.Cloud, "[Clouds] Cloud"),
            (Things.Goal(), "[Switch] Goal"),
            (Things.Boxes, "[Break] "),
        ])
        {
            var view = TrackObjectLayerViewFactory.Instance.CreateViewForData(data)!;
            view.SetData(data, null, default);
            // Compares only the beginning, because some kinds add further details after the
            // prefix.
            Assert.StartsWith(name, view.RefreshName(), StringComparison.Ordinal);
        }
    });

    [Fact]
    public void A_trigger_shows_its_box_and_a_metric_or_respawn_trigger_a_ball_too() => Stage.Run(_ =>
    {
        // A straight spline of length 100 and an identity frame let the view draw without any
        // layer.
        var spline = BakedSplineFactory.Create([Vector3.Zero, new Vector3(0, 0, 100)], null, 1);
        foreach (var (data, balls) in (IEnumerable<(TriggerObjectData, int)>)[(Things.Knocker(true), 0), (Things.Metric("a"), 1), (Things.Respawn(), 1)])
        {
            data.layerSplineDist = 30;
            var view = TrackObjectLayerViewFactory.Instance.CreateViewForData(data)!;
            view.SetData(data, null, new LayerViewFrame(spline, Matrix.Identity));
            var guides = Guides.Record(() => view.DrawGizmos(false));
            // The solid box must have the trigger's own size, so guides that merely include some
            // box do not pass.
            Assert.Contains(guides, guide => guide is { Shape: GuideShape.Box, Extent: var size } && size == data.size);
            Assert.Contains(guides, guide => guide is { Shape: GuideShape.WireBox, Colour: var c } && c == Colour.Green);
            Assert.Equal(balls, guides.Count(guide => guide.Shape == GuideShape.Sphere));
        }
    });

    /// <summary>
    /// Each path is offered to both attributes of the view, so a model path must also be refused as
    /// a collision. Obstacles accept models only from their own folder, plain objects from any
    /// folder, and a path ending in .model without .template is refused.
    /// </summary>
    [Fact]
    public void An_obstacles_model_comes_from_the_obstacles_folder_and_a_collision_path_names_a_collision_template() =>
        Stage.Run(_ =>
        {
            foreach (var (data, path, model, collision) in (IEnumerable<(TrackObjectData, string, bool, bool)>)
            [
                (Things.Goal(), Things.ModelPath("Goal"), true, false),
                (Things.Goal(), "Elsewhere/Goal.model.template", false, false),
                (Things.Cloud, Things.CollisionPath("Cloud"), false, true),
                (new TrackObjectData(), "Elsewhere/Bench.model.template", true, false),
                (new TrackObjectData(), "Things/Bench.model", false, false),
            ])
            {
                var view = TrackObjectLayerViewFactory.Instance.CreateViewForData(data)!;
                Assert.Equal((model, collision),
                    (view.GetModelTemplatePathAttrib().Accepts(path), view.GetCollisionTemplatePathAttrib().Accepts(path)));
            }
        });

    [Fact]
    public void A_dynamic_layer_draws_its_length_in_red_and_its_baked_splines_where_it_stands() => Stage.Run(_ =>
    {
        ResMan.Instance = new ResMan();
        var layer = LayerPlan.Layer("Guides").Build();
        Scene.Add(layer.Object);
        // Moving the layer off the origin makes guides drawn in local space without the layer's
        // matrix fail the checks below.
        layer.Transform.Position = new Vector3(5, 0, 100);
        Assert.Single(Guides.Record(layer.OnDrawGuides), guide => guide.Colour == Colour.Red);

        layer.RefreshDataImmediately();
        var drawn = Guides.Record(layer.OnDrawGuidesSelected);
        var length = Assert.Single(drawn, guide => guide.Colour == Colour.Red);
        // For a line, Extent is the offset to its far end. Both ends go through the guide's
        // matrix, so the line must run from the layer's position along Z by dynamicLength.
        Assert.Equal((new Vector3(5, 0, 100), new Vector3(5, 0, 100 + layer.dynamicLength)),
            (length.Matrix.MultiplyPoint(length.Position), length.Matrix.MultiplyPoint(length.Position + length.Extent)));
        var splines = drawn.Where(guide => guide.Colour == Colour.Green)
            .Select(guide => guide.Matrix.MultiplyPoint(guide.Position)).ToList();
        Assert.NotEmpty(splines);
        // The small margin before 100 allows for rounding at the start of the baked splines.
        Assert.All(splines, point => Assert.InRange(point.Z, 100 - 0.01f, 100 + layer.dynamicLength));
    });

    [Fact]
    public void A_rows_guides_hold_a_place_at_each_spacing_and_its_lines_a_point_at_each_step() => Stage.Run(_ =>
    {
        Scene.Create("Pickups", new PickupManager());
        var spline = BakedSplineFactory.Create([Vector3.Zero, new Vector3(0, 0, 100)], null, 1);
        var view = new PickupPathLayerView();
        view.SetData(new SceneObject("Row").Add(new PickupPathData { zoneLength = 10, spacing = 4 }), null,
            new LayerViewFrame(spline, Matrix.Identity));

        view.RefreshTargets();
        // Places lie at multiples of the spacing within the zone: 0, 4 and 8, as 12 would pass the
        // length of 10.
        Assert.Equal([0f, 4f, 8f], view.targetLayerPos.Select(target => MathF.Round(target.Z, 3)));
        // A line of 50 steps has 51 points, as both ends count. Zero steps give no points at all,
        // not a single one.
        Assert.Equal(51, view.UpdateLineVisualisation(50, useOffsets: true).Count);
        Assert.Equal(21, view.UpdateLineVisualisation(20, useOffsets: false).Count);
        Assert.Empty(view.UpdateLineVisualisation(0, useOffsets: false));
    });

    [Fact]
    public void A_carriages_guides_show_its_length_its_pickup_row_and_where_it_bursts() => Stage.Run(_ =>
    {
        var burst = new SceneObject("Burst") { At = (0, 1, 3) };
        var collision = new SceneObject("Carriage", burst).Add(new TrainCarriageCollision
        {
            carriageLength = 10,
            carriagePickupLength = 6,
            carriagePickupOffset = new Vector3(0, 2, 0),
            placementParticles = burst.Transform,
        });

        var guides = Guides.Record(() => collision.DrawGizmosForTransform(Matrix.Identity, selected: true));
        // Order matters in this comparison: first the pickup row at its offset with length 6, then
        // the carriage with length 10, then a ball at the child named as placementParticles.
        Assert.Equal([(GuideShape.WireBox, new Vector3(0, 2, 0), new Vector3(1, 0, 6)),
                (GuideShape.WireBox, new Vector3(0, 1, 0), new Vector3(0, 1, 10)),
                (GuideShape.WireSphere, new Vector3(0, 1, 3), new Vector3(0.4f, 0.4f, 0.4f))],
            guides.Select(guide => (guide.Shape, guide.Position, guide.Extent)));
        Assert.All(guides, guide => Assert.Equal(new Colour(0.1f, 0.1f, 1), guide.Colour));
    });

    [Theory]
    [InlineData("Things/Van.model.template", "Things/Van.collision.template", "")]
    [InlineData("Things/Van.model.template", "", "the model Things/Van.model.template has no collision")]
    [InlineData("Cars/Van.model.template", "Cars/Van.collision.template",
        "the model Cars/Van.model.template lies outside|the collision Cars/Van.collision.template lies outside")]
    [InlineData("Things/Van.model.template", "Things/Bus.collision.template",
        "the collision Things/Bus.collision.template is not the one of the model Things/Van.model.template")]
    public void A_carriages_collision_goes_with_its_model_from_the_things_folder(string model, string collision, string problems)
    {
        // Anything from " {" on is detail that follows the message, and it is cut off so that only
        // the message is compared.
        var found = SidePopperPath.carriagePaths.Problems(new ModelCollisionPaths { model = model, collision = collision })
            .Select(problem => problem.Split(" {")[0]);
        // The empty case is handled apart because splitting an empty string yields one empty
        // entry, not an empty list. Several expected problems are separated by a bar and must come
        // in that order.
        Assert.Equal(problems.Length == 0 ? [] : problems.Split('|'), found);
    }

    /// <summary>
    /// The smallest mesh that reaches from 0 to the given length along Z; its width and height play
    /// no part in the bounds being tested.
    /// </summary>
    private static Mesh Box(float length) =>
        new() { Vertices = [new(-1, 0, 0), new(1, 2, length), new(1, 0, length)], Triangles = [0, 1, 2] };

    private sealed class UnpairedData : TrackObjectData;

    private sealed class ByName : IComparer<Type>
    {
        public int Compare(Type? a, Type? b) => string.CompareOrdinal(a?.Name, b?.Name);
    }

    /// <summary>
    /// Allows a small difference, since a half turn through a quaternion does not land exactly on
    /// whole numbers.
    /// </summary>
    private sealed class RangeComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1e-4f && Math.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
