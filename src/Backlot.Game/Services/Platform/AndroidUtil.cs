namespace Backlot.Game;

/// <summary>Reaches the application as the device knows it.</summary>
public static class AndroidUtil
{
    public static HostActivity Activity { get; } = new();

    /// <summary>On a desktop, the game's window.</summary>
    public sealed class HostActivity
    {
        public void MoveTaskToBack() => Device.MoveToBackground();
    }
}
