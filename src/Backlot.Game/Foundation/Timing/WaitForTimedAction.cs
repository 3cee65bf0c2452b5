namespace Backlot.Game;

public delegate void ActionOverTimeCallback(float elapsed, float progress);

/// <summary>Reports its progress every frame for a while; the last report is always 1.</summary>
public sealed class WaitForTimedAction(float duration, bool ignoreTimeScale, ActionOverTimeCallback? action) : WaitStep
{
    private readonly float m_StartTime = Now(ignoreTimeScale);

    public override bool KeepWaiting
    {
        get
        {
            if (action is null)
                return false;
            float elapsed = Maths.Clamp(Now(ignoreTimeScale) - m_StartTime, 0, duration);
            float progress = duration > 0 ? elapsed / duration : 1;
            action(elapsed, progress);
            return progress < 1;
        }
    }
}
