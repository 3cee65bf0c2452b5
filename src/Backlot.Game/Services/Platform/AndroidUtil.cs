namespace Backlot.Game;

/// <summary>Reaches the application as the device knows it.</summary>
public static class AndroidUtil
{
    private static readonly HostActivity m_Activity = new();

    public static HostActivity Activity => m_Activity;

    /// <summary>On a desktop, the game's window.</summary>
    public sealed class HostActivity
    {
        public void MoveTaskToBack() => Device.MoveToBackground();
    }
}
