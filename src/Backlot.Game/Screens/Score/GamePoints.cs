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

    private static int s_MultiplierMin;

    /// <summary>Scoring events this run, each counting one whatever it was worth.</summary>
    public static int pointsRaw { get; private set; }
    public static int points { get; private set; }
    public static int pointsMultiplier { get; private set; }
    public static int pointsMultiplierBoost { get; private set; }

    /// <summary>Consecutive goals towards the next multiplier step.</summary>
    public static int pointsConcurrent { get; private set; }

    /// <summary>Tackles that the hero may still survive this run.</summary>
    public static int shinPadCharges { get; private set; }

    /// <summary>The multiplier counted from its floor.</summary>
    public static int pointsMultiplierRaw => pointsMultiplier - s_MultiplierMin + 1;
    public static int pointsEffectiveMultiplier => pointsMultiplier * pointsMultiplierBoost;

    public static void Reset()
    {
        pointsRaw = points = pointsConcurrent = 0;
        pointsMultiplier = pointsMultiplierBoost = s_MultiplierMin = 1;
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
        var before = points;
        IncrementRawPoints(1);
        IncrementPoints(lAmount);
        IncrementConcurrentPoints(1);
        return points - before;
    }

    public static void IncrementRawPoints(int lAmount)
    {
        pointsRaw += lAmount;
        var lifetime = GameStats.Increment(GameStats.eGameStat.TotalTargetsHit, lAmount);
        foreach (var achievement in GameServiceIds.TargetsHit)
            GooglePlay.SetStepsAtleast(achievement, lifetime);
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_targetsHit, lAmount);
        rawChanged?.Invoke(pointsRaw, lAmount);
    }

    public static void IncrementPoints(int lAmount)
    {
        var earned = lAmount * pointsEffectiveMultiplier;
        points += earned;
        UI.Instance.AddScore(earned);
    }

    public static void IncrementConcurrentPoints(int lAmount)
    {
        if (pointsMultiplier >= POINTS_MAX_MULT)
            return;
        pointsConcurrent += lAmount;
        SetPointsMultiplier(pointsMultiplier + pointsConcurrent / POINTS_MULT_REQ);
        pointsConcurrent = pointsMultiplier >= POINTS_MAX_MULT ? POINTS_MULT_REQ : pointsConcurrent % POINTS_MULT_REQ;
        concurrentChanged?.Invoke(pointsConcurrent);
    }

    public static void SetPointsMultiplier(int lAmount)
    {
        var before = pointsEffectiveMultiplier;
        pointsMultiplier = Math.Max(s_MultiplierMin, lAmount);
        multiplierChanged?.Invoke(pointsEffectiveMultiplier, pointsEffectiveMultiplier - before);
    }

    public static void LoseMultiplier()
    {
        var lost = pointsConcurrent;
        pointsConcurrent = 0;
        SetPointsMultiplier(1);
        multiplierLost?.Invoke(lost);
    }

    public static void SetMinMultiplier(int lValue)
    {
        s_MultiplierMin = Math.Max(1, lValue);
        AnnounceBoost();
    }

    public static void SetBoostMultiplier(int lValue)
    {
        pointsMultiplierBoost = Math.Max(1, lValue);
        AnnounceBoost();
    }

    public static void ResetShinPadCharges() =>
        shinPadCharges = OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.TacklerProtection);

    public static void LoseShinPadCharge()
    {
        if (shinPadCharges <= 0)
            return;
        shinPadCharges--;
        shinPadChargesChanged?.Invoke();
    }

    private static void AnnounceBoost()
    {
        SetPointsMultiplier(pointsMultiplier);
        boostChanged?.Invoke(pointsMultiplierBoost, s_MultiplierMin);
    }
}
