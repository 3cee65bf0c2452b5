namespace Backlot.Game;

// Not built yet: versus modes.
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

    public delegate void PlayerExtrasCallback(bool success);

    public AuthenticatedWispNetter? WispNetter => null;

    public virtual MatchConfigBase[] ParseConfigs(MatchmakingConfig[]? configs) => [];

    public virtual void GetPlayerExtraData(PlayerData player, PlayerExtrasCallback? callback) { }

    public virtual void LoadFbImage(string? socialId, Action<Texture>? callback) { }

    public virtual void OnMatchStarted(OneOnOneData match) { }

    /// <summary>Each frame of the match clock; false stops the clock.</summary>
    public virtual bool OnActiveMatchUpdate(OneOnOneData match) => false;

    public virtual void OnMatchEnded(OneOnOneData match) { }

    public virtual void GetBotOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) { }

    public virtual void GetChallengeBotOpponent(
        MatchConfigBase config, OneOnOneData match, Challenge? challenge, Action<OneOnOnePlayerBase>? callback)
    {
    }

    public virtual void GetTutorialOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) { }

    /// <summary>What the search tells the matchmaker; the matchmaker adds its own time spent searching.</summary>
    public virtual JsonMap GetMatchmakingDataDict() => [];

    public virtual void OnRealtimeChannelBreakdown() { }
}
