namespace Backlot.Game;

/// <summary>A load through a <see cref="DatabasePlayerView"/>; it advances each time it is asked whether it is done.</summary>
public sealed class DatabasePlayerViewRequest(IResourceAdapterRequest wrapped, Func<object?, object?> complete)
    : IResourceAdapterRequest
{
    private readonly IResourceAdapterRequest m_WrappedRequest = wrapped;
    private bool m_IsComplete;

    public IResourceAdapterRequest WrappedRequest => m_WrappedRequest;

    public object? Asset { get; private set; }

    public int Priority { set => m_WrappedRequest.Priority = value; }

    public float Progress => m_WrappedRequest.Progress;

    public bool IsDone
    {
        get
        {
            if (!m_IsComplete && m_WrappedRequest.IsDone)
                (m_IsComplete, Asset) = (true, complete(m_WrappedRequest.Asset));
            return m_IsComplete;
        }
    }
}
