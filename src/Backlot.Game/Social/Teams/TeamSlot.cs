namespace Backlot.Game;

/// <summary>One of a team's five places: a member, or a free place with an add button for the captain.</summary>
public sealed class TeamSlot : Behaviour
{
    /// <summary>Shown for a free place the captain may fill, a free place, and a member.</summary>
    public required SceneObject m_AddRoot, m_EmptyRoot, m_PlayerRoot;

    /// <summary>Show the member's name and total score.</summary>
    public required Label m_NameLabel, m_TotalScoreLabel;

    /// <summary>The member's picture from the social network.</summary>
    public required FacebookPicture m_FacebookPicture;

    /// <summary>Shown when the member has no picture.</summary>
    public required SceneObject m_FallbackPicture;

    /// <summary>Mark the team's best player, and hold the captain's button to remove the member.</summary>
    public required SceneObject m_MVPIcon, m_KickContainer;

    /// <summary>Sprites tinted with the member's colour.</summary>
    public Sprite[] m_ColorSprites = [];

    /// <summary>Marks a member who has the event's badge; null for none.</summary>
    public SceneObject? m_EventBadge;

    /// <summary>The action of the remove and add buttons, given the slot.</summary>
    public delegate void TeamActionCallback(TeamSlot slot);

    private TeamActionCallback? m_Callback;

    public TeamPlayerData? playerData { get; private set; }

    public void SetPlayer(TeamPlayerData member, Colour teamColour, bool showRemove, TeamActionCallback? callback)
    {
        (playerData, m_Callback) = (member, callback);
        m_PlayerRoot.SetActive(true);
        m_AddRoot.SetActive(false);
        m_EmptyRoot.SetActive(false);
        var teams = TeamManager.Instance;
        m_MVPIcon.SetActive(member.uid is { } uid && uid == teams.getTeamMVP);
        m_KickContainer.SetActive(showRemove);
        foreach (var sprite in m_ColorSprites)
            sprite.Colour = teamColour;
        m_NameLabel.Text = teams.m_UID != "" && member.uid == teams.m_UID
            ? Texts.Get("Stats_You")
            : Texts.PlayerName(member.name, false);
        m_TotalScoreLabel.Text = member.score.Grouped();
        ShowPicture(m_FacebookPicture, m_FallbackPicture, member);
        m_EventBadge?.SetActive(member.hasEventBadge);
    }

    /// <summary>A free place: the captain may add someone to it, the others see it empty.</summary>
    public void SetNoPlayer(TeamActionCallback? addCallback)
    {
        playerData = null;
        bool captain = TeamManager.Instance.isTeamCaptain;
        m_AddRoot.SetActive(captain);
        m_EmptyRoot.SetActive(!captain);
        m_PlayerRoot.SetActive(false);
        m_Callback = captain ? addCallback : null;
    }

    /// <summary>The member's picture from the social network, or the fallback for a member without an account there.</summary>
    public static void ShowPicture(FacebookPicture avatar, SceneObject fallback, TeamPlayerData member)
    {
        bool social = !string.IsNullOrEmpty(member.fbid);
        avatar.Object.SetActive(social);
        fallback.SetActive(!social);
        if (social)
            avatar.showPictureForUser(member.fbid);
    }

    public void OnStatsSelected()
    {
        if (playerData is null)
            Log.Info("Player Data is null");
        else
            StatsScreen.Instance.SetUser(playerData);
        StatsScreen.Instance.ShowMenu();
    }

    public void OnInfoSelected() => m_Callback?.Invoke(this);

    public void OnAddSelected() => m_Callback?.Invoke(this);
}
