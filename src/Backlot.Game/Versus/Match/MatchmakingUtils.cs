namespace Backlot.Game;

/// <summary>
/// What the match manager leaves to the game: how configurations become leagues, where opponents' profiles and
/// pictures come from, what a match does as it starts, runs and ends, which bot plays, and what a broken channel means.
/// </summary>
public class MatchmakingUtils : Behaviour
{
    /// <summary>Asked after the social network's address and a user id.</summary>
    public const string FB_PICTURE_QUERY = "/picture?type=square&height=128&width=128";

    /// <summary>The backend client to use; empty for the first.</summary>
    public string m_WispNetterName = "";

    private AuthenticatedWispNetter? m_WispNetter;

    public delegate void PlayerExtrasCallback(bool success);

    public AuthenticatedWispNetter? WispNetter
    {
        get
        {
            if (m_WispNetter is null && WispNetterManager.HasInstance)
            {
                Log.Info("[MatchmakingUtils] Requesting a backend client.");
                m_WispNetter = WispNetterManager.Instance.GetWispNetter(m_WispNetterName);
            }
            return m_WispNetter;
        }
    }

    public virtual MatchConfigBase[] ParseConfigs(MatchmakingConfig[]? configs) =>
        [.. (configs ?? []).OfType<MatchmakingConfig>().Select(config => new MatchConfigBase(config.Category ?? "", config))];

    public virtual void GetPlayerExtraData(PlayerData player, PlayerExtrasCallback? callback) { }

    /// <summary>
    /// The social network's public picture of that user. A signed-in player would have it from the network's own service,
    /// which this game does not ask, so he gets none.
    /// </summary>
    public virtual void LoadFbImage(string? socialId, Action<Texture>? callback)
    {
        if (socialId is not { Length: > 0 } || FacebookLoginManager.Singleton.IsLoggedIn || !IsActiveAndEnabled)
            return;
        StartRoutine(LoadPicture(socialId, callback));
    }

    private static IEnumerator LoadPicture(string socialId, Action<Texture>? callback)
    {
        string? url = FacebookPictureHelper.FB_GRAPH_BASE is { } graph
            ? graph + Uri.EscapeDataString(socialId) + FB_PICTURE_QUERY
            : null;
        using var download = url is null ? WebTransfer.Failed(socialId, "The game is offline.")
            : new WebTransfer(url, maxBytes: WebPicture.kMaxBytes);
        yield return download;
        if ((download.Error is null ? Texture.FromPng(download.Bytes) : null) is { } picture)
            callback?.Invoke(picture);
        else
            Log.Error("Loaded null profile texture for facebook user id: " + LogText.Quote(url ?? socialId));
    }

    public virtual void OnMatchStarted(OneOnOneData match) { }

    /// <summary>
    /// Each frame of the match clock: both sides take their step, the warning shows while this side is offline, and a
    /// broken channel to a human opponent stops the clock (false).
    /// </summary>
    public virtual bool OnActiveMatchUpdate(OneOnOneData match)
    {
        match.mPlayer?.Tick();
        match.mOpponent?.Tick();
        if (match.mPlayer?.State == OneOnOnePlayerBase.PlayerState.Running)
            MatchManager.InstanceOrNull?.SetDisconnectWarningVisible(!match.LocalPlayerConnected);
        if (match.mOpponent is OneOnOneRemotePlayer && !match.RealtimeChannelStable)
        {
            OnRealtimeChannelBreakdown();
            return false;
        }
        return true;
    }

    public virtual void OnMatchEnded(OneOnOneData match) { }

    public virtual void GetBotOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) =>
        callback?.Invoke(new OneOnOneMirrorBot());

    public virtual void GetChallengeBotOpponent(
        MatchConfigBase config, OneOnOneData match, Challenge? challenge, Action<OneOnOnePlayerBase>? callback) =>
        callback?.Invoke(new OneOnOneMirrorBot());

    public virtual void GetTutorialOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) =>
        callback?.Invoke(new OneOnOneMirrorBot());

    /// <summary>What the search tells the matchmaker; the matchmaker adds its own time spent searching.</summary>
    public virtual JsonMap GetMatchmakingDataDict() => [];

    public virtual void OnRealtimeChannelBreakdown() { }
}
