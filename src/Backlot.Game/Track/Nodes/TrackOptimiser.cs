namespace Backlot.Game;

/// <summary>Spreads the removal of track-object views over frames, and counts them to help tune its limits.</summary>
public sealed class TrackOptimiser : SingletonBehaviour<TrackOptimiser>
{
    /// <summary>A limit for each frame on one kind of track-object data, by class name; 0 or less is no limit.</summary>
    public sealed record TypeCount(string TypeName, int Count);

    /// <summary>How many views came and went in one frame.</summary>
    public sealed class FrameInfo
    {
        /// <summary>Views of each kind of data switched on in the frame counted.</summary>
        public readonly Dictionary<Type, int> enabled = m_Types.ToDictionary(type => type, _ => 0);

        /// <summary>Views of each kind of data switched off in the frame counted.</summary>
        public readonly Dictionary<Type, int> disabled = m_Types.ToDictionary(type => type, _ => 0);

        /// <summary>Views switched on and off in all in the frame counted.</summary>
        public int totalEnabled, totalDisabled;

        public void Reset()
        {
            totalEnabled = totalDisabled = 0;
            foreach (var type in m_Types)
                enabled[type] = disabled[type] = 0;
        }

        public void Max(FrameInfo other)
        {
            totalEnabled = Math.Max(totalEnabled, other.totalEnabled);
            totalDisabled = Math.Max(totalDisabled, other.totalDisabled);
            foreach (var type in m_Types)
            {
                (enabled[type], disabled[type]) =
                    (Math.Max(enabled[type], other.enabled[type]), Math.Max(disabled[type], other.disabled[type]));
            }
        }
    }

    private static readonly Type[] m_Types =
        [.. typeof(ITrackObjectData).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ITrackObjectData)))];

    private Dictionary<Type, int>? m_EnableLimit, m_DisableLimit;
    private FrameInfo[] frameHistory = [];
    private int frameHistoryPos;

    /// <summary>The authored limits on views switched on, by class name; null for none.</summary>
    public List<TypeCount>? m_Serialized_EnableLimit;

    /// <summary>Without this list no view ever leaves by range; kinds that it doesn't name are unlimited.</summary>
    public List<TypeCount>? m_Serialized_DisableLimit;

    /// <summary>How many frames' counts are kept.</summary>
    public int frameHistorySize = 1;

    /// <summary>Keeps to the limits; off switches every view at once.</summary>
    public bool useLimits = true;

    public Dictionary<Type, int>? EnableLimit => m_EnableLimit;
    public Dictionary<Type, int>? DisableLimit => m_DisableLimit;
    public FrameInfo frameHistoryMax { get; } = new();

    private FrameInfo Current => frameHistory[frameHistoryPos];

    public bool CanEnableThisFrame(ITrackObjectData data) => true;

    public bool CanDisableThisFrame(ITrackObjectData data) => !useLimits ||
        m_DisableLimit is not null && m_DisableLimit.TryGetValue(data.GetType(), out int limit) &&
        (limit <= 0 || Current.disabled[data.GetType()] < limit);

    public void OnTrackObjectEnabled(ITrackObjectData data)
    {
        Current.totalEnabled++;
        Current.enabled[data.GetType()]++;
    }

    public void OnTrackObjectDisabled(ITrackObjectData data)
    {
        Current.totalDisabled++;
        Current.disabled[data.GetType()]++;
    }

    public void Reset()
    {
        frameHistoryMax.Reset();
        Array.ForEach(frameHistory, frame => frame.Reset());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (m_EnableLimit, m_DisableLimit) = (ReadLimits(m_Serialized_EnableLimit), ReadLimits(m_Serialized_DisableLimit));
        frameHistory = [.. Enumerable.Range(0, Math.Max(1, frameHistorySize)).Select(_ => new FrameInfo())];
    }

    protected override void LateTick()
    {
        frameHistoryMax.Max(Current);
        frameHistoryPos = (frameHistoryPos + 1) % frameHistory.Length;
        Current.Reset();
    }

    private Dictionary<Type, int>? ReadLimits(List<TypeCount>? authored)
    {
        if (authored is null)
            return null;
        var limits = m_Types.ToDictionary(type => type, _ => 0);
        foreach (var (name, count) in authored)
        {
            if (Array.Find(m_Types, type => type.Name == name) is { } kind)
                limits[kind] = count;
            else
                DebugUtil.LogError($"[TrackOptimiser] Type {name} is not in assembly. It will be removed", Object);
        }

        return limits;
    }
}
