namespace Backlot.Game;

/// <summary>A component on a pickup model that has work to do in each frame in which the model waits to be collected.</summary>
public interface IPickupUpdateReceiver
{
    void OnPickupUpdate();
}
