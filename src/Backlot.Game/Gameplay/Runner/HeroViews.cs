using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The camera views that the hero asks for, and the tunnel and duck views that hold them back.</summary>
public sealed class HeroViews(PlayerController hero)
{
    private bool m_TunnelView, m_DuckView;

    /// <summary>The camera behaviour asked for while a tunnel or duck view was on.</summary>
    private string? m_CameraName;

    private int m_TunnelCounter;
    private float p_TunnelEndZPosition;

    public void SetCameraState(string name, bool transition)
    {
        if (hero.m_State == eState.Running && (m_TunnelView || m_DuckView))
            m_CameraName = name;
        else
            GameController.Instance.SetCameraBehaviour(name, transition);
    }

    public void SetTunnelView(bool on) => SetView(ref m_TunnelView, on, CameraNames.kFollowTunnel);

    public void SetDuckView(bool on) => SetView(ref m_DuckView, on, CameraNames.kFollowDuck);

    public void ResetCamera()
    {
        m_TunnelCounter = 0;
        p_TunnelEndZPosition = 0;
        m_TunnelView = m_DuckView = false;
        GameController.Instance.SetCameraBehaviour(hero.m_CameraFollow, false);
    }

    private void SetView(ref bool view, bool on, string camera)
    {
        if (view == on)
            return;
        view = on;
        if (on)
            m_CameraName = null;
        GameController.Instance.SetCameraBehaviour(on ? camera : m_CameraName ?? hero.m_CameraFollow, true);
    }

    public void EnterTunnel()
    {
        if (++m_TunnelCounter <= 0)
            return;
        if (!hero.Vertical.m_CoinJumpState)
            SetTunnelView(true);
        p_TunnelEndZPosition = 0;
    }

    public void LeaveTunnel()
    {
        // A revive or a respawn inside a tunnel has zeroed the count already.
        if (m_TunnelCounter > 0 && --m_TunnelCounter == 0)
            p_TunnelEndZPosition = hero.m_TumoTransform.Position.Z;
    }

    public void EndTunnelViewWhenClear()
    {
        var pastTheEnd =
            p_TunnelEndZPosition > 0 && hero.m_TumoTransform.Position.Z > p_TunnelEndZPosition + hero.m_TunnelCameraExtraDistance;
        if (m_TunnelCounter != 0 || !pastTheEnd)
            return;
        SetTunnelView(false);
        p_TunnelEndZPosition = 0;
    }
}
