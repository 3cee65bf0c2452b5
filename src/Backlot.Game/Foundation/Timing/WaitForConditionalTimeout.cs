/*
 * Puts a time limit on a condition: timing starts at construction, and each KeepWaiting read asks
 * the condition first, then compares the elapsed time on the chosen clock.
 */
namespace Backlot.Game;

public delegate bool TimeoutCondition();

/// <summary>Waits until a condition holds or the time is up.</summary>
public sealed class WaitForConditionalTimeout(float timeout, bool ignoreTimeScale, TimeoutCondition condition) : WaitStep
{
    private readonly TimeoutCondition m_Condition = condition;
    private readonly float m_WaitTime = timeout;
    private readonly float m_StartTime = Now(ignoreTimeScale);
    private readonly bool m_IgnoreTimeScale = ignoreTimeScale;

    public override bool KeepWaiting => !m_Condition() && Now(m_IgnoreTimeScale) - m_StartTime < m_WaitTime;
}
