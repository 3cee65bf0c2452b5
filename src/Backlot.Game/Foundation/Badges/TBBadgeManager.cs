namespace Backlot.Game;

/// <summary>Owns the counters on buttons and tabs. Each shows its own count plus the counts of all badges below it.</summary>
public sealed class TBBadgeManager : SingletonBehaviour<TBBadgeManager>
{
    /// <summary>The tree that is searched for badges at the start.</summary>
    public Transform? m_RootUITransform;

    /// <summary>The graphic put on every badge; it holds a label for the number.</summary>
    public SceneObject? m_BadgeGraphicTemplate;

    private readonly Dictionary<string, TBBadge> m_BadgeList = [];
    private bool m_InitalScan;

    public SceneObject? BadgeGraphicTemplate => m_BadgeGraphicTemplate;

    public Dictionary<string, TBBadge> BadgeList => m_BadgeList;

    public void BadegeScan()
    {
        foreach (var handler in m_RootUITransform?.Object.GetAllInChildren<TBBadgeHandlerBase>(includeInactive: true) ?? [])
            Register(handler);
        ProcessSiblings();
        m_InitalScan = true;
    }

    public void Register(TBBadgeHandlerBase handler)
    {
        if (m_BadgeList.ContainsKey(handler.BadgeName))
            return;
        handler.Register();
        m_BadgeList[handler.BadgeName] = new TBBadge(handler.BadgeName, handler.ParentName, handler);
    }

    public void RegisterFosterChildren(string? parentName, string[]? names)
    {
        if (string.IsNullOrEmpty(parentName) || names is null or [])
            return;
        foreach (string name in names)
            RegisterFosterChild(parentName, name);
        UpdateTree();
    }

    /// <summary>Adds a badge that has no element of its own. It counts from the next <see cref="UpdateTree"/>.</summary>
    public void RegisterFosterChild(string? parentName, string? name)
    {
        if (!string.IsNullOrEmpty(parentName) && !string.IsNullOrEmpty(name))
            m_BadgeList.TryAdd(name, new TBBadge(name, parentName, null));
    }

    public void UpdateChild(string name, TBBadgeHandlerBase handler) => m_BadgeList.GetValueOrDefault(name)?.m_Handler = handler;

    public void ProcessSiblings()
    {
        foreach (var badge in m_BadgeList.Values)
        {
            if (badge.m_ParentID == "" || !m_BadgeList.TryGetValue(badge.m_ParentID, out var parent))
                continue;
            badge.m_ParentBadge = parent;
            if (!parent.m_Siblings.Contains(badge))
                parent.m_Siblings.Add(badge);
        }
    }

    public void UpdateTree()
    {
        if (m_InitalScan)
            ProcessSiblings();
    }

    public void SetBadge(string name, int count) => m_BadgeList.GetValueOrDefault(name)?.SetCounter(count);

    public void SetBadge(string name, bool isSet) => SetBadge(name, isSet ? 1 : 0);

    public int GetBadgeCount(string name) =>
        m_BadgeList.TryGetValue(name, out var badge) ? badge.m_Count + badge.m_Siblings.Sum(child => GetBadgeCount(child.m_ID)) : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_RootUITransform is null)
            Log.Error("TBBadgeManager : No UI Root!");
        if (m_BadgeGraphicTemplate is null)
            Log.Error("TBBadgeManager : No Badge Template!");
        BadegeScan();
    }
}
