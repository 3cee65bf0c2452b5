/*
 * Keeps a stock of nodes for one track template, so that play can take a finished piece instead of
 * building it. WarmPools loads the template and fills the stock step by step; TakeFromPool and
 * ReturnToPool then move nodes out and in. Nodes are taken from the end of the list, so the last
 * one returned is the next one out.
 */
namespace Backlot.Game;

/// <summary>The ready-built nodes of one piece of track.</summary>
public sealed class TrackNodePool(TrackServiceProvider serviceProvider, TrackTemplateInfo entry) : Component
{
    private readonly List<TrackNode> available = new(entry.instances);

    public TrackTemplateInfo trackTemplateInfo => entry;
    public TrackBase? trackTemplate { get; private set; }
    /// <summary>
    /// Zero until WarmPools has built a node.
    /// </summary>
    public float approxTrackLength { get; private set; }

    /// <summary>How often one of these nodes has become the current one.</summary>
    public int playCount { get; set; }

    public int count => available.Count;

    /// <summary>The nodes that are free.</summary>
    public IReadOnlyList<TrackNode> freeNodes => available;

    /// <summary>
    /// Shows the node that TakeFromPool would give next. The pool must not be empty, or the index
    /// throws.
    /// </summary>
    public TrackNode Peek() => available[^1];

    public TrackNode TakeFromPool()
    {
        var node = Peek();
        available.RemoveAt(count - 1);
        node.OnTrackTakenFromPool();
        return node;
    }

    public void ReturnToPool(TrackNode node)
    {
        // Clears the layers first, so their views are back in their own pools before the node is
        // switched off and listed as free.
        node.OnTrackReturnToToPool();
        node.Object.SetActive(false);
        node.Transform.SetParent(Transform);
        available.Add(node);
    }

    public IEnumerator WarmPools(Context theme, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            trackTemplate = ResMan.Instance.LoadObjectWithContext<TrackBase>(theme, entry.trackTemplatePath);
            if (trackTemplate is null)
            {
                DebugUtil.LogError(
                    $"Cannot find track template with theme context: '{theme}' at path: '{entry.trackTemplatePath}'", Object);
            }

            // A template that failed to load skips the loop and leaves the pool empty. With 4
            // instances, progress is reported as 0, 0.25, 0.5 and 0.75, before each build.
            while (trackTemplate is not null && count < entry.instances)
            {
                onProgress?.Invoke((float)count / entry.instances);
                available.Add(BuildTrackInstance(trackTemplate, count + 1));
                approxTrackLength = Peek().GetApproxLength();
                yield return null;
            }
        }
    }

    /// <summary>
    /// The new node is not yet listed as free; WarmPools adds it.
    /// </summary>
    public TrackNode BuildTrackInstance(TrackBase template, int number)
    {
        var node = serviceProvider.CreateTrackNode();
        var track = template.CloneDormant();
        node.Object.Name = track.Object.Name = $"{template.Name} {number}";
        node.Transform.SetParent(Transform);
        node.Initialise(serviceProvider, this, track);
        return node;
    }
}
