namespace Backlot.Game;

public static partial class TutorialController
{
    /// <summary>One feature lock: its stored state and what it takes to open it.</summary>
    public sealed class TutorialLock(eTutorialLock type)
    {
        /// <summary>Name of the analytics event of the locks.</summary>
        public const string METRIC_EVENT_KEY = "TutorialLocks";

        private readonly CachedInt m_LockState = new($"TutorialLockState_{type}", (int)eLockState.LOCKED);

        public eTutorialLock lockType => type;

        /// <summary>Goals needed: in all for a lock outside the sequence, else since the previous lock was announced.</summary>
        public int lockLevel { get; set; }

        /// <summary>The position in the sequence, or -1 outside it.</summary>
        public int lockOrder { get; set; } = -1;

        public eLockState lockState => (eLockState)m_LockState.value;
        public bool sequential => lockOrder >= 0;
        public int finalLockLevel => sequential ? lockLevel - GetSequentialOffset() : lockLevel;

        /// <summary>Whether there is nothing left to tell the player. A lock never goes back, whatever value is set.</summary>
        public bool notified
        {
            get => !sequential || lockState == eLockState.NOTIFIED;
            set
            {
                if (sequential && lockState == eLockState.UNLOCKED)
                    SetLockState(eLockState.NOTIFIED);
            }
        }

        public bool IsLocked(out bool hasSequentialLock)
        {
            hasSequentialLock = false;
            if (lockState != eLockState.LOCKED)
                return false;
            hasSequentialLock = HasSequentialLock(type);
            if (sequential ? hasSequentialLock || finalLockLevel > 0 : TotalGoals < lockLevel)
                return true;
            SetLockState(eLockState.UNLOCKED);
            return false;
        }

        public void SetLockState(eLockState state)
        {
            if (state == lockState)
                return;
            m_LockState.value = (int)state;
            MetricsManager.LogEventWithParameters(METRIC_EVENT_KEY, new() { [type.ToString()] = state.ToString() });
        }
    }
}
