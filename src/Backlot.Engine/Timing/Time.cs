namespace Backlot.Engine;

/// <summary>The clocks, in seconds. Scaled time follows <see cref="Scale"/>; unscaled time doesn't.</summary>
public static class Time
{
    /// <summary>Seconds of scaled time between two fixed ticks.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>No frame counts as longer than this, so a stall or a pause doesn't make the game leap.</summary>
    public const float MaxDelta = 0.1f;

    private static float s_FrameDelta;
    private static double s_FixedTime;
    private static double s_SceneLoadTime;

    public static IClock Clock { get; set; } = new SystemClock();

    /// <summary>Takes effect in the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>This frame's scaled length; inside a fixed step, that step's.</summary>
    public static float Delta => InFixedStep ? FixedDelta : s_FrameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time at the start of this frame; inside a fixed step, that step's.</summary>
    public static float Now => (float)(InFixedStep ? s_FixedTime : Scaled);

    public static float UnscaledNow => (float)Unscaled;

    /// <summary>The same in double precision, for a count that mustn't drift away from whole seconds.</summary>
    public static double UnscaledSeconds => Unscaled;

    /// <summary>The clock of the fixed steps: where the last one ended, or the one running.</summary>
    public static float FixedNow => (float)s_FixedTime;

    public static float SinceSceneLoad => (float)(Scaled - s_SceneLoadTime);

    /// <summary>Advances within a frame and while the application is paused, and is never 0.</summary>
    public static float RealSinceStart => MathF.Max((float)Clock.Elapsed, 1e-6f);

    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => Clock.UtcNow;

    /// <summary>The wall clock in <see cref="Zone"/>. Convert with that zone, not with the base library's local one.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);

    public static TimeZoneInfo Zone => Clock.Zone;

    internal static double Scaled { get; private set; }
    internal static double Unscaled { get; private set; }
    internal static bool InFixedStep { get; private set; }

    internal static void BeginFrame()
    {
        FrameCount++;
        UnscaledDelta = (float)Math.Clamp(Clock.BeginFrame(), 1e-5, MaxDelta);
        s_FrameDelta = UnscaledDelta * Scale;
        Unscaled += UnscaledDelta;
        Scaled += s_FrameDelta;
    }

    /// <summary>Enters the next fixed step, or leaves the last when none is due.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = s_FixedTime + FixedDelta <= Scaled;
        if (InFixedStep)
            s_FixedTime += FixedDelta;
        return InFixedStep;
    }

    internal static void MarkSceneLoad() => s_SceneLoadTime = Scaled;
}
