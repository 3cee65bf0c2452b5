namespace Backlot.Game;

/// <summary>A friend's row of the friends board, with the friend's runs to collect and a poke.</summary>
public sealed class RunCountLeaderboardTile : LeaderboardTile
{
    /// <summary>Coins that collecting a friend's runs pays, as shown.</summary>
    public const string kCollectAmountString = "250";
    private const string kLastPokePrefix = "LastPoke-";

    /// <summary>
    /// Shown when the runs may be collected, while they add up, and when a poke may be sent; null for none.
    /// </summary>
    public SceneObject? m_CollectContainer, m_ProgressContainer, m_PokeContainer;

    /// <summary>Collect the runs and poke the friend; null for none.</summary>
    public Button? m_CollectButton, m_PokeButton;

    /// <summary>Show the coins to collect, the runs so far and the rank; null for none.</summary>
    public Label? m_CollectAmountLabel, m_ProgressLabel, m_RankLabel;

    /// <summary>Fills with the friend's runs towards the most that count; null for none.</summary>
    public ProgressBar? m_ProgressBar;

    public void Init(LeaderboardEntry entry, int runs, int rank, Action? collect, Action? poke, Behaviour? routineOwner)
    {
        Init(entry, routineOwner);
        m_RankLabel?.Text = rank.Grouped() + ".";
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
