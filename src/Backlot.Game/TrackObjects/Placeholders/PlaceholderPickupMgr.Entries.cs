namespace Backlot.Game;

public sealed partial class PlaceholderPickupMgr
{
    /// <summary>The chooser's table.</summary>
    public sealed class Data
    {
        /// <summary>Distance between any two pickups that obey the global interval.</summary>
        public float globalMinimumPickupInterval;

        /// <summary>One entry for each pickup that may be chosen.</summary>
        public List<PickupData> pickupData = [];
    }

    /// <summary>How often one kind of pickup may appear.</summary>
    public sealed class PickupData
    {
        /// <summary>Part of the key under which the kind's state is saved.</summary>
        public required string identifier;

        /// <summary>The pickup that the entry is for.</summary>
        public ePickups type;

        /// <summary>Spots name this exact path among their candidates.</summary>
        public required string modelPath;

        /// <summary>The run distance from which the kind is offered.</summary>
        public int minDistance;

        /// <summary>The lowest budget of appearances in a run; -1 for no budget.</summary>
        public int appearancesPerRunMin = -1;

        /// <summary>The highest budget, exclusive.</summary>
        public int appearancesPerRunMax = -1;

        /// <summary>0 or less for no limit.</summary>
        public int maxPickupsPerRun = -1;

        /// <summary>0 or less for no limit.</summary>
        public int maxPickupsPerDay = -1;

        /// <summary>The wait between two of this pickup doesn't run down while the pickup itself is active.</summary>
        public bool isIntervalPausedWhenPickupActive;

        /// <summary>The kind neither waits for the global interval nor restarts it.</summary>
        public bool unaffectedByGlobalInterval;

        /// <summary>Distance between two appearances, before the curve.</summary>
        public int maxInterval;

        /// <summary>The day's collections at which the curve is read at 1; 0 or less to leave the curve out.</summary>
        public int intervalDailyPickupCount;

        /// <summary>Multiplies the interval as the day's collections grow.</summary>
        public Curve? intervalCurve = Curve.Linear(0, 1, 1, 1);

        public float EvaluateFrequency(int pickupsToday) => intervalDailyPickupCount <= 0 || intervalCurve is null
            ? maxInterval
            : intervalCurve.Evaluate((float)pickupsToday / intervalDailyPickupCount) * maxInterval;
    }

    /// <summary>How one kind stands: how long ago it appeared, and how often it was collected.</summary>
    private sealed partial class Pickup(PickupData entry)
    {
        /// <summary>The entry that this state is for.</summary>
        public readonly PickupData data = entry;

        /// <summary>Distance run since the spot where the kind was last placed; negative while that lies ahead.</summary>
        public float intervalDistance;

        /// <summary>Times that the pickup has been shown today.</summary>
        public int pickupsToday;

        private int pickupsThisRun;
        private int appearancesRemaining = -1;

        public bool IsPaused { get; private set; }
        public bool hasAppearancesRemaining => appearancesRemaining is > 0 or -1;

        public bool ReachedItsLimit => (data.maxPickupsPerRun > 0 && pickupsThisRun >= data.maxPickupsPerRun)
            || (data.maxPickupsPerDay > 0 && pickupsToday >= data.maxPickupsPerDay);

        public void ResetRun()
        {
            appearancesRemaining =
                data.appearancesPerRunMin == -1 ? -1 : Rng.Range(data.appearancesPerRunMin, data.appearancesPerRunMax);
            pickupsThisRun = 0;
        }

        public void OnPlace(float placedDistance)
        {
            intervalDistance = HeroDistance - placedDistance;
            if (appearancesRemaining > 0)
                appearancesRemaining--;
        }

        public void OnStateChange(bool enabled)
        {
            if (enabled)
            {
                pickupsThisRun++;
                pickupsToday++;
            }

            if (data.isIntervalPausedWhenPickupActive)
                SetPaused(enabled);
        }

        private void SetPaused(bool pause) => IsPaused = pause;
    }
}
