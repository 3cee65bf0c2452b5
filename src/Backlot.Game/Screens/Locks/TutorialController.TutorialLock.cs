namespace Backlot.Game;

public static partial class TutorialController
{
    /// <summary>One feature lock: its stored state and what it takes to open it.</summary>
    public sealed class TutorialLock(eTutorialLock type)
    {
        /// <summary>Name of the analytics event of the locks.</summary>
        public const string METRIC_EVENT_KEY = "TutorialLocks";

        private readonly eTutorialLock m_LockType = type;
        private readonly CachedInt m_LockState = new($"TutorialLockState_{type}", (int)eLockState.LOCKED);
        private int m_LockLevel;
        private int m_LockOrder = -1;

        public eTutorialLock lockType => m_LockType;

        /// <summary>Goals needed: in all for a lock outside the sequence, else since the previous lock was announced.</summary>
        public int lockLevel
        {
            get => m_LockLevel;
            set => m_LockLevel = value;
        }

        /// <summary>The position in the sequence, or -1 outside it.</summary>
        public int lockOrder
        {
            get => m_LockOrder;
            set => m_LockOrder = value;
        }

        public eLockState lockState => (eLockState)m_LockState.value;
        public bool sequential => m_LockOrder >= 0;
        public int finalLockLevel => sequential ? m_LockLevel - GetSequentialOffset() : m_LockLevel;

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
            hasSequentialLock = HasSequentialLock(m_LockType);
            if (sequential ? hasSequentialLock || finalLockLevel > 0 : TotalGoals < m_LockLevel)
                return true;
            SetLockState(eLockState.UNLOCKED);
            return false;
        }

        public void SetLockState(eLockState state)
        {
            if (state == lockState)
                return;
            m_LockState.value = (int)state;
            MetricsManager.LogEventWithParameters(METRIC_EVENT_KEY, new() { [m_LockType.ToString()] = state.ToString() });
        }
    }
}
