namespace Backlot.Game;

/// <summary>A friend's row of the friends board, with the friend's runs to collect and a poke.</summary>
public sealed class RunCountLeaderboardTile : LeaderboardTile
{
    public const string kCollectAmountString = "250";
    private const string kLastPokePrefix = "LastPoke-";

    public SceneObject? m_CollectContainer, m_ProgressContainer, m_PokeContainer;
    public Button? m_CollectButton, m_PokeButton;
    public Label? m_CollectAmountLabel, m_ProgressLabel, m_RankLabel;
    public ProgressBar? m_ProgressBar;

    public void Init(LeaderboardEntry entry, int runs, int rank, Action? collect, Action? poke, Behaviour? routineOwner)
    {
        Init(entry, routineOwner);
        m_RankLabel?.Text = rank.ToString(CultureInfo.InvariantCulture) + ".";
        if (entry.IsMe)
        {
            m_CollectContainer?.SetActive(false);
            m_ProgressContainer?.SetActive(false);
            return;
        }

        string? friend = entry.User?.Identifier;
        if (runs >= LeaderboardHelper.MaxRunCount)
        {
            m_CollectContainer?.SetActive(true);
            m_ProgressContainer?.SetActive(false);
            m_CollectAmountLabel?.Text = kCollectAmountString;
            if (m_CollectButton is not null)
            {
                m_CollectButton.Object.Name = "Collect_" + friend;
                if (collect is not null)
                    m_CollectButton.Clicked.Add(collect);
            }
        }
        else
            RefreshRuns(runs);

        long lastPoke = User.Instance.GetSetting(kLastPokePrefix + friend, out long stored) ? stored : 0;
        bool canPoke = poke is not null && WispNetTime.UtcNow - DateTime.UnixEpoch.AddMilliseconds(lastPoke) > TimeSpan.FromDays(1);
        m_PokeContainer?.SetActive(canPoke);
        if (canPoke)
            m_PokeButton?.Clicked.Add(poke!);
    }

    public void RefreshRuns(int runs)
    {
        m_CollectContainer?.SetActive(false);
        m_ProgressContainer?.SetActive(true);
        m_ProgressLabel?.Text = Texts.Get(LocalisationEnum.Runs, runs, LeaderboardHelper.MaxRunCount);
        m_ProgressBar?.Value = (float)runs / LeaderboardHelper.MaxRunCount;
    }
}
