namespace Backlot.Engine;

/// <summary>Asks for memory back without holding up the frame.</summary>
public static class Memory
{
    /// <summary>
    /// A full collection on a spare core: the frames go on meanwhile, and only the short pauses at its start and end stop
    /// them, where a blocking one would stop them for the whole heap.
    /// </summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>
    /// A full collection that moves what lives together and gives the freed space back to the system: for the end of
    /// the loading, whose leavings the background ones leave as holes in the heap (a fifth of it). It stops the frame
    /// for the whole heap, some 50 to 80 ms.
    /// </summary>
    public static void Compact()
        => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
