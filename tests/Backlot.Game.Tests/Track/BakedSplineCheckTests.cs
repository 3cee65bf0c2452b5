/*
 * Lays a curved road, lets the spline checks run over it, then swaps in a bake made from too few
 * points and expects the faults both in the list and among the drawn labels.
 */
namespace Backlot.Game.Tests;

public class BakedSplineCheckTests
{
    [Fact]
    public void The_spline_checks_find_a_bake_that_was_cut_short_and_pass_a_whole_one() => Stage.Run(stage =>
    {
        var road = Scene.Create("Road").Add(new Spline());
        foreach (var point in (Vector3[])[new(0, 0, 0), new(2, 0, 20), new(6, 1, 40), new(6, 1, 60)])
            road.Append(point);
        var tests = road.Object.Add(new BakedSplineTests { t = 0.8f });
        stage.Frames();
        Assert.Empty(tests.faults);
        Assert.False(tests.isStraight);
        Assert.Equal(0.8f, tests.distanceFromT, 3);

        // Three of the four points are baked, so the bake stops at z 40 while the road goes on to
        // 60.
        tests.checkedBake = new BakedSpline([.. road.ControlPoints.Take(3).Select(point => point.Position)], null, road.Granularity);
        stage.Frames();
        Assert.Contains(tests.faults, fault => fault.Contains("ending short", StringComparison.Ordinal));
        Assert.Contains(tests.faults, fault => fault.Contains("long, but is", StringComparison.Ordinal));

        var drawn = Guides.Record(tests.OnDrawGuidesSelected);
        Assert.Contains(drawn, guide => guide is { Shape: GuideShape.Label, Text: var text } && text!.Contains("ending short"));
    });
}
