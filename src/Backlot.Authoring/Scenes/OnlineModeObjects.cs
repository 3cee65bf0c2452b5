namespace Backlot.Authoring;

/// <summary>The managers of the versus modes, of teams and of the team event's boards.</summary>
internal static class OnlineModeObjects
{
    /// <param name="disconnectWarning">The HUD's word that the player's own connection is down.</param>
    public static SceneObject Build(SceneObject disconnectWarning)
    {
        var strategy = new FernholtMatchmakingUtils();
        var matches = new MatchManager
        {
            m_Utils = strategy,
            m_DefaultConfig = "Street",
            m_DefaultPicture = VersusPanelLayout.OpponentAvatar,
            m_DefaultPictureUser = VersusPanelLayout.UserAvatar,
            m_DisconnectWarning = disconnectWarning,
        };
        return new("Online modes", matches, strategy,
            new TournamentManager(), new TeamManager(), new FriendChallengeManager(),
            new LeaderboardEventManager { CACHE_TIME_MINUTES = 5 },
            new OneVsOneFriendshipCache());
    }
}
