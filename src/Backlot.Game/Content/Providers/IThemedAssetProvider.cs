namespace Backlot.Game;

/// <summary>Lends instances of themed assets; a context's themes are searched from the last to the first.</summary>
public interface IThemedAssetProvider
{
    /// <summary>True only with a token.</summary>
    bool TryTakeAsset(string? assetPath, Context? context, [NotNullWhen(true)] out AssetToken? token);

    /// <summary>Logs why, when there is no token.</summary>
    void TakeAsset(string? assetPath, Context? context, out AssetToken? token);
}
