namespace Backlot.Game;

/// <summary>Maps a time from 0 to 1 to a distance from 0 to 1, at constant speed.</summary>
public class Motion
{
    public virtual float Get(float t) => Maths.Clamp01(t);

    public virtual float GetVelocity(float t) => 1;
}

/// <summary>Starts at the given speed and changes it evenly.</summary>
public sealed class MotionQuadratic(float velocity) : Motion
{
    private readonly float a = 1 - velocity;
    private readonly float b = velocity;

    public override float Get(float t)
    {
        t = Maths.Clamp01(t);
        return (a * t + b) * t;
    }

    public override float GetVelocity(float t) => 2 * a * Maths.Clamp01(t) + b;
}

/// <summary>Starts and ends at the given speed.</summary>
public sealed class MotionCubic(float velocity) : Motion
{
    private readonly float a = 2 * velocity - 2;
    private readonly float b = 3 - 3 * velocity;
    private readonly float c = velocity;

    public override float Get(float t)
    {
        t = Maths.Clamp01(t);
        return ((a * t + b) * t + c) * t;
    }

    public override float GetVelocity(float t)
    {
        t = Maths.Clamp01(t);
        return (3 * a * t + 2 * b) * t + c;
    }
}
