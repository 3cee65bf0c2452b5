namespace Backlot.Game;

/// <summary>For components on the root of a pooled instance.</summary>
public interface IAssetTokenMessages
{
    void OnTakenFromPool();

    void OnReturnToPool();
}
