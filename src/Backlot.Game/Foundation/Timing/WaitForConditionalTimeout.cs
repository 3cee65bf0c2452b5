namespace Backlot.Game;

public delegate bool TimeoutCondition();

/// <summary>Waits until a condition holds or the time is up.</summary>
public sealed class WaitForConditionalTimeout(float timeout, bool ignoreTimeScale, TimeoutCondition condition) : WaitStep
{
    private readonly float m_StartTime = Now(ignoreTimeScale);

    public override bool KeepWaiting => !condition() && Now(ignoreTimeScale) - m_StartTime < timeout;
}
