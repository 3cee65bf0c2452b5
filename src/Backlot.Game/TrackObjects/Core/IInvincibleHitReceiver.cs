namespace Backlot.Game;

/// <summary>A view that reacts when the hero destroys it by running into it.</summary>
public interface IInvincibleHitReceiver
{
    void OnInvincibleHit();
}
