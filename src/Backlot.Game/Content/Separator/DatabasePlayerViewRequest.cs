namespace Backlot.Game;

/// <summary>A load through a <see cref="DatabasePlayerView"/>; it advances each time it is asked whether it is done.</summary>
public sealed class DatabasePlayerViewRequest(IResourceAdapterRequest wrapped, Func<object?, object?> complete)
    : IResourceAdapterRequest
{
    private bool m_IsComplete;

    public IResourceAdapterRequest WrappedRequest => wrapped;

    public object? Asset { get; private set; }

    public int Priority { set => wrapped.Priority = value; }

    public float Progress => wrapped.Progress;

    public bool IsDone
    {
        get
        {
            if (!m_IsComplete && wrapped.IsDone)
                (m_IsComplete, Asset) = (true, complete(wrapped.Asset));
            return m_IsComplete;
        }
    }
}
