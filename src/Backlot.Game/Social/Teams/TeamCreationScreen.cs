namespace Backlot.Game;

/// <summary>
/// Creates a team for a player who is not a captain: a name, a badge, open or closed, the fewest goals that may join, friends
/// to invite, and the price the configuration sets. For the captain it edits the team instead, all but its name.
/// </summary>
public sealed class TeamCreationScreen : TeamsScreen<TeamCreationScreen>
{
    public enum LEVEL_CHANGE { NONE, INCREASE, DECREASE }

    /// <summary>Each step of a held lock-level button changes the fewest goals by this.</summary>
    public const int LEVEL_LOCK_STEP = 10;

    /// <summary>Seconds before a held button first steps the fewest goals again.</summary>
    public float m_LevelChangeDelayMax = 0.5f;

    /// <summary>Shortest wait between steps while the button is held, in seconds.</summary>
    public float m_LevelChangeDelayMin = 0.05f;

    /// <summary>Seconds that each step shortens the wait by.</summary>
    public float m_LevelChangeDelayStep = 0.05f;

    /// <summary>The screen's title: create or edit.</summary>
    public required Label m_HeaderLabel;

    /// <summary>Hold the friend picker, and the buttons that create and update.</summary>
    public required SceneObject m_FriendInviteRoot, m_CreateButton, m_UpdateButton;

    /// <summary>Marks the badge chosen; null for none.</summary>
    public Transform? m_SelectedBadgeMarker;

    /// <summary>Where the marker stands on the badge chosen, in widget units.</summary>
    public Vector3 m_BadgeMarkerOffset;

    /// <summary>Shows the badge chosen.</summary>
    public required TeamBadge m_Badge;

    /// <summary>The badge picker, and the main panel.</summary>
    public required SceneObject m_BadgeSelectionRoot, m_MainPanelRoot;

    /// <summary>The friend picker.</summary>
    public required TeamCreationFriendInviter m_FriendPanelRoot;

    /// <summary>Holds the name field; hidden while editing.</summary>
    public required SceneObject m_TeamNameContainer;

    /// <summary>The field for the team's name.</summary>
    public required TextInput m_TeamNameInput;

    /// <summary>Shake the name's and the badge's error marks; null for none.</summary>
    public ScaleTween? m_TeamNameErrorTween, m_ShieldErrorTween;

    /// <summary>Mark a bad name and a missing badge.</summary>
    public required SceneObject m_TeamNameErrorIcon, m_ShieldErrorIcon;

    /// <summary>Holds the name while editing, when it can't be changed.</summary>
    public required SceneObject m_TeamNameEditContainer;

    /// <summary>Shows the name while editing.</summary>
    public required Label m_TeamNameEditLabel;

    /// <summary>Tell whether the team is open, and the fewest goals to join.</summary>
    public required Label m_TeamLockedLabel, m_LevelLockLabel;

    /// <summary>The knob of the open/closed switch, at 1 while the team is closed.</summary>
    public TweenSlider? m_LockedSwitch;

    /// <summary>Shows the price of creating a team.</summary>
    public required Label m_CostLabel;

    /// <summary>Shown beside the price when it is in coins, or in gems.</summary>
    public required SceneObject m_CostCoinsIcon, m_CostGemsIcon;

    private float m_LevelChangeDelay, m_LevelChangeTimer;
    private LEVEL_CHANGE m_LevelChangeState;
    private string m_DefaultInputLocalised = "";
    private readonly List<string> m_InviteIds = [];

    public TeamIcon m_Icon { get; private set; } = TeamIcon._BADGE_COUNT;
    public bool m_Locked { get; private set; }
    public int m_LevelLock { get; private set; }
    public IReadOnlyList<string> inviteIds => m_InviteIds;

    /// <summary>The price of a new team, and whether it is in gems: only the exact text "gems" says so.</summary>
    public static (int Cost, bool Gems) price =>
        (TBS2GlobalConfig.Instance.TeamCreationCost, TBS2GlobalConfig.Instance.TeamCreationCurrency == "gems");

    protected override string m_ScreenName => Panels.kInnerTeamCreation;

    /// <summary>Shows the price with its currency, or nothing when a team is free.</summary>
    public static void ShowPrice(Label costLabel, SceneObject coinsIcon, SceneObject gemsIcon)
    {
        var (cost, gems) = price;
        costLabel.Object.SetActive(cost > 0);
        coinsIcon.SetActive(cost > 0 && !gems);
        gemsIcon.SetActive(cost > 0 && gems);
        if (cost > 0)
            costLabel.Text = cost.Grouped();
        else
            costLabel.Transform.LocalPosition = costLabel.Transform.LocalPosition with { X = 0 };
    }

