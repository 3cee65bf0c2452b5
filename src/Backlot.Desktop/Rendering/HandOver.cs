namespace Backlot.Desktop;

/// <summary>
/// A software rasteriser starts on what it holds only when told to, and meanwhile the main thread sorts each triangle into
/// tiles. Handing the work over in parts lets the rasteriser fill the first while the rest are sorted. But it takes only a
/// part or two at a time: a part handed over while the one before is still being filled makes the next draw wait for it,
/// and the finishing pass at the start of a frame is long to fill. So a part is handed over only once the rasteriser has
/// done all that it had; until then the main thread sorts on into the part it holds.
/// </summary>
internal sealed unsafe class HandOver(int triangles)
{
    private nint m_Handed;
    private int m_Held;

    /// <summary>Counts triangles drawn, and hands them over once there are enough and the rasteriser is free.</summary>
    public void Add(int drawn)
    {
        m_Held += drawn;
        if (m_Held >= triangles && Done())
            Now();
    }

    /// <summary>Hands over all that is held, whether the rasteriser is free or not.</summary>
    public void Now()
    {
        Gl.Flush();
        if (m_Handed != 0)
            Gl.DeleteSync(m_Handed);
        m_Handed = Gl.FenceSync(Gl.kSyncGpuCommandsComplete, 0);
        m_Held = 0;
    }

    /// <summary>Whether the rasteriser has done all that was handed over, without waiting for it.</summary>
    private bool Done() =>
        m_Handed == 0 || Gl.ClientWaitSync(m_Handed, 0, 0) is Gl.kAlreadySignaled or Gl.kConditionSatisfied;
}
