namespace Backlot.Game;

/// <summary>The feature locks, which let a new player meet the game's features one at a time.</summary>
public static partial class TutorialController
{
    /// <summary>The locks. Their names are stored, and are their keys in the configuration.</summary>
    public enum eTutorialLock
    {
        _NONE = -1,
        ScreenStore,
        ScreenTeams,
        ScreenOutfits,
        ScreenRateMe,
        VideoSaveMe,
        VideoMainMenu,
        InterstitialMainMenu,
        PickupMysteryBox,
        TeamsCreate,
        _MAX,
    }

    public enum eLockState
    {
        LOCKED,
        UNLOCKED,
        NOTIFIED,
    }

    /// <summary>Raised when the sequence advances.</summary>
    public delegate void OnSequentailUnlocked();

    // The lifetime goal count at the moment the sequence last advanced.
    private static readonly CachedInt m_SequentialUnlockContribution = new("SequentialUnlockContribution", 0);
    private static OnSequentailUnlocked? m_SequentailUnlockedCallback;
    private static TutorialLock[]? m_TutorialLocks;
    private static bool m_LoadedLockValues;
    private static bool m_LoadedOrderValues;

    public static TutorialLock[] tutorialLocks
    {
        get
        {
            CacheTutorialLocks();
            return m_TutorialLocks;
        }
        set
        {
            CacheTutorialLocks();
            m_TutorialLocks = value;
        }
    }

    private static int TotalGoals => GameStats.Get(GameStats.eGameStat.TotalGoals);

    [MemberNotNull(nameof(m_TutorialLocks))]
    public static void CacheTutorialLocks()
    {
        m_TutorialLocks ??= [.. Enumerable.Range(0, (int)eTutorialLock._MAX).Select(i => new TutorialLock((eTutorialLock)i))];
        if (!m_LoadedLockValues)
            m_LoadedLockValues = TBS2GlobalConfig.Instance.TutorialLockValues(m_TutorialLocks);
        if (!m_LoadedOrderValues)
            m_LoadedOrderValues = TBS2GlobalConfig.Instance.SequentialLockOrder(m_TutorialLocks);
    }

    /// <summary>Whether the feature is still locked. Asking opens a lock whose goals have been reached.</summary>
    public static bool IsLockActive(eTutorialLock type) => IsLockActive(type, out _, out _, out _);

    public static bool IsLockActive(eTutorialLock type, out bool hasSequentialLock, out bool notified, out int requiredLevel)
    {
        var featureLock = tutorialLocks[(int)type];
        var locked = featureLock.IsLocked(out hasSequentialLock);
        if (!locked && IgnoreNotification(type))
            SetAsNotified(type);
        notified = featureLock.notified;
        requiredLevel = featureLock.finalLockLevel;
        return locked;
    }

    /// <summary>Notes that the player was told of the opened lock, which starts the count towards the next one.</summary>
    public static void SetAsNotified(eTutorialLock type)
    {
        var featureLock = tutorialLocks[(int)type];
        if (featureLock.notified)
            return;
        featureLock.notified = true;
        AdvanceSequence();
    }

    public static void ForceUnlock(eTutorialLock type)
    {
        var featureLock = tutorialLocks[(int)type];
        if (featureLock.lockState != eLockState.LOCKED)
            return;
        featureLock.SetLockState(featureLock.sequential ? eLockState.NOTIFIED : eLockState.UNLOCKED);
        if (featureLock.sequential && !HasSequentialLock(type))
            AdvanceSequence();
    }

    public static void ForceUnlockAll()
    {
        foreach (var featureLock in tutorialLocks)
            ForceUnlock(featureLock.lockType);
    }

    public static void RegisterSequentailUnlockedCallback(OnSequentailUnlocked? callback) => m_SequentailUnlockedCallback += callback;

    public static void DeregisterSequentailUnlockedCallback(OnSequentailUnlocked? callback) => m_SequentailUnlockedCallback -= callback;

    /// <summary>Goals scored towards the next lock of the sequence.</summary>
    public static int GetSequentialOffset() =>
        FTUX.Level == FTUX.Stage.Done ? TotalGoals - m_SequentialUnlockContribution.value : 0;

    /// <summary>Whether the lock waits behind an earlier one of the sequence.</summary>
    public static bool HasSequentialLock(eTutorialLock type)
    {
        var order = tutorialLocks[(int)type].lockOrder;
        foreach (var other in tutorialLocks)
        {
            if (!other.notified && other.lockOrder < order)
                return true;
        }
        return false;
    }

    public static bool IgnoreNotification(eTutorialLock type) =>
        type == eTutorialLock.TeamsCreate && TeamManager.HasInstance && TeamManager.Instance.isInTeam;

    private static void AdvanceSequence()
    {
        m_SequentialUnlockContribution.value = TotalGoals;
        m_SequentailUnlockedCallback?.Invoke();
    }
}
