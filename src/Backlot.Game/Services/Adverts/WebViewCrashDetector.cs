namespace Backlot.Game;

/// <summary>Notices when the last start crashed during a web view, and from then on lets only listed items through.</summary>
public sealed class WebViewCrashDetector : SingletonBehaviour<WebViewCrashDetector>
{
    private const string CHECK_FLAG_KEY = "CrashCheckActive";
    private const string LOCAL_TRIGGER_INDEX_KEY = "LocalTriggerIndex";
    private const float CHECK_DELAY_SECONDS = 5;

    /// <summary>The answer for every item while no list has come.</summary>
    private const bool DEFAULT_WHITELIST_RESPONSE = true;

    private string[]? _whiteList;
    private int _serverTriggerIndex = -1;
    private int _localTriggerIndex = -1;
    private bool _whitelistActive;
    private bool _isDisabledByServer;

    private bool IsCheckDue => !_isDisabledByServer && _localTriggerIndex < _serverTriggerIndex;

    /// <summary>The flag's parts are separated by "|", and the first is its name.</summary>
    public void setWhitelist(string serverFlag) => _whiteList = serverFlag.Split('|')[1..];

    /// <summary>0 switches the detector off; an index above the last one checked asks for a new check.</summary>
    public void setServerTriggerIndex(int index)
    {
        _serverTriggerIndex = index;
        if (index == 0)
            (_localTriggerIndex, _isDisabledByServer) = (0, true);
        else if (_localTriggerIndex < index)
            _whitelistActive = false;
        else
            return;
        ClearCheckFlag();
    }

    public void setCheckFlag()
    {
        if (!IsCheckDue)
            return;
        User.Instance.SetSetting(LOCAL_TRIGGER_INDEX_KEY, _localTriggerIndex = _serverTriggerIndex);
        User.Instance.SetSetting(CHECK_FLAG_KEY, true);
    }

    public void beginCheck()
    {
        if (IsCheckDue)
            CallLater(nameof(ClearCheckFlag), CHECK_DELAY_SECONDS);
    }

    public bool isWhitelisted(string item) =>
        _isDisabledByServer || !_whitelistActive || (_whiteList?.Contains(item.ToLowerInvariant()) ?? DEFAULT_WHITELIST_RESPONSE);

    protected override void OnStart()
    {
        Scene.KeepAcrossLoads(this);
        _localTriggerIndex = User.Instance.SettingOr(LOCAL_TRIGGER_INDEX_KEY, -1);
        Log.Info($"WebViewCrashDetector: LocalTriggerIndex is {_localTriggerIndex}");
        bool wasEverSet = User.Instance.GetSetting(CHECK_FLAG_KEY, out _whitelistActive);
        Log.Info("WebViewCrashDetector: Check flag " + (wasEverSet, _whitelistActive) switch
        {
            (false, _) => "was never set. Must be a clean install/data clear/update from 1.02",
            (_, true) => "is still set. Crash detected. Hold on to your hats! She's going down!",
            _ => "is deactivated. A crash did not occur during a previous check.",
        });
    }

    private void ClearCheckFlag() => User.Instance.SetSetting(CHECK_FLAG_KEY, false);
}
