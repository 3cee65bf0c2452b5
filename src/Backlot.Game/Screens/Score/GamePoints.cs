namespace Backlot.Game;

/// <summary>The goal score of the current run, with the multiplier that consecutive goals build up.</summary>
public static class GamePoints
{
    /// <summary>Consecutive goals needed for one multiplier step.</summary>
    public const int POINTS_MULT_REQ = 10;

    /// <summary>The highest multiplier that consecutive goals build up.</summary>
    public const int POINTS_MAX_MULT = 10;

    public delegate void MultiplierChanged(int lMultiplier, int lIncrement);
    public delegate void BoostChanged(int lBoost, int lMin);
    public delegate void ConcurrentChanged(int lConcurrent);
    public delegate void MultiplierLost(int lConcurrentLost);
    public delegate void RawChanged(int lRaw, int lIncrement);
    public delegate void ShinPadChargeChanged();

    /// <summary>Raised when the goal multiplier changes, with the new one and the change.</summary>
    public static event MultiplierChanged? multiplierChanged;

    /// <summary>Raised when a score boost changes the multiplier, with the boost and the least multiplier.</summary>
    public static event BoostChanged? boostChanged;

    /// <summary>Raised with the count of consecutive goals.</summary>
    public static event ConcurrentChanged? concurrentChanged;

    /// <summary>Raised when a miss loses the multiplier, with what was lost.</summary>
    public static event MultiplierLost? multiplierLost;

    /// <summary>Raised when the raw score changes, with the score and the goals added.</summary>
    public static event RawChanged? rawChanged;

    /// <summary>Raised when the shin pads' charges change.</summary>
    public static event ShinPadChargeChanged? shinPadChargesChanged;

    private static int m_PointsRaw;
    private static int m_Points;
    private static int m_PointsConcurrent;
    private static int m_PointsMultiplier;
    private static int m_PointsMultiplierBoost;
    private static int m_PointsMultiplierMin;
    private static int m_ShinPadCharges;

    /// <summary>Scoring events this run, each counting one whatever it was worth.</summary>
    public static int pointsRaw => m_PointsRaw;
    public static int points => m_Points;
    public static int pointsMultiplier => m_PointsMultiplier;
    public static int pointsMultiplierBoost => m_PointsMultiplierBoost;

    /// <summary>Consecutive goals towards the next multiplier step.</summary>
    public static int pointsConcurrent => m_PointsConcurrent;

    /// <summary>Tackles that the hero may still survive this run.</summary>
    public static int shinPadCharges => m_ShinPadCharges;

    /// <summary>The multiplier counted from its floor.</summary>
    public static int pointsMultiplierRaw => m_PointsMultiplier - m_PointsMultiplierMin + 1;
    public static int pointsEffectiveMultiplier => m_PointsMultiplier * m_PointsMultiplierBoost;

    public static void Reset()
    {
        m_PointsRaw = m_Points = m_PointsConcurrent = 0;
        m_PointsMultiplier = m_PointsMultiplierBoost = m_PointsMultiplierMin = 1;
        ResetShinPadCharges();
        multiplierChanged?.Invoke(1, 0);
        boostChanged?.Invoke(1, 1);
        concurrentChanged?.Invoke(0);
        rawChanged?.Invoke(0, 0);
    }

    /// <summary>Scores one goal worth the amount, and returns the points it earned.</summary>
    public static int AddPoints(int lAmount)
    {
        if (lAmount <= 0)
            return 0;
        var before = m_Points;
        IncrementRawPoints(1);
        IncrementPoints(lAmount);
        IncrementConcurrentPoints(1);
        return m_Points - before;
    }

    public static void IncrementRawPoints(int lAmount)
    {
        m_PointsRaw += lAmount;
        var lifetime = GameStats.Increment(GameStats.eGameStat.TotalTargetsHit, lAmount);
        foreach (var achievement in GameServiceIds.TargetsHit)
            GooglePlay.SetStepsAtleast(achievement, lifetime);
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_targetsHit, lAmount);
        rawChanged?.Invoke(m_PointsRaw, lAmount);
    }

    public static void IncrementPoints(int lAmount)
    {
        var earned = lAmount * pointsEffectiveMultiplier;
        m_Points += earned;
        UI.Instance.AddScore(earned);
    }

    public static void IncrementConcurrentPoints(int lAmount)
    {
        if (m_PointsMultiplier >= POINTS_MAX_MULT)
            return;
        m_PointsConcurrent += lAmount;
        SetPointsMultiplier(m_PointsMultiplier + m_PointsConcurrent / POINTS_MULT_REQ);
        m_PointsConcurrent = m_PointsMultiplier >= POINTS_MAX_MULT ? POINTS_MULT_REQ : m_PointsConcurrent % POINTS_MULT_REQ;
        concurrentChanged?.Invoke(m_PointsConcurrent);
    }

    public static void SetPointsMultiplier(int lAmount)
    {
        var before = pointsEffectiveMultiplier;
        m_PointsMultiplier = Math.Max(m_PointsMultiplierMin, lAmount);
        multiplierChanged?.Invoke(pointsEffectiveMultiplier, pointsEffectiveMultiplier - before);
    }

    public static void LoseMultiplier()
    {
        var lost = m_PointsConcurrent;
        m_PointsConcurrent = 0;
        SetPointsMultiplier(1);
        multiplierLost?.Invoke(lost);
    }

    public static void SetMinMultiplier(int lValue)
    {
        m_PointsMultiplierMin = Math.Max(1, lValue);
        AnnounceBoost();
    }

    public static void SetBoostMultiplier(int lValue)
    {
        m_PointsMultiplierBoost = Math.Max(1, lValue);
        AnnounceBoost();
    }

    public static void ResetShinPadCharges() =>
        m_ShinPadCharges = OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.TacklerProtection);

    public static void LoseShinPadCharge()
    {
        if (m_ShinPadCharges <= 0)
            return;
        m_ShinPadCharges--;
        shinPadChargesChanged?.Invoke();
    }

    private static void AnnounceBoost()
    {
        SetPointsMultiplier(m_PointsMultiplier);
        boostChanged?.Invoke(m_PointsMultiplierBoost, m_PointsMultiplierMin);
    }
}
