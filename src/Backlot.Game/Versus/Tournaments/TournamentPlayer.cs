namespace Backlot.Game;

/// <summary>One entrant of a tournament, as this client sees it.</summary>
public sealed class TournamentPlayer
{
    /// <summary>Bot entrants' user ids begin with this; the rest is their name.</summary>
    public const string BOT_PREFIX = "BOT_";

    public TournamentPlayer(string userId)
    {
        PlayerData.SetTallowIdentifier(userId);
        m_CurrentState = TournamentState.Unknown;
        if (PlayerData.IsMe)
        {
            if (FacebookLoginManager.Singleton is { IsLoggedIn: true, facebookConnectedUserId: { } socialId })
                PlayerData.SetFacebookIdentifier(socialId);
            PlayerData.Name = Texts.Get(LocalisationEnum.ChallengeYou);
        }
        else if (!userId.StartsWith(BOT_PREFIX, StringComparison.Ordinal))
        {
            WaitingForOpponentData = true;
            if (TournamentManager.InstanceOrNull?.Utils is not { } utils)
                WaitingForOpponentData = false;
            else
                utils.GetPlayerExtraData(PlayerData, OnExtraData);
        }
        else
        {
            PlayerData.IsBot = true;
            PlayerData.Name = userId[BOT_PREFIX.Length..];
        }
    }

    public PlayerData PlayerData { get; } = new();

    /// <summary>Where the entrant stands in the tournament.</summary>
    public TournamentState m_CurrentState;

    /// <summary>The entrant's profile is still being fetched.</summary>
    public bool WaitingForOpponentData { get; private set; }

    /// <summary>Believed present in the lobby.</summary>
    public bool Connected;

    public TournamentState GetState() => m_CurrentState;

    /// <summary>A bot reports the state given, a person its own.</summary>
    public TournamentState GetState(TournamentState botState) => PlayerData.IsBot ? botState : m_CurrentState;

    public void UpdateState(TournamentStateMessage message)
    {
        m_CurrentState = message.state;
        if (m_CurrentState is not (TournamentState.Abandoned or TournamentState.Eliminated))
            Connected = true;
    }

    private void OnExtraData(bool success)
    {
        WaitingForOpponentData = false;
        if (!success)
            Log.Error("Failed to obtain opponent data.");
    }
}
