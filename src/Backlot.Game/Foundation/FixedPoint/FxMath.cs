namespace Backlot.Game;

/// <summary>Arithmetic on integers with 12 fractional bits: coarse, but the same on every machine. Overflow wraps.</summary>
public static class FxMath
{
    /// <summary>Fractional bits of a fixed-point number.</summary>
    public const int SHIFT = 12;

    /// <summary>The fixed-point 1.</summary>
    public const int One = 1 << SHIFT;

    /// <summary>The fixed-point 2.</summary>
    public const int Two = 2 * One;

    /// <summary>The fixed-point 0.5.</summary>
    public const int Half = One / 2;

    /// <summary>The fixed-point 0.25.</summary>
    public const int Quarter = One / 4;

    /// <summary>The fixed-point 0.125.</summary>
    public const int Eighth = One / 8;

    /// <summary>The fixed-point 0.</summary>
    public const int Zero = 0;

    /// <summary>Pi in fixed point, as near as 12 bits come.</summary>
    public const int PI = 12868;

    /// <summary>Half of pi in fixed point.</summary>
    public const int PI_Half = 6434;

    /// <summary>One and a half pi in fixed point.</summary>
    public const int PI_OneDotHalf = 19302;

    /// <summary>Twice pi in fixed point.</summary>
    public const int PI_2 = 25736;

    /// <summary>Degrees in a radian, in fixed point.</summary>
    public const int RadToDeg = 234683;

    /// <summary>Largest fixed-point number that converts safely.</summary>
    public const int MaxValueFx = 524287 * One - 1;

    /// <summary>Smallest fixed-point number that converts safely.</summary>
    public const int MinValueFx = -524287 * One;

    /// <summary>Largest float that converts to fixed point.</summary>
    public const float MaxValueFloat = 524287;

    /// <summary>Smallest float that converts to fixed point.</summary>
    public const float MinValueFloat = -524287;

    private const int kDegreesPerTenthRadian = RadToDeg / 10;

    private static readonly int[] SIN_TABLE =
    [
        0, 71, 142, 214, 285, 357, 428, 499, 570, 641, 711, 781, 851, 921, 990, 1060, 1128, 1197, 1265, 1333,
        1400, 1468, 1534, 1600, 1665, 1730, 1795, 1859, 1922, 1985, 2048, 2109, 2170, 2230, 2290, 2349, 2407, 2464, 2521, 2577,
        2632, 2686, 2740, 2793, 2845, 2896, 2946, 2995, 3043, 3091, 3137, 3183, 3227, 3271, 3313, 3355, 3395, 3434, 3473, 3510,
        3547, 3582, 3616, 3649, 3681, 3712, 3741, 3770, 3797, 3823, 3849, 3872, 3895, 3917, 3937, 3956, 3974, 3991, 4006, 4020,
        4033, 4045, 4056, 4065, 4073, 4080, 4086, 4090, 4093, 4095, 4096,
    ];

    public static float ToFloat(int fx) => (float)((double)fx / One);

    public static int ToInt(int fx) => fx >> SHIFT;

    public static int ToFixed(float value) => (int)Math.Round((double)value * One);

    /// <summary><paramref name="PostDecimal"/> counts thousandths.</summary>
    public static int FromParts(int PreDecimal, int PostDecimal) => ToFixed(PreDecimal) + ToFixed(PostDecimal) / 1000;

    public static int Mul(int a, int b) => (int)(((long)a * b) >> SHIFT);

    public static int Div(int a, int divisor) => divisor == 0 ? 0 : (int)(((long)a << SHIFT) / divisor);

    public static int DegToRadians(int degrees) => Div(degrees, RadToDeg);

    public static int RadToDegrees(int radians) => Mul(radians, RadToDeg);

    public static int Sqrt(int a) => Sqrt(a, a switch { <= 100 * One => 8, <= 1000 * One => 12, _ => 16 });

    public static int Sqrt(int a, int iterations)
    {
        if (a < 0)
            throw new ArithmeticException("Input Error - less than zero");
        if (a == 0)
            return 0;

        int guess = (int)(((long)a + One) >> 1);
        for (int i = 0; i < iterations; i++)
            guess = (guess + Div(a, guess)) >> 1;
        return guess;
    }

    /// <summary>Sees only whole tenths of a radian, so it can be out by 0.11.</summary>
    public static int Sin(int angle)
    {
        if (angle is < 0 or > PI_2)
            angle = (angle % PI_2 + PI_2) % PI_2;

        int degrees = Mul(Mul(angle, 10), kDegreesPerTenthRadian);
        int tenths = angle % PI_Half == 0 ? 0 : Mul(Mul(angle, 100), kDegreesPerTenthRadian) - Mul(degrees, 10);
        return degrees switch
        {
            <= 90 => sin_lookup(degrees, tenths),
            <= 180 => sin_lookup(180 - degrees, tenths),
            <= 270 => -sin_lookup(degrees - 180, tenths),
            _ => -sin_lookup(360 - degrees, tenths),
        };
    }

    public static int Cos(int angle) => Sin(angle + PI_Half);

    public static int Tan(int angle) => Cos(angle) == 0 ? MinValueFx : Div(Sin(angle), Cos(angle));

    public static int Asin(int x)
    {
        if (x is < -One or > One)
            throw new ArithmeticException("Bad Asin Input:" + MathF.Abs(ToFloat(x)).ToString(CultureInfo.InvariantCulture));

        int size = Math.Abs(x);
        int polynomial = 35;
        foreach (int term in (ReadOnlySpan<int>)[-599880, 1420468, -3592413, 26353447])
            polynomial = (polynomial * size + term) >> SHIFT;
        int angle = PI_Half - Mul(Sqrt(One - size), polynomial);
        return x < 0 ? -angle : angle;
    }

    public static int Atan(int x) => Asin(Div(x, Sqrt(Mul(x, x) + One)));

    public static int Atan2(int y, int x)
    {
        if (x == 0)
            return Math.Sign(y) * PI_Half;
        int slope = Div(y, x);
        if (x > 0)
            return Atan(slope);

        int angle = PI - Atan(slope < 0 ? -slope : slope);
        return y < 0 ? -angle : angle;
    }

    private static int sin_lookup(int degrees, int tenths)
    {
        int sine = SIN_TABLE[degrees];
        return degrees > 89 || tenths is < 1 or > 9 ? sine : sine + Mul(Div(SIN_TABLE[degrees + 1] - sine, 10), tenths);
    }
}
