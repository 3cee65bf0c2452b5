namespace Backlot.Game;

/// <summary>The player's friends on the running team event; without a social sign-in it stays empty.</summary>
public sealed class FriendEventLeaderboard : Behaviour
{
    /// <summary>The rows copied for league dividers, for others and for the player.</summary>
    public required SceneObject m_DividerTemplate, m_BoardEntryTemplate, m_BoardYouEntryTemplate;

    /// <summary>Lays the rows out; null until the board is built.</summary>
    public Arranger? m_EntriesGrid;

    /// <summary>Shown while the board is being fetched; null for none.</summary>
    public SceneObject? m_WaitIndicator;

    /// <summary>The panel that clips the rows; null for none.</summary>
    public Panel? m_ScrollPanel;

    /// <summary>Scrolls the rows; null for none.</summary>
    public ScrollView? m_ScrollView;

    /// <summary>Shown while the player has no social sign-in, so the empty page says why.</summary>
    public SceneObject? m_SignInContainer;
    /// <summary>Stands in for the rows when the board couldn't be fetched.</summary>
    public Label? m_FailureNotice;

    private bool m_FetchingFriendsLeaderboard;

    protected override void OnActivated()
    {
        if (m_EntriesGrid is not null)
            EventBoardLayout.Clear(m_EntriesGrid);
        bool signedIn = !string.IsNullOrEmpty(FacebookLoginManager.Singleton.facebookConnectedAuthToken);
        m_SignInContainer?.SetActive(!signedIn);
        EventBoardLayout.ShowFailure(m_FailureNotice, null);
        if (!signedIn)
        {
            m_WaitIndicator?.SetActive(false);
            return;
        }
        m_WaitIndicator?.SetActive(true);
        if (m_FetchingFriendsLeaderboard)
            return;
        m_FetchingFriendsLeaderboard = true;
        LeaderboardEventManager.Instance.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.FRIENDS, OnPlayerLeaderboard);
    }

    public void OnPlayerLeaderboard(WispNetRequest request)
    {
        m_FetchingFriendsLeaderboard = false;
        m_WaitIndicator?.SetActive(false);
        EventBoardLayout.ShowFailure(m_FailureNotice, request.wispnetError);
        if (request.wispnetError is not null)
        {
            if (Object.ActiveInHierarchy)
                TeamActions.ShowWispnetError(request.wispnetError);
            return;
        }
        if (m_EntriesGrid is null)
            return;
        EventBoardLayout.Clear(m_EntriesGrid);
        var board = (request.wispnetResponse as ActiveEventPlayerLeaderboardResponse)?.board;
        new EventBoardLayout(m_EntriesGrid, m_ScrollPanel, m_ScrollView, m_DividerTemplate, m_BoardEntryTemplate,
                m_BoardYouEntryTemplate)
            .Build(board?.data ?? [], board?.brackets, TeamManager.Instance.m_UID, "",
                (row, entry, isPlayer) => row.Get<EventPlayerEntry>()?.SetDetails(entry, isPlayer, false), null,
                (divider, bracket) => divider.SetData(bracket, 0, null));
    }
}
