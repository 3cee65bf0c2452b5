using System.Collections.Concurrent;

namespace Backlot.Desktop;

/// <summary>Memory on the graphics card, which is given back once nothing refers to it.</summary>
internal abstract class GpuResource : IDisposable
{
    // Finalisers run on a thread that has no context, so they only hand the resource over.
    private static readonly ConcurrentQueue<GpuResource> s_Abandoned = new();

    ~GpuResource() => s_Abandoned.Enqueue(this);

    public static void FreeAbandoned()
    {
        while (s_Abandoned.TryDequeue(out var resource))
            resource.Free();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Free();
    }

    protected abstract void Free();
}