    /// <summary>Whether the player holds the price, in the currency that the configuration names.</summary>
    public static bool CanAfford()
    {
        var (cost, gems) = price;
        return cost < 1
            || (User.Instance.GetSetting(gems ? nameof(User.UserKeys.Currency_Gems) : nameof(User.UserKeys.Currency_Coins), out int balance) && balance >= cost);
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        m_LevelChangeDelay = m_LevelChangeTimer = m_LevelChangeDelayMax;
        if (m_DefaultInputLocalised == "")
            m_DefaultInputLocalised = Texts.Get("Teams_Type");
        m_Locked = false;
        m_TeamLockedLabel.Text = Texts.Get("Teams_Unlocked");
        ShowPrice(m_CostLabel, m_CostCoinsIcon, m_CostGemsIcon);
        m_ShieldErrorIcon.SetActive(false);
        m_SelectedBadgeMarker?.Object.SetActive(false);
        m_LevelLock = 0;

        var teams = TeamManager.Instance;
        bool editing = teams.isTeamCaptain && teams.getTeamData is not null;
        if (editing && teams.getTeamData is { } team)
        {
            m_Locked = team.locked;
            m_LevelLock = Math.Max(team.lockLevel, 0);
            m_TeamNameEditLabel.Text = m_TeamNameInput.Text = team.name ?? "";
            m_TeamNameInput.Enabled = false;
            m_HeaderLabel.Text = Texts.Get("Teams_EditTeam");
            m_Icon = team.icon;
            m_Badge.SetBadge(m_Icon);
        }
        else
        {
            m_Icon = TeamIcon._BADGE_COUNT;
            m_Badge.SetBadge(TeamIcon.STANDARD);
            m_TeamNameInput.Enabled = true;
            m_TeamNameInput.Text = "";
            m_TeamNameErrorIcon.SetActive(false);
            m_HeaderLabel.Text = Texts.Get("CreateDreamTeam");
        }
        ShowLocked();
        if (editing)
        {
            // An edit costs nothing, so no price stands beside its button.
            m_CostLabel.Object.SetActive(false);
            m_CostCoinsIcon.SetActive(false);
            m_CostGemsIcon.SetActive(false);
        }
        m_FriendInviteRoot.SetActive(!editing && FacebookLoginManager.Singleton.IsLoggedIn);
        m_CreateButton.SetActive(!editing);
        m_UpdateButton.SetActive(editing);
        m_TeamNameContainer.SetActive(!editing);
        m_TeamNameEditContainer.SetActive(editing);
        ShowLevelLock();

        m_BadgeSelectionRoot.SetActive(false);
        m_FriendPanelRoot.Object.SetActive(false);
        m_MainPanelRoot.SetActive(true);
        m_InviteIds.Clear();
    }

    public void OnBrowseBadgesSelected()
    {
        m_BadgeSelectionRoot.SetActive(true);
        m_MainPanelRoot.SetActive(false);
    }

    public void OnBadgeSelected()
    {
        if (Button.Current?.GetInChildren<TeamBadge>() is not { } clicked)
            return;
        m_Icon = clicked.teamIcon;
        m_Badge.SetBadge(m_Icon);
        OnSubPanelCloseSelected();
        if (m_SelectedBadgeMarker is { } marker)
        {
            marker.Object.SetActive(true);
            marker.SetParent(clicked.Transform, keepWorldPose: false);
            (marker.LocalPosition, marker.LocalScale) = (m_BadgeMarkerOffset, Vector3.One);
        }
        m_ShieldErrorIcon.SetActive(m_Icon == TeamIcon._BADGE_COUNT);
    }

    public void OnSubPanelCloseSelected()
    {
        m_BadgeSelectionRoot.SetActive(false);
        m_FriendPanelRoot.Object.SetActive(false);
        m_MainPanelRoot.SetActive(true);
        m_Badge.SetBadge(m_Icon);
    }

    public void OnInviteFriendsSelected()
    {
        m_FriendPanelRoot.Object.SetActive(true);
        m_MainPanelRoot.SetActive(false);
    }

    public void OnLockedSliderChanged()
    {
        m_Locked = !m_Locked;
        ShowLocked();
    }

    public void OnLevelLockIncreasePress() => ChangeLockLevelState(LEVEL_CHANGE.INCREASE);

    public void OnLevelLockIncreaseRelease() => ChangeLockLevelState(LEVEL_CHANGE.NONE);

