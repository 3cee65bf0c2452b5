namespace Backlot.Game;

/// <summary>A request that is complete from the start.</summary>
public sealed class InstantResourceRequest(object? asset) : IResourceAdapterRequest
{
    public object? Asset { get; set; } = asset;

    public bool IsDone => true;

    public int Priority { get; set; }

    public float Progress => 1;
}
