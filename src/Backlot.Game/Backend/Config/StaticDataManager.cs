namespace Backlot.Game;

/// <summary>Sets up the cache of one document, and can be found by name.</summary>
public sealed class StaticDataManager : Behaviour
{
    /// <summary>Name by which the document's cache is found; unique.</summary>
    public required string m_ManagerName;

    /// <summary>Name of the backend document that is cached.</summary>
    public required string m_DocumentName;

    /// <summary>The variation that the game ships.</summary>
    public string m_VariantName = "Default";

    /// <summary>The backend client to use; empty for the game's own.</summary>
    public string m_WispNetterName = "";

    /// <summary>Asks the backend for the latest document as soon as the game starts.</summary>
    public bool m_UpdateRequestOnStart;

    private static readonly ManagerCollection m_Managers = new();

    public static ManagerCollection Managers => m_Managers;

    /// <summary>None before the first frame.</summary>
    [NotCloned]
    public WispNetStaticDataCache? Data { get; private set; }

    protected override void OnStart()
    {
        if (Managers.ContainsKey(m_ManagerName))
        {
            Log.Error($"Duplicate name detected for StaticDataManager > '{m_ManagerName}'. "
                + "Ensure your managers have unique names or you may get the wrong manager back at runtime when requesting it.");
        }
        else
            Managers.Add(m_ManagerName, this);

        Data = new WispNetStaticDataCache(WispNetterManager.Instance[m_WispNetterName], m_DocumentName, m_VariantName);
        if (m_UpdateRequestOnStart)
            Data.GetLatestStaticData(OnData);
    }

    protected override void OnDestroyed()
    {
        if (Managers.ContainsValue(this))
            Managers.Remove(m_ManagerName);
    }

    private static void OnData(WispNetError? error, GetStaticDataResponse? data)
    {
        if (error is null)
            Log.Info("Data recieved.");
        else
            Log.Error("Error getting data: " + error.message);
    }

    /// <summary>The running managers by name.</summary>
    public sealed class ManagerCollection
    {
        private readonly Dictionary<string, StaticDataManager> m_ActiveManagers = [];

        public StaticDataManager? this[string name] => m_ActiveManagers.GetValueOrDefault(name);

        public bool ContainsKey(string name) => m_ActiveManagers.ContainsKey(name);

        public bool ContainsValue(StaticDataManager manager) => m_ActiveManagers.ContainsValue(manager);

        /// <summary>A manager has one name at most.</summary>
        public void Add(string name, StaticDataManager manager)
        {
            if (!ContainsValue(manager))
                m_ActiveManagers[name] = manager;
        }

        public void Remove(string name) => m_ActiveManagers.Remove(name);
    }
}
