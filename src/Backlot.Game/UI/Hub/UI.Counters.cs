namespace Backlot.Game;

public sealed partial class UI
{
    [NotCloned] public int m_Score;
    [NotCloned] public int m_Tokens;
    [NotCloned] public int m_Coins;

    /// <summary>The run's distance in whole units.</summary>
    [NotCloned] public int m_Distance;

    /// <summary>The head starts that the player owns.</summary>
    [NotCloned] public int m_BoostStarts;

    /// <summary>The score boosts that the player owns.</summary>
    [NotCloned] public int m_ScoreBoosts;

    /// <summary>Set by the store when the player owns the coin doubler.</summary>
    [NotCloned] public bool m_DoubleCoinIAP;

    /// <summary>Coins collected while boosting.</summary>
    [NotCloned] public int m_BoostCoins;

    /// <summary>Coins that the magnet pulled in.</summary>
    [NotCloned] public int m_MagnetCoins;

    /// <summary>Pickups collected.</summary>
    [NotCloned] public int m_PickupCounter;

    public int BoostCoins
    {
        get => m_BoostCoins;
        set => m_BoostCoins = value;
    }

    public int MagnetCoins
    {
        get => m_MagnetCoins;
        set => m_MagnetCoins = value;
    }

    public int PickupCounter
    {
        get => m_PickupCounter;
        set => m_PickupCounter = value;
    }

    public void AddScore(int amount)
    {
        m_Score += amount;
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_collectPoints, amount);
    }

    public void AddScoreMultiplier(int amount) => AddScore(amount * PlayerController.Instance.CurrentScoreMultiplier);

    public void AddCoins(int amount)
    {
        if (m_Coins == 0)
            MissionManager.Instance.FailNoGoldRun();
        var earned = m_DoubleCoinIAP ? amount * 2 : amount;
        m_Coins += earned;
        if (PickupManager.Instance.Boosting)
            m_BoostCoins += earned;
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_collectCoins, amount);
        if (PickupManager.Instance.Magnet)
            MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_coinMagnet, amount);
    }

    public void RemoveCoins(int amount) => m_Coins = Math.Max(0, m_Coins - amount);

    public void ResetValues() => m_Score = m_Coins = m_Distance = m_Tokens = m_BoostCoins = m_MagnetCoins = m_PickupCounter = 0;

    /// <summary>Reads the owned boosts from the player data again.</summary>
    public void UpdateValues()
    {
        User.Instance.GetSetting("Boost_BoostStart", out m_BoostStarts);
        User.Instance.GetSetting("Boost_ScoreBoost", out m_ScoreBoosts);
    }
}
