namespace Backlot.Engine;

/// <summary>
/// Watches what the last seconds' drawn frames cost, and steps the size of the scene's pictures down when they run over
/// the frame's budget, and up again when they have room to spare. Widgets are always drawn at the window's full size.
/// </summary>
public sealed class ResolutionGovernor
{
    public const float kLowest = 0.7f;
    public const float kStep = 0.1f;

    private const double kJudgedSeconds = 2;
    // Stepping up makes a frame dearer, so only a good margin brings it on, or the size would swing to and fro.
    private const double kRoomToRise = 0.8;

    private readonly List<double> m_Seconds = [];
    private double m_Judged;

    public float Scale { get; private set; } = 1;

    /// <summary>Takes a drawn frame's cost and returns the scale for the next.</summary>
    /// <param name="seconds">The frame's own work, without any wait for its turn.</param>
    /// <param name="targetFrameRate">0 or less means 60.</param>
    public float Judge(double seconds, int targetFrameRate)
    {
        double budget = 1.0 / (targetFrameRate > 0 ? targetFrameRate : 60);
        m_Seconds.Add(seconds);
        m_Judged += Math.Max(seconds, budget);
        if (m_Judged < kJudgedSeconds)
            return Scale;

        m_Seconds.Sort();
        double median = m_Seconds[m_Seconds.Count / 2];
        if (median > budget)
            Scale = Math.Max(kLowest, MathF.Round(Scale - kStep, 2));
        else if (median < budget * kRoomToRise)
            Scale = Math.Min(1, MathF.Round(Scale + kStep, 2));
        m_Seconds.Clear();
        m_Judged = 0;
        return Scale;
    }
}
