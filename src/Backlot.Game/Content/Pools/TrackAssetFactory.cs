/*
 * Deals out clones of several templates like a shuffled deck. The constructor pairs templates with
 * their load times and shuffles them; Create then moves pos one step along the array and, past the
 * end, has StartCycle shuffle again. The instance id serves only to name the copy and has no say
 * in which variation is used.
 */
namespace Backlot.Game;

/// <summary>Copies the variations of one asset: each once a cycle, in random order, and never one twice running.</summary>
public sealed class TrackAssetFactory : IAssetFactory
{
    private readonly Reference[] references;
    private int pos = -1;

    public TrackAssetFactory(IEnumerable<object> templates, IEnumerable<float> loadTimes)
    {
        references = [.. templates.Zip(loadTimes, (template, seconds) => new Reference(template, seconds))];
        if (references.Length == 0)
            throw new ArgumentException("Expected at least one reference object to create instances from.");
        MaxReferenceLoadTime = references.Max(entry => entry.loadTime);
        references.Shuffle();
    }

    public float MaxReferenceLoadTime { get; set; }

    public int referenceCount => references.Length;

    public object GetReference(int index) => references[index].reference;

    public AssetToken Create(IAssetTokenHandler source, int instanceId)
    {
        if (++pos == references.Length)
            StartCycle();
        return AssetToken.InstantiateFromReference(source, GetReference(pos), instanceId);
    }

    private void StartCycle()
    {
        var usedLast = references[^1];
        references.Shuffle();
        // If C, A, B is reshuffled to B, A, C, the swap gives C, A, B, so B does not follow
        // itself. A single template is swapped with itself and does repeat.
        if (references[0] == usedLast)
            (references[0], references[^1]) = (references[^1], references[0]);
        pos = 0;
    }

    private readonly record struct Reference(object reference, float loadTime);
}
