using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>Runs frames, and measures what they cost in time and memory.</summary>
internal sealed class FrameMeter(GameDriver game)
{
    /// <summary>Drawing in software is slow, so only one frame in this many is drawn.</summary>
    private const int kDrawEvery = 20;

    private readonly List<double> m_LogicMs = [], m_DrawnMs = [], m_DrawCalls = [], m_Triangles = [];
    private long m_Bytes;
    private int m_FullCollections;

    public int Frames => m_LogicMs.Count;

    public void Frame()
    {
        var (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        var started = Stopwatch.GetTimestamp();
        game.Frames();
        var logic = Stopwatch.GetElapsedTime(started);
        m_Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        m_FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
        m_LogicMs.Add(logic.TotalMilliseconds);

        if (game.Window is not { } window || Frames % kDrawEvery != 0)
            return;
        window.Show();
        m_DrawnMs.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        m_DrawCalls.Add(window.Renderer.DrawCalls);
        m_Triangles.Add(window.Renderer.Triangles);
    }

    public void AddTo(Dictionary<string, object?> findings)
    {
        var minute = Math.Min(Frames, (int)(60 / game.Clock.FrameSeconds));
        findings["logicMsMedian"] = Percentile(m_LogicMs, 50);
        findings["logicMsP99"] = Percentile(m_LogicMs, 99);
        findings["lastToFirstMinute"] = Math.Round(Percentile(m_LogicMs[^minute..], 50) / Percentile(m_LogicMs[..minute], 50), 2);
        findings["bytesPerFrame"] = m_Bytes / Frames;
        findings["fullCollections"] = m_FullCollections;
        findings["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        if (m_DrawnMs.Count == 0)
            return;
        findings["frameMsMedian"] = Percentile(m_DrawnMs, 50);
        findings["drawCalls"] = Percentile(m_DrawCalls, 50);
        findings["triangles"] = Percentile(m_Triangles, 50);
    }

    private static double Percentile(List<double> values, int percent) =>
        Math.Round(values.Order().ElementAt((values.Count - 1) * percent / 100), 3);
}
