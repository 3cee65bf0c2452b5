/*
 * Takes an asset by loading its template through ResMan and instantiating a new copy, so nothing
 * is kept for reuse and Return destroys the copy. ResMan.Instance must be set before a take with a
 * context, or its getter throws.
 */
namespace Backlot.Game;

/// <summary>Creates an instance at every take and destroys it at its return.</summary>
public sealed class UnpooledAssetProvider : IThemedAssetProvider, IAssetTokenHandler
{
    public bool TryTakeAsset(string? assetPath, Context? context, [NotNullWhen(true)] out AssetToken? token)
    {
        // A null context ends the take before ResMan is touched, and leaves the token null.
        token = context is not null && ResMan.Instance.TryLoadObjectWithContext(context, assetPath, out object? template)
            ? AssetToken.InstantiateFromReference(this, template, AssetToken.kUnpooled)
            : null;
        return token is not null;
    }

    public void TakeAsset(string? assetPath, Context? context, out AssetToken? token)
    {
        if (TryTakeAsset(assetPath, context, out token))
            return;
        Log.Error(string.IsNullOrEmpty(assetPath)
            ? "[TrackBuilder] ThemedAssetFactory.Take: Expected non-null AssetPath to Take"
            : $"[TrackBuilder] ThemedAssetFactory: Expected: {assetPath} to be exist. context:{context}");
    }

    public void Return(AssetToken token) => token.Destroy();
}
