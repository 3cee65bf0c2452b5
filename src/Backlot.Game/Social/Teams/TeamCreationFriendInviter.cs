namespace Backlot.Game;

/// <summary>
/// The creation screen's friend picker: the players the backend says may be invited, fetched the first time it shows and
/// again only after a failed fetch. Picking a row tells the screen; the row then offers to unpick.
/// </summary>
public sealed class TeamCreationFriendInviter : Behaviour
{
    /// <summary>Shown when nobody may be invited.</summary>
    public required SceneObject m_NoFriendsIndicator;

    /// <summary>The row copied for each player.</summary>
    public required SceneObject m_UserSlotTemplate;

    /// <summary>Lays the rows out.</summary>
    public required Arranger m_EntriesGrid;

    /// <summary>The row that invites friends from the social network; null for none.</summary>
    public SceneObject? m_FacebookInviterTemplate;

    private Action<string?>? m_SelectionCallback, m_DeselectionCallback;

    public InvitablePlayerData?[]? m_Users { get; private set; }

    public void SetSelectionChangeCallbacks(Action<string?>? selected, Action<string?>? deselected) =>
        (m_SelectionCallback, m_DeselectionCallback) = (selected, deselected);

    public void UpdateUsersList()
    {
        UI.Instance.DisplayWaitPanel(true);
        TeamManager.Instance.FetchInvitableUsers(request =>
        {
            UI.Instance.DisplayWaitPanel(false);
            if (request.wispnetError is not null)
                return;
            m_Users = (request.wispnetResponse as NFBMultiInvitableUserDataResponse)?.users ?? [];
            UpdateUsersView();
        });
    }

    public void UpdateUsersView()
    {
        TeamRows.Clear(m_EntriesGrid);
        m_NoFriendsIndicator.SetActive(m_Users is not { Length: > 0 });
        foreach (var user in m_Users ?? [])
        {
            if (user is null)
                continue;
            var row = TeamRows.Add<InvitationSlot>(m_UserSlotTemplate, m_EntriesGrid);
            // As the invite screen names its rows, so that each tells whom it stands for.
            row.Object.Name = $"{(string.IsNullOrEmpty(user.fbid) ? "1" : "0")} {user.name}";
            if (user.alreadyInvited)
                row.SetAsSent(user, OnUserDeselected);
            else
                row.SetAsInvite(user, OnUserSelected);
        }
        if (m_FacebookInviterTemplate is not null)
        {
            var inviter = m_FacebookInviterTemplate.Clone(m_EntriesGrid.Transform);
            inviter.Name = "FBInviter";
            inviter.SetActive(true);
            inviter.Get<Button>()?.Clicked.Add(OnInviteFriendsSelected);
        }
        m_EntriesGrid.Reposition();
    }

    public void OnUserSelected(InvitationSlot row)
    {
        if (m_SelectionCallback is null || row.invitablePlayerData is not { } user)
            return;
        row.SetAsSent(user, OnUserDeselected);
        m_SelectionCallback(user.uid);
    }

    public void OnUserDeselected(InvitationSlot row)
    {
        if (m_DeselectionCallback is null || row.invitablePlayerData is not { } user)
            return;
        row.SetAsInvite(user, OnUserSelected);
        m_DeselectionCallback(user.uid);
    }

    /// <summary>The social network's own invitation is not offered.</summary>
    public void OnInviteFriendsSelected() { }

    protected override void OnActivated()
    {
        if (m_Users is null)
            UpdateUsersList();
    }
}
