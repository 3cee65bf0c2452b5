/*
 * Checks a spline's length, indexing and deletion, and the links that control points make between
 * splines.
 */
namespace Backlot.Engine.Tests;

public class SplineTests
{
    [Fact]
    public void A_straight_spline_measures_exactly_and_follows_its_points() => Stage.Run(stage =>
    {
        var road = Scene.Create("Road").Add(new Spline { Granularity = 7 });
        foreach (float z in new[] { 0, 4.1f, 10.3f })
            road.Append((0, 0, z));

        // Granularity 7 cuts a segment into 7 steps, which takes 7 + 1 = 8 points with both ends.
        Assert.Equal((10.3f, 8), (road.Length, road[0].Approximation.Length));
        Assert.Equal([0, 1, 2], road.ControlPoints.Select(point => point.Index));
        Assert.InRange(Vector3.Distance(road.Interpolate(road.DistanceToTF(7)), (0, 0, 7)), 0, 0.05f);

        var middle = road[1];
        road.Delete(middle);
        Assert.False(middle.Exists());
        // Count is of segments, so the two points left give 1. The outer points haven't moved, and
        // so the length stays.
        Assert.Equal((1, 10.3f), (road.Count, road.Length));

        road[1].Transform.LocalPosition = (0, 0, 12);
        // The length is read only after a frame, which lets the spline take in the moved point.
        stage.Frames();
        Assert.Equal(12, road.Length);
    });

    [Fact]
    public void A_connection_is_seen_from_both_ends_and_cut_without_a_trace() => Stage.Run(_ =>
    {
        var road = Scene.Create("Road").Add<Spline>();
        road.Append();
        var end = road.Append((0, 0, 10));
        var branch = Scene.Create("Branch").Add<Spline>();
        SplineControlPoint start = branch.Append((5, 0, 0)), other = branch.Append((5, 0, 10));

        start.ConnectTo(end, SplineSync.Position);
        other.ConnectTo(end);
        Assert.True(start.Position == end.Position);
        // Two points connect to end; its counterpart is the one that did so first.
        Assert.Equal((end, start), (start.Counterpart, end.Counterpart));
        Assert.Equal([start, other], end.ConnectedBy);

        other.Disconnect();
        Assert.Equal([start], end.ConnectedBy);
        road.Delete(end);
        Assert.Null(start.Counterpart);
        // With the connection gone, what comes next is the following point on start's own spline.
        Assert.True(start.NextPosition == branch[1].Position);
    });
}
