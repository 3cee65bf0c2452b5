/*
 * Each call of Frame runs the game once through the driver, times it, and stores the cost in lists
 * that only AddTo reads, turning them into medians, percentiles and ratios. A second set of lists
 * keeps just the frames at the highest target speed, paired with the machine's pace, for comparing
 * the first minute with the last. When drawing is on, every fourth frame also times a bare loop as
 * a yardstick. AddTo needs at least one frame before it, and four when drawn, as it takes
 * percentiles of lists that are empty until then.
 */
using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>Runs frames, draws each if asked to, and measures what they cost in time and garbage.</summary>
internal sealed class FrameMeter(GameDriver game, bool drawn, int frames)
{
    // Often enough for a median that follows the game's frames, seldom enough not to slow the run down by much.
    private const int kFramesPerBare = 4;

    // At their full size from the start, so that their growth isn't taken for the game's.
    private readonly List<double> m_LogicMs = new(frames), m_TopSpeedMs = new(frames), m_TopSpeedPaceMs = new(frames);
    private readonly List<double> m_DrawnMs = new(frames), m_DrawCalls = new(frames), m_Triangles = new(frames);
    private readonly List<double> m_Scales = new(frames);
    private readonly List<double> m_BareMs = new(frames / kFramesPerBare + 1);
    private readonly BareLoop? m_Bare = drawn ? new BareLoop() : null;
    private float m_TopSpeed;
    private long m_Bytes;
    private int m_FullCollections;

    public int Frames => m_LogicMs.Count;

    public void Frame()
    {
        var window = drawn ? game.Window : null;
        // Read before the clock starts and again before the lists are filled, so that the meter's
        // own bookkeeping and the bare loop stay out of the totals. Bytes are this thread's alone.
        var (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        var started = Stopwatch.GetTimestamp();
        game.Frames();
        var logicMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        window?.Show();
        // Taken from the same start, so it holds the logic and the showing together.
        var wholeMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        m_Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        m_FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;

        m_LogicMs.Add(logicMs);
        // A new top speed throws away the frames of the slower one: speeds of 10, 10, 12, 12 leave
        // two entries, both at 12.
        if (game.Hero.TargetVelocity > m_TopSpeed)
        {
            m_TopSpeed = game.Hero.TargetVelocity;
            m_TopSpeedMs.Clear();
            m_TopSpeedPaceMs.Clear();
        }
        // Exact equality works because the top speed is a copy of this same value. Both lists grow
        // together, so an index means the same frame in each.
        if (game.Hero.TargetVelocity == m_TopSpeed)
        {
            m_TopSpeedMs.Add(logicMs);
            m_TopSpeedPaceMs.Add(MachinePace.Measure());
        }
        if (window is null)
            return;
        m_DrawnMs.Add(wholeMs);
        m_DrawCalls.Add(window.Renderer.DrawCalls);
        m_Triangles.Add(window.Renderer.Triangles);
        m_Scales.Add(Quality.ResolutionScale);
        // Given this frame's own triangles and draw calls, so that the bare time follows the load
        // the game had.
        if (m_DrawnMs.Count % kFramesPerBare == 0 && m_Bare is not null)
            m_BareMs.Add(m_Bare.Frame(window.Renderer.Triangles, window.Renderer.DrawCalls, window.Renderer.InSoftware));
    }

    public void AddTo(Dictionary<string, object?> findings)
    {
        findings["logicMsMedian"] = Percentile(m_LogicMs, 50);
        findings["logicMsP99"] = Percentile(m_LogicMs, 99);
        findings["lastToFirstMinute"] = LastToFirstMinute(m_TopSpeedMs);
        findings["machineLastToFirstMinute"] = LastToFirstMinute(m_TopSpeedPaceMs);
        findings["bytesPerFrame"] = m_Bytes / Frames;
        findings["fullCollections"] = m_FullCollections;
        if (!drawn)
            return;
        findings["frameMsMedian"] = Percentile(m_DrawnMs, 50);
        findings["frameMsP99"] = Percentile(m_DrawnMs, 99);
        findings["frameMsWorst"] = Percentile(m_DrawnMs, 100);
        findings["bareFrameMsMedian"] = Percentile(m_BareMs, 50);
        findings["frameOverBare"] = Math.Round(Percentile(m_DrawnMs, 50) / Percentile(m_BareMs, 50), 2);
        findings["drawCalls"] = Percentile(m_DrawCalls, 50);
        findings["drawCallsWorst"] = Percentile(m_DrawCalls, 100);
        findings["triangles"] = Percentile(m_Triangles, 50);
        findings["trianglesWorst"] = Percentile(m_Triangles, 100);
        findings["quality"] = Quality.Names[Quality.Level];
        findings["resolutionScaleMedian"] = Percentile(m_Scales, 50);
        findings["resolutionScaleLowest"] = Percentile(m_Scales, 0);
    }

    /// <summary>
    /// Sorts a copy and takes the rank rounded down: of 200 values, 99 gives 199 * 99 / 100 = index
    /// 197, and 100 gives the largest.
    /// </summary>
    private static double Percentile(List<double> values, int percent) =>
        Math.Round(values.Order().ElementAt((values.Count - 1) * percent / 100), 3);

    /// <summary>Of the frames at top speed, so that like is compared with like. None without two minutes of them.</summary>
    private double? LastToFirstMinute(List<double> frameMs)
    {
        // Counted in the game's time: at 0.02 s a frame a minute is 3,000 frames, so 6,000 are
        // needed for an answer.
        var minute = (int)(60 / game.Clock.FrameSeconds);
        return frameMs.Count < 2 * minute
            ? null
            : Math.Round(Percentile(frameMs[^minute..], 50) / Percentile(frameMs[..minute], 50), 2);
    }
}
