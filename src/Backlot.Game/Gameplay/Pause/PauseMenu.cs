namespace Backlot.Game;

/// <summary>Answers a request to pause: with the pause screen, or in a versus run with a forfeit.</summary>
public sealed class PauseMenu : SingletonBehaviour<PauseMenu>
{
    /// <summary>The pause screen of an ordinary run.</summary>
    public required PauseScreenDefault m_DefaultScreen;

    /// <summary>The pause screen of a tournament.</summary>
    public required PauseScreenTournaments m_TournamentsScreen;

    public bool IsActive => m_DefaultScreen.showing || m_TournamentsScreen.showing;

    public void Show()
    {
        if (GameController.Instance.tournamentMode)
            Forfeit();
        else if (!m_DefaultScreen.showing)
            m_DefaultScreen.ShowMenu();
    }

    public void Hide()
    {
        if (m_DefaultScreen.showing)
            m_DefaultScreen.HideMenu();
    }

    /// <summary>
    /// Nobody may stop the match clock. A friend challenge's page learns of the forfeit before the run ends and it shows;
    /// the match result's loss is no challenge's.
    /// </summary>
    private static void Forfeit()
    {
        SkyMite.LogError("[PauseMenu] User suspended the app, forcing a forfeit");
        MatchManager.Instance.ActiveOneOnOne?.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Abandoned);
        bool challenge = GameController.Instance.ActiveGameType
            is GameController.GameType.ChallengeSet or GameController.GameType.ChallengeResponse;
        if (challenge)
            EndChallengeResult.Instance.ForceDisconnectionForfeit();
        PlayerController.Instance.EndTournament();
        if (!challenge)
            End1v1Result.Instance.ForceDisconnectionForfeit();
        MatchManager.Instance.Disconnect1v1Message();
    }
}
