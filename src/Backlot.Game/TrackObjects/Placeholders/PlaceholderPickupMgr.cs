/*
 * Answers each spot with one of its candidates or a fallback constant, and remembers what it
 * placed. At start it builds a state object per table entry, listens to that kind's pickup events,
 * and then loads saved state into those objects. During an endless run each tick adds the distance
 * run to the global interval and to those of the kinds that aren't paused. A choice filters the
 * candidates through the eligibility tests, draws evenly among the rest, and restarts the
 * intervals from the chosen spot. Leaving the endless state saves.
 */
namespace Backlot.Game;

/// <summary>
/// Chooses which pickup appears at a spot, keeping each kind as rare as its entry asks across runs and launches.
/// </summary>
public sealed partial class PlaceholderPickupMgr : SingletonBehaviour<PlaceholderPickupMgr>
{
    /// <summary>Choice that shows no pickup at all, as while a word is being spelt.</summary>
    public const int kDontUseFallbackPickup = -2;

    /// <summary>Choice that shows the spot's fallback pickup.</summary>
    public const int kUseFallbackPickup = -1;

    /// <summary>Name of the preference that keeps the chooser's state.</summary>
    public const string kPrefKey = "PickupData";

    /// <summary>The table of pickups that may be chosen, and how rare each is.</summary>
    public required Data data;

    private readonly List<Pickup> pickupList = [];
    /// <summary>
    /// Holds the same objects as the list, keyed by exact model path.
    /// </summary>
    private readonly Dictionary<string, Pickup> pickupModelDict = [];
    /// <summary>
    /// Scratch list, refilled by each selection with indexes into that call's candidates.
    /// </summary>
    private readonly List<int> m_Eligible = [];
    /// <summary>
    /// The day to which the kinds' pickupsToday counts belong.
    /// </summary>
    private int pickupDay;
    /// <summary>
    /// Distance run since the last placement that obeyed the global interval; negative while that
    /// spot is still ahead.
    /// </summary>
    private float globalPickupInterval;

    private static float HeroDistance => PlayerController.Instance.m_Distance;

    public static int GetDayNow() => GameCalendar.Today.DayNumber;

    public PickupData? FindPickupData(ePickups kind) => data.pickupData.Find(entry => entry.type == kind);

    public string? FindPickupModelPath(ePickups kind) => FindPickupData(kind)?.modelPath;

    /// <summary>
    /// Writes into the table entry that the kind's state reads, so it applies at once and outlasts
    /// ResetRun. A count of 0 or less lifts the limit; a kind without an entry is ignored.
    /// </summary>
    public void OverrideMaxPickups(ePickups kind, int count) => FindPickupData(kind)?.maxPickupsPerRun = count;

    /// <summary>
    /// Chooses for a spot and records the placement. Answers an index into the candidates, or a fallback constant.
    /// </summary>
    public int SelectAndPlaceInTrack(float pickupDistanceInTrack, List<string> validPickupModels, bool ignoreGlobalPickupInterval)
    {
        SelectPickup(pickupDistanceInTrack, validPickupModels, ignoreGlobalPickupInterval, out int chosen);
        // Fallback answers are negative and record no placement, so no interval restarts.
        if (chosen < 0)
            return chosen;

        var pickup = pickupModelDict[validPickupModels[chosen]];
        pickup.OnPlace(pickupDistanceInTrack);
        // With the hero at 500 and the spot at 540 this becomes -40, and reaches 0 as the hero
        // gets to the spot.
        if (!pickup.data.unaffectedByGlobalInterval && !ignoreGlobalPickupInterval)
            globalPickupInterval = HeroDistance - pickupDistanceInTrack;
        return chosen;
    }

    /// <summary>
    /// Records no placement, so repeated calls can pick the same kind; SelectAndPlaceInTrack is the
    /// one that restarts intervals.
    /// </summary>
    public void SelectPickup(float currentDistance, List<string> validPickupModels, bool ignoreGlobalPickupInterval,
        out int chosenPickupIdx)
    {
        m_Eligible.Clear();
        for (int i = 0; i < validPickupModels.Count; i++)
        {
            // A path without a table entry is passed over and can't be chosen, which also makes
            // the later dictionary lookup certain to succeed.
            if (pickupModelDict.TryGetValue(validPickupModels[i], out var pickup)
                && IsEligible(pickup, currentDistance, ignoreGlobalPickupInterval))
                m_Eligible.Add(i);
        }

        // Every eligible candidate weighs 1. The draw is made even when none is, as it moves the shared generator on.
        float draw = Rng.Range(0f, m_Eligible.Count);
        // Stands when nothing is eligible, since the loop below then doesn't run.
        chosenPickupIdx = LetterPickupManager.Instance.WordActive ? kDontUseFallbackPickup : kUseFallbackPickup;
        for (int weight = 1; weight <= m_Eligible.Count; weight++)
        {
            // Each weight is the upper edge of one candidate's share: with three eligible, a draw
            // of 1.4 is above 1 but not above 2, so the second wins.
            if (draw <= weight)
            {
                chosenPickupIdx = m_Eligible[weight - 1];
                break;
            }
        }
    }

