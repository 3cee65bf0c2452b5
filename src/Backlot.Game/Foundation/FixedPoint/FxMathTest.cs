/*
 * Compares the fixed-point routines with floating-point counterparts, mostly on random inputs, and
 * logs error statistics. Setting execute makes the next Tick build the tests, run each for its
 * number of cycles and hand the samples to LogTestResult. The test methods pick an input range and
 * a tolerance, then go through Unary or Binary, which work out the exact and the coarse answer
 * from the same input. Failures are only logged, so one does not stop the tests after it.
 */
using static Backlot.Game.FxMath;

namespace Backlot.Game;

/// <summary>Measures <see cref="FxMath"/> against floating point and logs a line for each operation.</summary>
public sealed class FxMathTest : Behaviour
{
    private const int kCycles = 1000;
    /// <summary>
    /// Keeps products in range: 724.076 squared is about 524286.05, just under MaxValueFloat.
    /// </summary>
    private const float kLargestFactor = 724.076f;

    /// <summary>Set it to run the suite once.</summary>
    public bool execute;

    private delegate Sample TestAction();

    public static void LogTestFail(string name, int cycles, int caseNumber, float error) =>
        Log.Info(FormattableString.Invariant($"Test '{name}' {caseNumber}/{cycles} failed by: {error}"));

    protected override void Tick()
    {
        if (!execute)
            return;
        // Cleared before the tests run, so an exception in one of them does not start the suite
        // again on the next tick.
        execute = false;

        TestInstance[] tests =
        [
            new(TestFloatConversion), new(TestFloatMinValue, 1), new(TestFloatMaxValue, 1), new(TestMul), new(TestDiv),
            new(TestSqrt), new(TestSin), new(TestCos), new(TestAsin), new(TestAtan), new(TestAtan2),
        ];
        foreach (var test in tests)
            LogTestResult([.. Enumerable.Range(0, test.cycles).Select(_ => test.action())]);
    }

    /// <summary>
    /// Needs at least one sample, because Min and Max throw on an empty array and the name comes
    /// from the first.
    /// </summary>
    private static void LogTestResult(Sample[] samples)
    {
        int failures = samples.Count(sample => sample.Error > sample.Epsilon);
        float[] errors = [.. samples.Select(sample => sample.Error)];
        float min = errors.Min(), max = errors.Max(), total = errors.Sum();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{(failures > 0 ? "FAILED" : "Passed")} Test '{samples[0].Name}'  Failure rate: {failures}/{samples.Length}"
            + $" average error: {total / samples.Length} minError: {min} maxError: {max}"
            + $" errorRange: {max - min} total error: {total}"));
    }

    private static Sample TestFloatConversion() => RoundTrip("FloatConversion", Within(MaxValueFloat));

    private static Sample TestFloatMinValue() => RoundTrip("MinValueFloat", MinValueFloat);

    private static Sample TestFloatMaxValue() => RoundTrip("MaxValueFloat", MaxValueFloat);

    private static Sample TestMul() => Binary("Mul", kLargestFactor, (a, b) => a * b, Mul, 0.2f);

    private static Sample TestDiv() => Binary("Div", MaxValueFloat, (a, b) => a / b, Div, 0.2f);

    private static Sample TestSqrt() => Unary("Sqrt", Rng.Range(0, MaxValueFloat), MathF.Sqrt, Sqrt, 0.02f);

    private static Sample TestSin() => Unary("Sin", Within(3 * MathF.PI), MathF.Sin, Sin, 0.15f);

    private static Sample TestCos() => Unary("Cos", Within(3 * MathF.PI), MathF.Cos, Cos, 0.15f);

    private static Sample TestAsin() => Unary("Asin", Within(1), MathF.Asin, Asin, 0.1f);

    private static Sample TestAtan() => Unary("Atan", Within(1), MathF.Atan, Atan, 0.1f);

    /// <summary>
    /// Binary draws x first and y second, so both lambdas swap them into the (y, x) order of Atan2.
    /// </summary>
    private static Sample TestAtan2() => Binary("Atan2", MaxValueFloat, (x, y) => MathF.Atan2(y, x), (x, y) => Atan2(y, x), 0.1f);

    private static float Within(float limit) => Rng.Range(-limit, limit);

    /// <summary>
    /// Both functions are the identity, which leaves only conversion error: at most half a step,
    /// 1/8192 or about 0.00012, below the 0.0002 allowed.
    /// </summary>
    private static Sample RoundTrip(string name, float x) => Unary(name, x, value => value, value => value, 0.0002f);

    /// <summary>
    /// The exact function gets x before it is rounded to 12 bits, so the measured error includes
    /// that rounding.
    /// </summary>
    private static Sample Unary(string name, float x, Func<float, float> exact, Func<int, int> coarse, float epsilon) =>
        new(name, exact(x), epsilon, ToFloat(coarse(ToFixed(x))));

    private static Sample Binary(
        string name, float limit, Func<float, float, float> exact, Func<int, int, int> coarse, float epsilon)
    {
        float a = Within(limit), b = Within(limit);
        return new(name, exact(a, b), epsilon, ToFloat(coarse(ToFixed(a), ToFixed(b))));
    }

    private sealed record TestInstance(TestAction action, int cycles = kCycles);

    private readonly record struct Sample(string Name, float Target, float Epsilon, float Result)
    {
        /// <summary>
        /// Clamps the target because a fixed-point result cannot reach beyond these limits.
        /// </summary>
        public float Error => MathF.Abs(Result - Math.Clamp(Target, MinValueFloat, MaxValueFloat));
    }
}
