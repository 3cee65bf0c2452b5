/*
 * Pins down the numeric helpers: fixed-point functions, rotations, boxes and planes, hue blending,
 * motions and curves. Most tests call a helper directly and compare with numbers worked out by
 * hand. Two of them go through Stage.Run, because they need frames to pass or logged lines and
 * faults to be read back.
 */
namespace Backlot.Game.Tests;

public class MathsTests
{
    /// <summary>
    /// Numbers are scaled so that 4096 stands for 1: Sqrt(8192) is the root of 2, 1.4142 × 4096 =
    /// 5792. The outputs are pinned to the last digit, approximation included, so a quarter turn
    /// (6434) gives 4080 rather than 4096. A method name that isn't found yields null and fails the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData("Sin", 6434, 4080)]
    [InlineData("Sin", 12868, 214)]
    [InlineData("Sin", 25736, -357)]
    [InlineData("Sin", -25736, 0)]
    [InlineData("Sin", 4096, 3434)]
    [InlineData("Sqrt", 8192, 5792)]
    [InlineData("Asin", 0, 1)]
    [InlineData("Asin", 2048, 2146)]
    [InlineData("Atan", 4096, 3218)]
    public void Fixed_point_results_are_exact(string operation, int argument, int expected) =>
        Assert.Equal(expected, typeof(FxMath).GetMethod(operation, [typeof(int)])?.Invoke(null, [argument]));

    [Fact]
    public void The_fixed_point_self_test_passes_for_conversions_and_angles() => Stage.Run(stage =>
    {
        Scene.Create("Test", new FxMathTest { execute = true });
        stage.Frames(2);
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(11, stage.Lines.Count);
        Assert.All(stage.Lines.Where(line => line.Text.Contains("Float") || line.Text.Contains("sin")), line =>
            Assert.StartsWith("Passed", line.Text));
        // Three eighths of a turn: 2.35619 × 4096 = 9650.97, cut to 9650.
        Assert.Equal(9650, FxMath.Atan2(4096, -4096));
    });

    /// <summary>
    /// The last three cases are close to a half turn about X, Y and Z in turn, where the
    /// quaternion's w is nearly zero and can't be divided by accurately.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(175, 10, 5)]
    [InlineData(5, 175, 10)]
    [InlineData(10, 5, 175)]
    public void A_matrix_gives_its_rotation_back(float x, float y, float z)
    {
        var rotation = Quaternion.Euler(x, y, z);
        var found = Matrix.Rotate(rotation).GetRotation();
        // Turned axes are compared, not quaternions, because q and -q are the same rotation. Two
        // axes are enough to fix it.
        Assert.All([Vector3.Up, Vector3.Right], axis => Assert.True(Vector3.Distance(rotation * axis, found * axis) < 1e-4f));
    }

    [Fact]
    public void Boxes_turn_about_a_pivot_and_touch_a_plane_only_from_the_front()
    {
        // The centre lies (1, 0, 0) from the pivot; the turn makes that (0, 0, -1), and adding the
        // pivot back gives (1, 0, -1).
        var turned = new Bounds(new Vector3(2, 0, 0), Vector3.One * 2).Rotate(Quaternion.Euler(0, 90, 0), Vector3.Right);
        Assert.True(Vector3.Distance(new Vector3(1, 0, -1), turned.Centre) < 1e-5f);

        var floor = new Plane(Vector3.Up, 0);
        // The two boxes mirror each other across the plane, so only the side they lie on can
        // decide the answer.
        Assert.True(floor.IntersectsBounds(new Bounds(Vector3.Up, Vector3.One * 2)));
        Assert.False(floor.IntersectsBounds(new Bounds(Vector3.Down, Vector3.One * 2)));
        Assert.Equal(-90, Vector3Utilities.SignedAngle(Vector3.Right, Vector3.Forward, Vector3.Up), 0.001f);
        // Both 180 and -180 are kept as they are, so the range is closed at both ends.
        Assert.Equal([180, -180, 170], new float[] { 540, -540, -190 }.Select(MathUtils.WrapAngle));
    }

