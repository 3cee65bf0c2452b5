namespace Backlot.Game;

/// <summary>A store that resources are loaded from. What it lacks comes back as none, never as an error.</summary>
public interface IResourceAdapter
{
    object? Load(string resourcesPath, Type type);

    /// <summary>None only when the store isn't ready to take requests.</summary>
    IResourceAdapterRequest? LoadAsync(string resourcesPath, Type type);
}

/// <summary>Work that its caller polls once a frame.</summary>
public interface IResourceAsyncOperation
{
    bool IsDone { get; }

    int Priority { set; }

    float Progress { get; }
}

/// <summary>A load under way.</summary>
public interface IResourceAdapterRequest : IResourceAsyncOperation
{
    /// <summary>Meaningful once the load is done.</summary>
    object? Asset { get; }
}
