/*
 * Makes instances by cloning the same template through AssetToken, then shows the finished token
 * to the optional callback. The callback runs before the pool shelves the token, so it sees the
 * copy before the pool deactivates it.
 */
namespace Backlot.Game;

/// <summary>Copies one template.</summary>
public sealed class DefaultAssetFactory(object template, DefaultAssetFactory.AssetCreation? onCreated = null) : IAssetFactory
{
    public delegate void AssetCreation(AssetToken token);

    public object referenceObject { get; } = template;

    /// <summary>Told of every copy as it is made.</summary>
    public AssetCreation? assetCreationCallback { get; } = onCreated;

    public AssetToken Create(IAssetTokenHandler source, int instanceId)
    {
        var token = AssetToken.InstantiateFromReference(source, referenceObject, instanceId);
        assetCreationCallback?.Invoke(token);
        return token;
    }
}
