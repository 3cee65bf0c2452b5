/*
 * Hands paths unchanged to the engine's resources and wraps its asynchronous loads as adapter
 * requests; subclasses can override both.
 */
namespace Backlot.Game;

/// <summary>Loads from the engine's resources.</summary>
public class DefaultResourcesAdapter : IResourceAdapter
{
    public virtual object? Load(string resourcesPath, Type type) => Resources.Load(resourcesPath, type);

    public virtual IResourceAdapterRequest LoadAsync(string resourcesPath, Type type) =>
        new DefaultResourcesRequest(Resources.LoadAsync(resourcesPath, type));
}
