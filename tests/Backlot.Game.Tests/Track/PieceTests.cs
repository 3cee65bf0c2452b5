/*
 * Checks the geometry of track pieces against coordinates worked out by hand: baked splines, lanes
 * that run on across joined pieces, pieces built from references, bent meshes and the guides drawn
 * for them. Most tests run inside Stage.Run, where Node turns a piece into a TrackNode and
 * ConnectChild joins one node's output to the next one's input. The test of shipped pieces and
 * grounds instead registers the game's content and loads it in Isolated.Run.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public sealed class PieceTests
{
    [Fact]
    public void A_curve_is_baked_through_its_points_and_converts_between_distance_and_fraction()
    {
        var curve = BakedSplineFactory.Create([new(0, 0, 0), new(0, 0, 10), new(20, 0, 30)], null, 4);
        Assert.False(curve.IsStraightLine);
        // Fractions count segments, not length: the middle of three points is at 0.5 although the
        // second segment is far longer than the first.
        Assert.Equal(new Vector3(0, 0, 10), curve.InterpolateFast(0.5f));
        // A fraction beyond 1 is held at the end of the last segment. The call stands first in the
        // tuple because it fills local, which is read after it.
        Assert.Equal((1, 1f), (curve.TFToSegment(2, out float local), local));
        foreach (float distance in (float[])[0, 3, 10, 25, curve.Length])
        {
            float tf = curve.DistanceToTF(distance);
            Assert.Equal(distance, curve.TFToDistance(tf), 0.001);
            // The curve lies flat, so lifting the point by one unit must not change which fraction
            // is nearest.
            Assert.Equal(tf, curve.GetNearestPointTFCatmulRom(curve.InterpolateFast(tf) + Vector3.Up), 0.001);
        }

        // The third point is seven times the second, so all lie on one line despite uneven gaps. A
        // roll of one degree at the middle point is enough to lose that straightness.
        Vector3[] line = [new(0, 0, 0), new(1, 1, 3), new(7, 7, 21)];
        Assert.True(BakedSplineFactory.Create(line, null, 4).IsStraightLine);
        Assert.False(BakedSplineFactory.Create(line, [Quaternion.Identity, Quaternion.Euler(0, 0, 1), Quaternion.Identity], 4)
            .IsStraightLine);
    }

    [Fact]
    public void Lanes_follow_a_bent_path_and_are_walked_across_joins_until_those_are_cut() => Stage.Run(stage =>
    {
        var bend = Pieces.Straight("Bend", 30, 0);
        // The bend now ends at (30, 0, 60) heading along +X, so the 40 long second piece runs from
        // x = 30 to x = 70 at z = 60.
        bend.dynamicPath.Append(new Vector3(30, 0, 60)).Transform.Rotation = Quaternion.Euler(0, 90, 0);
        TrackNode first = Node(bend), second = Node(Pieces.Straight("Straight", 40, 0));
        first.ConnectChild(second, 0, 0, Vector3.Zero);

        // Heading along +X, right is towards -Z: the right lane, 3 from the centre, lies at z = 57
        // and the left one at z = 63. The point at z = 56 below is therefore nearest to the right
        // lane.
        var right = second.trackInstance.GetCachedSpline("Lane I:A2 O:A2")!;
        Assert.True(right.IsStraightLine);
        Assert.Equal(0, Vector3.Distance(new Vector3(70, 0, 57), right.InterpolateFast(1)), 0.001);
        Assert.Equal(0, Vector3.Distance(right.InterpolateFast(0), first.trackInstance.laneSplines[2].InterpolateFast(1)), 0.001);
        Assert.Equal(second.trackInstance.laneSplines[2],
            second.trackInstance.FindClosestPointOnLanes(new Vector3(50, 1, 56)).spline);

        var lane = first.trackInstance.laneSplines[0];
        // WalkSpline returns what it could not walk. Of the 45 beyond the first lane, 40 fit on
        // the second piece and 5 are left over at its end.
        Assert.Equal(5, TrackSplineWalker.WalkSpline(lane, 0, lane.Length + 45, out var reached, out float distance), 0.001);
        Assert.Equal((second.trackInstance.laneSplines[0], 40f), (reached, distance));
        // Going back 20 from 10 uses up 10 on the second piece and the other 10 on the end of the
        // first.
        Assert.Equal(0, TrackSplineWalker.WalkSpline(reached, 10, -20, out reached, out distance));
        Assert.Equal(lane, reached);
        Assert.Equal(lane.Length - 10, distance, 0.001);

        var cursor = new TrackLane { lane = lane };
        // Looking ahead doesn't move the cursor: the advance below still counts from the lane's
        // start and ends 10 into the second piece's 40, at 0.25.
        Assert.Equal(0, Vector3.Distance(new Vector3(30, 0, 63), cursor.GetPosition(lookAhead: lane.Length)), 0.1);
        cursor.AdvancePosition(cursor.laneBaked!.Length + 10);
        Assert.Equal((second, 0.25f), (cursor.GetTrackNode(), MathF.Round(cursor.lanePosition, 3)));

        // With the join cut, each walk stops at its own piece's end. The remainder keeps its sign:
        // 2 of the 5 steps back are possible, which leaves -3.
        second.Disconnect();
        Assert.Equal(7, TrackSplineWalker.WalkSpline(lane, lane.Length, 7, out _, out _), 0.001);
        Assert.Equal(-3, TrackSplineWalker.WalkSpline(second.trackInstance.laneSplines[0], 2, -5, out _, out _));
    });

    [Fact]
    public void Pieces_and_grounds_made_side_by_side_as_a_start_makes_them_all_fit_together() => Isolated.Run(() =>
    {
        GameContent.Register();
        // As the start lists them from the last one: its pieces first, made on several cores at once.
        var paths = Resources.Files.Select(Resources.WithoutExtension)
            .Where(path => path.StartsWith("Core/Pieces/", StringComparison.Ordinal) || path.Contains("/Ground/"))
            .OrderBy(path => !path.StartsWith("Core/Pieces/", StringComparison.Ordinal)).ToList();
        Resources.Prepare(paths, cores: 8).Wait();

        // Every path is loaded once as a piece and once as a ground; OfType drops the nulls from
        // loads that found no such component.
        var pieces = paths.Select(path => Resources.Load<TrackBase>(path)).OfType<TrackBase>().ToList();
        var grounds = paths.Select(path => Resources.Load<TrackLayer>(path)).OfType<TrackLayer>().ToList();
        // Assert.All passes on an empty list, so the counts make sure that there is something to
        // compare.
        Assert.True(pieces.Count > 10 && grounds.Count > 10);
        Assert.All(pieces, piece => Assert.All(grounds, ground => Assert.True(ground.IsTrackCompatible(piece),
            $"{ground.Object.Name} doesn't go on {piece.Object.Name}")));
    });

    [Fact]
    public void A_static_piece_is_its_reference_and_a_faulty_reference_is_refused() => Stage.Run(stage =>
    {
        var shape = StaticTrackRef.Create();
        TrackRefSpline centre = TrackRefSpline.CreateDefault(), lane = TrackRefSpline.CreateDefault();
        shape.Object.With(centre.Object, lane.Object);
        // The connection points have no splines yet, so the piece comes without a reference and
        // exactly one fault is logged.
        Assert.False(shape.CreateTrackPiece().HasReference);
        Assert.Contains("alignment spline is not set", Assert.Single(stage.TakeFaults()));

        // Control point 0 belongs to the input end and 1 to the output end, on the centre spline
        // and on the only lane alike.
        foreach (var (index, end) in shape.GetAllConnectionPointRefs().Index())
            (end.alignmentSplineCP, end.laneCPs) = (centre[index], [lane[index]]);
        shape.NameSplines();
        Assert.Equal(("Align I:A O:A", "Lane I:A0 O:A0", true), (centre.Name, lane.Name, shape.ValidateSetupForReference(true)));

        TrackNode first = Node(shape.CreateTrackPiece()), second = Node(shape.CreateTrackPiece());
        first.ConnectChild(second, 0, 0, Vector3.Zero);
        // The default spline is 10 long, so the second piece begins at z = 10 and z = 14 is 4
        // along it.
        Assert.Equal((10f, 4f), (second.GetApproxLength(), second.DistanceOf(new Vector3(0, 0, 14))));
        // This output has one lane, which can't lead into a piece with three.
        Assert.False(first.trackInstance.CanConnectOutputTo(0, Node(Pieces.Straight("ThreeLanes", 10, 0)).trackInstance, 0));

        // Turning the end of the centre spline while its lane stays as it was makes a valid
        // reference invalid.
        centre[1].Transform.Rotation = Quaternion.Euler(0, 44, 0);
        Assert.False(shape.ValidateSetupForReference(logErrors: false));

        // Before it is built, a piece shows where its reference's control points will stand, brighter when selected.
        var unbuilt = shape.CreateTrackPiece();
        // The piece is moved by (3, 0, 50) from its reference, so each box must stand at its
        // control point plus that shift, the centre's points before the lane's.
        unbuilt.Transform.Position = shape.Transform.Position + new Vector3(3, 0, 50);
        var boxes = Guides.Record(unbuilt.OnDrawGuidesSelected);
        Assert.Equal(centre.ControlPoints.Concat(lane.ControlPoints).Select(point => point.Position + new Vector3(3, 0, 50)),
            boxes.Select(box => box.Position));
        Assert.Equal((new Colour(1, 1, 1), new Colour(0.75f, 0.75f, 0.75f)),
            (boxes[0].Colour, Guides.Record(unbuilt.OnDrawGuides)[0].Colour));
        // Once built, the piece no longer draws these boxes.
        Assert.Empty(Guides.Record(first.trackInstance.OnDrawGuidesSelected));
    });

    [Fact]
    public void A_spline_is_traced_along_a_strip_and_another_is_fitted_to_its_end() => Stage.Run(_ =>
    {
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 1), new(9, 0, 0), new(20, 0, 0)];
        var strip = new Mesh { Vertices = corners, Triangles = [0, 1, 2, 2, 1, 3] };
        TrackRefSpline traced = TrackRefSpline.CreateDefault(), fitted = TrackRefSpline.CreateDefault();
        // The trace keeps to one side of the strip, through vertices 0, 2 and 3. Vertex 1, on the
        // other side, is skipped.
        CreateSplineFromTriStrip.Create(traced, strip, null, 0, skipVert: 1, clockwise: true, flippedDirection: false);
        Assert.Equal([0, 9, 20], traced.ControlPoints.Select(point => point.Position.X));

        fitted.Object.Add(new AlignSpline { incommingAlign = traced }).Align(8);
        // The fitted spline starts at x = 20, where the traced one ends, and its third point lies
        // the 8 given to Align further on.
        Assert.Equal([20, 22, 28, 0], fitted.ControlPoints.Select(point => MathF.Round(point.Position.X, 2)));
    });

    [Fact]
    public void A_mesh_is_repeated_and_turned_along_its_guide() => Stage.Run(_ =>
    {
        var tile = new Mesh { Vertices = [new(1, 0, 0), new(-1, 0, 0), new(1, 2, 10)], Triangles = [0, 1, 2] };
        var east = new BakedSplineLine(Vector3.Zero, new Vector3(25, 0, 0), Quaternion.Euler(0, 90, 0));
        var parent = Scene.Create("Bent").Transform;
        // The tile is 10 long and the guide 25, so two copies fit, each stretched to 12.5.
        DeformToSpline.DeformMesh(parent, null, DeformToSpline.Mode.RepeatAndScale, east,
            new SceneObject("Tile").Add(new MeshRenderer { Mesh = tile }), false, 0, 0, 0, 10, 0, 1, null);

        var bent = parent.GetInChildren<MeshRenderer>()!.Mesh!;
        // The second copy's triangles must point at its own vertices, 3 to 5, not back at the
        // first copy's.
        Assert.Equal([0, 1, 2, 3, 4, 5], bent.Triangles);
        // The last vertex is the tile's (1, 2, 10): at the guide's end, 2 up and 1 to the right,
        // which is -Z when heading along +X.
        Assert.Equal(0, Vector3.Distance(new Vector3(25, 2, -1), bent.Vertices[5]), 0.001);
    });

    [Fact]
    public void The_tree_is_searched_below_its_root_for_a_piece_and_for_its_free_outputs() => Stage.Run(_ =>
    {
        TrackNode[] chain = [.. "ABC".Select(name => Node(Pieces.Straight(name.ToString(), 10, 0)))];
        chain[0].ConnectChild(chain[1], 0, 0, Vector3.Zero);
        chain[1].ConnectChild(chain[2], 0, 0, Vector3.Zero);

        Assert.Equal(chain[2], chain[1].FindNodeWithTrack(chain[2].trackInstance));
        // The search only goes down the tree, so the last node doesn't find the first.
        Assert.Null(chain[2].FindNodeWithTrack(chain[0].trackInstance));
        Assert.Equal([chain[2]], chain[0].FindTips([]));
        // A node without children is its own tip.
        Assert.Equal([chain[2]], chain[2].FindTips([]));
    });

    [Fact]
    public void A_bent_piece_shows_the_widest_road_beside_its_path_when_selected_or_asked_to() => Stage.Run(_ =>
    {
        var piece = (DynamicTrack)Node(Pieces.Straight("Wide", 30, 0)).trackInstance;
        Assert.Empty(Guides.Record(piece.OnDrawGuides));

        var selected = Guides.Record(piece.OnDrawGuidesSelected);
        Assert.All(selected, line => Assert.Equal(Colour.Green, line.Colour));
        // Line starts are reduced to their distinct X values, which leaves just the two edges, 18
        // to either side of the path.
        Assert.Equal([-18f, 18f], selected.Select(line => MathF.Round(line.Position.X, 3)).Distinct().Order());
        Assert.Equal(30, selected.Max(line => (line.Position + line.Extent).Z), 0.001);

        piece.alwaysShowMaxWidthSplines = true;
        Assert.Equal(selected.Count, Guides.Record(piece.OnDrawGuides).Count);
    });

    [Fact]
    public void A_box_is_drawn_as_its_twelve_edges_and_a_spline_to_bend_along_through_its_samples() => Stage.Run(_ =>
    {
        var box = Bounds.FromMinMax(new Vector3(-2, 0, 0), new Vector3(2, 3, 10));
        var world = Guides.Record(() => DynamicTrackRef.DrawBoundsWorld(box));
        Assert.Equal(12, world.Count);
        // A recorded line has a start and an extent, so its far end is the sum of the two.
        Assert.Equal((0f, 3f), (world.Min(line => line.Position.Y), world.Max(line => (line.Position + line.Extent).Y)));

        var shape = DynamicTrackRef.Create();
        shape.Transform.Position = new Vector3(0, 5, 100);
        var local = Guides.Record(() => shape.DrawBoundsLocal(Matrix.Identity, box));
        // Even with an identity matrix the box follows the shape's own transform: heights 0 to 3
        // become 5 to 8, and z starts at 100.
        Assert.Equal((5f, 8f, 100f), (local.Min(line => line.Position.Y), local.Max(line => (line.Position + line.Extent).Y),
            local.Min(line => line.Position.Z)));

        var path = TrackRefSpline.CreateDefault();
        var bender = new DeformToSpline { spline = path };
        Assert.Empty(Guides.Record(bender.OnDrawGuides));
        bender.drawSpline = true;
        var samples = Guides.Record(bender.OnDrawGuides);
        Assert.Equal(path.Granularity, samples.Count);
        // The lines must span the whole path, from its first control point to the one at index
        // Count.
        Assert.Equal((path[0].Position, path[path.Count].Position), (samples[0].Position, samples[^1].Position + samples[^1].Extent));
    });

    /// <summary>
    /// Each call makes a pool and services of its own, so nodes are related only through the joins
    /// that a test makes.
    /// </summary>
    private static TrackNode Node(TrackBase piece)
    {
        var services = new TrackServiceProvider();
        var pool = Scene.Create("Pool")
            .Add(new TrackNodePool(services, new TrackTemplateInfo { trackTemplatePath = piece.Name }));
        return pool.BuildTrackInstance(piece, 1);
    }
}
