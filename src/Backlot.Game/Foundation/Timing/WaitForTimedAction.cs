/*
 * Feeds a callback from the routine's own polling: reading KeepWaiting both invokes the action and
 * decides whether to go on, so an extra read reports again.
 */
namespace Backlot.Game;

public delegate void ActionOverTimeCallback(float elapsed, float progress);

/// <summary>Reports its progress every frame for a while; the last report is always 1.</summary>
public sealed class WaitForTimedAction(float duration, bool ignoreTimeScale, ActionOverTimeCallback? action) : WaitStep
{
    private readonly float m_Duration = duration;
    private readonly float m_StartTime = Now(ignoreTimeScale);
    private readonly bool m_IgnoreTimeScale = ignoreTimeScale;
    private readonly ActionOverTimeCallback? m_Action = action;

    public override bool KeepWaiting
    {
        get
        {
            if (m_Action is null)
                return false;
            // Clamping stops a late frame overshooting: 2.3 seconds into a duration of 2 gives
            // elapsed 2 and progress 1, which ends the wait.
            float elapsed = Maths.Clamp(Now(m_IgnoreTimeScale) - m_StartTime, 0, m_Duration);
            float progress = m_Duration > 0 ? elapsed / m_Duration : 1;
            m_Action(elapsed, progress);
            return progress < 1;
        }
    }
}
