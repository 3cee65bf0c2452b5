namespace Backlot.Game;

/// <summary>What the hero's pickups leave with him: his score multiplier, and the boxes and dice of the run.</summary>
public sealed class HeroPickups
{
    private const string kScoreMultiplierKey = "ScoreMultiplier";
    private const int kPointsWithoutRecord = 10;

    private bool m_scoreMultiplierPickupActive;
    private int? m_currentScoreMultiplier;
    private int m_sessionScoreBoost;

    public int MysteryBoxes { get; set; }
    public int SuperMysteryBoxes { get; set; }
    public int GiftBoxes { get; set; }

    /// <summary>The multiplier that the player has earned for good, read from his data the first time.</summary>
    public int EarnedMultiplier => m_currentScoreMultiplier ??= User.Instance.GetSetting(kScoreMultiplierKey, out int stored) ? stored : 1;

    public int Multiplier => (EarnedMultiplier + m_sessionScoreBoost) * (m_scoreMultiplierPickupActive ? 2 : 1);

    public bool SessionBoostActive => m_sessionScoreBoost > 0;

    /// <summary>Stores a new earned multiplier, at most <paramref name="most"/>. False when it was the one stored.</summary>
    public bool Earn(int multiplier, int most)
    {
        if (multiplier == m_currentScoreMultiplier)
            return false;
        m_currentScoreMultiplier = Math.Min(multiplier, most);
        User.Instance.SetSetting(kScoreMultiplierKey, m_currentScoreMultiplier.Value);
        return true;
    }

    public void AddSessionBoost(int increase) => m_sessionScoreBoost += increase;

    public void ResetSessionBoost() => m_sessionScoreBoost = 0;

    /// <summary>The score multiplier pickup doubles the multiplier and the run's points while it lasts.</summary>
    public void SetMultiplierPickup(bool on)
    {
        m_scoreMultiplierPickupActive = on;
        GamePoints.SetBoostMultiplier(on ? 2 : 1);
    }

    /// <summary>A new run keeps the earned multiplier and the session's boost only.</summary>
    public void BeginRun()
    {
        m_scoreMultiplierPickupActive = false;
        GiftBoxes = SuperMysteryBoxes = MysteryBoxes = 0;
    }

    /// <summary>The points of a large points pickup, by its upgrade level.</summary>
    public static int LargePoints(PickupManager pickups)
    {
        var record = pickups.FindPickupFromTag(PickupManager.kNamePrefix + ePickups.PointsLarge);
        if (record is null)
            SkyMite.LogError("[PlayerController] Cannot find points pickup");
        return record?.DataReference.GetCurrentUpgradeLevel().m_Value ?? kPointsWithoutRecord;
    }

    public static void CollectToken()
    {
        WeeklyHuntManager.Instance.TokenCollected();
        UI.Instance.m_Tokens++;
    }

    public static void CollectGem()
    {
        User.Instance.IncrementSetting(nameof(User.UserKeys.Currency_Gems), 1);
        UI.Instance.UpdateValues();
    }

    public static void AddTokens(int count, bool checkUnlocks)
    {
        User.Instance.IncrementSetting($"Tokens_{CharacterManager.Instance.CharacterName}", count);
        if (checkUnlocks)
            CharacterManager.Instance.CheckForTokenUnlocks();
    }
}
