/*
 * Checks rotations, vectors, scalars, random draws and curves, partly with worked values and
 * partly by comparing different routes to the same rotation over random cases. Rotations and
 * Vectors are also the generators the cast tests draw from, so changing their range or grid
 * changes those cases too.
 */
using CsCheck;

namespace Backlot.Engine.Tests;

public class MathsTests
{
    internal static readonly Gen<Quaternion> Rotations =
        Gen.Select(Gen.Int[0, 359], Gen.Int[0, 359], Gen.Int[0, 359], (x, y, z) => Quaternion.Euler(x, y, z));

    /// <summary>
    /// Each axis takes one of 1001 evenly spaced values, both ends included.
    /// </summary>
    internal static Gen<Vector3> Vectors(float min, float max) =>
        Gen.Select(Gen.Int[0, 1000], Gen.Int[0, 1000], Gen.Int[0, 1000], (x, y, z) =>
            Vector3.One * min + new Vector3(x, y, z) * ((max - min) / 1000));

    [Fact]
    public void Rotations_are_left_handed_and_apply_z_then_x_then_y()
    {
        Assert.True(Quaternion.Euler(0, 90, 0) * Vector3.Forward == Vector3.Right);
        Assert.True(Quaternion.Euler(90, 0, 0) * Vector3.Forward == Vector3.Down);
        Assert.True(
            Quaternion.Euler(10, 20, 30) == Quaternion.Euler(0, 20, 0) * Quaternion.Euler(10, 0, 0) * Quaternion.Euler(0, 0, 30));
        Assert.True(default(Quaternion) * Quaternion.Euler(1, 2, 3) == Quaternion.Euler(1, 2, 3));
        Assert.Equal(350, Quaternion.Euler(-10, 0, 0).EulerAngles.X, 1e-3f);
        // Opposite vectors have a zero cross product, so the turning axis cannot come from it.
        Assert.True(Quaternion.FromToRotation(Vector3.Right, Vector3.Left) * Vector3.Right == Vector3.Left);
    }

    [Fact]
    public void Every_way_of_writing_a_rotation_agrees() => Gen.Select(Rotations, Vectors(-1, 1)).Sample((rotation, v) =>
    {
        Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)), 0, 0.05);
        Assert.InRange(
            Quaternion.Angle(rotation, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)), 0, 0.05);
        // The point is scaled first, then turned, then moved.
        Assert.True(Matrix.Trs(v, rotation, Vector3.One * 2).MultiplyPoint(v) == v + rotation * v * 2);
        Assert.InRange(Vector3.Distance(Quaternion.FromToRotation(v, rotation * v) * v, rotation * v), 0, 1e-3);
        // Rounding can push a cosine just past 1, where an arc cosine is not a number; the angle
        // must still be exactly 0.
        Assert.Equal(0, Vector3.Angle(v, v * 3.7f));
    }, iter: 2000);

    [Fact]
    public void Scalars_clamp_round_to_even_and_print_alike_everywhere() => Isolated.Run(() =>
    {
        Assert.Equal((10f, 0f), (Maths.Lerp(0, 10, 1.5f), Maths.Lerp(0, 10, -1)));
        Assert.True(Vector3.Lerp(Vector3.Zero, Vector3.One, 2) == Vector3.One);
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalised);
        Assert.Equal((1f, -1f), (Maths.Sign(0), Maths.Sign(-0.001f)));
        // Halves go to the even neighbour: 2.5 to 2 but 3.5 to 4.
        Assert.Equal([2, 4, -2, 0], new[] { 2.5f, 3.5f, -2.5f, 0.5f }.Select(Maths.RoundToInt));
        Assert.True(new Vector3(1, 2, 3) == new Vector3(1, 2, 3.000001f));
        Assert.True(default(Quaternion) * Vector3.Forward == Vector3.Forward);

        // German writes a decimal comma, so text that followed the current culture would differ.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(("0.3333333", "(1.5, -2, 1E+08)"), ((1 / 3f).ToText(), new Vector3(1.5f, -2, 1e8f).ToString()));

        Rng.Seed(7);
        int[] draws = [.. Enumerable.Range(0, 400).Select(_ => Rng.Range(0, 3))];
        Rng.Seed(7);
        Assert.Equal(draws, Enumerable.Range(0, 400).Select(_ => Rng.Range(0, 3)));
        // The upper bound of a whole-number range is left out: 3 is never drawn. An empty range
        // gives its lower bound.
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        Assert.Equal((4, 2.5f), (Rng.Range(4, 4), Rng.Range(2.5f, 2.5f)));
        Assert.All(Enumerable.Range(0, 400), _ => Assert.InRange(Rng.Value, 0, 1));
    });

    [Theory]
    [InlineData(WrapMode.ClampForever, 2.5f, 10)]
    [InlineData(WrapMode.Loop, 2.5f, 2.5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 7.5f)]
    public void A_curve_wraps_past_its_end(WrapMode wrap, float time, float expected)
    {
        // The line climbs 5 per second for 2 seconds. At 2.5, Loop reads time 0.5 and PingPong
        // 1.5.
        var curve = Curve.Linear(0, 0, 2, 10);
        curve.PostWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void A_curve_eases_steps_or_is_empty()
    {
        // 3t² - 2t³ at 0.25 is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, Curve.EaseInOut().Evaluate(0.25f));
        // An infinite tangent holds the key's value right up to the next key.
        Assert.Equal(3, new Curve(new CurveKey(0, 3, 0, float.PositiveInfinity), new CurveKey(1, 9)).Evaluate(0.99f));
        Assert.Equal(0, new Curve().Evaluate(1));
    }
}