    [Fact]
    public void Hues_blend_the_short_way_round_and_survive_conversion()
    {
        // Halfway from 0.9 to 0.1 across the wrap is 1.0, which is red; the long way would give
        // 0.5, cyan.
        Assert.Equal(Colour.Red.RGBToHex(), HSBColor.Lerp(new(0.9f, 1, 1), new(0.1f, 1, 1), 0.5f).ToColor().RGBToHex());
        Assert.All(
            ["E8453C", "FFC928", "4CC23A", "2E8BEA", "B45CF2", "F2305C", "30F2A0", "808080"],
            hex => Assert.Equal(hex, new HSBColor(Color_Extensions.FromHex(hex)).ToColor().RGBToHex()));
    }

    [Fact]
    public void Motions_start_at_their_speed_and_arrive_at_1()
    {
        var (cubic, still, quadratic) = (new MotionCubic(1), new MotionCubic(0), new MotionQuadratic(2));
        Assert.Equal((0.3f, 1f), (cubic.Get(0.3f), cubic.GetVelocity(0.7f)));
        Assert.Equal((0.5f, 0f, 1.5f), (still.Get(0.5f), still.GetVelocity(0), still.GetVelocity(0.5f)));
        // With a starting speed of 2 the curve is 2t - t², so 0.5 gives 0.75. At t = 2 that
        // formula would fall back to 0, hence the check that the result stays at 1.
        Assert.Equal((0.75f, 0f, 1f), (quadratic.Get(0.5f), quadratic.GetVelocity(1), quadratic.Get(2)));
    }

    [Fact]
    public void Whole_number_curves_replace_keys_round_up_and_convert_fixed_point() => Stage.Run(stage =>
    {
        var curve = new IntegerAnimCurve();
        // Both calls return index 0, since the second key has the same time and replaces the
        // first.
        Assert.Equal((0, 0), (curve.AddKey(5, 1), curve.AddKey(5, 2)));
        Assert.Equal([new IntegerKeyframe(5, 2)], curve.keys);

        // Three points leave two keys because times that round to the same whole number collide.
        // The point at -0.5 becomes (0, 0).
        var rounded = new IntegerAnimCurve(Curve.Lines((0.2f, 1.5f), (0.9f, 3), (-0.5f, -0.5f)));
        Assert.Equal([new(0, 0), new(1, 3)], rounded.keys);

        var fixedPoint = new IntegerAnimCurve(new IntegerKeyframe(4096, 2048)).ToAnimationCurve(true);
        Assert.Equal((1f, 0.5f), (fixedPoint.Keys[0].Time, fixedPoint.Keys[0].Value));

        var steps = new IntegerAnimCurve(new(0, 10), new(10, 20)) { postWrapMode = WrapMode.Loop };
        Assert.Equal(0, steps.Evaluate(100));
        Assert.Single(stage.TakeFaults());
    });

    [Fact]
    public void Curves_become_bar_charts_mirror_images_and_steps()
    {
        var chart = Curve.Lines((0, 5), (1, 7)).CreateBarChart(0.5f);
        Assert.Equal([0, 5, 0, 7, 0], new[] { -1, 0.2f, 0.5f, 1, 2 }.Select(chart.Evaluate));
        Assert.Equal(-5, chart.MirrorY().Evaluate(0.2f));
        Assert.Equal(6, Curve.Constant(2).AreaUnderCurve(0, 3, 4), 0.001f);

        // The keys are out of order and 10 occurs twice: the later value, 20, wins. Each value
        // holds until the next key, and the end values hold beyond both ends.
        var steps = new IntegerAnimCurve([new(10, 15), new(0, 10), new(10, 20)]);
        Assert.Equal([10, 10, 20, 20], new[] { -5, 9, 10, 100 }.Select(steps.Evaluate));
    }
}
