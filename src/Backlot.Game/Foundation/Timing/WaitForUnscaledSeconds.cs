namespace Backlot.Game;

/// <summary>Waits for real seconds, counted from when it was made.</summary>
public sealed class WaitForUnscaledSeconds(float seconds) : WaitStep
{
    private readonly float m_WaitTime = seconds;
    private readonly float m_StartTime = Time.RealSinceStart;

    public override bool KeepWaiting => Time.RealSinceStart - m_StartTime < m_WaitTime;
}
