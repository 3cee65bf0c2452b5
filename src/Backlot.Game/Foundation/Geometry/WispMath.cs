namespace Backlot.Game;

/// <summary>The names by which gameplay code knows <see cref="MathUtils"/>.</summary>
public static class WispMath
{
    public static float WrapAngle180(float degrees) => MathUtils.WrapAngle(degrees);

    public static float LerpTime(float min, float max, float startTime, float scale) =>
        MathUtils.TimeLerp(min, max, startTime, scale);
}
