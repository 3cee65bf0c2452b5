/*
 * Takes a match from a known opponent to the start of its run. StartMatchCountdown swaps the
 * searching view for the ready view and starts _StartingMatch, which confirms the match, waits out
 * the countdown and calls KickOff. The routine's handle in m_CountdownToKickoff doubles as the
 * sign that a countdown is running: BackButton and OnAppPause test it, and StopCountdown both
 * stops the routine and clears it.
 */
namespace Backlot.Game;

// The versus panel and the countdown to kick-off, which takes the fee and starts the run on the match's seed.
public sealed partial class OneVsOneMatchmakingScreen
{
    public void StartMatchCountdown()
    {
        if (m_OpponentDisplay is not null)
        {
            ShowOpponentShinPads();
            m_OpponentDisplay.SetActive(true);
            PlayFromStart(m_OpponentDisplay.Get<Tweener>());
        }

        mSearching.SetActive(false);
        mReady.SetActive(true);
        m_CountdownToKickoff = StartRoutine(_StartingMatch());
        if (mGoldPotTween is not null)
        {
            mGoldPotTween.ResetToBeginning();
            mGoldPotTween.Enabled = true;
            mGoldPotTween.PlayForward();
            StartRoutine(_OpenPot(mGoldPotTween));
        }
    }

    private void ShowOwnShinPads()
    {
        string key = CharacterManager.OutfitKey(CharacterManager.Instance.CharacterName, "Shins");
        if (m_ShinPads is not null && User.Instance.GetSetting(key, out string pads))
            m_ShinPads.LoadShinPad(pads, m_ShinPads.m_UserShinpadName, m_ShinPads.m_UserShinpadTexture,
                m_ShinPads.m_UserShinPadsRootUI);
    }

    private void ShowOpponentShinPads()
    {
        // PrepareMatchSetChallenge has hidden the opponent's side and it must stay hidden; in
        // other modes it is switched on again, since an earlier challenge may have left it off.
        if (GameController.Instance.ActiveGameType == GameController.GameType.ChallengeSet)
            return;
        foreach (var hideable in m_SetChallengeHideables)
            hideable.SetActive(true);
        string? pads = MatchManager.Instance.ActiveOneOnOne?.mOpponent?.PlayerData.PlayerDataExtras?.shinpads;
        if (pads is null)
            Log.Warning("[Evnd1v1Result] Error getting opponent shinpad data.");
        else
            m_ShinPads?.LoadShinPad(pads, m_ShinPads.m_OpponentShinpadName, m_ShinPads.m_OpponentShinpadTexture,
                m_ShinPads.m_OpponentShinPadsRootUI);
    }

    private IEnumerator _StartingMatch()
    {
        // Confirmed and logged before the wait, so a match abandoned during the countdown is
        // already marked as confirmed.
        if (MatchManager.Instance.ActiveOneOnOne is { } match)
        {
            match.MatchConfirmed = true;
            OneOnOneMetrics.LogStartRun(match);
        }
        yield return KickOffCountdown.Run(this, mReadyMessage);
        KickOff();
    }

    private void KickOff()
    {
        MatchManager.Instance.MarkMatchInProgressFlag();
        // Cleared before the run starts, so that a pause from here on is not taken for one during
        // the countdown, which would forfeit the match.
        m_CountdownToKickoff = null;
        MatchManager.Instance.KickOff(MatchManager.Instance.ActiveOneOnOne?.Config as OneVsOneConfig, mCost);
    }

    private IEnumerator _OpenPot(Tweener pot)
    {
        // The clip plays after 0.5 s and the pot is reset after 0.5 + 1.5 = 2 s, in real time.
        yield return Wait.RealSeconds(0.5f);
        AudioPoolManager.Instance.PlayClip(m_ShowerClip, 1, 1, false);
        yield return Wait.RealSeconds(1.5f);
        pot.ResetToBeginning();
        pot.Enabled = false;
    }

    private void StopCountdown()
    {
        StopRoutine(m_CountdownToKickoff);
        m_CountdownToKickoff = null;
    }

    private static void PlayFromStart(Tweener? tween)
    {
        tween?.ResetToBeginning();
        tween?.PlayForward();
    }
}
