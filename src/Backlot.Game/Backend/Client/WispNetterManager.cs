/*
 * Builds the backend clients named in the definitions asset and drives them: Tick updates each one
 * per frame and OnDestroyed destroys them. Instance finds or creates the component, and both it
 * and OnCreate call _Init, which does its work again until one run has succeeded. The clients live
 * on the asset's own entries, which this object shares, and take their settings from it when they
 * are built.
 */
namespace Backlot.Game;

/// <summary>Owns the backend clients and advances them each frame. It is created on first use and outlives scenes.</summary>
public sealed class WispNetterManager : Behaviour
{
    private static WispNetterManager? m_Instance;

    private List<WispNetterDefinitions.WispNetter> m_WispnetConnections = [];
    /// <summary>
    /// Set only once the definitions have loaded, so a failed load is tried again at the next use
    /// of Instance.
    /// </summary>
    private bool m_Initialized;
    /// <summary>
    /// Parse throws on the empty text that GetData returns for an unknown key, so the table must
    /// hold this key as "true" or "false".
    /// </summary>
    private bool m_UseEncryption = bool.Parse(BuildConfig.GetData(BuildConfig.USE_ENCRYPTION_KEY));

    public static bool HasInstance => m_Instance.Exists();

    public static WispNetterManager Instance
    {
        get
        {
            if (!m_Instance.Exists())
                m_Instance = Scene.Find<WispNetterManager>() ?? Scene.Create("WispNet").Add<WispNetterManager>();
            m_Instance._Init();
            return m_Instance;
        }
    }

    /// <summary>
    /// Copied into each client by Init, so a change made after that does not reach clients already
    /// built. The same goes for AppVersion and UseDevServer, while UsingEncryption is passed on by
    /// its setter.
    /// </summary>
    public string ClientBuildType { get; set; } = BuildConfig.GetData("ClientBuildType");

    public string AppVersion { get; set; } = BuildConfig.GetData(BuildConfig.APP_VERSION_KEY);

    public bool UseDevServer { get; set; } = bool.Parse(BuildConfig.GetData(BuildConfig.USE_DEV_SERVER_KEY));

    public string ServerType => UseDevServer ? "Dev" : "Live";

    public bool UsingEncryption
    {
        get => m_UseEncryption;
        set
        {
            m_UseEncryption = value;
            foreach (var definition in m_WispnetConnections)
                definition.m_WispNetter?.EncryptionEnabled = value;
        }
    }

    public AuthenticatedWispNetter? this[string? name] => GetWispNetter(name);

    /// <summary>No name, or an empty one, gives the game's own client.</summary>
    public AuthenticatedWispNetter? GetWispNetter(string? name = null)
    {
        // Only a warning: the search goes on over a list that is still empty, and the caller gets
        // null.
        if (!m_Initialized)
            Log.Warning("Attempting to get WispNetter before they have been initialized. Wait until Initialized.");

        foreach (var definition in m_WispnetConnections)
        {
            if (string.IsNullOrEmpty(name) || definition.Name == name)
                return definition.m_WispNetter;
        }

        return null;
    }

    protected override void OnCreate()
    {
        // A duplicate leaves before _Init, so its own list stays empty and its OnDestroyed does
        // not touch the first manager's clients.
        if (m_Instance.Exists() && m_Instance != this)
        {
            Log.Info("WispNetterManager already exists. Destroying new duplicate.");
            Object.Destroy();
            return;
        }

        m_Instance = this;
        _Init();
    }

    protected override void Tick()
    {
        foreach (var definition in m_WispnetConnections)
            definition.m_WispNetter?.Update();
    }

    protected override void OnDestroyed()
    {
        Log.Warning("WispNetterManager is being destroyed, cleaning up associated WispNetters.");
        foreach (var definition in m_WispnetConnections)
        {
            Log.Warning("Destroying WispNetter: " + definition.Name);
            definition.m_WispNetter?.Destroy();
        }
    }

    private void _Init()
    {
        if (m_Initialized)
            return;

        Scene.KeepAcrossLoads(this);
        WireHost.Log = Log.Info;
        WireHost.UtcNow = () => Time.UtcNow;
        // The steps up to here run again when a failed load is retried; this check keeps a second
        // spool from being added.
        if (Scene.Find<WispNetWWWSpool>() is null)
            Object.Add<WispNetWWWSpool>();

        if (Resources.Load<WispNetterDefinitions>(WispNetterDefinitions.kResourcePath) is not { } definitions)
        {
            Log.Error("Error loading WispNetterDefinitions asset, ensure definitions asset exists in editor: "
                + "Assets/WispNet/Resources/WispNetterDefinitions.asset");
            return;
        }

        m_WispnetConnections = definitions.WispNetters;
        foreach (var definition in m_WispnetConnections)
            definition.Init(this);
        m_Initialized = true;
        Log.Info($"[WispNetterManager] Initialization complete, WispNetter count = {definitions.GetWispNetterCount()}");
    }
}
