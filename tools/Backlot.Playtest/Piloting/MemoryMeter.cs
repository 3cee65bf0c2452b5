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

        // The first runs are left out: they load what each screen and place needs the first time that it shows.
        var (early, last) = (m_Samples[m_Samples.Count / 5], m_Samples[^1]);
        findings["heapGrowthKb"] = (last.Heap - early.Heap) / 1024;
        findings["processGrowthKb"] = (last.Process - early.Process) / 1024;
        findings["objectGrowth"] = last.Objects - early.Objects;
    }
}
