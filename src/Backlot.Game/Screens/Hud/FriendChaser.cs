namespace Backlot.Game;

/// <summary>Follows a run past the best scores of the player's friends, and the player's own, lowest first.</summary>
public class FriendChaser
{
    /// <summary>A score that no run reaches, chased once nobody is left to beat.</summary>
    public const int SCORE_MAXIMUM_TRAIL = 999_999_999;

    /// <summary>The friends still to beat, the lowest best on top.</summary>
    protected readonly Stack<TeamPlayerData> m_FriendChaseScores = [];

    /// <summary>A friend is shown only while the score is less than this far behind.</summary>
    protected int m_ScoreMaximumTrail = SCORE_MAXIMUM_TRAIL;
    protected bool m_FriendChaserDisabled;

    private bool m_IsFetchInProgress;
    private int m_CurrentValue;
    private bool m_CurrentlyDisplayingFriendChase;
    private TeamPlayerData? m_LastBeaten;

    public delegate void PassedFriend(TeamPlayerData lPassedFriend);
    public delegate void ShouldShowFriendChase(TeamPlayerData lNewFriend);

    public event PassedFriend? OnPassedFriend;
    public event ShouldShowFriendChase? OnShouldShowFriendChase;
    public event Action? OnShouldHideFriendChase;

    public TeamPlayerData? LastFriendBeaten => m_LastBeaten;

    /// <summary>The friend that the HUD shows now: the one on top, while one is shown.</summary>
    public TeamPlayerData? DisplayableFriendChase =>
        m_CurrentlyDisplayingFriendChase && m_FriendChaseScores.TryPeek(out var top) ? top : null;
    public int DisplayableScoreDifference => DisplayableFriendChase?.bestRunGoals - m_CurrentValue ?? 0;

    /// <summary>Adds the player's own best run, once there is one.</summary>
    public static void AddUserToChase(List<TeamPlayerData> players)
    {
        if (GameStats.Get(GameStats.eGameStat.TopRun) is not (> 0 and var best))
            return;
        players.Add(new TeamPlayerData
        {
            uid = AnonymousIdentifierManager.AnonymousIdentifier,
            fbid = FacebookLoginManager.Singleton.facebookConnectedUserId ?? "",
            name = Texts.Get(LocalisationEnum.You),
            bestRunGoals = best,
        });
    }

    public void UpdateProgress(int lScore, int lCoins, int lDistance)
    {
        if (m_FriendChaserDisabled)
            return;
        m_CurrentValue = lScore;
        if (!m_FriendChaseScores.TryPeek(out var next))
        {
            _FetchNextFriends(lScore);
            Display(null);
        }
        else if (lScore < next.bestRunGoals)
        {
            Display(lScore > next.bestRunGoals - m_ScoreMaximumTrail ? next : null);
        }
        else if (m_FriendChaseScores.Count == 1 && next.uid == AnonymousIdentifierManager.AnonymousIdentifier)
        {
            next.bestRunGoals = lScore;
        }
        else
        {
            m_LastBeaten = m_FriendChaseScores.Pop();
            OnPassedFriend?.Invoke(next);
            Display(null);
        }
    }

    protected virtual void _FetchNextFriends(int lCurrentScore)
    {
        if (m_IsFetchInProgress || m_FriendChaserDisabled)
            return;
        m_IsFetchInProgress = true;
        TeamManager.Instance.FetchFriends(_OnGetFriendChaseStreamComplete);
    }

    protected virtual void _OnGetFriendChaseStreamComplete(WispNetRequest request)
    {
        if (m_FriendChaseScores.Count > 0)
            Log.Error("[FriendChaser] m_FriendChaseScores must be empty before filling from server.");
        m_FriendChaseScores.Clear();
        List<TeamPlayerData> players = request is
        {
            wispnetError: null,
            wispnetResponse: NFBMultiUserDataResponse { users: { } friends }
        } ? [.. friends] : [];
        AddUserToChase(players);
        m_FriendChaserDisabled = players.Count == 0;
        foreach (var player in players.OrderByDescending(player => player.bestRunGoals))
            m_FriendChaseScores.Push(player);
        (m_LastBeaten, m_IsFetchInProgress) = (null, false);
    }

    private void Display(TeamPlayerData? friend)
    {
        if ((friend != null) == m_CurrentlyDisplayingFriendChase)
            return;
        m_CurrentlyDisplayingFriendChase = friend != null;
        if (friend == null)
            OnShouldHideFriendChase?.Invoke();
        else
            OnShouldShowFriendChase?.Invoke(friend);
    }
}
