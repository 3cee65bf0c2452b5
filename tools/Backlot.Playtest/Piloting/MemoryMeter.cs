using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>Watches what the game holds on to from one run to the next.</summary>
internal sealed class MemoryMeter
{
    private readonly List<(long Heap, long Process, int Objects)> m_Samples = [];

    public void Sample() => m_Samples.Add(
        (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet, Scene.FindAll<Transform>(true).Count));

    public void AddTo(Dictionary<string, object?> findings)
    {
        findings["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        if (m_Samples.Count < 2)
            return;

        findings["heapGrowthKb"] = Growth(sample => sample.Heap) / 1024;
        findings["processGrowthKb"] = Growth(sample => sample.Process) / 1024;
        findings["objectGrowth"] = Growth(sample => sample.Objects);
    }

    /// <summary>
    /// From the lowest point, so that start-up's leavings can't hide a leak as they go. The first runs are left out: they
    /// load what each screen needs the first time that it shows.
    /// </summary>
    private long Growth(Func<(long Heap, long Process, int Objects), long> of) =>
        of(m_Samples[^1]) - m_Samples.Skip(m_Samples.Count / 5).Min(of);
}
