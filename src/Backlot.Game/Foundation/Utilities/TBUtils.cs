/*
 * Works on vectors component by component, tests them for special values, and converts between
 * vector sizes and between screen and viewport. The NaN and infinity tests for larger vectors drop
 * a component, call the next smaller overload and then test what was dropped. Viewport conversions
 * use the screen size at the time of the call.
 */
namespace Backlot.Game;

/// <summary>General helpers for vectors, text, colours, files, the device and debug drawing.</summary>
public static partial class TBUtils
{
    /// <summary>
    /// Components are limited independently, which can turn the vector: (3, 0.5) held between 0 and
    /// 1 becomes (1, 0.5).
    /// </summary>
    public static Vector2 ComponentClamp(Vector2 value, Vector2 min, Vector2 max) =>
        new(Maths.Clamp(value.X, min.X, max.X), Maths.Clamp(value.Y, min.Y, max.Y));

    public static Vector3 ComponentClamp(Vector3 value, Vector3 min, Vector3 max) =>
        new(Maths.Clamp(value.X, min.X, max.X), Maths.Clamp(value.Y, min.Y, max.Y), Maths.Clamp(value.Z, min.Z, max.Z));

    public static Vector4 ComponentClamp(Vector4 value, Vector4 min, Vector4 max) => new(
        Maths.Clamp(value.X, min.X, max.X), Maths.Clamp(value.Y, min.Y, max.Y),
        Maths.Clamp(value.Z, min.Z, max.Z), Maths.Clamp(value.W, min.W, max.W));

    /// <summary>
    /// A zero divisor throws nothing: that component becomes infinite, or NaN for zero over zero.
    /// </summary>
    public static Vector2 ComponentDivision(Vector2 lhs, Vector2 rhs) => new(lhs.X / rhs.X, lhs.Y / rhs.Y);

    public static Vector3 ComponentDivision(Vector3 lhs, Vector3 rhs) => new(lhs.X / rhs.X, lhs.Y / rhs.Y, lhs.Z / rhs.Z);

    public static Vector4 ComponentDivision(Vector4 lhs, Vector4 rhs) =>
        new(lhs.X / rhs.X, lhs.Y / rhs.Y, lhs.Z / rhs.Z, lhs.W / rhs.W);

    public static Vector2 ComponentMultiplication(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector3 ComponentMultiplication(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector4 ComponentMultiplication(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    /// <summary>
    /// One NaN component is enough.
    /// </summary>
    public static bool IsVectorNaN(Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    public static bool IsVectorNaN(Vector3 v) => IsVectorNaN(ToVector2(v)) || float.IsNaN(v.Z);

    public static bool IsVectorNaN(Vector4 v) => IsVectorNaN(ToVector3(v)) || float.IsNaN(v.W);

    /// <summary>
    /// Either sign of infinity counts, but NaN does not.
    /// </summary>
    public static bool IsVectorInfinity(Vector2 v) => float.IsInfinity(v.X) || float.IsInfinity(v.Y);

    public static bool IsVectorInfinity(Vector3 v) => IsVectorInfinity(ToVector2(v)) || float.IsInfinity(v.Z);

    public static bool IsVectorInfinity(Vector4 v) => IsVectorInfinity(ToVector3(v)) || float.IsInfinity(v.W);

    /// <summary>Despite the name, true only when every component is positive; likewise its overloads.</summary>
    public static bool IsVectorZero(Vector2 v) => v is { X: > 0, Y: > 0 };

    /// <summary>
    /// float.Epsilon is the smallest positive float, so this differs from a test against 0 only for
    /// that one value. NaN fails the comparison and gives false.
    /// </summary>
    public static bool IsVectorZero(Vector3 v) => v is { X: > float.Epsilon, Y: > float.Epsilon, Z: > float.Epsilon };

    public static bool IsVectorZero(Vector4 v) => v is { X: > 0, Y: > 0, Z: > 0, W: > 0 };

    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    public static Vector2 ToVector2(Vector4 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0);

    public static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Depth is dropped. On a screen 800 wide, an X of 200 gives 0.25, and ViewportToScreen turns
    /// that back into 200.
    /// </summary>
    public static Vector2 ScreenToViewport(Vector3 point) => new(point.X / Screen.Width, point.Y / Screen.Height);

    public static Vector2 ViewportToScreen(Vector3 point) => new(point.X * Screen.Width, point.Y * Screen.Height);

    /// <summary>
    /// Position and size are both scaled, so a width of 0.5 becomes half the screen's width.
    /// </summary>
    public static Rect ViewportRectToScreenRect(Rect rect) =>
        new(rect.X * Screen.Width, rect.Y * Screen.Height, rect.Width * Screen.Width, rect.Height * Screen.Height);

    /// <summary>Each component lies between -1 and 1; the vector is not normalised.</summary>
    public static Vector2 RandomUnitVect2() => new(RandomUnit(), RandomUnit());

    public static Vector3 RandomUnitVect3() => new(RandomUnit(), RandomUnit(), RandomUnit());

    public static Vector4 RandomUnitVect4() => new(RandomUnit(), RandomUnit(), RandomUnit(), RandomUnit());

    /// <summary>
    /// Stretches a value between 0 and 1 to lie between -1 and 1: 0.25 becomes -0.5. Each component
    /// makes its own draw, so a Vector4 advances the generator further than a Vector2.
    /// </summary>
    private static float RandomUnit() => 2 * Rng.Value - 1;
}
