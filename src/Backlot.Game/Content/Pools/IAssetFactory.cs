namespace Backlot.Game;

/// <summary>Makes the instances of a pool.</summary>
public interface IAssetFactory
{
    AssetToken Create(IAssetTokenHandler source, int instanceId);
}
