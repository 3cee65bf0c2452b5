namespace Backlot.Game;

public sealed partial class AssetBundleManager
{
    private const string kServerResource = "AssetBundleServerURL";

    /// <summary>Whether bundles come from the local server or the live one.</summary>
    public ServerType _serverType;

    /// <summary>Base address of the live bundle server.</summary>
    public string CDNServerBaseUrl = "";

    /// <summary>Base address of the local bundle server.</summary>
    public string OTAServerBaseUrl = "";

    /// <summary>The version folder in the live server's addresses.</summary>
    public int AssetBundleVersion = 1;

    /// <summary>The folder of the bundles that ship with the game.</summary>
    public string LocalFolder = Path.Combine(Application.AssetsFolder, Utility.AssetBundlesOutputPath);

    private string m_remoteServerURL = "";
    private TallowManifest? m_AssetBundleManifest;
    private string? _streamingAssetPathCache;

    /// <summary>Where the bundles that don't ship with the game come from.</summary>
    public enum ServerType { NoServer, LocalServer, LiveServer, OTAServer }

    /// <summary>Where the manifest is looked for.</summary>
    public enum ManifestLoadSteps { Server, LocalCache, StreamingAssets }

    public ManifestLoadSteps ManifestLoadStep { get; private set; }

    /// <summary>Setting a manifest runs the parked requests.</summary>
    [NotCloned]
    public TallowManifest? AssetBundleManifestObject
    {
        get => m_AssetBundleManifest;
        set
        {
            if ((m_AssetBundleManifest = value) is null)
                return;
            Action[] parked = [.. m_loadAssetBacklog];
            m_loadAssetBacklog.Clear();
            foreach (var request in parked)
                request();
        }
    }

    public void Initialize(ServerType serverType, bool useOfflineManifest)
    {
        _serverType = serverType;
        Initialize(useOfflineManifest);
    }

    /// <summary>The manifest is a text of a fixed name, so the bundle's name plays no part.</summary>
    public void Initialize(string? manifestAssetBundleName, bool useOfflineManifest) => Initialize(useOfflineManifest);

    /// <summary>Settles the server's address and fetches the manifest.</summary>
    public void Initialize(bool useOfflineManifest)
    {
        if (useOfflineManifest)
            ManifestLoadStep = ManifestLoadSteps.StreamingAssets;
        if (!_managerStarted)
        {
            Log(LogType.Error, "AssetBundleManager has not been started yet. "
                + "Make sure AssetBundleManager.Start is called before AssetBundleManager.Initialize");
            return;
        }

        if (_serverType == ServerType.LocalServer)
            SetDevelopmentAssetBundleServer();
        else if (_serverType == ServerType.LiveServer)
            m_remoteServerURL = GetSourceAssetBundleURL(CDNServerBaseUrl, isLocal: false);
        else if (_serverType == ServerType.OTAServer)
            m_remoteServerURL = GetSourceAssetBundleURL(OTAServerBaseUrl, isLocal: true);
        Log(LogType.Info, "Simulation Mode: Disabled");
        StartRoutine(FetchManifest());
    }

    /// <summary>The address of <see cref="LocalFolder"/>, worked out at the first call.</summary>
    public string GetStreamingAssetsPath() => _streamingAssetPathCache ??= "file:///" + string.Join('/',
        Path.GetFullPath(LocalFolder).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => folder.EndsWith(':') ? folder : Uri.EscapeDataString(folder)));

    public string GetSourceAssetBundleDirectory(string relativePath) => $"{GetStreamingAssetsPath()}/{relativePath}";

    /// <summary>Only the live server, which is not local, has a folder for each version.</summary>
    public string GetSourceAssetBundleURL(string absolutePath, bool isLocal) =>
        $"{absolutePath}/{(isLocal ? "" : AssetBundleVersion + "/")}{Utility.GetPlatformForAssetBundles(Device.Platform)}/";

    public void SetDevelopmentAssetBundleServer()
    {
        if (TBUtils.LoadStringFromResource(kServerResource)?.Trim() is { Length: > 0 } address)
            m_remoteServerURL = GetSourceAssetBundleURL(address, isLocal: true);
        else
            Log(LogType.Error, "Development Server URL could not be found.");
    }

    /// <summary>A bundle that holds a manifest lies where the manifest does, and has no known version to be cached by.</summary>
    internal BundleDownload Download(string bundleName, bool isManifest)
    {
        Log(LogType.Info, "Starting download of asset bundle " + bundleName);
        bool isLocal = isManifest ? ManifestLoadStep == ManifestLoadSteps.StreamingAssets : IsLocal(bundleName);
        string url = isLocal ? GetSourceAssetBundleDirectory(bundleName) : m_remoteServerURL + bundleName;
        return IsSafeName(bundleName)
            ? new BundleDownload(url, isManifest ? null : HashOf(bundleName))
            : BundleDownload.Refused(url, "That is not a bundle's name.");
    }

    // Names come from the manifest and the store's catalogue, and must not lead out of the bundles' folder or server.
    private static bool IsSafeName(string name) =>
        !name.StartsWith('/') && !name.AsSpan().ContainsAny(@"\:?#%") && !name.Any(char.IsControl)
        && !name.Split('/', StringSplitOptions.TrimEntries).Contains("..");

    private static bool IsLocal(string bundleName) =>
        AssetBundleInterface.GetAssetBundleInfoFromName(bundleName)?.IsLocal == true;

    private string HashOf(string bundleName) =>
        AssetBundleManifestObject?.GetAssetBundleHash(bundleName) ?? BundleDownload.kNoHash;

    private IEnumerator FetchManifest()
    {
        if (ManifestLoadStep == ManifestLoadSteps.Server)
        {
            string url = m_remoteServerURL + TallowManifest.kFileName;
            Engine.Log.Info("Trying to get manifest at " + url);
            using var transfer = new WebTransfer(url, maxBytes: WispNetWWWSpool.kMaxReplyBytes);
            while (!transfer.IsDone)
                yield return null;
            if (transfer is { Error: null, Text: not "" })
            {
                Adopt(transfer.Text);
                yield break;
            }

            ManifestLoadStep = ManifestLoadSteps.StreamingAssets;
        }

        Engine.Log.Info("Trying to get manifest at " + GetSourceAssetBundleDirectory(TallowManifest.kFileName));
        if (TBUtils.ReadTextFile(Path.Combine(LocalFolder, TallowManifest.kFileName)) is { Length: > 0 } shipped)
            Adopt(shipped);
        else
            Engine.Log.Error("Could not load TallowManifest file");
    }

    private void Adopt(string json)
    {
        try
        {
            AssetBundleManifestObject = new TallowManifest(json);
        }
        catch (Exception fault) when (fault is FormatException or KeyNotFoundException)
        {
            Engine.Log.Error("Could not parse TallowManifest " + fault.Message);
        }
    }
}