    public void OnLevelDecreasePress() => ChangeLockLevelState(LEVEL_CHANGE.DECREASE);

    public void OnLevelDecreaseRelease() => ChangeLockLevelState(LEVEL_CHANGE.NONE);

    public void ChangeLockLevelState(LEVEL_CHANGE state) =>
        (m_LevelChangeState, m_LevelChangeDelay, m_LevelChangeTimer) = (state, m_LevelChangeDelayMax, 0);

    public void IncreaseLevelLock()
    {
        m_LevelLock += LEVEL_LOCK_STEP;
        ShowLevelLock();
    }

    public void DecreaseLevelLock()
    {
        m_LevelLock = Math.Max(m_LevelLock - LEVEL_LOCK_STEP, 0);
        ShowLevelLock();
    }

    public void AddInviteFriend(string? uid)
    {
        if (uid is not null)
            m_InviteIds.Add(uid);
    }

    public void RemoveInviteFriend(string? uid)
    {
        if (uid is not null)
            m_InviteIds.Remove(uid);
    }

    public void OnCreateTeamSelected()
    {
        var (cost, gems) = price;
        m_TeamNameErrorIcon.SetActive(false);
        m_ShieldErrorIcon.SetActive(false);
        bool affordable = CanAfford();
        string name = m_TeamNameInput.Text.Trim();
        if (name == "" || name == m_DefaultInputLocalised)
        {
            m_TeamNameInput.Text = "";
            PlayError(m_TeamNameErrorTween, m_TeamNameErrorIcon);
            return;
        }
        if (m_Icon == TeamIcon._BADGE_COUNT)
        {
            PlayError(m_ShieldErrorTween, m_ShieldErrorIcon);
            return;
        }
        if (!affordable)
        {
            if (gems)
                NeedMoreTicketsPopup.Instance.DisplayPanel(NeedMoreTicketsPopup.ECurrencyType.Gems, cost, OnCreateTeamSelected,
                    null);
            else
                NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, cost, OnCreateTeamSelected,
                    null);
            return;
        }

        string[] invites = [.. m_InviteIds];
        TeamActions.CreateTeam(name, m_Icon, Colour.White, m_Locked, m_LevelLock, created =>
        {
            if (!created)
                return;
            TBAchievementManager.Instance.CompleteChallenge(TBAchievement.Captain);
            if (cost > 0)
                User.Instance.DecrementSetting(gems ? nameof(User.UserKeys.Currency_Gems) : nameof(User.UserKeys.Currency_Coins), cost);
            if (invites.Length == 0)
                HideMenu();
            else
                TeamActions.SendBulkInvites(invites, 0, sent =>
                {
                    if (sent)
                        HideMenu();
                });
        });
    }

    public void OnUpdateTeamSelected() => TeamActions.EditTeam(m_Icon, m_Locked, m_LevelLock, edited =>
    {
        if (!edited)
            return;
        HideMenu();
        TeamMenu.Instance.NotifyTeamEdited();
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TeamNameErrorTween?.Enabled = false;
        m_ShieldErrorTween?.Enabled = false;
        m_FriendPanelRoot.SetSelectionChangeCallbacks(AddInviteFriend, RemoveInviteFriend);
        // Typing answers the name's error mark.
        m_TeamNameInput.Changed.Add(() => m_TeamNameErrorIcon.SetActive(false));
    }

    protected override void Tick()
    {
        if (m_LevelChangeState == LEVEL_CHANGE.NONE)
            return;
        m_LevelChangeTimer -= Time.UnscaledDelta;
        if (m_LevelChangeTimer > 0)
            return;
        if (m_LevelChangeState == LEVEL_CHANGE.INCREASE)
            IncreaseLevelLock();
        else
            DecreaseLevelLock();
        m_LevelChangeDelay = Math.Max(m_LevelChangeDelay - m_LevelChangeDelayStep, m_LevelChangeDelayMin);
        m_LevelChangeTimer = m_LevelChangeDelay;
    }

    private void ShowLocked()
    {
        m_TeamLockedLabel.Text = Texts.Get(m_Locked ? "Teams_Locked" : "Teams_Unlocked");
        m_LockedSwitch?.SetValue(m_Locked ? 1 : 0);
    }

    private void ShowLevelLock() => m_LevelLockLabel.Text = m_LevelLock == 0 ? Texts.Get("Open") : m_LevelLock.ToString();

    private static void PlayError(ScaleTween? tween, SceneObject mark)
    {
        tween?.ResetToBeginning();
        tween?.PlayForward();
        mark.SetActive(true);
    }
}
