namespace Backlot.Game;

/// <summary>The HUD's mark for one shin-pad charge.</summary>
public sealed class ShinPadNotch : Behaviour
{
    /// <summary>The pulse of the charge in use.</summary>
    public Tweener[] m_ActiveTween = [];

    /// <summary>The break of a spent charge.</summary>
    public Tweener[] m_DestroyTween = [];

    public void SetState_Pulsing() => UIUtil.EnableTweens(m_ActiveTween, true);

    public void SetState_Destroy()
    {
        UIUtil.EnableTweens(m_ActiveTween, false);
        UIUtil.EnableTweens(m_DestroyTween, true);
    }
}
