namespace Backlot.Game;

/// <summary>One of the engine's resource loads, seen as an adapter's request.</summary>
public sealed class DefaultResourcesRequest(ResourceRequest request) : IResourceAdapterRequest
{
    public object? Asset => request.Asset;

    public bool IsDone => request.IsDone;

    public int Priority { get; set; }

    public float Progress => IsDone ? 1 : 0;
}
