namespace Backlot.Game;

/// <summary>
/// The friends' best scores, each with the friend's runs that count towards coins for the player, and a poke a day.
/// </summary>
public sealed class FriendsPage : SocialPageBase
{
    /// <summary>Coins paid for collecting a friend's runs.</summary>
    public const int kCollectCoins = 250;

    /// <summary>Start of the settings that hold when each friend was last poked.</summary>
    public const string kLastPokePrefix = "LastPoke-";

    /// <summary>How far the list is moved down once it is built.</summary>
    public float m_RepositionOffset;

    private Button? m_PressedCollect;

    protected override void OnConnected()
    {
        base.OnConnected();
        LeaderboardHelper.GetFriendsLeaderboard(true, board =>
        {
            if (board == null)
            {
                _DisplayError(Texts.Get(LocalisationEnum.Error_LeaderboardRefreshing));
                return;
            }
            var sorted = board.OrderByDescending(entry => entry.Score).ToList();
            LeaderboardHelper.GetFriendsRunCounts(counters =>
            {
                if (counters == null)
                    _DisplayError(Texts.Get(LocalisationEnum.Error_LeaderboardRefreshing));
                else
                    Build(sorted, counters);
            });
        });
    }

    public void OnPoke(FriendRunCounter counter)
    {
        string? friend = counter.User?.Identifier;
        GameController.Instance.wispNetter?.Send(new PokeFriend(friend), Poked, BasicWispNetter.Options.ReportingNetworkErrors);

        // Recorded as made whatever the answer, so the row offers no second poke today.
        User.Instance.SetSetting(kLastPokePrefix + friend, WispNetTime.ConvertToEpoch(WispNetTime.UtcNow));
        if (Button.Current is { } pressed)
        {
            pressed.Clicked.Clear();
            pressed.Object.SetActive(false);
        }
    }

    public void OnCollect(FriendRunCounter counter)
    {
        m_PressedCollect = Button.Current;
        var request = new CollectFriendRaceCount { Identifiers = [counter.User?.Identifier ?? ""] };
        GameController.Instance.wispNetter?.Send(request, done => Collected(done, counter),
            BasicWispNetter.Options.ReportingNetworkErrors);
    }

    private void Build(List<LeaderboardEntry> board, FriendRunCounter[] counters)
    {
        var grid = m_TBGrid?.Object;
        Generic.DestroyChildren(grid);
        for (int position = 0; position < board.Count && grid != null && m_ListTemplate != null; position++)
        {
            var entry = board[position];
            var row = m_ListTemplate.CloneDormant();
            row.Name = $"LBEntry_{position}";
            Generic.ObjectAttach(row.Transform, grid.Transform);
            row.SetActive(true);
            var counter = Array.Find(counters, counter => counter.User?.Identifier == entry.User?.Identifier);
            Action collect = () => OnCollect(counter ?? new FriendRunCounter { User = entry.User });
            Action? poke = counter is { User.Identifier.Length: > 0 } ? () => OnPoke(counter) : null;
            row.Require<RunCountLeaderboardTile>().Init(entry, counter?.Count ?? 0, position + 1, collect, poke, this);
        }
        if (board.Count > 0)
            m_DragControll?.SetActive(true);
        m_ItemTable?.Reposition();
        if (grid != null)
            grid.Transform.LocalPosition -= grid.Transform.Up * m_RepositionOffset;
        m_LoadingIndicator?.SetActive(false);
    }

    private static void Poked(WispNetRequest request)
    {
        if (request.wispnetResponse != null && request.wispnetError is null or not WispnetNetworkAccessError)
        {
            MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_pokeFriends, 1);
            MetricsManager.LogEvent("PokeFriend");
            return;
        }
        string message = request.wispnetError?.message ?? "";
        Log.Error("Could not poke friend. " + message);
        MetricsManager.LogEventWithParameters("PokeFriendFailed", new() { ["Error Message"] = message });
    }

    // The coins are paid even when the backend could not be told: the friend's runs were shown as collectable.
    private void Collected(WispNetRequest request, FriendRunCounter counter)
    {
        if (request.wispnetError is { } error)
            Log.Warning("[Leaderboards]Error collecting from friend: " + error.message);
        counter.Count = 0;
        User.Instance.IncrementSetting(User.UserKeys.Currency_Coins, kCollectCoins);
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_collectFriendCoins, 1);
        m_PressedCollect?.Object.GetInParents<RunCountLeaderboardTile>()?.RefreshRuns(0);
    }
}
