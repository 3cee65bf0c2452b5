namespace Backlot.Engine;

/// <summary>Asks for memory back without holding up the frame.</summary>
public static class Memory
{
    /// <summary>
    /// A full collection on a spare core: the frames go on meanwhile, and only the short pauses at its start and end stop
    /// them, where a blocking one would stop them for the whole heap.
    /// </summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
