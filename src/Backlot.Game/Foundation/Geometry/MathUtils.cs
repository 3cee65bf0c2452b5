namespace Backlot.Game;

/// <summary>Wraps angles and interpolates over real time.</summary>
public static class MathUtils
{
    /// <summary>Brings degrees into -180 to 180, both ends included.</summary>
    public static float WrapAngle(float degrees)
    {
        degrees %= 360;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    /// <summary>
    /// Moves from <paramref name="min"/> to <paramref name="max"/> in 1 / <paramref name="scale"/> real seconds.
    /// </summary>
    public static float TimeLerp(float min, float max, float startTime, float scale)
    {
        float t = (Time.RealSinceStart - startTime) * scale;
        return t < 1 ? Maths.Lerp(min, max, t) : max;
    }
}
