namespace Backlot.Game;

/// <summary>Where a token goes when it is returned.</summary>
public interface IAssetTokenHandler
{
    void Return(AssetToken token);
}
