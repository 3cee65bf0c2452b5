namespace Backlot.Game;

/// <summary>Switches the players page between its goals and trophies boards, keeping the region chosen for both.</summary>
public sealed class PlayerLBPageScoreSwitcher : Behaviour
{
    /// <summary>The event's players board.</summary>
    public required PlayerEventLeaderboard m_PlayerBoard;

    /// <summary>The versus board.</summary>
    public required OneVsOneLeaderboard m_OneVsOneBoard;

    /// <summary>The event's information block, which the boards need the room of.</summary>
    public SceneObject? m_EventOverview;

    /// <summary>Shows the local boards rather than the global ones.</summary>
    public bool m_LocalBoard = true;

    /// <summary>Starts from the region the boards remember, so that choosing a board keeps the region shown.</summary>
    protected override void OnActivated()
    {
        m_EventOverview?.SetActive(false);
        m_LocalBoard = Preferences.GetString(EventLeaderboardBase.SCOPE_PLAYERPREF_KEY, "")
            == nameof(EventLeaderboardBase.BOARD_SCOPE.LOCAL);
    }

    protected override void OnDeactivated() => m_EventOverview?.SetActive(true);

    public void OnGoalsSelected()
    {
        m_PlayerBoard.Object.SetActive(true);
        m_OneVsOneBoard.Object.SetActive(false);
        if (m_LocalBoard)
            m_PlayerBoard.OnLocalSelected();
        else
            m_PlayerBoard.OnGlobalSelected();
    }

    public void OnTrophiesSelected()
    {
        m_OneVsOneBoard.Object.SetActive(true);
        m_PlayerBoard.Object.SetActive(false);
        m_OneVsOneBoard.ForceScope(m_LocalBoard);
    }

    public void OnLocalSelected() => Choose(true);

    public void OnGlobalSelected() => Choose(false);

    private void Choose(bool local)
    {
        m_LocalBoard = local;
        if (m_OneVsOneBoard.Object.ActiveInHierarchy)
            m_OneVsOneBoard.ForceScope(local);
        else
            m_PlayerBoard.ForceScope(local);
    }
}