    /// <summary>
    /// The kinds' own intervals are left alone and carry over into the next run.
    /// </summary>
    public void ResetRun()
    {
        globalPickupInterval = 0;
        foreach (var pickup in pickupList)
            pickup.ResetRun();
    }

    public bool CheckForNewDay()
    {
        int today = GetDayNow();
        // Any difference counts, so a date set back also clears the day's collections.
        if (pickupDay == today)
            return false;

        pickupDay = today;
        foreach (var pickup in pickupList)
            pickup.pickupsToday = 0;
        return true;
    }

    protected override void OnStart()
    {
        GameController.Instance.OnDidExitState += (left, _) =>
        {
            if (left == GameController.State.Endless)
                Save();
        };
        GameController.Instance.OnEndlessWillBeReset += () =>
        {
            ResetRun();
            CheckForNewDay();
        };

        // The states must exist before Load, which fills only those already in the list.
        foreach (var entry in data.pickupData)
            AddPickupData(entry);
        Load();
    }

    protected override void Tick()
    {
        if (GameController.Instance.m_GameState != GameController.State.Endless)
            return;

        float run = PlayerController.Instance.CurrentVelocityDelta;
        globalPickupInterval += run;
        foreach (var pickup in pickupList)
        {
            // A paused kind stands still, while the global interval runs on.
            if (!pickup.IsPaused)
                pickup.intervalDistance += run;
        }
    }

    private void AddPickupData(PickupData entry)
    {
        if (entry is { intervalDailyPickupCount: >= 1, intervalCurve: null })
        {
            Log.Error($"Placeholder Pickup Mgr Skipping pickup {entry.type} as it has no intervalCurve "
                + "BUT it does have a Modelpath - is this a mistake?");
            return;
        }

        var pickup = new Pickup(entry);
        pickupList.Add(pickup);
        // Add throws on a repeated key, so no two entries may share a model path.
        pickupModelDict.Add(entry.modelPath, pickup);
        PickupManager.Instance.AddPickupEventDelegate(entry.type, (_, enabled) => pickup.OnStateChange(enabled));
    }

    private bool IsEligible(Pickup pickup, float spot, bool ignoreGlobalInterval)
    {
        var entry = pickup.data;
        bool globalIntervalHasPassed =
            entry.unaffectedByGlobalInterval || ignoreGlobalInterval || globalPickupInterval >= data.globalMinimumPickupInterval;
        // The last test measures from the kind's previous placement to this spot. With an interval
        // of 1000, 700 run since that placement and the hero at 5000, a spot at 5200 gives 900 and
        // fails, while one at 5300 gives 1000 and passes.
        return pickup is { IsPaused: false, hasAppearancesRemaining: true }
            && (!GameController.Instance.tournamentMode || entry.type == ePickups.CoinJump)
            && globalIntervalHasPassed
            && spot >= entry.minDistance
            && !pickup.ReachedItsLimit
            && IsOnOffer(entry.type)
            && entry.EvaluateFrequency(pickup.pickupsToday) <= spot - HeroDistance + pickup.intervalDistance;
    }

    /// <summary>Whether the player's progress outside the run leaves any use for the kind.</summary>
    private static bool IsOnOffer(ePickups kind)
    {
        // Letters and mystery boxes exclude each other: the first need an active word, the second
        // need none.
        bool wordActive = LetterPickupManager.Instance.WordActive;
        switch (kind)
        {
            case ePickups.LetterPickup:
                return wordActive;
            case ePickups.MysteryBox:
                return !wordActive && FTUX.Level == FTUX.Stage.Done
                    && !TutorialController.IsLockActive(TutorialController.eTutorialLock.PickupMysteryBox);
            case ePickups.Token:
                var hunt = WeeklyHuntManager.Instance;
                // A completed hunt still offers tokens if weeks remain, the hunt isn't complete
                // overall and a reward can be upsold.
                return !(hunt.IsComplete() && (hunt.AreAllWeeksDone || hunt.IsOverallComplete || !hunt.CanUpsellReward));
            case ePickups.GiftDice:
                if (!wordActive)
                    SkyMite.LogError("[PlaceholderPickupMgr] GiftDice is not implemented");
                return false;
            default:
                return true;
        }
    }
}
