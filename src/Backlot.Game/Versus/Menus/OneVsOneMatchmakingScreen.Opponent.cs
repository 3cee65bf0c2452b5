/*
 * Gets an opponent for the league in m_ActiveSearchCategory and hands over to StartMatchCountdown
 * once there is a match. FindMatchReal searches for a player, and OnSearchAnswered falls back to a
 * bot; the tutorial and both kinds of friend challenge ask MatchManager for a prepared match
 * directly. HideMenu and BackButton set m_HasCancelled, which makes late answers of a search or of
 * its bot fallback fall away.
 */
namespace Backlot.Game;

// Finding the opponent: a matched player, else a bot of the league; the tutorial's coach; a friend's stand-in.
public sealed partial class OneVsOneMatchmakingScreen
{
    public void FindMatchReal()
    {
        m_HasCancelled = false;
        MatchManager.Instance.FindMatch(m_ActiveSearchCategory, OnSearchAnswered);
    }

    private void OnSearchAnswered(OneOnOneData? match, string? error, WispNetError? errorObject)
    {
        // Copied before it is cleared, because the bot fallback still needs the league. A second
        // answer without an error would find it cleared and start nothing.
        string category = m_ActiveSearchCategory;
        m_ActiveSearchCategory = "";
        if (m_HasCancelled)
            return;
        // Maintenance is tested first, so its own text wins over the general connectivity message.
        if (errorObject is MaintenanceError maintenance)
            Message.Instance.DisplaySimpleMessage(
                Texts.Get(maintenance.heading ?? ""), Texts.Get(maintenance.message ?? ""), HideMenu);
        else if (!string.IsNullOrEmpty(error))
        {
            Log.Error("Error returned from matchmaking: " + error);
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_Connectivity, HideMenu);
        }
        else if (match is not null && category != "")
            StartMatchCountdown();
        else if (category != "")
            // A search that timed out is no failure: a bot of the same league plays instead.
            MatchManager.Instance.PrepareBotMatch(category, OnBotPrepared);
    }

    private void OnBotPrepared(OneOnOneData? match, string? error, WispNetError? errorObject)
    {
        // The player may have left while the bot was being prepared, after the search itself had
        // answered.
        if (m_HasCancelled)
            return;
        if (!string.IsNullOrEmpty(error))
            ReportBotFailure();
        else if (match is not null)
            StartMatchCountdown();
        else
            Message.Instance.DisplaySimpleMessage(LocalisationEnum._1v1Failed, LocalisationEnum._1v1FailedDesc, HideMenu);
    }

    private void OnTutorialPrepared(OneOnOneData? match, string? error, WispNetError? errorObject)
    {
        if (!string.IsNullOrEmpty(error))
            ReportBotFailure();
        else if (match is not null)
            StartMatchCountdown();
    }

    private static void ReportBotFailure()
    {
        Log.Error("Error returned from bot match.");
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_Connectivity);
    }

    private void PrepareMatchSetChallenge(TeamPlayerData friend)
    {
        foreach (var hideable in m_SetChallengeHideables)
            hideable.SetActive(false);
        // Answering a challenge passes it here; setting one passes null, and the friend reaches
        // OnChallengePrepared through the lambda instead.
        MatchManager.Instance.PrepareChallengeBotMatch(m_ActiveSearchCategory, null,
            (match, error, _) => OnChallengePrepared(match, error, friend));
    }

    private void PrepareMatchAcceptChallenge(Challenge challenge)
    {
        foreach (var hideable in m_SetChallengeHideables)
            hideable.SetActive(true);
        // A challenge of a type other than FernholtChallenge gives a null friend, and the opponent
        // then keeps the identity it was prepared with.
        MatchManager.Instance.PrepareChallengeBotMatch(m_ActiveSearchCategory, challenge,
            (match, error, _) => OnChallengePrepared(match, error, (challenge as FernholtChallenge)?.Challenger));
    }

    /// <summary>The opponent takes the identity of the friend who is challenged, or who challenged.</summary>
    private void OnChallengePrepared(OneOnOneData? match, string? error, TeamPlayerData? friend)
    {
        if (!string.IsNullOrEmpty(error))
            ReportBotFailure();
        else if (match is null)
            Message.Instance.DisplaySimpleMessage(LocalisationEnum._1v1Failed, LocalisationEnum._1v1FailedDesc, HideMenu);
        else
        {
            // Must come before StartMatchCountdown, which reads the shin pads from
            // PlayerDataExtras: when a challenge is answered, the pads shown are thus the
            // friend's.
            if (match.mOpponent?.PlayerData is { } opponent && friend is not null)
            {
                opponent.TallowIdentifier = friend.uid ?? "";
                opponent.FacebookIdentifier = friend.fbid;
                opponent.Name = friend.name ?? "";
                opponent.PlayerDataExtras = friend;
            }
            StartMatchCountdown();
        }
    }
}
